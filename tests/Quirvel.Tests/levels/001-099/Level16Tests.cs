/*
 * Checks level 16, which is won by dragging Cap more than fifty units from where it starts.
 * PlayWin drags it well beyond that, and the tests look for the tick on TickArea and for a single
 * passed event. The distance test probes both sides of the limit, and the last test shows that
 * tapping the other pupils does nothing.
 */
using System.Numerics;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level16Tests
{
    internal static void PlayWin(GameHarness g) => DragBy(g, g.FindInLevel("Cap"), new Vector2(-40, 230));

    [Fact]
    public void Win_the_cap_taken_off_the_cheater_shows_the_note_ticks_and_finishes_once()
    {
        var g = Open(16);
        PlayWin(g);
        var tickArea = g.FindInLevel("TickArea");
        Assert.Equal(1, Ticks(tickArea));
        Assert.True(RealLevels.Finishing(g));

        g.WaitForSuccessPanel();
        Assert.Equal(1, g.PassedEvents(16));
    }

    /// <summary>
    /// The distance is measured in a straight line, not per axis: (-36, 36) is 36 on each axis, yet
    /// its length is the root of 2592, about 50.9, so it wins.
    /// </summary>
    [Theory]
    [InlineData(0, 49.5f, false)]
    [InlineData(49.5f, 0, false)]
    [InlineData(0, 50.5f, true)]
    [InlineData(-36, 36, true)] // 50.9 along a slant
    public void The_cap_must_leave_the_note_by_more_than_fifty(float x, float y, bool wins)
    {
        var g = Open(16);
        DragBy(g, g.FindInLevel("Cap"), new Vector2(x, y));
        WaitPastFinish(g);
        Assert.Equal(wins ? 1 : 0, Ticks(g.FindInLevel("TickArea")));
        Assert.Equal(wins ? 1 : 0, g.PassedEvents(16));
    }

    [Fact]
    public void Putting_the_cap_back_and_taking_it_off_again_finishes_only_once()
    {
        var g = Open(16);
        var cap = g.FindInLevel("Cap");
        // This first drag already wins; returning the cap and removing it again, this time
        // sideways, must not pass the level twice.
        DragBy(g, cap, new Vector2(0, 200));
        DragBy(g, cap, new Vector2(0, -200));
        DragBy(g, cap, new Vector2(200, 0));
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(16));
    }

    [Fact]
    public void Lose_there_is_none_the_other_pupils_take_no_taps()
    {
        var g = Open(16);
        g.Pointer.Tap(g.FindInLevel("Girl"));
        g.Pointer.Tap(g.FindInLevel("Boy"));
        WaitPastFinish(g);
        // Neither count can be negative, so a sum of zero proves there is no cross and no tick.
        Assert.Equal(0, Crosses(g.FindInLevel("TickArea")) + Ticks(g.FindInLevel("TickArea")));
        Assert.Equal(0, Restarts(g, 16));
    }
}
