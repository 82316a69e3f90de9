using System.Globalization;
using Quirvel.Engine;

namespace Quirvel.Tests.localization;

/// <summary>What makes a text fail to read: cut, shrunk too far, a word broken, a line broken where its script forbids.</summary>
internal static class TextFitRules
{
    /// <summary>The smallest share of its style's size a text may be drawn at.</summary>
    public const float MinScale = 0.70f;

    // Chinese and Japanese never start a line with these (closing punctuation, small kana, marks that
    // lean on the character before) ...
    private const string NoLineStart = "、。，．：；！？）」』】〕〉》〙〗］｝”’,.!?:;)]}…‥・ー〜～ゝゞヽヾ々〻"
        + "ぁぃぅぇぉっゃゅょゎゕゖァィゥェォッャュョヮヵヶㇰㇱㇲㇳㇴㇵㇶㇷㇸㇹㇺㇻㇼㇽㇾㇿ";

    // ... nor end one with opening punctuation.
    private const string NoLineEnd = "（「『【〔〈《〘〖［｛“‘([{";

    public static bool SpacesWords(SystemLanguage language) =>
        language is not (SystemLanguage.Chinese or SystemLanguage.Japanese);

    public static IEnumerable<string> Faults(FitRow row)
    {
        var fit = row.Fit;
        if (fit.Spills)
            yield return Describe(row, $"is cut: its lines take {F(fit.Width)} x {F(fit.Height)} in a rect of {F(fit.Box.X)} x {F(fit.Box.Y)}",
                fit.Box.X < fit.Width
                    ? "widen its rect, or let it wrap (WordWrap) and shrink (AutoSize) into a taller one"
                    : "make its rect taller, or let it shrink to fit (AutoSize)");
        if (row.Scale < MinScale - 0.0005f)
            yield return Describe(row, $"shrinks below {Percent(MinScale)} of its size", ShownByThePanels(row)
                ? "the hint and success panels show every level's texts: give the panel's text more room (PanelBuilder)"
                : "give it room, so it wraps into lines of its own size: a wider or taller rect; for a question, " +
                  "LevelKit.Question(..., height: ...) with room for more lines (and the pictures below it moved down); " +
                  "for a button, a wider one, or one tall enough for two lines of its label");
        if (fit.SplitsAWord && SpacesWords(row.Language))
            yield return Describe(row, "breaks a word between its letters, even at its smallest size",
                "widen its rect to hold the longest word at a readable size");
        if (!SpacesWords(row.Language))
        {
            for (int i = 0; i < fit.Lines.Length; i++)
            {
                var line = fit.Lines[i];
                if (line.Length == 0) continue;
                if (i > 0 && NoLineStart.Contains(line[0]))
                    yield return Describe(row, $"starts line {i + 1} with '{line[0]}'", "the layout's line-break rules (TextLayout.NextBreak)");
                if (i < fit.Lines.Length - 1 && NoLineEnd.Contains(line[^1]))
                    yield return Describe(row, $"ends line {i + 1} with '{line[^1]}'", "the layout's line-break rules (TextLayout.NextBreak)");
            }
        }
    }

    // A level's hint or success text, in the hub's panel rather than in the level's own template.
    private static bool ShownByThePanels(FitRow row) =>
        row.Place != TextFitSurvey.Panels && row.Path.StartsWith("OVERLAYS/", StringComparison.Ordinal);

    private static string Describe(FitRow row, string what, string fix) =>
        $"{row.Place}, {row.Path}, {row.Language}: \"{Flat(row.Text)}\" {what}: drawn at {F(row.Fit.Size)} of {F(row.StyleSize)}" +
        $" ({Percent(row.Scale)}) as {string.Join(" | ", row.Fit.Lines.Select(Flat))}\n    Fix: {fix}.";

    private static string Percent(float share) => (share * 100).ToString("0", CultureInfo.InvariantCulture) + " %";

    private static string Flat(string s) => s.Replace("\n", "\\n", StringComparison.Ordinal);

    private static string F(float v) => v.ToString("0.#", CultureInfo.InvariantCulture);
}
