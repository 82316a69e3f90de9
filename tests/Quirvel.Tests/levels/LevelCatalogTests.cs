/*
 * Checks the registered levels as data: unique numbers, matching names, translated texts, question
 * position and existing picture files. Most checks read the unstarted template through Template
 * and walk it with Below, while the language and screen checks also start the level and inspect
 * the running copy. Theories over Levels cover each registered path; those over KitLevels cover
 * only the levels listed there.
 */
using Quirvel.Engine;

namespace Quirvel.Tests.levels;

public class LevelCatalogTests
{
    public static TheoryData<string> Levels() => new(Registered());

    /// <summary>
    /// Reads the names from the resource paths rather than from LevelCatalog.Numbers, so names that
    /// are not plain numbers are included. The prefix is cut off: Levels/12 becomes 12.
    /// </summary>
    private static IEnumerable<string> Registered() =>
        new GameHarness().World.Resources.Paths.Where(p => p.StartsWith("Levels/", StringComparison.Ordinal))
            .Select(p => p["Levels/".Length..]);

    // The levels built with LevelKit's question and labels.
    private static readonly int[] KitLevels = [1, 2, 3, 4, 5, 6, 7, 8];

    private static GameObject Template(int level) => Template(level.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>
    /// Builds a fresh harness on each call, so nothing is shared between checks, and throws with
    /// the level's name when the path is missing.
    /// </summary>
    private static GameObject Template(string level)
    {
        var g = new GameHarness();
        return g.World.Resources.Load<GameObject>($"Levels/{level}")
            ?? throw new InvalidOperationException($"Level {level} is not registered.");
    }

    /// <summary>
    /// Visits an object before its children and the children in order, without looking at whether
    /// they are active, so hidden objects are checked too. The fixed order lets two walks be
    /// compared item by item.
    /// </summary>
    private static IEnumerable<T> Below<T>(Transform t) where T : Component
    {
        foreach (var c in t.GameObject.GetComponents<T>()) yield return c;
        foreach (var child in t.Children)
            foreach (var c in Below<T>(child)) yield return c;
    }

    // Branches that each add their levels meet in this one list; a line doubled by a merge would
    // register a level twice and the later one would silently win.
    [Fact]
    public void Every_level_is_registered_once()
    {
        // Groups equal numbers and keeps groups larger than one: 5, 6, 6 gives 6, so a failure
        // lists the doubled levels.
        var twice = LevelCatalog.Numbers.GroupBy(n => n).Where(n => n.Count() > 1).Select(n => n.Key);
        Assert.Empty(twice);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_template_is_named_by_its_number(string level) =>
        Assert.Equal(level, Template(level).Name);

    [Theory]
    [InlineData(SystemLanguage.Turkish)]
    [InlineData(SystemLanguage.Japanese)]
    public void Every_text_of_a_level_shows_in_the_players_language(SystemLanguage language)
    {
        foreach (var level in KitLevels)
        {
            // The template still holds the English texts, while the running level below holds the
            // translated ones.
            var english = Below<TextLabel>(Template(level).Transform).Select(t => t.Text).ToList();
            var g = RealLevels.Start(level, language: language);
            Assert.Equal(language, g.Hub.Language);
            var shown = Below<TextLabel>(g.Level.Transform).Select(t => t.Text).ToList();
            Assert.Equal(english.Select(e => Localization.GetEquivalent(e, language)), shown);
            // Guards the comparison above, which would also pass if a missing translation came
            // back as the English text.
            Assert.All(english, e => Assert.NotEqual(e, Localization.GetEquivalent(e, language)));
        }
    }

    [Theory]
    [InlineData(1920)]
    [InlineData(1500)]
    public void On_any_screen_each_question_sits_just_below_the_top_of_the_play_area(int height)
    {
        foreach (var level in KitLevels)
        {
            var g = RealLevels.Start(level, 1080, height);
            var top = g.Level.Transform.WorldRect.YMax;
            var question = g.FindInLevel("Question").Transform.WorldRect;
            // QuestionY is measured from the middle of the play area, so half the height minus it
            // is the distance from the top. With a height of 1000 and a QuestionY of 400, the
            // question's centre would lie 100 below the top.
            Assert.Equal(top - (LevelKit.PlayHeight / 2 - LevelKit.QuestionY), question.Center.Y, 1);
            Assert.True(question.YMax <= top, $"level {level}: the question spills over the top");
        }
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_picture_a_level_shows_or_switches_to_is_a_file_of_the_assets(string level)
    {
        var root = Template(level);
        var sprites = Below<Image>(root.Transform).Select(i => i.Sprite).ToList();
        // Pictures a script switches to are fields of the script.
        foreach (var script in Below<LevelScript>(root.Transform))
            foreach (var f in script.GetType().GetFields(System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public))
                if (f.FieldType == typeof(Sprite)) sprites.Add((Sprite?)f.GetValue(script));

        // Empty sprite slots are dropped by OfType, and only sprites of kind Picture are expected
        // to have a file.
        var assets = AssetsFolder();
        foreach (var sprite in sprites.OfType<Sprite>().Where(s => s.Kind == SpriteKind.Picture))
            Assert.True(File.Exists(Path.Combine(assets, sprite.Path + ".svg")) || File.Exists(Path.Combine(assets, sprite.Path + ".png")),
                $"Level {level}: no picture assets/{sprite.Path}(.svg or .png)");
    }

    private static string AssetsFolder()
    {
        // Climbs from the test output towards the drive's root and accepts an assets folder only
        // if it contains emoji, so an unrelated folder of the same name is passed over.
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
        {
            var candidate = Path.Combine(d.FullName, "assets");
            if (Directory.Exists(Path.Combine(candidate, "emoji"))) return candidate;
        }
        throw new DirectoryNotFoundException("No assets folder above the test output.");
    }
}
