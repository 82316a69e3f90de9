using Quirvel.Engine;

namespace Quirvel.Tests.levels;

public class LevelCatalogTests
{
    public static TheoryData<int> Levels()
    {
        var data = new TheoryData<int>();
        foreach (var path in new GameHarness().World.Resources.Paths.Where(p => p.StartsWith("Levels/", StringComparison.Ordinal)))
            data.Add(int.Parse(path["Levels/".Length..], System.Globalization.CultureInfo.InvariantCulture));
        return data;
    }

    private static GameObject Template(int level)
    {
        var g = new GameHarness();
        return g.World.Resources.Load<GameObject>($"Levels/{level}")
            ?? throw new InvalidOperationException($"Level {level} is not registered.");
    }

    private static IEnumerable<T> Below<T>(Transform t) where T : Component
    {
        foreach (var c in t.GameObject.GetComponents<T>()) yield return c;
        foreach (var child in t.Children)
            foreach (var c in Below<T>(child)) yield return c;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_text_a_player_reads_is_a_key_of_the_translation_tables(int level)
    {
        var root = Template(level);
        var record = root.GetComponent<LevelManager>()!;
        var texts = new List<string> { record.GetHint(), record.GetSuccessMessage() };
        texts.AddRange(Below<TextLabel>(root.Transform).Select(t => t.Text).Where(t => t.Length > 0));

        foreach (var text in texts)
            Assert.True(Localization.TR.ContainsKey(text), $"Level {level}: \"{text}\" is not a key of the tables.");
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_template_is_named_by_its_number_and_has_a_question_near_the_top(int level)
    {
        var root = Template(level);
        Assert.Equal(level.ToString(System.Globalization.CultureInfo.InvariantCulture), root.Name);
        var question = GameHarness.FindBelow(root.Transform, "Question");
        Assert.NotNull(question);
        Assert.Equal(LevelKit.QuestionY, question!.Transform.LocalPosition.Y);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_picture_a_level_shows_or_switches_to_is_a_file_of_the_assets(int level)
    {
        var root = Template(level);
        var sprites = Below<Image>(root.Transform).Select(i => i.Sprite).ToList();
        // Pictures a script switches to are fields of the script.
        foreach (var script in Below<LevelScript>(root.Transform))
            foreach (var f in script.GetType().GetFields(System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public))
                if (f.FieldType == typeof(Sprite)) sprites.Add((Sprite?)f.GetValue(script));

        var assets = AssetsFolder();
        foreach (var sprite in sprites.OfType<Sprite>().Where(s => s.Kind == SpriteKind.Picture))
            Assert.True(File.Exists(Path.Combine(assets, sprite.Path + ".svg")), $"Level {level}: no picture assets/{sprite.Path}.svg");
    }

    private static string AssetsFolder()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
        {
            var candidate = Path.Combine(d.FullName, "assets");
            if (Directory.Exists(Path.Combine(candidate, "emoji"))) return candidate;
        }
        throw new DirectoryNotFoundException("No assets folder above the test output.");
    }
}
