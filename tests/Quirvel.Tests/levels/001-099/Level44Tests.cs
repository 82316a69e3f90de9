/*
 * Plays level 44, a matching game with nine cards in view and a tenth, StrayCell, beyond the right
 * edge. Four pairs can be matched by tapping; with two cells left the board accepts a pinch, which
 * shrinks it until the stray card can be tapped. PlayWin follows that order, and the tests check
 * both the lock on the pinch and the final match.
 */
using System.Numerics;
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level44Tests
{
    // dog 1 and 8, cat 2 and 6, panda 5 and 7, frog 4 and 9; the fox of cell 3 has its mate off screen.
    private static readonly (int, int)[] s_onScreenPairs = [(1, 8), (2, 6), (5, 7), (4, 9)];

    /// <summary>
    /// Lets 0.6 s pass after the second tap, so successive pairs are not tapped in one burst.
    /// </summary>
    private static void Match(GameHarness g, string a, string b)
    {
        g.Pointer.Tap(g.FindInLevel(a));
        g.Pointer.Tap(g.FindInLevel(b));
        g.StepSeconds(0.6);
    }

    private static void MatchOnScreenPairs(GameHarness g)
    {
        foreach (var (a, b) in s_onScreenPairs) Match(g, "Cell" + a, "Cell" + b);
    }

    /// <summary>Fingers together below the board, clear of every card.</summary>
    private static void ShrinkPinch(GameHarness g)
    {
        var below = GameHarness.Center(g.FindInLevel("Board")) - new Vector2(0, 520);
        Pinch(g, below, 500, 120);
        g.StepSeconds(0.5);
    }

    internal static void PlayWin(GameHarness g)
    {
        MatchOnScreenPairs(g);
        ShrinkPinch(g);
        Match(g, "Cell3", "StrayCell");
        g.WaitForSuccessPanel();
    }

    [Fact]
    public void Win_the_fox_s_mate_comes_into_view_after_a_pinch_and_the_last_pair_finishes_once()
    {
        var g = Open(44);
        var stray = g.FindInLevel("StrayCell");
        // Even a point 115 to the left of the card's centre lies past the right edge.
        Assert.True(GameHarness.Center(stray).X - 115 > g.World.Screen.Width, "the stray card starts off screen");

        PlayWin(g);
        // After the pinch a point 60 to the right of the centre is inside the screen.
        Assert.True(GameHarness.Center(stray).X + 60 < g.World.Screen.Width);
        Assert.Equal(1, Ticks(g.FindInLevel("TickArea")));
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(44));
    }

    [Fact]
    public void The_pinch_does_nothing_until_only_two_cells_are_left()
    {
        var g = Open(44);
        var pinch = g.FindInLevel("Board").GetComponent<DynamicPinchableObject>()!;
        Match(g, "Cell1", "Cell8");
        Match(g, "Cell2", "Cell6");
        Match(g, "Cell5", "Cell7");
        // Three pairs leave four of the ten cells, so the pinch is still locked; the fourth pair
        // leaves two and unlocks it.
        Assert.False(pinch.isPinchable);
        ShrinkPinch(g);
        Assert.Equal(1, g.FindInLevel("Board").Transform.LocalScale.X);

        Match(g, "Cell4", "Cell9");
        Assert.True(pinch.isPinchable);
        Assert.Equal(0, Ticks(g.FindInLevel("TickArea")));
        ShrinkPinch(g);
        Assert.Equal(Level44.ShrunkScale, g.FindInLevel("Board").Transform.LocalScale.X, 3);
        // Shrinking the board does not win by itself; the last pair must still be matched.
        Assert.False(RealLevels.Finishing(g));
    }
}
