/*
 * Checks level 18, where the answer is the word Europe inside the question text, not the place on
 * the globe. Europe finds that word in whichever language's question is active, and PlayWin taps
 * it. The tests cover the word in several languages, a cross for tapping the globe, and no
 * reaction from the question's other line.
 */
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level18Tests
{
    /// <summary>The word Europe of the question on screen, whatever the language.</summary>
    private static GameObject Europe(GameHarness g)
    {
        // Searches each active direct child of the level for an object named Europe at some depth.
        // If several questions were active the last match would be returned, so the language test
        // separately checks that one question is shown.
        GameObject? found = null;
        foreach (var t in g.Level.Transform.Children)
            if (t.GameObject.ActiveSelf && GameHarness.FindBelow(t, "Europe") is { } word) found = word;
        return found ?? throw new InvalidOperationException("No question shows the word Europe.");
    }

    internal static void PlayWin(GameHarness g) => g.Pointer.Tap(Europe(g));

    [Theory]
    [InlineData(SystemLanguage.English, "Europe?")]
    [InlineData(SystemLanguage.German, "Europa?")]
    [InlineData(SystemLanguage.Turkish, "Avrupa")]
    [InlineData(SystemLanguage.Russian, "Европа?")]
    [InlineData(SystemLanguage.Arabic, "أوروبا؟")]
    [InlineData(SystemLanguage.Japanese, "ヨーロッパは")]
    [InlineData(SystemLanguage.Korean, "유럽은")]
    public void Win_a_tap_on_the_word_Europe_in_the_question_of_the_players_language(SystemLanguage language, string word)
    {
        var g = Open(18, language: language);
        // Question objects are recognised by their short names, such as EN, so another active
        // child with a name of three letters or fewer would break this count.
        int shown = g.Level.Transform.Children.Count(t => t.GameObject.ActiveSelf && t.GameObject.Name.Length <= 3);
        Assert.Equal(1, shown);
        Assert.Equal(word, Europe(g).GetComponent<TextLabel>()!.Text);

        PlayWin(g);
        Assert.Equal(1, Ticks(Europe(g)));
        // Another tap on the word after the win must not pass the level again.
        g.Pointer.Tap(Europe(g));
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(18));
    }

    [Fact]
    public void Lose_a_tap_on_Europe_on_the_globe_gets_a_cross_and_the_level_goes_on()
    {
        var g = Open(18);
        var globe = g.FindInLevel("Globe");
        g.Pointer.Tap(globe);
        Assert.Equal(1, Crosses(globe));
        WaitPastFinish(g);
        Assert.Equal(0, Restarts(g, 18));

        // The earlier cross must not block the right answer.
        PlayWin(g);
        g.WaitForSuccessPanel();
        Assert.Equal(1, g.PassedEvents(18));
    }

    [Fact]
    public void The_other_line_of_the_question_answers_nothing()
    {
        var g = Open(18);
        var line = GameHarness.FindBelow(g.FindInLevel("EN").Transform, "Line1")!;
        g.Pointer.Tap(line);
        WaitPastFinish(g);
        // The line must stay silent both ways: neither a tick nor a cross.
        Assert.Equal(0, Ticks(line) + Crosses(line));
        Assert.False(RealLevels.Finishing(g));
    }
}
