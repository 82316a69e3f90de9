/*
 * Checks level 19, where a finger rubs out Word stroke by stroke until it is gone and the level
 * finishes. RubAcross makes one stroke, and PlayWin repeats it Level19Template.Swipes times.
 * Opacity reads the text's alpha, which the tests use to measure progress and to prove that
 * dragging the eraser or tapping the word removes nothing.
 */
using System.Numerics;
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level19Tests
{
    private static GameObject Word(GameHarness g) => g.FindInLevel("Word");

    /// <summary>A finger slides across the word from one side to the other and lifts.</summary>
    private static void RubAcross(GameHarness g)
    {
        var r = Word(g).Transform.WorldRect;
        // The stroke starts and ends 40 units outside the word, so the finger enters, crosses its
        // full width and leaves.
        g.Pointer.Drag(new Vector2(r.XMin - 40, r.Center.Y), new Vector2(r.XMax + 40, r.Center.Y), moves: 10);
        g.Step(2);
    }

    internal static void PlayWin(GameHarness g)
    {
        for (int i = 0; i < Level19Template.Swipes; i++) RubAcross(g);
    }

    private static float Opacity(GameHarness g) => Word(g).GetComponent<TextLabel>()!.Color.A;

    [Fact]
    public void Win_five_strokes_of_a_finger_fade_the_word_away_then_it_ticks_and_finishes()
    {
        var g = Open(19);
        RubAcross(g);
        // The fade needs a moment to settle before the opacity is read.
        g.StepSeconds(0.35);
        // One of five strokes takes a fifth of the opacity: 1 - 1/5 = 0.8.
        Assert.Equal(0.8f, Opacity(g), 3);
        // Starts at 1 because one stroke has already been made above.
        for (int i = 1; i < Level19Template.Swipes; i++) RubAcross(g);
        g.StepSeconds(0.35);
        Assert.True(Opacity(g) <= 0.001f);
        Assert.Equal(1, Ticks(Word(g)));
        // A stroke over the vanished word must not finish the level twice.
        RubAcross(g);
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(19));
    }

    [Fact]
    public void The_eraser_dragged_over_the_word_rubs_out_nothing()
    {
        var g = Open(19);
        var eraser = g.FindInLevel("Eraser");
        var r = Word(g).Transform.WorldRect;
        // Each round crosses the word at least once, so six rounds would be enough to erase it if
        // the eraser counted as a finger.
        for (int i = 0; i < 6; i++)
        {
            DragTo(g, eraser, new Vector2(r.XMin - 60, r.Center.Y));
            DragTo(g, eraser, new Vector2(r.XMax + 60, r.Center.Y));
        }
        g.StepSeconds(0.5);
        Assert.Equal(1, Opacity(g), 3);
        Assert.False(RealLevels.Finishing(g));
        // The word takes fingers again once the eraser lies still.
        Assert.True(Word(g).GetComponent<ErasableText>()!.Enabled);
    }

    [Fact]
    public void Lose_there_is_none_taps_on_the_word_rub_nothing_out()
    {
        var g = Open(19);
        for (int i = 0; i < 6; i++) g.Pointer.Tap(Word(g));
        g.StepSeconds(0.5);
        Assert.Equal(1, Opacity(g), 3);
        Assert.Equal(0, Restarts(g, 19));
    }
}
