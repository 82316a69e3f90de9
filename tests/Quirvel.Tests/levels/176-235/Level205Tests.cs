/*
 * Checks level 205: a robot is twisted upside down and dropped so that its plugs meet another's,
 * then five hearts pop and the level is won. TurnOver makes the twist and OverTheHead gives the
 * drop point; PlayWin uses them in that order, since an upright robot does not win.
 */
using System.Numerics;
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level205Tests
{
    private static GameObject Robot(GameHarness g) => g.FindInLevel("RotatingRobot");
    private static Vector2 OverTheHead(GameHarness g) => GameHarness.Center(g.FindInLevel("PointerUpTarget"));

    /// <summary>The twist turns the robot by the fingers' turn times a half pi: a little under 115 degrees turns it over.</summary>
    private static void TurnOver(GameHarness g) => Twist(g, Robot(g), 180 / DetectTouchMovement.pinchTurnRatio, steps: 18);

    internal static void PlayWin(GameHarness g)
    {
        TurnOver(g);
        DragTo(g, Robot(g), OverTheHead(g));
        g.Host.RunUntil(() => RealLevels.Finishing(g), 900, "the hearts");
    }

    [Fact]
    public void Win_turned_over_and_dropped_tip_to_tip_it_settles_the_hearts_pop_and_a_second_after_the_last_it_wins_once()
    {
        var g = Open(205);
        TurnOver(g);
        // About 13 pixels off the point, yet near enough: the robot can no longer be dragged from
        // this drop on, and it has settled on the point by 0.55 seconds.
        DragTo(g, Robot(g), OverTheHead(g) + new Vector2(10, 8));
        Assert.False(Robot(g).GetComponent<DraggableObject>()!.isDraggable);
        g.StepSeconds(0.55);
        Assert.Equal(OverTheHead(g).X, Robot(g).Transform.Position.X, 1);
        Assert.Equal(g.FindInLevel("PointerUpTarget").Transform.Rotation.Z, Robot(g).Transform.Rotation.Z, 2);
        // The last heart is due by 0.5 + 5 x 0.125 = 1.125 seconds; this step reaches 1.45, when
        // all five must be full size.
        g.StepSeconds(0.9);
        for (int i = 0; i < 5; i++) Assert.Equal(1, g.FindInLevel("Heart" + i).Transform.LocalScale.X, 2);
        // Settled at 0.5 s, five hearts an eighth of a second apart, then a second: the tick at 2.125 s.
        g.StepSeconds(0.6);
        Assert.Equal(0, Ticks(g.FindInLevel("TickArea")));
        g.StepSeconds(0.1);
        Assert.Equal(1, Ticks(g.FindInLevel("TickArea")));
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(205));
    }

    [Fact]
    public void Upright_over_the_head_the_plugs_meet_their_own_sides_and_nothing_happens()
    {
        var g = Open(205);
        DragTo(g, Robot(g), GameHarness.Center(g.FindInLevel("LeftRobot")) + new Vector2(0, 0));
        // Turning over takes a plug's offset from y to -y. Moved by -2y, the upright robot has its
        // plug at -2y + y = -y, the height of the winning drop, so it is the sides that fail to
        // match.
        DragTo(g, Robot(g), OverTheHead(g) - new Vector2(0, 2 * Level205Template.AntennaLeft.Y));
        g.StepSeconds(2);
        Assert.True(Robot(g).GetComponent<DraggableObject>()!.isDraggable);
        Assert.False(RealLevels.Finishing(g));
    }

    [Fact]
    public void One_plug_in_place_alone_does_nothing()
    {
        var g = Open(205);
        TurnOver(g);
        // Turned the right way but 140 pixels to the side, the robot has one plug in place and
        // must not win.
        DragTo(g, Robot(g), OverTheHead(g) + new Vector2(140, 0));
        g.StepSeconds(2);
        Assert.False(RealLevels.Finishing(g));
    }
}
