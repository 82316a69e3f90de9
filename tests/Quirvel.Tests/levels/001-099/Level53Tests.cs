/*
 * Plays level 53, where five mice facing the same way as the example must be tapped. The question
 * label doubles as the counter, so the tests read progress from its text. A wrong mouse replaces
 * the level at once, which is seen by comparing level objects and counting restarts. Further cases
 * cover the languages in which the counting text is written and one in which it stays unchanged.
 */
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level53Tests
{
    /// <summary>
    /// The mice to collect. The example picture is itself one of the five; without it the count
    /// would stop at one left. Their order matters to the win test, which taps the first by itself.
    /// </summary>
    private static readonly string[] s_left = ["ExampleMouse", "Mouse2", "Mouse7", "Mouse9", "Mouse16"];

    private static string Question(GameHarness g) => g.FindInLevel("Question").GetComponent<TextLabel>()!.Text;

    internal static void PlayWin(GameHarness g)
    {
        foreach (var m in s_left) g.Pointer.Tap(g.FindInLevel(m));
        g.WaitForSuccessPanel();
    }

    [Fact]
    public void Win_the_five_mice_facing_left_the_example_among_them_tick_and_finish_once()
    {
        var g = Open(53);
        Assert.Equal("Collect 5 mice that looks like the picture", Question(g));
        // The first tap also changes the wording, not just the number, so both sentences are
        // compared in full.
        g.Pointer.Tap(g.FindInLevel("ExampleMouse"));
        Assert.Equal("Collect 4 mice like in the picture", Question(g));
        Assert.True(g.FindInLevel("ExampleMouse").Transform.GetChild(0).GameObject.ActiveSelf);
        // A collected mouse takes no second tap.
        g.Pointer.Tap(g.FindInLevel("ExampleMouse"));
        Assert.Equal("Collect 4 mice like in the picture", Question(g));

        // The slice leaves out ExampleMouse, which has already been collected, and taps the
        // remaining four.
        foreach (var m in s_left[1..]) g.Pointer.Tap(g.FindInLevel(m));
        Assert.Equal(1, Ticks(g.FindInLevel("Example")));
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(53));
    }

    [Fact]
    public void Lose_a_mouse_facing_right_restarts_at_once_without_a_cross()
    {
        var g = Open(53);
        g.Pointer.Tap(g.FindInLevel("Mouse2"));
        // The level is remembered after one correct tap, so the restart has progress to throw
        // away.
        var level = g.Level;
        g.Pointer.Tap(g.FindInLevel("Mouse1"));
        g.Step();
        Assert.NotSame(level, g.Level);
        Assert.Equal(1, Restarts(g, 53));
        Assert.Null(g.World.FindWithTag("Cross"));
        // Back at five although Mouse2 had been collected: the new level takes nothing over from
        // the old one.
        Assert.Equal(5, g.Level.GetComponent<Level53>()!.MouseCount);
    }

    [Theory]
    [InlineData(SystemLanguage.Spanish, "Recoge 4 ratones como en la foto.")]
    [InlineData(SystemLanguage.Turkish, "Resimdeki gibi olan 4 fareyi topla")]
    public void The_count_is_written_in_Spanish_and_Turkish_too(SystemLanguage language, string after)
    {
        var g = Open(53, language: language);
        g.Pointer.Tap(g.FindInLevel("Mouse7"));
        Assert.Equal(after, Question(g));
    }

    /// <summary>
    /// The text is compared with itself before the tap and also with the German translation of the
    /// opening sentence, so an untranslated label would fail too.
    /// </summary>
    [Fact]
    public void In_another_language_the_question_stays_as_it_was()
    {
        var g = Open(53, language: SystemLanguage.German);
        var before = Question(g);
        g.Pointer.Tap(g.FindInLevel("Mouse7"));
        Assert.Equal(before, Question(g));
        Assert.Equal(Localization.GetEquivalent("Collect 5 mice that looks like the picture", SystemLanguage.German), before);
    }
}
