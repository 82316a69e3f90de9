/*
 * Checks which font, style and reading direction the texts get for each language. Most tests start
 * a game with the helpers of SettingsTests, from a stored language or by choosing one in the
 * settings, and then look at the labels. Several first spoil a label's font, style or outline, so
 * that a pass has to have run for the check to hold. Two kinds of text differ from the rest: the
 * level label keeps the base font, and texts tagged NO_RTL_TEXT are left out of right to left. The
 * later tests cover ChangeFont on a part of a level and the font resources.
 */
using System.Numerics;
using Quirvel.Engine;
using static Quirvel.Tests.game.SettingsTests;

namespace Quirvel.Tests.game;

public class FontPassTests
{
    /// <summary>
    /// Languages without a font of their own, such as German and Italian, fall to the base font.
    /// </summary>
    private static Font FontOf(SystemLanguage language) => language switch
    {
        SystemLanguage.Russian => UiStyle.RussianFont,
        SystemLanguage.Chinese => UiStyle.ChineseFont,
        SystemLanguage.Japanese => UiStyle.JapaneseFont,
        SystemLanguage.Arabic => UiStyle.ArabicFont,
        SystemLanguage.Korean => UiStyle.KoreanFont,
        _ => UiStyle.BaseFont,
    };

    /// <summary>
    /// Asked for again after each choice of language: the choice restarts the level, so labels
    /// found before it may be gone.
    /// </summary>
    private static List<TextLabel> ActiveTexts(GameHarness g) => g.World.FindAll<TextLabel>();

    private static bool IsLevelLabel(TextLabel t) => t.GameObject.Name == "Level Number";

    private static void AssertLevelLabel(GameHarness g)
    {
        var label = g.Hub.LevelBar;
        Assert.Equal("Level Number", label.GameObject.Name);
        Assert.Same(UiStyle.BaseFont, label.Font);
        Assert.False(label.IsRightToLeft);
        // Tests set this width to 0 beforehand, so finding 0.2 shows that it was set again.
        Assert.Equal(0.2f, label.OutlineWidth);
    }

    [Fact]
    public void Choosing_japanese_gives_every_active_text_the_japanese_font_in_normal_style_except_the_level_label()
    {
        var g = Game();
        OpenSettings(g);
        // This makes the level label bold too, which lets the end of the test show that its style
        // is left alone while the others return to normal.
        foreach (var t in ActiveTexts(g)) t.FontStyle = FontStyle.Bold;
        g.Hub.LevelBar.OutlineWidth = 0;

        Choose(g, SystemLanguage.Japanese);
        Assert.Equal("Japanese", g.World.Prefs.GetString("PlayerLanguage"));
        Assert.Equal(1, g.Events.Count("LEVEL_1_RESTARTED"));
        var texts = ActiveTexts(g);
        Assert.Contains(texts, t => t.Text == Localization.JP["Music"]);
        foreach (var t in texts.Where(t => !IsLevelLabel(t)))
        {
            Assert.Same(UiStyle.JapaneseFont, t.Font);
            Assert.Equal(FontStyle.Normal, t.FontStyle);
            Assert.False(t.IsRightToLeft);
        }
        AssertLevelLabel(g);
        Assert.Equal(FontStyle.Bold, g.Hub.LevelBar.FontStyle);
    }

    [Fact]
    public void Under_arabic_texts_read_right_to_left_except_the_exempt_ones_and_english_turns_them_back()
    {
        var g = Game();
        OpenSettings(g);
        // An exempt text keeps whatever direction it had.
        g.Hub.SkipCounter.IsRightToLeft = true;

        Choose(g, SystemLanguage.Arabic);
        var texts = ActiveTexts(g);
        var exempt = texts.Where(t => t.GameObject.CompareTag("NO_RTL_TEXT")).ToList();
        Assert.Contains(g.Hub.HintCounter, exempt);
        Assert.Contains(g.Hub.SkipCounter, exempt);
        // Exempt texts do not take the Arabic font either.
        foreach (var t in exempt) Assert.Same(UiStyle.BaseFont, t.Font);
        Assert.False(g.Hub.HintCounter.IsRightToLeft);
        Assert.True(g.Hub.SkipCounter.IsRightToLeft);
        foreach (var t in texts.Except(exempt).Where(t => !IsLevelLabel(t)))
        {
            Assert.Same(UiStyle.ArabicFont, t.Font);
            Assert.True(t.IsRightToLeft, t.GameObject.Name);
        }
        AssertLevelLabel(g);

        Choose(g, SystemLanguage.English);
        // No text is left out here: English also clears the direction of the skip counter, which
        // Arabic had left as it was.
        foreach (var t in ActiveTexts(g))
        {
            Assert.Same(UiStyle.BaseFont, t.Font);
            Assert.False(t.IsRightToLeft, t.GameObject.Name);
        }
        AssertLevelLabel(g);
    }

    /// <summary>
    /// One case for each row of the language table, so a language added there is tested without a
    /// change here.
    /// </summary>
    public static TheoryData<string> StoredNames => new(LanguageTable.Rows.Select(r => r.StoredName));

    [Theory]
    [MemberData(nameof(StoredNames))]
    public void The_level_label_keeps_the_base_font_and_its_outline_in_every_language(string stored)
    {
        var prefs = Stored(stored);
        // The one skip in stock is what the tap on Skip spends to get to level 2.
        prefs.SetInt("UserTotalSkip", 1);
        var g = Game(prefs);
        AssertLevelLabel(g);
        // Cleared again, so the check after the skip shows that moving to another level restores
        // the outline, not just the start of the game.
        g.Hub.LevelBar.OutlineWidth = 0;
        g.Tap("Skip");
        Assert.Equal(2, g.Hub.GetCurrentLevel());
        AssertLevelLabel(g);
        var language = LanguageTable.ByStoredName(stored)!.Value.Code;
        // The button's label must follow the language, which shows that the base font on the level
        // label is an exception and not a pass that never ran.
        var next = GameHarness.FindBelow(g.Hub.SuccessPanel.Transform, "NextButton")!.GetComponentInChildren<TextLabel>()!;
        Assert.Same(FontOf(language), next.Font);
    }

    [Theory]
    [InlineData("Chinese", SystemLanguage.Chinese)]
    [InlineData("Arabic", SystemLanguage.Arabic)]
    [InlineData("Korean", SystemLanguage.Korean)]
    [InlineData("German", SystemLanguage.German)]
    public void A_panel_hidden_during_the_pass_takes_its_languages_font_as_it_shows(string stored, SystemLanguage language)
    {
        var g = Game(Stored(stored));
        g.Tap("Skip");
        var skipText = GameHarness.FindBelow(g.Hub.panelSkipButton.Transform, "Text")!.GetComponent<TextLabel>()!;
        Assert.Same(FontOf(language), skipText.Font);
        Assert.Equal(language == SystemLanguage.Arabic, skipText.IsRightToLeft);
        // The price is exempt from right to left, and so keeps the base font under Arabic.
        Assert.Same(language == SystemLanguage.Arabic ? UiStyle.BaseFont : FontOf(language), g.Hub.skipPriceText.Font);
        Assert.False(g.Hub.skipPriceText.IsRightToLeft);
    }

    [Fact]
    public void The_store_gets_the_pass_as_it_opens()
    {
        var prefs = Stored("Russian");
        // With no hints left, the tap on the hint button opens the store.
        prefs.SetInt("UserTotalHint", 0);
        var g = Game(prefs);
        var title = GameHarness.FindBelow(g.Hub.StorePanel, "Title")!.GetComponent<TextLabel>()!;
        // Spoiled after the game has started, so only a pass made as the store opens can put the
        // title right.
        title.Font = UiStyle.BaseFont;
        title.FontStyle = FontStyle.Bold;
        g.Tap("HintButton");
        Assert.Same(UiStyle.RussianFont, title.Font);
        Assert.Equal(FontStyle.Normal, title.FontStyle);
    }

    // ---- ChangeFont on a level's own part ---------------------------------------------------------

    private static void LevelWithHiddenPart(GameHarness h) => h.AddFixtureLevel(1, root =>
    {
        var part = UiKit.Node(root.Transform, "Part", Vector2.Zero, new Vector2(600, 600));
        part.AddComponent<ChangeFont>();
        var plain = UiKit.Text(part.Transform, "Plain", "Yes", new Vector2(0, 100), new Vector2(400, 100));
        plain.FontStyle = FontStyle.Bold;
        var exempt = UiKit.Text(part.Transform, "Exempt", "12", new Vector2(0, -100), new Vector2(400, 100));
        // Tagged exempt but already right to left: Arabic must leave that as it is, and any other
        // language must clear it.
        exempt.GameObject.Tag = "NO_RTL_TEXT";
        exempt.IsRightToLeft = true;
        // Hidden from the start, so that ChangeFont has its effect only when a test shows the
        // part.
        part.SetActive(false);
    });

    [Theory]
    [InlineData("Arabic", SystemLanguage.Arabic)]
    [InlineData("Japanese", SystemLanguage.Japanese)]
    [InlineData("Russian", SystemLanguage.Russian)]
    [InlineData("Italian", SystemLanguage.Italian)]
    public void Change_font_gives_a_levels_part_its_languages_font_when_it_shows_and_keeps_the_style(string stored, SystemLanguage language)
    {
        var g = Game(Stored(stored), addLevels: LevelWithHiddenPart);
        var part = g.FindInLevel("Part");
        var plain = GameHarness.FindBelow(part.Transform, "Plain")!.GetComponent<TextLabel>()!;
        var exempt = GameHarness.FindBelow(part.Transform, "Exempt")!.GetComponent<TextLabel>()!;
        // While the part is hidden its text still has the font it was built with, whatever the
        // stored language.
        Assert.Same(UiStyle.BaseFont, plain.Font);

        // The checks follow without a step, so the font must change within this call.
        part.SetActive(true);
        Assert.Same(FontOf(language), plain.Font);
        Assert.Equal(language == SystemLanguage.Arabic, plain.IsRightToLeft);
        // Here bold survives, unlike in the pass over the game's own texts, which sets the style
        // to normal.
        Assert.Equal(FontStyle.Bold, plain.FontStyle);
        if (language == SystemLanguage.Arabic)
        {
            Assert.Same(UiStyle.BaseFont, exempt.Font);
            Assert.True(exempt.IsRightToLeft);
        }
        else
        {
            Assert.Same(FontOf(language), exempt.Font);
            Assert.False(exempt.IsRightToLeft);
        }
    }

    [Theory]
    [InlineData(ChangeFont.ChineseFontPath, "Fonts/ZCOOLKuaiLe-Regular SDF")]
    [InlineData(ChangeFont.JapaneseFontPath, "Fonts/JP SDF")]
    [InlineData(ChangeFont.ArabicFontPath, "Fonts/Lalezar-Regular SDF")]
    [InlineData(ChangeFont.KoreanFontPath, "Fonts/Korean_Jua-Regular SDF")]
    public void The_four_fonts_are_resources_under_their_names(string path, string name)
    {
        var g = new GameHarness(realLevels: false);
        // Pins the constant to its literal name, as a changed constant would otherwise go
        // unnoticed here.
        Assert.Equal(name, path);
        var font = g.World.Resources.Load<Font>(path);
        Assert.NotNull(font);
        // The font's File is relative to the assets folder of the repository; a resource that
        // names a missing file fails here.
        Assert.True(File.Exists(Path.Combine(RepoRoot(), "assets", font!.File)), font.File);
    }

    private static string RepoRoot()
    {
        // Goes up from the test's output folder to the first one that holds assets/fonts, and
        // throws when it reaches the root without finding it.
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !Directory.Exists(Path.Combine(dir.FullName, "assets", "fonts"))) dir = dir.Parent;
        return dir?.FullName ?? throw new DirectoryNotFoundException("No assets/fonts above the test folder.");
    }
}
