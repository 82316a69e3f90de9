/*
 * Looks for shown text that has no key in the translation table, in the game scene and in the
 * level templates, and checks that buttons and panels are laid out without overlap or spill.
 * NeedsTranslation decides which labels count and PathOf names the offender in the failure
 * message. The text scans and the overlap check collect their findings in a list and assert once
 * at the end, so one run reports them all.
 */
using System.Numerics;
using System.Text.RegularExpressions;
using Quirvel.Engine;

namespace Quirvel.Tests.game;

public partial class SceneTextAndLayoutTests
{
    // Counts, prices ("X 1"), the level label and sums ("8 + 5 = ?") are numbers, not words.
    [GeneratedRegex(@"^([xX]\s*)?-?\d+$|^Lvl\.\d+$|^\d+( [+=] (\d+|\?))+$")]
    private static partial Regex NotWords();

    /// <summary>
    /// A label is skipped when it is blank, carries the untranslated tag or matches NotWords after
    /// trimming. "8 + 5 = ?" matches as 8, then " + 5", then " = ?". A sum with a minus sign, such
    /// as "8 - 5", does not match and would need a key.
    /// </summary>
    private static bool NeedsTranslation(TextLabel t) =>
        t.Text.Trim().Length > 0 && !NotWords().IsMatch(t.Text.Trim()) && !t.GameObject.CompareTag(UiKit.UntranslatedTag);

    private static string PathOf(GameObject go)
    {
        var names = new List<string>();
        // Walks from the object up to the root, which gives the names in reverse, so c, b, a has
        // to be turned round to read "a/b/c".
        for (var t = go.Transform; t != null; t = t.Parent) names.Add(t.GameObject.Name);
        names.Reverse();
        return string.Join("/", names);
    }

    [Fact]
    public void Every_text_the_game_scene_shows_is_a_key_of_the_translation_tables()
    {
        var g = new GameHarness().Start();
        // Closed panels are inactive or waiting, yet their texts will be shown later, so inactive
        // labels are included.
        var texts = g.World.FindAll<TextLabel>(includeInactive: true);
        // Guards against a scan that passes only because it found hardly any labels.
        Assert.True(texts.Count > 40, "the scene should have its panels' texts");
        // The key is looked up trimmed, but the message quotes the raw text so stray spaces can be
        // seen.
        var missing = texts.Where(NeedsTranslation).Where(t => !Localization.TR.ContainsKey(t.Text.Trim()))
            .Select(t => $"{PathOf(t.GameObject)}: \"{t.Text}\"").ToList();
        Assert.True(missing.Count == 0, "Not keys of the tables (a typo, or tag the text untranslated):\n" + string.Join("\n", missing));
    }

    [Fact]
    public void Every_level_template_shows_only_keys_of_the_translation_tables()
    {
        var g = new GameHarness();
        var missing = new List<string>();
        // The slash keeps out paths whose folder merely begins with the same letters.
        var paths = g.World.Resources.Paths.Where(p => p.StartsWith(GameController.LevelFolder + "/", StringComparison.Ordinal)).ToList();
        foreach (var path in paths)
        {
            var template = g.World.Resources.Load<GameObject>(path)!;
            foreach (var t in template.GetComponentsInChildren<TextLabel>(includeInactive: true).Where(NeedsTranslation))
                if (!Localization.TR.ContainsKey(t.Text.Trim())) missing.Add($"{path} {PathOf(t.GameObject)}: \"{t.Text}\"");
            // Hints and success texts are held by the level manager and not by a label in the
            // template, so they are read separately. Blank ones are allowed.
            foreach (var lm in template.GetComponentsInChildren<LevelManager>(includeInactive: true))
                foreach (var (what, text) in new[] { ("hint", lm.GetHint()), ("success text", lm.GetSuccessMessage()) })
                    if (text.Trim().Length > 0 && !Localization.TR.ContainsKey(text.Trim()))
                        missing.Add($"{path} {what}: \"{text}\"");
        }
        Assert.True(missing.Count == 0, "Not keys of the tables:\n" + string.Join("\n", missing));
    }

    [Fact]
    public void The_text_check_catches_a_typo()
    {
        var g = new GameHarness(realLevels: false);
        g.AddFixtureLevel(1);
        g.Start();
        // The label must not carry the untranslated tag, or the typo below would be skipped and
        // the test would fail.
        var label = GameHarness.FindBelow(g.Hub.StorePanel, "Title")!.GetComponent<TextLabel>()!;
        label.Text = "Stroe";
        // Repeats the two conditions the scans use: the word counts as text and has no key.
        Assert.True(NeedsTranslation(label) && !Localization.TR.ContainsKey(label.Text));
        foreach (var notWords in new[] { "12", "X 1", "Lvl.230", "-3", "2 + 5 = 12", "8 + 5 = ?" })
        {
            label.Text = notWords;
            Assert.False(NeedsTranslation(label), notWords);
        }
    }

    // ---- layout ---------------------------------------------------------------------------

    private static bool IsButton(GameObject go) => go.Components.Any(c => c is IPointerClick);

    [Fact]
    public void No_two_sibling_buttons_of_any_panel_overlap()
    {
        var g = new GameHarness(realLevels: false);
        g.AddFixtureLevel(1);
        g.Start();
        // Every panel as it is when open: at full size (a panel waits at scale zero).
        g.World.Walk(go =>
        {
            var s = go.Transform.LocalScale;
            if (s.X == 0 || s.Y == 0) go.Transform.LocalScale = Vector3.One;
        });

        var overlaps = new List<string>();
        int pairs = 0;
        // A second walk is needed because a world rectangle depends on the scale of every
        // ancestor, and the first walk must have set them all.
        g.World.Walk(go =>
        {
            var buttons = go.Transform.Children.Select(c => c.GameObject).Where(IsButton).ToList();
            for (int i = 0; i < buttons.Count; i++)
                for (int j = i + 1; j < buttons.Count; j++)
                {
                    pairs++;
                    if (buttons[i].Transform.WorldRect.Overlaps(buttons[j].Transform.WorldRect))
                        overlaps.Add($"{PathOf(buttons[i])} and {buttons[j].Name}");
                }
        });
        // Keeps the test from passing on a scene where few or no buttons were found.
        Assert.True(pairs > 15, "the panels should have rows of buttons");
        Assert.True(overlaps.Count == 0, "Overlapping buttons:\n" + string.Join("\n", overlaps));
    }

    [Fact]
    public void Every_panel_fits_the_screen_when_open()
    {
        var g = new GameHarness(realLevels: false);
        g.AddFixtureLevel(1);
        g.Start();
        var screen = new Rect(0, 0, g.World.Screen.Width, g.World.Screen.Height);
        var overlays = g.Find("OVERLAYS").Transform;
        foreach (var panel in overlays.Children)
        {
            // A closed panel at scale zero shrinks to a point and would fit any screen, so it is
            // opened to full size before measuring.
            panel.LocalScale = Vector3.One;
            var r = panel.WorldRect;
            // Half a unit of slack on each side absorbs rounding in the computed rectangle.
            Assert.True(r.XMin >= screen.XMin - 0.5f && r.XMax <= screen.XMax + 0.5f && r.YMin >= screen.YMin - 0.5f
                && r.YMax <= screen.YMax + 0.5f, $"{panel.GameObject.Name} spills off the screen: {r}");
        }
    }
}
