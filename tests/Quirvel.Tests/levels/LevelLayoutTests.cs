using System.Globalization;
using System.Numerics;
using Quirvel.Engine;
using Quirvel.Engine.Raylib;
using Quirvel.Tests.localization;

namespace Quirvel.Tests.levels;

/// <summary>
/// What a player sees of every registered level as it opens, on the phones and the wide screen we check and in
/// the languages whose questions run longest: every picture and text inside the play area, and none on or just
/// under the question's lines. Pictures are their rects, texts the block of their lines as the window lays them
/// out. A template lets a background (<see cref="LevelKit.Backdrop{T}(T)"/>) lie under the question and past the
/// edges, and a picture the player brings in (<see cref="LevelKit.Offstage{T}(T)"/>) start beyond them.
/// </summary>
public sealed class LevelLayoutTests : IClassFixture<SharedFitter>
{
    /// <summary>The least room between the question's lines and a picture, so the two do not read as one.</summary>
    public const float QuestionGap = 32;

    private const string MoveIt = "move or shrink it in the template (LevelKit.Stage makes room on a short screen)";

    private readonly TextFitter _fitter;

    public LevelLayoutTests(SharedFitter shared) => _fitter = shared.Fitter;

    public static TheoryData<int, int, SystemLanguage> Screens()
    {
        var data = new TheoryData<int, int, SystemLanguage>();
        foreach (var (width, height) in new[] { (1080, 1920), (1080, 2340), (1200, 1600) })
            foreach (var language in new[] { SystemLanguage.English, SystemLanguage.German, SystemLanguage.Russian })
                data.Add(width, height, language);
        return data;
    }

    // The levels whose layouts have been mended so far.
    private static readonly int[] Checked = [.. LevelCatalog.Numbers];

    public static TheoryData<int> Levels() => new(Checked);

    [Theory]
    [MemberData(nameof(Screens))]
    public void On_every_level_nothing_leaves_the_play_area_or_touches_the_question(int width, int height, SystemLanguage language)
    {
        // One game for all the levels, each loaded as the level menu loads it: seconds for the whole catalog.
        var g = new GameHarness(width, height, language: language).Start();
        var faults = Survey(g, Checked, $"{width}x{height} {language}");
        Assert.True(faults.Count == 0, $"{faults.Count} pictures or texts out of place:\n" + string.Join("\n", faults));
    }

    [Fact]
    public void The_check_names_the_level_the_object_the_screen_and_the_fix_and_lets_marked_pictures_be()
    {
        var g = new GameHarness(1200, 1600, language: SystemLanguage.German, realLevels: false);
        g.AddFixtureLevel(1, root =>
        {
            var r = root.Transform;
            LevelKit.Backdrop(LevelKit.Shape(r, "Sky", UiStyle.Plain, Vector2.Zero, new Vector2(2000, 2000), Color.White));
            LevelKit.Question(r, "Open the door");
            LevelKit.Item(r, "Under", "door", new Vector2(0, 300), 200);
            LevelKit.Item(r, "Beyond", "door", new Vector2(700, 0), 200);
            LevelKit.Offstage(LevelKit.Item(r, "Brought", "key", new Vector2(-700, 0), 200));
            var group = LevelKit.Offstage(UiKit.Node(r, "Wide", Vector2.Zero, new Vector2(2000, 200)));
            LevelKit.Item(group.Transform, "Far", "key", new Vector2(-800, 0), 100);
            LevelKit.Item(group.Transform, "High", "key", new Vector2(0, 300), 200);
            LevelKit.Backdrop(LevelKit.Shape(r, "Cover", UiStyle.Plain, Vector2.Zero, new Vector2(2000, 2000), Color.White));
        });
        g.Start();

        var faults = Survey(g, [1], "1200x1600 German");

        Assert.Collection(faults.Order(StringComparer.Ordinal),
            f => Assert.StartsWith("level 1, 1/Beyond (", f),
            f => Assert.StartsWith("level 1, 1/Cover (", f),
            f => Assert.StartsWith("level 1, 1/Under (", f),
            f => Assert.StartsWith("level 1, 1/Wide/High (", f));
        Assert.Contains("1200x1600 German: leaves the play area (0..1200, 230..1410); move or shrink it", faults.Single(f => f.Contains("/Beyond", StringComparison.Ordinal)), StringComparison.Ordinal);
        Assert.Contains("LevelKit.Offstage(", faults.Single(f => f.Contains("/Beyond", StringComparison.Ordinal)), StringComparison.Ordinal);
        Assert.Contains("is drawn over the question", faults.Single(f => f.Contains("/Cover", StringComparison.Ordinal)), StringComparison.Ordinal);
        Assert.Contains($"within {QuestionGap} of the question's lines", faults.Single(f => f.Contains("/Under", StringComparison.Ordinal)), StringComparison.Ordinal);
        Assert.Contains("LevelKit.Backdrop(", faults.Single(f => f.Contains("/Under", StringComparison.Ordinal)), StringComparison.Ordinal);
    }

    /// <summary>Shrunk or moved for the short play area, a level still plays to its win there.</summary>
    [Theory]
    [MemberData(nameof(Levels))]
    public void The_win_plays_on_the_wide_screen(int level)
    {
        var win = LevelWins.For(level) ?? throw new InvalidOperationException($"Level{level}Tests has no PlayWin.");
        var g = LevelPlayer.Open(level, 1200, 1600, SystemLanguage.German);
        win(g);
        g.WaitForSuccessPanel();
        Assert.Equal(1, g.PassedEvents(level));
    }

    /// <summary>The faults of each level in turn, opened in the running game <paramref name="g"/>.</summary>
    private List<string> Survey(GameHarness g, IEnumerable<int> levels, string screen)
    {
        var faults = new List<string>();
        var order = new List<GameObject>();
        foreach (var level in levels)
        {
            g.Hub.LoadLevel(level);
            g.Step(2);
            g.World.Events.CollectDrawOrder(order);
            faults.AddRange(Faults(g, level, screen, order));
        }
        return faults;
    }

    private IEnumerable<string> Faults(GameHarness g, int level, string screen, List<GameObject> drawOrder)
    {
        var play = g.Hub.MID.Transform.WorldRect;
        var root = g.Level.Transform;
        var question = root.Find("Question")?.GameObject.GetComponent<TextLabel>();
        var lines = question != null ? Block(question) : (Rect?)null;
        int questionDrawn = question != null ? drawOrder.IndexOf(question.GameObject) : -1;

        foreach (var (part, path, rect) in Shown(root, question))
        {
            var where = $"level {level}, {path} {Show(rect)}, {screen}";
            var mark = part.GetComponentInParent<LayoutMark>()?.Is;
            if (mark == LayoutMark.Kind.Cover) continue;
            bool near = lines is { } q && Grown(q, QuestionGap).Overlaps(rect);
            if (mark == LayoutMark.Kind.Backdrop)
            {
                if (near && drawOrder.IndexOf(part) > questionDrawn)
                    yield return $"{where}: a backdrop that is drawn over the question; build it before the question";
                continue;
            }
            if (mark != LayoutMark.Kind.Offstage && !Inside(rect, play))
                yield return $"{where}: leaves the play area {Show(play)}; {MoveIt}; or mark it, when a background, " +
                    "LevelKit.Backdrop(it), when the player brings it in from beyond the screen, LevelKit.Offstage(it)";
            if (near)
                yield return $"{where}: on or within {QuestionGap} of the question's lines {Show(lines!.Value)}; {MoveIt}; " +
                    "or mark it, when a background drawn under the question, LevelKit.Backdrop(it)";
        }
        if (lines is { } l && !Inside(l, play))
            yield return $"level {level}, the question's lines {Show(l)}, {screen}: leave the play area {Show(play)}; " +
                "give LevelKit.Question the height of its lines or a smaller size";
    }

    /// <summary>Every picture and text of the level a player can see now, but the question.</summary>
    private IEnumerable<(GameObject part, string path, Rect rect)> Shown(Transform root, TextLabel? question)
    {
        foreach (var image in root.GameObject.GetComponentsInChildren<Image>())
            if (image.Enabled && image.Sprite != null && image.Color.A > 0.02f)
                yield return (image.GameObject, TextFitSurvey.PathOf(image.Transform), image.Transform.WorldRect);
        foreach (var text in root.GameObject.GetComponentsInChildren<TextLabel>())
            if (text != question && text.Enabled && !string.IsNullOrWhiteSpace(text.Text) && text.Color.A > 0.02f)
                yield return (text.GameObject, TextFitSurvey.PathOf(text.Transform), Block(text));
    }

    /// <summary>The block of a text's lines where its alignment puts it in its rect.</summary>
    private Rect Block(TextLabel text)
    {
        var fit = _fitter.Measure(text);
        var box = text.Transform.WorldRect;
        var scale = text.Transform.LossyScale;
        float w = fit.Width * MathF.Abs(scale.X), h = fit.Height * MathF.Abs(scale.Y);
        int column = (int)text.Alignment % 3, row = (int)text.Alignment / 3;
        float x = column switch { 0 => box.XMin, 2 => box.XMax - w, _ => box.Center.X - w / 2 };
        float y = row switch { 0 => box.YMax - h, 2 => box.YMin, _ => box.Center.Y - h / 2 };
        return new Rect(x, y, w, h);
    }

    private static bool Inside(Rect r, Rect area) =>
        r.XMin >= area.XMin - 1 && r.XMax <= area.XMax + 1 && r.YMin >= area.YMin - 1 && r.YMax <= area.YMax + 1;

    private static Rect Grown(Rect r, float by) => new(r.X - by, r.Y - by, r.Width + 2 * by, r.Height + 2 * by);

    private static string Show(Rect r) => string.Create(CultureInfo.InvariantCulture,
        $"({r.XMin:0}..{r.XMax:0}, {r.YMin:0}..{r.YMax:0})");
}
