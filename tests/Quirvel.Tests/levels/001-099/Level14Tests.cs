/*
 * Checks level 14, where the card Word is dragged onto HangTarget and the card shows a word in the
 * player's language. Hang does the drag and serves as the winning move, so tests also call it
 * again to prove that a repeat changes nothing. ShownWords reads which of the twelve language
 * objects is visible. Other tests cover a drop elsewhere, a language with no word, and the font
 * and reading direction.
 */
using System.Numerics;
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level14Tests
{
    /// <summary>
    /// Names of the language objects in the level. A language object missing here would escape
    /// ShownWords, and the check for a single visible word would no longer cover it.
    /// </summary>
    private static readonly string[] Names = ["EN", "TR", "ESP", "DE", "RU", "POR", "CN", "FR", "JP", "AR", "KR", "IT"];

    /// <summary>
    /// Filters on ActiveInHierarchy, so a word under an inactive parent counts as hidden even if it
    /// is active itself.
    /// </summary>
    private static List<string> ShownWords(GameHarness g) =>
        Names.Select(n => g.FindInLevel(n)).Where(w => w.ActiveInHierarchy).Select(w => w.GetComponent<TextLabel>()!.Text).ToList();

    private static void Hang(GameHarness g) => DragOnto(g, g.FindInLevel("Word"), g.FindInLevel("HangTarget"));

    internal static void PlayWin(GameHarness g) => Hang(g);

    [Theory]
    [InlineData(SystemLanguage.English, "Man")]
    [InlineData(SystemLanguage.Turkish, "Adam")]
    [InlineData(SystemLanguage.German, "Mann")]
    [InlineData(SystemLanguage.Russian, "Человек")]
    [InlineData(SystemLanguage.Chinese, "人")]
    [InlineData(SystemLanguage.Japanese, "男")]
    [InlineData(SystemLanguage.Arabic, "رجل")]
    [InlineData(SystemLanguage.Korean, "남자")]
    [InlineData(SystemLanguage.Italian, "Uomo")]
    public void Win_the_word_of_the_players_language_hangs_on_the_noose_and_finishes_once(SystemLanguage language, string word)
    {
        var g = Open(14, language: language);
        // Comparing the whole list proves both that the right word shows and that no second
        // language shows beside it.
        Assert.Equal([word], ShownWords(g));

        PlayWin(g);
        var card = g.FindInLevel("Word").Transform;
        var target = g.FindInLevel("HangTarget").Transform;
        // A won drop makes the card a child of the target and also centres it there; the distance
        // check allows for rounding.
        Assert.Same(target, card.Parent);
        Assert.True(Vector3.Distance(target.Position, card.Position) < 0.01f);
        Assert.Equal(1, Ticks(g.FindInLevel("TickArea")));

        // Dragging the card again after the win must not produce a second tick or passed event.
        Hang(g);
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, Ticks(g.FindInLevel("TickArea")));
        Assert.Equal(1, g.PassedEvents(14));
    }

    [Fact]
    public void Lose_there_is_none_a_drop_beside_the_gallows_leaves_the_card_where_it_fell()
    {
        var g = Open(14);
        var level = g.Level;
        var card = g.FindInLevel("Word");
        // TickArea merely supplies a point away from the target here; the card should rest within
        // half a unit of it.
        var beside = GameHarness.Center(g.FindInLevel("TickArea"));
        DragTo(g, card, beside);
        Assert.True(Vector2.Distance(beside, GameHarness.Center(card)) < 0.5f);
        Assert.NotSame(g.FindInLevel("HangTarget").Transform, card.Transform.Parent);
        WaitPastFinish(g);
        Assert.Same(level, g.Level);
        Assert.Equal(0, g.PassedEvents(14));
        Assert.Equal(0, Restarts(g, 14));

        // The missed drop must leave the card usable, so the same card can still win.
        Hang(g);
        g.WaitForSuccessPanel();
        Assert.Equal(1, g.PassedEvents(14));
    }

    [Fact]
    public void With_a_language_outside_the_twelve_no_word_shows_and_the_drop_still_wins()
    {
        var g = Open(14);
        // The language changes after the level has opened, so the Restart tap is needed to load
        // the level again with Dutch, which matches none of the names.
        g.Hub.Language = SystemLanguage.Dutch;
        g.Tap("Restart");
        g.Step(2);
        Assert.Empty(ShownWords(g));

        Hang(g);
        g.WaitForSuccessPanel();
        Assert.Equal(1, g.PassedEvents(14));
    }

    [Theory]
    [InlineData(SystemLanguage.Arabic, "AR", true)]
    [InlineData(SystemLanguage.English, "EN", false)]
    [InlineData(SystemLanguage.Korean, "KR", false)]
    public void The_shown_word_reads_in_its_own_script(SystemLanguage language, string name, bool rightToLeft)
    {
        var g = Open(14, language: language);
        var text = g.FindInLevel(name).GetComponent<TextLabel>()!;
        Assert.Equal(rightToLeft, text.IsRightToLeft);
        // Arabic and Korean each have a font of their own; the English row stands for the
        // languages that use the base font.
        var font = language switch
        {
            SystemLanguage.Arabic => UiStyle.ArabicFont,
            SystemLanguage.Korean => UiStyle.KoreanFont,
            _ => UiStyle.BaseFont,
        };
        Assert.Same(font, text.Font);
    }
}
