/*
 * Plays level 195, where a restart icon lying over the game's own restart button is dragged onto a
 * watch to turn time back and mend a vase. Icon finds it in the whole world, as it hangs below the
 * Restart object, while the watch, arrow and vases are looked up in the level. The tests cover the
 * drag that wins, a drop elsewhere, turning the hand by finger, and a plain tap, which still
 * restarts.
 */
using System.Numerics;
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level195Tests
{
    private static GameObject Icon(GameHarness g) => g.Find("RestartIcon");

    internal static void PlayWin(GameHarness g)
    {
        DragOnto(g, Icon(g), g.FindInLevel("Watch"));
        g.Host.RunUntil(() => RealLevels.Finishing(g), 600, "the vase mended");
    }

    [Fact]
    public void The_level_s_restart_icon_lies_right_over_the_game_s_restart_button()
    {
        var g = Open(195);
        var icon = Icon(g);
        Assert.Equal("Restart", icon.Transform.Parent!.Parent!.GameObject.Name);
        Assert.Equal(GameHarness.Center(g.Find("Restart")), GameHarness.Center(icon));
        // Equal centres are not enough: the icon must also be the topmost hit at that point, or a
        // finger would reach the button beneath it.
        Assert.Same(icon, g.World.Events.RaycastTop(GameHarness.Center(g.Find("Restart")))?.Transform.GameObject);
    }

    [Fact]
    public void Win_the_icon_on_the_watch_turns_time_back_a_whole_turn_and_the_vase_is_whole()
    {
        var g = Open(195);
        var arrow = g.FindInLevel("Arrow").Transform;
        float start = arrow.EulerAngles.Z;
        DragOnto(g, Icon(g), g.FindInLevel("Watch"));
        Assert.False(RealLevels.Finishing(g));
        g.StepSeconds(0.5);
        // Half a second and then half the rewind leaves the hand in mid-turn. This check is needed
        // because a whole turn ends at the angle it began with, so the final comparison would also
        // hold for a hand that never moved.
        g.StepSeconds(Level195.RewindSeconds / 2);
        Assert.NotEqual(start, arrow.EulerAngles.Z, 1);
        g.Host.RunUntil(() => RealLevels.Finishing(g), 120, "the vase mended");
        Assert.Equal(start, arrow.EulerAngles.Z, 1);
        var vase = g.FindInLevel("Vase");
        Assert.True(vase.ActiveSelf);
        Assert.False(g.FindInLevel("BrokenVase").ActiveSelf);
        Assert.Equal(1, Ticks(vase));
        // The angle cannot show a full turn, but the log can: a start of 90 would be logged as
        // 450, rounded to a whole number.
        Assert.Contains(g.World.Log.Lines, l => l.Message.Contains((start + 360).ToString("0", System.Globalization.CultureInfo.InvariantCulture),
            StringComparison.Ordinal));

        // The hand cannot be turned any more.
        ClockTurns.Turn(g, g.FindInLevel("Watch"), 90);
        Assert.Equal(start, arrow.EulerAngles.Z, 1);
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(195));
    }

    [Fact]
    public void Turning_the_hand_mends_nothing_and_the_icon_dropped_elsewhere_stays_there()
    {
        var g = Open(195);
        ClockTurns.Turn(g, g.FindInLevel("Watch"), -120);
        var icon = Icon(g);
        DragBy(g, icon, new Vector2(300, 400));
        // Read after the drop and compared 1.5 s later, so an icon gliding back would be noticed.
        var at = icon.Transform.Position;
        g.StepSeconds(1.5);
        Assert.Equal(at, icon.Transform.Position);
        Assert.False(g.FindInLevel("Vase").ActiveSelf);
        Assert.Equal(0, g.PassedEvents(195));
    }

    [Fact]
    public void A_tap_on_the_icon_restarts_the_level_and_leaves_one_icon()
    {
        var g = Open(195);
        g.Pointer.Tap(Icon(g));
        g.Step(2);
        Assert.Equal(1, Restarts(g, 195));
        var icons = new List<GameObject>();
        // Searches the whole world and skips destroyed objects, so an icon left over from the
        // replaced level would show up as a second one.
        g.World.Walk(o => { if (o.Name == "RestartIcon" && !o.IsDestroyed) icons.Add(o); });
        Assert.Single(icons);
    }
}
