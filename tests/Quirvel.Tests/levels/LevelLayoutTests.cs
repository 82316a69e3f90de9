using System.Globalization;
using Quirvel.Engine;
using Quirvel.Engine.Raylib;
using Quirvel.Tests.localization;

namespace Quirvel.Tests.levels;

/// <summary>
/// What a player sees of a level as it opens, on the phones and the wide screen we check and in the languages
/// whose questions run longest: every picture and text inside the play area, and none on or just under the
/// question's lines. Pictures are their rects, texts the block of their lines as the window lays them out.
/// </summary>
public sealed class LevelLayoutTests : IClassFixture<SharedFitter>
{
    /// <summary>The least room between the question's lines and a picture, so the two do not read as one.</summary>
    public const float QuestionGap = 32;

    private static readonly (int width, int height)[] s_screens = [(1080, 1920), (1080, 2340), (1200, 1600)];
    private static readonly SystemLanguage[] s_languages = [SystemLanguage.English, SystemLanguage.German, SystemLanguage.Russian];

    private readonly TextFitter _fitter;

    public LevelLayoutTests(SharedFitter shared) => _fitter = shared.Fitter;

    public static TheoryData<int> Levels => new([1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 50]);

    [Theory]
    [MemberData(nameof(Levels))]
    public void Nothing_leaves_the_play_area_or_touches_the_question(int level)
    {
        var faults = new List<string>();
        foreach (var (width, height) in s_screens)
            foreach (var language in s_languages)
                faults.AddRange(Faults(level, width, height, language));
        Assert.True(faults.Count == 0, string.Join("\n", faults));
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

    private IEnumerable<string> Faults(int level, int width, int height, SystemLanguage language)
    {
        var g = LevelPlayer.Open(level, width, height, language);
        g.Step(2);
        var play = g.Hub.MID.Transform.WorldRect;
        var root = g.Level.Transform;
        var question = root.Find("Question")?.GameObject.GetComponent<TextLabel>();
        var lines = question != null ? Block(question) : (Rect?)null;
        var where = $"level {level} at {width}x{height} in {language}";

        foreach (var (path, rect) in Shown(root, question))
        {
            if (!Inside(rect, play))
                yield return $"{where}: {path} {Show(rect)} leaves the play area {Show(play)}";
            if (lines is { } q && Grown(q, QuestionGap).Overlaps(rect))
                yield return $"{where}: {path} {Show(rect)} is on or within {QuestionGap} of the question's lines {Show(q)}";
        }
        if (lines is { } l && !Inside(l, play))
            yield return $"{where}: the question's lines {Show(l)} leave the play area {Show(play)}";
    }

    /// <summary>Every picture and text of the level a player can see now, but the question.</summary>
    private IEnumerable<(string path, Rect rect)> Shown(Transform root, TextLabel? question)
    {
        foreach (var image in root.GameObject.GetComponentsInChildren<Image>())
            if (image.Enabled && image.Sprite != null && image.Color.A > 0.02f)
                yield return (TextFitSurvey.PathOf(image.Transform), image.Transform.WorldRect);
        foreach (var text in root.GameObject.GetComponentsInChildren<TextLabel>())
            if (text != question && text.Enabled && !string.IsNullOrWhiteSpace(text.Text) && text.Color.A > 0.02f)
                yield return (TextFitSurvey.PathOf(text.Transform), Block(text));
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
