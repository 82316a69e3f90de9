/*
 * Checks that a level's texts appear in the player's stored language, on a small level built in
 * code. Level stores the language and starts the harness, then the tests read the labels: one
 * compares them with the language table, the other changes the preference after the load and has
 * the hub apply it.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel.Tests.levels;

public class LevelTextTranslatorTests
{
    private static GameHarness Level(string language)
    {
        var prefs = new MemoryPreferenceStore();
        // Stored before the harness is built, so the first load already finds it.
        prefs.SetString("PlayerLanguage", language);
        var g = new GameHarness(prefs: prefs, realLevels: false);
        g.AddFixtureLevel(1, root =>
        {
            LevelKit.Question(root.Transform, "Which one is red?");
            // Inactive from the start, yet the test expects it translated too.
            var hidden = UiKit.Text(root.Transform, "Later", "Green", Vector2.Zero, new Vector2(300, 100));
            hidden.GameObject.SetActive(false);
            var word = UiKit.Text(root.Transform, "Word", "Adam", new Vector2(0, -200), new Vector2(300, 100));
            // Only this label carries the tag, and its text must stay as written.
            word.GameObject.Tag = UiKit.UntranslatedTag;
        });
        return g.Start(2);
    }

    [Theory]
    [InlineData("Turkish", "Which one is red?")]
    [InlineData("German", "Which one is red?")]
    [InlineData("English", "Which one is red?")]
    public void A_levels_texts_show_in_the_players_language_and_untranslated_ones_stay(string language, string key)
    {
        var g = Level(language);
        var code = LanguageTable.ByStoredName(language)!.Value.Code;
        Assert.Equal(Localization.GetEquivalent(key, code), g.FindInLevel("Question").GetComponent<TextLabel>()!.Text);
        Assert.Equal(Localization.GetEquivalent("Green", code), g.FindInLevel("Later").GetComponent<TextLabel>()!.Text);
        Assert.Equal("Adam", g.FindInLevel("Word").GetComponent<TextLabel>()!.Text);
    }

    [Fact]
    public void A_restart_in_another_language_shows_the_new_language()
    {
        var g = Level("Turkish");
        g.World.Prefs.SetString("PlayerLanguage", "Italian");
        g.Hub.UpdateLanguage();
        g.Step(2);
        // The label is looked up after the update and two frames, so it belongs to the level then
        // on screen.
        Assert.Equal(Localization.IT["Which one is red?"], g.FindInLevel("Question").GetComponent<TextLabel>()!.Text);
    }
}
