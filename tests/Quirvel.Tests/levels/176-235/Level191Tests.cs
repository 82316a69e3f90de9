/*
 * Checks level 191, a fight that the player starts by tapping the screen and whose winner depends
 * on the emblem. If the emblem is dragged off and has faded for a second, Duskhart wins; with a
 * tap before that, Corvalen wins and the level restarts. The tests step time to just before and
 * just after each change. The rest of them guard against a second fight, during a lost round or
 * after a second drag of the emblem.
 */
using System.Numerics;
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level191Tests
{
    private static GameObject Emblem(GameHarness g) => g.FindInLevel("Emblem");
    /// <summary>
    /// A spot 330 above the middle of MID, used as a place to tap that is not on the emblem.
    /// </summary>
    private static Vector2 Sky(GameHarness g) => g.Hub.MID.Transform.WorldRect.Center + new Vector2(0, 330);
    /// <summary>
    /// Each pose is an object of its own that is switched on or off, and the lookup has to find the
    /// inactive ones too.
    /// </summary>
    private static bool Shown(GameHarness g, string pose) => g.FindInLevel(pose).ActiveSelf;

    internal static void PlayWin(GameHarness g)
    {
        DragBy(g, Emblem(g), new Vector2(0, -250));
        // The fade takes one second and a tap before its end is ignored, so the tap has to wait
        // this long.
        g.StepSeconds(1.05);
        g.Pointer.Tap(Sky(g));
        g.Host.RunUntil(() => RealLevels.Finishing(g), 300, "Duskhart's win");
    }

    [Fact]
    public void Win_the_emblem_taken_off_fades_in_a_second_then_a_tap_starts_the_fight_that_Duskhart_wins_half_a_second_later()
    {
        var g = Open(191);
        DragBy(g, Emblem(g), new Vector2(0, -250));
        // Dragging takes the emblem off its former parent and hangs it directly under the level.
        Assert.Same(g.Level.Transform, Emblem(g).Transform.Parent);
        g.StepSeconds(0.5);
        g.Pointer.Tap(Sky(g)); // mid-fade: nothing
        Assert.True(Shown(g, "CorvalenReady"));
        // 0.5 s and 0.55 s make 1.05 s, just past the fade.
        g.StepSeconds(0.55);
        Assert.False(Emblem(g).ActiveSelf);
        Assert.True(Shown(g, "CorvalenWeak"));
        Assert.True(Shown(g, "DuskhartReady"));

        g.Pointer.Tap(Sky(g));
        Assert.True(Shown(g, "DuskhartFight"));
        Assert.True(Shown(g, "CorvalenWeak"));
        g.StepSeconds(0.45);
        Assert.Equal(0, Ticks(g.FindInLevel("TickArea")));
        g.StepSeconds(0.1);
        Assert.True(Shown(g, "DuskhartWon"));
        Assert.True(Shown(g, "CorvalenLost"));
        Assert.Equal(1, Ticks(g.FindInLevel("TickArea")));
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(191));
    }

    [Fact]
    public void Lose_a_tap_first_Corvalen_wins_with_a_cross_and_the_level_restarts_a_second_later()
    {
        var g = Open(191);
        var level = g.Level;
        g.Pointer.Tap(Sky(g));
        Assert.True(Shown(g, "CorvalenFight"));
        g.StepSeconds(0.55);
        Assert.True(Shown(g, "CorvalenWon"));
        Assert.True(Shown(g, "DuskhartLost"));
        Assert.Equal(1, Crosses(g.FindInLevel("TickArea")));
        // The fight is already decided, so this tap must neither start another nor put off the
        // restart.
        g.Pointer.Tap(Sky(g));
        g.StepSeconds(0.9);
        // Comparing the level object itself shows the moment of the restart: still the same 1.45 s
        // after the first tap, a new one at 1.65 s.
        Assert.Same(level, g.Level);
        g.StepSeconds(0.2);
        Assert.NotSame(level, g.Level);
        Assert.Equal(1, Restarts(g, 191));
    }

    [Fact]
    public void The_emblem_taken_during_a_lost_fight_changes_nothing_and_no_second_fight_wins_before_the_restart()
    {
        var g = Open(191);
        g.Pointer.Tap(Sky(g));
        DragBy(g, Emblem(g), new Vector2(0, -250));
        g.StepSeconds(0.8);
        g.Pointer.Tap(Sky(g));
        g.StepSeconds(0.7);
        Assert.Equal(0, g.PassedEvents(191));
        Assert.False(RealLevels.Finishing(g));
        Assert.Equal(1, Restarts(g, 191));
    }

    [Fact]
    public void A_second_drag_of_the_fading_emblem_opens_no_second_fight_and_the_level_finishes_once()
    {
        var g = Open(191);
        DragBy(g, Emblem(g), new Vector2(0, -250));
        g.StepSeconds(0.3);
        // This second drag comes 0.3 s into the fade. The tap follows at 1.05 s, after the first
        // fade, and the check at 1.4 s lies beyond 1.3 s, when a fade started by this drag would
        // end.
        DragBy(g, Emblem(g), new Vector2(100, 0));
        g.StepSeconds(0.75);
        g.Pointer.Tap(Sky(g));
        // A second fade would end now and let the screen take a second tap.
        g.StepSeconds(0.35);
        Assert.False(g.FindInLevel("ClickableArea").GetComponent<Image>()!.RaycastTarget);
        g.Pointer.Tap(Sky(g));
        // The fight began at 1.05 s and is decided half a second later; this runs on to 2 s, so a
        // second tick would be seen.
        g.StepSeconds(0.6);
        Assert.Equal(1, Ticks(g.FindInLevel("TickArea")));
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(191));
    }
}
