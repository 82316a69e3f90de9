/*
 * Plays level 27, whose answer is the number of L's, large and small, on the screen and so depends
 * on the language. LettersL walks the active texts of the level and adds the top bar, and Submit
 * enters a number on the picker. The tests hold the expected number, the picker's own Answer and
 * the counted letters against each other, so a changed translation that shifts the count is
 * noticed.
 */
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level27Tests
{
    /// <summary>
    /// Yields the texts of this object first and then those of its children, depth first. An
    /// inactive object ends its whole branch, so hidden texts are not counted.
    /// </summary>
    private static IEnumerable<TextLabel> TextsOf(Transform t)
    {
        if (!t.GameObject.ActiveInHierarchy) yield break;
        foreach (var text in t.GameObject.GetComponents<TextLabel>()) yield return text;
        foreach (var child in t.Children)
            foreach (var text in TextsOf(child)) yield return text;
    }

    /// <summary>Every L and l the player sees: the level's own texts and the top bar's "Lvl.".</summary>
    private static int LettersL(GameHarness g) =>
        TextsOf(g.Level.Transform).Append(g.Hub.LevelBar).Sum(t => t.Text.Count(c => c is 'L' or 'l'));

    /// <summary>
    /// Clearing puts the picker at zero, so the number of taps up is the number submitted.
    /// </summary>
    private static void Submit(GameHarness g, int number)
    {
        g.Pointer.Tap(g.FindInLevel("CLR"));
        for (int i = 0; i < number; i++) g.Pointer.Tap(g.FindInLevel("NumUp"));
        g.Pointer.Tap(g.FindInLevel("OK"));
    }

    /// <summary>Counts the L's on the screen, as the player does, and submits the count.</summary>
    internal static void PlayWin(GameHarness g) => Submit(g, LettersL(g));

    [Theory]
    [InlineData(SystemLanguage.English, 6)]
    [InlineData(SystemLanguage.Spanish, 6)]
    [InlineData(SystemLanguage.German, 6)]
    [InlineData(SystemLanguage.Russian, 6)]
    [InlineData(SystemLanguage.Portuguese, 6)]
    [InlineData(SystemLanguage.Chinese, 6)]
    [InlineData(SystemLanguage.Turkish, 7)]
    [InlineData(SystemLanguage.French, 7)]
    [InlineData(SystemLanguage.Japanese, Level27Template.Answer)]
    [InlineData(SystemLanguage.Arabic, Level27Template.Answer)]
    [InlineData(SystemLanguage.Korean, Level27Template.Answer)]
    [InlineData(SystemLanguage.Italian, Level27Template.Answer)]
    [InlineData(SystemLanguage.Dutch, Level27Template.Answer)]
    public void Win_the_answer_of_the_language_is_the_count_of_Ls_on_its_screen(SystemLanguage language, int answer)
    {
        var g = Open(27, language: language);
        // The stored answer and the letters on the screen are checked apart: either could be
        // changed without the other.
        Assert.Equal(answer, g.Level.GetComponent<Level27>()!.thisNumberPicker.Answer);
        Assert.Equal(answer, LettersL(g));

        Submit(g, answer);
        Assert.Equal(1, Ticks(g.FindInLevel("Num")));
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(27));
    }

    [Theory]
    [InlineData(SystemLanguage.English, 4)]   // the L's on the level alone, not the top bar's
    [InlineData(SystemLanguage.English, 7)]
    [InlineData(SystemLanguage.French, 6)]
    public void Lose_a_count_that_misses_an_L_gets_a_cross_and_the_player_tries_again(SystemLanguage language, int number)
    {
        var g = Open(27, language: language);
        var level = g.Level;
        Submit(g, number);
        Assert.Equal(1, Crosses(g.FindInLevel("Num")));
        WaitPastFinish(g);
        Assert.Same(level, g.Level);
        Assert.Equal(0, g.PassedEvents(27));

        PlayWin(g);
        g.WaitForSuccessPanel();
        Assert.Equal(1, g.PassedEvents(27));
    }
}
