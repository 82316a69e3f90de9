/*
 * Checks level 186, which is won when both lenses are clean and the board has been spread. The two
 * tasks may be done in either order, but the order sets the moment of the win: with clean lenses
 * it waits for the board to finish growing, while a last wipe made after the spread wins without
 * that wait. Wipe and Spread are the two moves, and their counts and times are taken from the
 * level's own constants.
 */
using System.Numerics;
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level186Tests
{
    /// <summary>The tissue onto the lens and off it below, once per wipe; the right lens first, so no path crosses a smudged one.</summary>
    private static void Wipe(GameHarness g, string lens, int wipes = Level186Template.Wipes)
    {
        var tissue = g.FindInLevel("Tissue");
        for (int i = 0; i < wipes; i++)
        {
            DragOnto(g, tissue, g.FindInLevel(lens));
            g.Step(2);
            // Pulling the tissue 260 down takes it off the lens, so that the next drop on it is a
            // new wipe.
            DragBy(g, tissue, new Vector2(0, -260));
            g.Step(2);
        }
    }

    private static void Spread(GameHarness g) => Pinch(g, GameHarness.Center(g.FindInLevel("BoardArea")), 60, 200);

    internal static void PlayWin(GameHarness g)
    {
        Wipe(g, "RightLens");
        Wipe(g, "LeftLens");
        Spread(g);
        // The lenses are clean by now, so the win comes when the growth ends and the wait has to
        // outlast GrowSeconds.
        g.StepSeconds(Level186.GrowSeconds + 0.1);
    }

    private static Level186 Script(GameHarness g) => g.Level.GetComponent<Level186>()!;

    [Fact]
    public void Win_both_lenses_wiped_then_the_board_spread_wins_when_it_has_grown_once()
    {
        var g = Open(186);
        Wipe(g, "RightLens", Level186Template.Wipes - 1);
        Assert.False(Script(g).isRightClean);
        // The lens counts wipes across separate calls: one short of the full number leaves it
        // smudged, and this single one completes it.
        Wipe(g, "RightLens", 1);
        Wipe(g, "LeftLens");
        Assert.True(Script(g).isLeftClean && Script(g).isRightClean);
        Assert.False(RealLevels.Finishing(g));

        Spread(g);
        Assert.True(Script(g).isBoardBig);
        g.StepSeconds(Level186.GrowSeconds - 0.2);
        Assert.False(RealLevels.Finishing(g));
        // 0.2 s short of the growth plus 0.3 s ends 0.1 s past it, so the win must fall in
        // between.
        g.StepSeconds(0.3);
        Assert.Equal(2, g.FindInLevel("Board").Transform.LocalScale.X, 2);
        Assert.Equal(0, g.FindInLevel("Blur").GetComponent<Image>()!.Color.A, 2);
        Assert.Equal("emoji/smile", g.FindInLevel("Boy").GetComponent<Image>()!.Sprite!.Path);
        Assert.Equal(1, Ticks(g.FindInLevel("TickArea")));
        Assert.False(g.FindInLevel("Tissue").GetComponent<DraggableObject>()!.isDraggable);
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(186));
    }

    [Fact]
    public void The_last_lens_wiped_while_the_board_still_grows_wins_at_once()
    {
        var g = Open(186);
        Wipe(g, "RightLens");
        Wipe(g, "LeftLens", Level186Template.Wipes - 1);
        Spread(g);
        var tissue = g.FindInLevel("Tissue");
        DragOnto(g, tissue, g.FindInLevel("LeftLens"));
        g.Step(2);
        // A scale still below 2 proves that the board was growing when the tick came.
        Assert.True(g.FindInLevel("Board").Transform.LocalScale.X < 2);
        Assert.Equal(1, Ticks(g.FindInLevel("TickArea")));
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(186));
    }

    [Fact]
    public void Spread_twice_or_with_smudged_glasses_the_board_grows_once_and_nothing_is_won()
    {
        var g = Open(186);
        Spread(g);
        g.StepSeconds(0.5);
        // The second spread must not start another growth: the scale is checked to end at 2 after
        // both.
        Spread(g);
        g.StepSeconds(2);
        Assert.Equal(2, g.FindInLevel("Board").Transform.LocalScale.X, 2);
        Assert.False(RealLevels.Finishing(g));
        // The board is already big, so here the last wipe wins, and the spread that PlayWin adds
        // must not pass the level again.
        PlayWin(g);
        g.WaitForSuccessPanel();
        Assert.Equal(1, g.PassedEvents(186));
    }
}
