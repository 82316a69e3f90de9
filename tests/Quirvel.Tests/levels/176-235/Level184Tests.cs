/*
 * Checks level 184: shaking the standing robot breaks it into parts that can then be dragged onto
 * the left robot to repair it. The shake must come first, since the parts are locked until then,
 * and the tick follows the third fitted part after TickDelay. Shake and Fit are the two moves from
 * which PlayWin and the tests are built; the failing cases are a shake too short and a part
 * dropped beside its target.
 */
using System.Numerics;
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level184Tests
{
    private static readonly string[] PartNames = ["Head", "Arm", "Leg"];

    /// <summary>Grabs the standing robot and shakes it from side to side.</summary>
    private static void Shake(GameHarness g, int turns = 12)
    {
        var at = GameHarness.Center(g.FindInLevel("ShakeArea"));
        g.Pointer.Down(at);
        // The first move goes just past the drag threshold, so the drag has begun before the
        // swings that should count as shaking.
        g.Pointer.Move(at + new Vector2(g.World.Events.DragThreshold + 2, 0));
        // Even steps go to +40 and odd ones to -40, so after the first step a swing covers 80. Two
        // turns make +40, -40 and must not break the robot; twelve do.
        for (int i = 0; i < turns; i++) g.Pointer.Move(at + new Vector2(i % 2 == 0 ? 40 : -40, 0));
        g.Pointer.Up();
        g.StepSeconds(1);
    }

    private static void Fit(GameHarness g, string part) => DragOnto(g, g.FindInLevel(part), g.FindInLevel("LeftRobot"));

    internal static void PlayWin(GameHarness g)
    {
        Shake(g);
        foreach (var p in PartNames) Fit(g, p);
        g.StepSeconds(Level184.TickDelay + 0.05);
    }

    [Fact]
    public void Win_shaken_apart_the_right_robot_s_three_parts_repair_the_left_one_and_the_tick_comes_half_a_second_after()
    {
        var g = Open(184);
        Shake(g);
        Assert.True(g.FindInLevel("Head").GetComponent<DraggableObject>()!.isDraggable);
        Fit(g, "Head");
        Fit(g, "Arm");
        Assert.Equal(2, g.Level.GetComponent<Level184>()!.fittedPartCount);
        Assert.False(g.FindInLevel("Head").ActiveSelf);
        Assert.Equal(1, g.FindInLevel("LeftHead").GetComponent<Image>()!.Color.A, 2);
        Fit(g, "Leg");
        // Wrong clicks are switched off as soon as the last part fits, before the tick.
        Assert.False(g.Level.GetComponent<WrongClickChecker>()!.Enabled);
        g.StepSeconds(Level184.TickDelay - 0.1);
        Assert.Equal(0, Ticks(g.FindInLevel("TickArea")));
        // 0.1 s short of the delay plus 0.15 s ends 0.05 s past it, which pins the tick between
        // the two checks.
        g.StepSeconds(0.15);
        Assert.Equal(1, Ticks(g.FindInLevel("TickArea")));
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(184));
    }

    [Fact]
    public void Before_the_robot_is_shaken_apart_nothing_can_be_dragged()
    {
        var g = Open(184);
        Assert.All(g.World.FindAll<DraggableObject>(), d => Assert.False(d.isDraggable));
        var head = g.FindInLevel("Head");
        var at = head.Transform.Position;
        DragBy(g, head, new Vector2(-400, 0));
        g.Step();
        Assert.Equal(at, head.Transform.Position);
        // A short drag is no shake.
        Shake(g, turns: 2);
        Assert.False(g.Level.GetComponent<Level184>()!.isBroken);
    }

    [Fact]
    public void A_part_dropped_beside_the_left_robot_stays_where_it_fell_and_is_not_counted()
    {
        var g = Open(184);
        Shake(g);
        var arm = g.FindInLevel("Arm");
        DragBy(g, arm, new Vector2(-120, 300));
        g.Step();
        // The resting place is read after the drop has been handled, then compared a second later
        // to catch a part that slides back.
        var at = arm.Transform.Position;
        g.StepSeconds(1);
        Assert.True(arm.ActiveSelf);
        Assert.Equal(at, arm.Transform.Position);
        Assert.Equal(0, g.Level.GetComponent<Level184>()!.fittedPartCount);
    }
}
