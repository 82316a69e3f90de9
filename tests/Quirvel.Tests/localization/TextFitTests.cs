using System.Globalization;
using System.Numerics;
using Quirvel.Engine;
using Quirvel.Engine.Raylib;

namespace Quirvel.Tests.localization;

/// <summary>A text fitter for the whole class: panel texts repeat across runs and are laid out once.</summary>
public sealed class SharedFitter : IDisposable
{
    public TextFitter Fitter { get; } = new();

    public void Dispose() => Fitter.Dispose();
}

/// <summary>
/// Every text a player can see reads in every language: not cut, not shrunk below 70 % of its size, no word of a
/// language that spaces its words broken, no Chinese or Japanese line broken where their rules forbid. Runs
/// over every registered level. Set QUIRVEL_TEXT_FIT_REPORT to a folder to get each language's figures there.
/// </summary>
public sealed class TextFitTests : IClassFixture<SharedFitter>
{
    private readonly TextFitter _fitter;

    public TextFitTests(SharedFitter shared) => _fitter = shared.Fitter;

    public static TheoryData<SystemLanguage> Languages => new(LanguageObjects.Order);

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_text_of_every_level_and_panel_reads_in(SystemLanguage language)
    {
        var rows = TextFitSurvey.Run(_fitter, language);
        Report(language, rows);

        var faults = rows.SelectMany(TextFitRules.Faults).ToList();
        Assert.True(faults.Count == 0, $"{faults.Count} texts do not read in {language}:\n" + string.Join("\n", faults));
    }

    [Fact]
    public void The_check_names_a_text_that_is_cut_one_that_shrinks_too_far_and_a_broken_word()
    {
        var g = new GameHarness(language: SystemLanguage.German, realLevels: false);
        g.AddFixtureLevel(1, root =>
        {
            // "Weiter" in a rect that holds it at about half its size.
            UiKit.Text(root.Transform, "Small", "Next", Vector2.Zero, new Vector2(130, 100), UiStyle.TitleSize);
            // Two lines at its size in a rect of one, and no shrinking allowed.
            var cut = UiKit.Text(root.Transform, "Cut", "Find the gamer", new Vector2(0, 300), new Vector2(300, 100), UiStyle.TitleSize);
            cut.AutoSize = false;
            // One long word in a narrow column, and no shrinking allowed.
            var narrow = UiKit.Text(root.Transform, "Narrow", "Privacy Policy", new Vector2(0, -300), new Vector2(300, 400), UiStyle.BodySize);
            narrow.MinFontSize = UiStyle.BodySize;
            LevelKit.Question(root.Transform, "Which one is red?", size: 40);
        });

        var rows = TextFitSurvey.Run(_fitter, SystemLanguage.German, ["1"], g);
        var faults = rows.Where(r => r.Place == "level 1").SelectMany(TextFitRules.Faults).ToList();

        Assert.Contains(faults, f => f.StartsWith("level 1, 1/Small, German: \"Weiter\" shrinks below 70 %", StringComparison.Ordinal));
        Assert.Contains(faults, f => f.StartsWith("level 1, 1/Cut, German: \"Finde den Gamer\" is cut", StringComparison.Ordinal));
        Assert.Contains(faults, f => f.StartsWith("level 1, 1/Narrow, German: \"Datenschutzerklärung\" breaks a word", StringComparison.Ordinal));
        // A question set smaller than the question size is held to the question size.
        Assert.Contains(faults, f => f.StartsWith("level 1, 1/Question, German:", StringComparison.Ordinal) && f.Contains("of 72", StringComparison.Ordinal));
        Assert.All(faults, f => Assert.Contains("Fix: ", f, StringComparison.Ordinal));
        Assert.Equal(4, faults.Count);
    }

    private static void Report(SystemLanguage language, List<FitRow> rows)
    {
        var folder = Environment.GetEnvironmentVariable("QUIRVEL_TEXT_FIT_REPORT");
        if (string.IsNullOrEmpty(folder)) return;
        Directory.CreateDirectory(folder);
        var lines = rows.OrderBy(r => r.Scale).Select(r => string.Join('\t',
            r.Scale.ToString("0.000", CultureInfo.InvariantCulture), r.Fit.Size.ToString("0.0", CultureInfo.InvariantCulture),
            r.StyleSize.ToString("0.#", CultureInfo.InvariantCulture), r.Fit.Spills ? "cut" : r.Fit.SplitsAWord ? "split" : "",
            r.Language, r.Place, r.Path, r.Fit.Lines.Length, r.Text.Replace("\n", "\\n", StringComparison.Ordinal)));
        File.WriteAllLines(Path.Combine(folder, $"text-fit-{language}.tsv"), lines);
    }
}
