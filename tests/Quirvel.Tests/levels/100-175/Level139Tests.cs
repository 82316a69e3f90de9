/*
 * Plays level 139, where winding the clock forward adds to the component's Timer and winding it
 * back takes time off. When about two seconds have been gathered, RightWoman gives way to
 * PregoWoman, and tapping her finishes the level. WindForward turns a wish in seconds into an
 * angle for ClockTurns.Turn, and PlayWin winds, waits for her and taps. Tapping any of the others
 * before the win brings a cross but no restart.
 */
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level139Tests
{
    private static GameObject Clock(GameHarness g) => g.FindInLevel("Clock");

    private static float Timer(GameHarness g) => g.Level.GetComponent<Level139>()!.Timer;

    /// <summary>Clockwise for about the given seconds of drag events, a move every five frames.</summary>
    private static void WindForward(GameHarness g, double seconds, float from = 10) =>
        ClockTurns.Turn(g, Clock(g), (float)(seconds * 300 / 5 * 6), from);

    internal static void PlayWin(GameHarness g)
    {
        // Half a second more than needed. In degrees: 2.5 s * 300 frames / 5 frames a move = 150
        // moves, and 6 degrees each make 900.
        WindForward(g, 2.5);
        g.Host.RunUntil(() => g.FindInLevel("PregoWoman").ActiveSelf, 10, "the pregnant woman");
        g.Pointer.Tap(g.FindInLevel("PregoWoman"));
    }

    [Fact]
    public void Win_two_seconds_of_winding_forward_brings_the_pregnant_woman_and_picking_her_finishes_once()
    {
        var g = Open(139);
        var left = g.FindInLevel("RightWoman");
        WindForward(g, 1.8);
        Assert.True(left.ActiveSelf);
        // Close to the 1.8 s asked for but still short of 2, so the exchange has not happened yet.
        Assert.True(Timer(g) > 1.6f && Timer(g) < 2, $"timer {Timer(g)}");

        // 1.8 + 0.5 = 2.3 s, which passes two seconds only because the time from separate drags
        // adds up.
        WindForward(g, 0.5, from: 10);
        var prego = g.FindInLevel("PregoWoman");
        Assert.True(prego.ActiveSelf);
        Assert.False(left.ActiveSelf);
        g.Pointer.Tap(prego);
        g.Pointer.Tap(prego);
        Assert.Equal(1, Ticks(prego));
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(139));
    }

    [Fact]
    public void Winding_back_takes_the_time_off_again_but_never_below_nothing()
    {
        var g = Open(139);
        WindForward(g, 1);
        float forward = Timer(g);
        // 240 degrees are 40 moves or 200 frames, about 0.67 s, so a loss of more than 0.4 s
        // leaves room for the start and end of the drag.
        ClockTurns.Turn(g, Clock(g), -240, from: 350);
        Assert.True(Timer(g) < forward - 0.4f, $"timer {Timer(g)} after {forward}");
        // 1500 degrees are worth over 4 s, far more than is left on the timer, so exactly 0 shows
        // that it stops there.
        ClockTurns.Turn(g, Clock(g), -1500, from: 170);
        Assert.Equal(0, Timer(g));
        Assert.True(g.FindInLevel("RightWoman").ActiveSelf);
    }

    [Theory]
    [InlineData("RightWoman")]
    [InlineData("OldWoman")]
    [InlineData("BlondWoman")]
    public void Lose_none_a_woman_who_is_not_pregnant_gets_a_cross_and_the_level_goes_on(string woman)
    {
        var g = Open(139);
        var level = g.Level;
        g.Pointer.Tap(g.FindInLevel(woman));
        Assert.Equal(1, Crosses(g.FindInLevel(woman)));
        WaitPastFinish(g);
        // The same level object after the wait: a restart would have put a new one in its place.
        Assert.Same(level, g.Level);
        Assert.Equal(0, Restarts(g, 139));
        PlayWin(g);
        g.WaitForSuccessPanel();
        Assert.Equal(1, g.PassedEvents(139));
    }

    [Fact]
    public void After_the_win_the_others_take_no_cross()
    {
        var g = Open(139);
        PlayWin(g);
        // PlayWin has already picked the right woman; the same tap before that would have drawn a
        // cross.
        g.Pointer.Tap(g.FindInLevel("OldWoman"));
        Assert.Equal(0, Crosses(g.FindInLevel("OldWoman")));
    }
}
