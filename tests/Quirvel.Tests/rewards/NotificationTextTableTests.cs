/*
 * Checks the static reminder table cell by cell, with the English cell of the same pair as the
 * reference. Cells turns each row into a title cell and a text cell, a test filters out those that
 * break its rule, and Report fails once with the whole list, so a single run shows everything to
 * correct. Row and English look cells up and rely on each pair existing once per language, which
 * EveryLanguageHasEachPairOnce checks.
 */
using System.Text;
using Quirvel.Engine;

namespace Quirvel.Tests;

/// <summary>The rules every cell of the reminder table obeys; each test reports every offending cell.</summary>
public class NotificationTextTableTests
{
    /// <summary>
    /// The languages the table must hold, no more and no fewer: rows for a new language fail the
    /// tests until it is added here.
    /// </summary>
    private static readonly SystemLanguage[] Languages =
    [
        SystemLanguage.English, SystemLanguage.Turkish, SystemLanguage.Spanish, SystemLanguage.German,
        SystemLanguage.Russian, SystemLanguage.Portuguese, SystemLanguage.Chinese, SystemLanguage.French,
        SystemLanguage.Japanese, SystemLanguage.Arabic, SystemLanguage.Korean, SystemLanguage.Italian,
    ];

    // Cells that are the same in every language, as (pair, is title).
    private static readonly (int Pair, bool Title)[] Invariant = [(9, false), (10, false), (12, false), (14, true)];

    /// <summary>
    /// Single throws on a missing or doubled row, so such a table makes other tests stop with an
    /// exception instead of a list of violations.
    /// </summary>
    private static NotificationTextRow Row(int pair, SystemLanguage language) =>
        NotificationTextTable.Rows.Single(r => r.Pair == pair && r.Language == language);

    private static IEnumerable<(NotificationTextRow Row, bool Title, string Cell)> Cells() =>
        NotificationTextTable.Rows.SelectMany(r => new[] { (r, true, r.Title), (r, false, r.Text) });

    private static string Where(NotificationTextRow row, bool title) => $"{row.Language} pair {row.Pair} {(title ? "title" : "text")}";

    private static string English(int pair, bool title) =>
        title ? Row(pair, SystemLanguage.English).Title : Row(pair, SystemLanguage.English).Text;

    [Fact]
    public void EveryLanguageHasEachPairOnce()
    {
        var expected = Languages.SelectMany(l => Enumerable.Range(0, NotificationTextTable.PairCount).Select(p => (p, l)));
        var actual = NotificationTextTable.Rows.Select(r => (r.Pair, r.Language));

        // Both sides are sorted, so the order of the rows is free, but a missing, doubled or
        // unexpected combination breaks the equality.
        Assert.Equal(expected.OrderBy(x => x), actual.OrderBy(x => x));
    }

    [Fact]
    public void CellsAreFilledAndBreakLinesOnlyWhereTheEnglishDoes()
    {
        // Only the title of pair 4 and the equations of pairs 9 and 10 run over several lines.
        Report("line layout", Cells().SelectMany(c =>
        {
            var problems = new List<string>();
            string english = English(c.Row.Pair, c.Title);
            if (string.IsNullOrWhiteSpace(c.Cell)) problems.Add($"{Where(c.Row, c.Title)} is empty");
            // The line feed is left out of this set because some cells are meant to have several
            // lines.
            if (c.Cell.IndexOfAny(['\r', '\t', '\u2028', '\u2029']) >= 0) problems.Add($"{Where(c.Row, c.Title)} has a stray control character");
            // Trims only the space and the no-break space. A plain Trim would also remove the line
            // feed that opens the equations of pairs 9 and 10 and report them wrongly.
            if (c.Cell.Trim(' ', '\u00A0') != c.Cell) problems.Add($"{Where(c.Row, c.Title)} starts or ends with a space");
            string[] lines = c.Cell.Split('\n'), englishLines = english.Split('\n');
            // The counts are compared first, because the blank-line check below indexes the
            // English lines by position and would run past their end if a cell had more lines.
            if (lines.Length != englishLines.Length)
                problems.Add($"{Where(c.Row, c.Title)} has {lines.Length} line(s), the English {englishLines.Length}");
            else if (lines.Where((line, i) => (line.Trim().Length == 0) != (englishLines[i].Trim().Length == 0)).Any())
                problems.Add($"{Where(c.Row, c.Title)} has blank lines where the English has none, or the reverse");
            return problems;
        }));
    }

    [Fact]
    public void EveryCellKeepsTheEmojiOfItsEnglishCell()
    {
        Report("emoji kept", Cells()
            .Where(c => !Emoji(c.Cell).SequenceEqual(Emoji(English(c.Row.Pair, c.Title))))
            .Select(c => $"{Where(c.Row, c.Title)}: [{string.Join(" ", Emoji(c.Cell))}] instead of [{string.Join(" ", Emoji(English(c.Row.Pair, c.Title)))}]"));
    }

    [Fact]
    public void OnlyTheSharedCellsRepeatTheEnglish()
    {
        // A cell equal to the English one counts as untranslated. Exempt are the Invariant cells
        // and the Portuguese text of pair 14, whose equality SharedCellsAreTheSameInEveryLanguage
        // asserts in turn.
        Report("translated", Cells()
            .Where(c => c.Row.Language != SystemLanguage.English)
            .Where(c => !Invariant.Contains((c.Row.Pair, c.Title)))
            .Where(c => !(c.Row.Language == SystemLanguage.Portuguese && c.Row.Pair == 14 && !c.Title))
            .Where(c => c.Cell == English(c.Row.Pair, c.Title))
            .Select(c => $"{Where(c.Row, c.Title)} is still the English \"{c.Cell}\""));
    }

    [Fact]
    public void SharedCellsAreTheSameInEveryLanguage()
    {
        Report("shared cells", Invariant.SelectMany(cell => Languages
            .Where(l => (cell.Title ? Row(cell.Pair, l).Title : Row(cell.Pair, l).Text) != English(cell.Pair, cell.Title))
            .Select(l => $"{l} pair {cell.Pair} differs from the English")));
        // Holds the one exemption made outside Invariant: if this text changes, the exception in
        // OnlyTheSharedCellsRepeatTheEnglish has to go as well.
        Assert.Equal(English(14, false), Row(14, SystemLanguage.Portuguese).Text);
    }

    [Fact]
    public void NoLanguageRepeatsATitleOrAText()
    {
        Report("distinct within a language", Languages.SelectMany(l =>
        {
            var rows = NotificationTextTable.Rows.Where(r => r.Language == l).ToArray();
            // Titles and texts are grouped separately, so a title equal to a text is not reported.
            // The texts of pairs 9, 10 and 12 are left out of the check.
            return rows.GroupBy(r => r.Title).Concat(rows.Where(r => !Invariant.Contains((r.Pair, false))).GroupBy(r => r.Text))
                .Where(g => g.Count() > 1)
                .Select(g => $"{l} pairs {string.Join(", ", g.Select(r => r.Pair))} share \"{g.Key}\"");
        }));
    }

    [Fact]
    public void TheGivenPairsStandAsWritten()
    {
        // Compared literally, down to the spacing, so any edit to these cells has to be made here
        // too.
        Assert.Equal(("Zihnine meydan okuyoruz; yanıtın ne? ⚔️", "Evet 👍 - Hayır 🚫"),
            (Row(0, SystemLanguage.Turkish).Title, Row(0, SystemLanguage.Turkish).Text));
        Assert.Equal(("⚔️سوف نتحدى عقلك. ما هي إجابتك؟", "نعم👍  / لا🚫"),
            (Row(0, SystemLanguage.Arabic).Title, Row(0, SystemLanguage.Arabic).Text));
        // Only the first equation is fixed, including the empty line before it; the rest of the
        // cell may change.
        Assert.StartsWith("\n⛵️ + ⛵️ + ⛵️ = 12\n", English(9, false));
        Assert.StartsWith("\n🍓 + 🍓 + 🍓 = 15\n", English(10, false));
    }

    [Fact]
    public void TheEnglishTitleOfPairSixSitsBetweenTwoLightningEmoji()
    {
        string title = English(6, true);

        Assert.StartsWith("⚡ ", title);
        Assert.EndsWith(" ⚡", title);
        Assert.Contains("brain", title);
    }

    // Pictographs in their order of appearance, without variation selectors and joiners; sorted for
    // Arabic, whose emoji sit at the other end of the line.
    private static IEnumerable<string> Emoji(string cell)
    {
        // Runes are used because most pictographs take two chars, which a loop over chars would
        // split. The category filter is what drops variation selectors and joiners, as they are
        // not symbols.
        var found = cell.EnumerateRunes()
            .Where(r => Rune.GetUnicodeCategory(r) == System.Globalization.UnicodeCategory.OtherSymbol)
            .Select(r => r.ToString());
        // The sort applies to every language, so two cells match when they hold the same symbols
        // the same number of times, wherever these stand.
        return found.Order(StringComparer.Ordinal);
    }

    private static void Report(string rule, IEnumerable<string> violations)
    {
        // Runs the lazy query once, for both the count and the message; an empty result passes.
        string[] all = violations.ToArray();
        if (all.Length > 0)
            Assert.Fail($"{all.Length} violation(s) of {rule}:{Environment.NewLine}{string.Join(Environment.NewLine, all)}");
    }
}
