/*
 * Tests the translation data on two levels: the rows themselves, and the lookup maps and lookups
 * that Localization offers for them. Tests of single cells flatten rows and tables through Cells,
 * filter by one rule, word each offender with Cell and hand the list to Report, which fails only
 * when something is left in it. The text rules work on runes and share helpers for script ranges,
 * Latin words and digit runs. Rows is read once and no test changes it, so the tests need no order
 * among themselves.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Quirvel.Tests;

/// <summary>
/// The rules every row of every table obeys, checked over all the rows there are, so the checks keep
/// working while the level ranges are filled in. Each test reports every offending cell, not the first.
/// </summary>
public partial class TranslationTableTests
{
    /// <summary>
    /// Held as an array because the tests walk it many times and the map check needs both its
    /// length and its order.
    /// </summary>
    private static readonly (int Number, TranslationEntry Entry)[] Rows = TranslationData.Numbered().ToArray();

    // Cells that keep the English text. Anything else equal to its key is a cell someone forgot to translate.
    private static readonly Dictionary<int, (string Key, string[] Tables)> SameAsEnglish = new()
    {
        [15] = ("Feedback", ["DE", "POR", "IT"]),
        [20] = ("Music", ["FR"]),
        [33] = ("Vibration", ["DE", "FR"]),
        [35] = ("Turbo", ["TR", "ESP", "DE", "POR", "FR", "IT"]),
        [39] = ("OK", ["DE", "FR", "JP", "IT"]),
        [129] = ("Boooooommmmm!", ["TR", "ESP", "POR", "FR", "IT"]),
        [135] = ("Fifty-fifty ;)", ["DE", "IT"]),
        [149] = ("Honk honk!", ["ESP", "POR", "FR", "IT"]),
        [155] = ("#StayAtHome", ["DE", "JP"]),
        [186] = ("Beep beep...", ["IT"]),
        [263] = ("#worldpeace", ["IT"]),
        [269] = ("Rub-a-dub-dub... Zzz...", ["ESP", "POR", "IT"]),
        [339] = ("Fast and furious.", ["IT"]),
        [340] = ("Start", ["DE"]),
        [378] = ("#FreedomForAnimals", ["DE", "FR", "IT"]),
        [405] = ("Bravo!", ["TR", "POR", "IT"]),
        [430] = ("Wow!", ["TR", "POR", "IT"]),
        [524] = ("A++++++", ["TR", "ESP", "FR", "IT"]),
        [613] = ("Formula", ["IT"]),
        [626] = ("Susceptible.", ["ESP"]),
        [645] = ("Bingo!!!", ["DE", "POR", "IT"]),
        [702] = ("No", ["ESP", "IT"]),
    };

    // Texts that are the same in every table (an Arabic number of several digits aside, reversed).
    private static readonly Dictionary<int, string> Invariant = new()
    {
        [289] = "22",
        [617] = "148",
        [652] = "9",
        [704] = "",
    };

    /// <summary>
    /// This row holds codes rather than prose: its key is "EN" and its value is the table's name,
    /// such as "RU". The script check passes over it, since "RU" in a Cyrillic table would count as
    /// a stray Latin word.
    /// </summary>
    private const int CodeEntry = 0;

    [Fact]
    public void EachRangeIsEmptyOrFillsExactlyItsNumbers()
    {
        // End is exclusive: a range with First 100 and End 200 must hold 100 rows and is named as
        // entries 100 to 199. No rows at all is accepted, a partly filled range is not.
        Report("range sizes", TranslationData.Ranges()
            .Where(r => r.Rows.Length != 0 && r.Rows.Length != r.End - r.First)
            .Select(r => $"entries {r.First} to {r.End - 1} hold {r.Rows.Length} rows instead of {r.End - r.First}"));
    }

    [Fact]
    public void KeysAreUnique()
    {
        // The English text is the lookup key of every map, so two rows with the same text could
        // not both be held. The comparison is ordinal: "Start" and "START" are two keys.
        Report("unique keys", Rows
            .GroupBy(r => r.Entry.En, StringComparer.Ordinal)
            .Where(g => g.Count() > 1)
            .Select(g => $"key {Show(g.Key)} at entries {string.Join(", ", g.Select(r => r.Number))}"));
    }

    [Fact]
    public void EveryMapHoldsTheRowsInTheirOrder()
    {
        var violations = new List<string>();
        foreach (TranslationTable table in TranslationTable.All)
        {
            Dictionary<string, string> map = table.Map();
            // Zip below stops at the shorter side, so rows missing from the end of the map, or
            // surplus ones there, show only in this count.
            if (map.Count != Rows.Length)
                violations.Add($"{table} holds {map.Count} entries for {Rows.Length} rows");
            // Compares by position, which relies on Dictionary listing keys in insertion order as
            // long as none was removed. One row missing early shifts the keys after it, so a
            // single gap can give many lines.
            foreach (((int number, TranslationEntry row), string mapKey) in Rows.Zip(map.Keys))
                if (mapKey != row.En)
                    violations.Add(Cell(number, table, row.En, table.ValueOf(row), $"the map has {Show(mapKey)} in this row's place"));
            // Looks up by key, whatever the position. A missing key leaves value null, which Show
            // prints as (none).
            foreach ((int number, TranslationEntry row) in Rows)
                if (!map.TryGetValue(row.En, out string? value) || value != table.ValueOf(row))
                    violations.Add(Cell(number, table, row.En, table.ValueOf(row), $"the map gives {Show(value)}"));
        }
        Report("maps match the rows", violations);
    }

    [Fact]
    public void ValuesAreUniqueWithinEachTable()
    {
        // Turning a shown text back into English needs one key per value. Groups are made per
        // table, so two languages may share a value such as "OK".
        Report("unique values", TranslationTable.All.SelectMany(table => Rows
            .GroupBy(r => table.ValueOf(r.Entry), StringComparer.Ordinal)
            .Where(g => g.Count() > 1)
            .Select(g => $"{table} value {Show(g.Key)} for " +
                string.Join(", ", g.Select(r => $"#{r.Number} {Show(r.Entry.En)}")))));
    }

    [Fact]
    public void EveryValueTurnsBackIntoItsKey()
    {
        var violations = new List<string>();
        foreach (TranslationTable table in TranslationTable.All)
        {
            // One repeated value stops the whole language from turning back; the unique-values check names it.
            if (Localization.Invert(table.Map()) is null)
            {
                violations.Add($"{table}: no text turns back into English, the table repeats a value");
                // Without an inverse the single cells cannot be judged, so one line stands for the
                // whole table.
                continue;
            }
            foreach (var c in Cells().Where(c => c.Table == table))
            {
                // Goes through the lookups that take a language, there and back, so the pairing of
                // language and map is tested along with the texts.
                string back = Localization.GetReversedEquivalent(Localization.GetEquivalent(c.Key, table.Language), table.Language);
                if (back != c.Key)
                    violations.Add(Cell(c, $"comes back as {Show(back)}"));
            }
        }
        Report("round trip", violations);
    }

    [Fact]
    public void NoValueIsAnotherEntrysKey()
    {
        // Grouped first because ToDictionary throws on a repeated key. Repeats are left to
        // KeysAreUnique, and the first number stands for them here.
        Dictionary<string, int> keys = Rows.GroupBy(r => r.Entry.En, StringComparer.Ordinal)
            .ToDictionary(g => g.Key, g => g.First().Number, StringComparer.Ordinal);
        // A value equal to its own key is passed over, as OnlyTheListedCellsKeepTheEnglishText
        // judges those.
        Report("values that are other keys", Cells()
            .Where(c => c.Value != c.Key && keys.ContainsKey(c.Value))
            .Select(c => Cell(c, $"is the key of entry {keys[c.Value]}")));
    }

    [Fact]
    public void TextsAreOnePlainLineWithoutOuterBlanks()
    {
        // The English texts join once each under the table name "EN", so keys obey the same rules
        // as translations.
        IEnumerable<(int Number, string Table, string Key, string Text)> texts =
            Rows.Select(r => (r.Number, "EN", r.Entry.En, r.Entry.En))
                .Concat(Cells().Select(c => (c.Number, c.Table.Name, c.Key, c.Value)));
        var violations = new List<string>();
        foreach ((int number, string table, string key, string text) in texts)
        {
            // U+2028 and U+2029 break lines but are separators, not control characters, so
            // IsControl alone would miss them.
            if (text.Any(ch => char.IsControl(ch) || ch is '\u2028' or '\u2029'))
                violations.Add(Cell(number, table, key, text, "holds a line break or control character"));
            if (MarkUp().IsMatch(text))
                violations.Add(Cell(number, table, key, text, "holds mark-up"));
            if (Placeholder().IsMatch(text))
                violations.Add(Cell(number, table, key, text, "holds a placeholder"));
            // Trim takes off all Unicode white space, so an outer no-break space or ideographic
            // space is found as well.
            if (text != text.Trim())
                violations.Add(Cell(number, table, key, text, "begins or ends with a blank"));
        }
        Report("plain one-line texts", violations);
    }

    [Fact]
    public void CapitalisedKeysStayInCapitals()
    {
        // Only scripts with capitals are asked. One lower-case letter is enough to report a cell:
        // a German "GROß" fails because ß counts as lower case.
        Report("capitals kept", Cells()
            .Where(c => c.Table.HasCapitals && IsCapitalised(c.Key))
            .Where(c => c.Value.EnumerateRunes().Any(Rune.IsLower))
            .Select(c => Cell(c, "has lower-case letters for a key in capitals")));
    }

    [Fact]
    public void LettersComeFromTheTablesScript()
    {
        var violations = new List<string>();
        foreach (var c in Cells().Where(c => c.Number != CodeEntry))
        {
            // Letters that the key itself uses are accepted in each table, whatever their script.
            var keyRunes = c.Key.EnumerateRunes().ToHashSet();
            // Looks at letters only, so digits, punctuation and emoji pass. Latin letters pass
            // here in all tables; the word check below is the stricter one for tables in other
            // scripts.
            string[] foreign = c.Value.EnumerateRunes()
                .Where(r => Rune.IsLetter(r) && !InScript(r, c.Table.Script) && !IsLatin(r) && !keyRunes.Contains(r))
                .Select(r => r.ToString()).Distinct().ToArray();
            if (foreign.Length > 0)
                violations.Add(Cell(c, $"has letters of another script: {string.Join(" ", foreign)}"));

            if (c.Table.Script != Script.Latin)
            {
                // Arabic labels are drawn right to left, so a Latin word is stored backwards to read right.
                var allowed = LatinTokens(c.Key)
                    .Select(t => c.Table.Script == Script.Arabic ? Reverse(t) : t)
                    .ToHashSet(StringComparer.Ordinal);
                // Words are compared whole and by case. For a key with "OK", a Russian value may
                // hold "OK" but not "ok", and an Arabic one must hold "KO".
                string[] stray = LatinTokens(c.Value).Where(t => !allowed.Contains(t)).ToArray();
                if (stray.Length > 0)
                    violations.Add(Cell(c, $"has Latin words not in the key: {string.Join(" ", stray)}"));
            }

            // These are letters already shaped for their place in a word, while the Arabic range
            // in InScript takes only the base block. A cell can therefore be reported by the first
            // check too; this one names the cause and also finds U+FEFF, which is not a letter.
            if (c.Table.Script == Script.Arabic && c.Value.Any(ch => ch is >= '\uFB50' and <= '\uFDFF' or >= '\uFE70' and <= '\uFEFF'))
                violations.Add(Cell(c, "has Arabic presentation forms"));
        }
        Report("scripts", violations);
    }

    [Fact]
    public void NumbersAreTheKeysNumbers()
    {
        // Both sides are sorted, so word order may move the numbers, but each must occur as often
        // as in the key: "2 + 2" needs two runs of "2". For Arabic, "10" is expected as "01".
        // Digits of other scripts form runs too, so a full-width "１０" does not match "10".
        Report("digit runs", Cells()
            .Select(c => (c, expected: DigitRuns(c.Key).Select(run => c.Table.Script == Script.Arabic ? Reverse(run) : run)
                    .Order(StringComparer.Ordinal).ToArray(),
                actual: DigitRuns(c.Value).Order(StringComparer.Ordinal).ToArray()))
            .Where(x => !x.expected.SequenceEqual(x.actual))
            .Select(x => Cell(x.c, $"has the numbers [{string.Join(", ", x.actual)}] for [{string.Join(", ", x.expected)}]")));
    }

    [Fact]
    public void OnlyTheListedCellsKeepTheEnglishText()
    {
        var violations = new List<string>();
        foreach (var c in Cells())
        {
            if (c.Number == CodeEntry)
            {
                if (c.Key != "EN" || c.Value != c.Table.Name)
                    violations.Add(Cell(c, $"entry {CodeEntry} must be \"EN\" with the table's code {Show(c.Table.Name)}"));
            }
            else if (Invariant.TryGetValue(c.Number, out string? number))
            {
                // For the Arabic table "148" becomes "841", while "22" and "9" read the same both
                // ways.
                string expected = c.Table.Script == Script.Arabic ? Reverse(number) : number;
                if (c.Key != number || c.Value != expected)
                    violations.Add(Cell(c, $"entry {c.Number} must be {Show(number)} with the value {Show(expected)}"));
            }
            else if (SameAsEnglish.TryGetValue(c.Number, out var listed))
            {
                // The key is checked first, so a row that moved to another number is reported as
                // such. After that the list binds both ways: entry 20 names only FR, so FR must
                // hold "Music" and DE must not.
                if (c.Key != listed.Key)
                    violations.Add(Cell(c, $"entry {c.Number} must be {Show(listed.Key)}"));
                else if (listed.Tables.Contains(c.Table.Name) != (c.Value == c.Key))
                    violations.Add(Cell(c, c.Value == c.Key ? "is left in English" : "must keep the English text"));
            }
            else if (c.Value == c.Key)
            {
                violations.Add(Cell(c, "is left in English"));
            }
        }
        Report("cells equal to English", violations);
    }

    private readonly record struct TableCell(int Number, TranslationTable Table, string Key, string Value);

    /// <summary>
    /// Runs anew on each enumeration, row by row and, within a row, in the order of
    /// TranslationTable.All; reports come out in that order.
    /// </summary>
    private static IEnumerable<TableCell> Cells() =>
        from row in Rows
        from table in TranslationTable.All
        select new TableCell(row.Number, table, row.Entry.En, table.ValueOf(row.Entry));

    // Two cased letters at least, so "A++++++" or "X marks the spot" are not taken for a shout.
    private static bool IsCapitalised(string key)
    {
        // Runes without case are ignored: "STOP 2!" has four cased letters, all upper, and counts
        // as capitalised.
        Rune[] cased = key.EnumerateRunes().Where(r => Rune.IsUpper(r) || Rune.IsLower(r)).ToArray();
        return cased.Length >= 2 && cased.All(Rune.IsUpper);
    }

    /// <summary>
    /// 0xAA and 0xBA are the ordinal signs ª and º; 0xD7 and 0xF7 are × and ÷, which sit among the
    /// accented letters without being letters.
    /// </summary>
    private static bool IsLatin(Rune r) => r.Value is
        (>= 'A' and <= 'Z') or (>= 'a' and <= 'z') or 0xAA or 0xBA
        or (>= 0xC0 and <= 0x24F and not 0xD7 and not 0xF7) or (>= 0x1E00 and <= 0x1EFF);

    /// <summary>
    /// The last range lies beyond U+FFFF, where a char holds only half a character; this is why the
    /// checks go by Rune.
    /// </summary>
    private static bool IsHan(Rune r) => r.Value is
        (>= 0x4E00 and <= 0x9FFF) or (>= 0x3400 and <= 0x4DBF) or (>= 0xF900 and <= 0xFAFF) or (>= 0x20000 and <= 0x3134F);

    /// <summary>
    /// Japanese takes Han characters plus kana, including the half-width forms, and 0x3005, the
    /// repeat mark 々, which lies outside both. Hangul takes whole syllables and the single jamo
    /// blocks.
    /// </summary>
    private static bool InScript(Rune r, Script script) => script switch
    {
        Script.Latin => IsLatin(r),
        Script.Cyrillic => r.Value is >= 0x400 and <= 0x52F,
        Script.Han => IsHan(r),
        Script.Japanese => IsHan(r) || r.Value is (>= 0x3040 and <= 0x30FF) or (>= 0x31F0 and <= 0x31FF)
            or (>= 0xFF66 and <= 0xFF9F) or 0x3005,
        Script.Hangul => r.Value is (>= 0xAC00 and <= 0xD7A3) or (>= 0x1100 and <= 0x11FF) or (>= 0x3130 and <= 0x318F)
            or (>= 0xA960 and <= 0xA97F) or (>= 0xD7B0 and <= 0xD7FF),
        Script.Arabic => r.Value is >= 0x600 and <= 0x6FF,
        _ => false,
    };

    /// <summary>
    /// An apostrophe ends a word, so "don't" gives "don" and "t"; key and value are split alike.
    /// </summary>
    private static IEnumerable<string> LatinTokens(string text) => Runs(text, r => Rune.IsLetter(r) && IsLatin(r));

    /// <summary>
    /// Separators split a number: "1,000" gives "1" and "000", so a translation has to group its
    /// digits the same way.
    /// </summary>
    private static IEnumerable<string> DigitRuns(string text) => Runs(text, Rune.IsDigit);

    /// <summary>
    /// Yields the longest stretches of runes that satisfy inRun, in text order: digits in "a1b22"
    /// give "1" and "22".
    /// </summary>
    private static IEnumerable<string> Runs(string text, Func<Rune, bool> inRun)
    {
        var run = new StringBuilder();
        foreach (Rune r in text.EnumerateRunes())
        {
            if (inRun(r))
            {
                run.Append(r.ToString());
                continue;
            }
            // Several separators in a row leave the builder empty, and no empty run may be yielded
            // for them.
            if (run.Length > 0)
                yield return run.ToString();
            run.Clear();
        }
        // A run that reaches the end of the text has no separator after it, as with the "12" of
        // "Level 12".
        if (run.Length > 0)
            yield return run.ToString();
    }

    /// <summary>
    /// Reversing runes instead of chars keeps surrogate pairs whole.
    /// </summary>
    private static string Reverse(string text) =>
        string.Concat(text.EnumerateRunes().Reverse().Select(r => r.ToString()));

    /// <summary>
    /// A letter or # must follow the bracket, so "&lt;b&gt;", "&lt;/color&gt;" and
    /// "&lt;#ff0000&gt;" match while "&lt;3" does not.
    /// </summary>
    [GeneratedRegex(@"</?[A-Za-z#][^<>]*>")]
    private static partial Regex MarkUp();

    /// <summary>
    /// Matches "{0}", "%s", "%1$d" and "[name]". A percent sign before a blank, as in "100% sure",
    /// is let through.
    /// </summary>
    [GeneratedRegex(@"\{[^{}]*\}|%(\d+\$)?[sdif@]|\[[^\[\]]*\]")]
    private static partial Regex Placeholder();

    private static string Cell(TableCell c, string problem) => Cell(c.Number, c.Table.Name, c.Key, c.Value, problem);

    private static string Cell(int number, TranslationTable table, string key, string value, string problem) =>
        Cell(number, table.Name, key, value, problem);

    /// <summary>
    /// The other overloads end here, so each cell is reported in one form: #20 DE key "Music" value
    /// "Music": is left in English.
    /// </summary>
    private static string Cell(int number, string table, string key, string value, string problem) =>
        $"#{number} {table} key {Show(key)} value {Show(value)}: {problem}";

    // Invisible characters are spelled out, or a reader could not tell what is wrong with the cell.
    private static string Show(string? text)
    {
        // Printed without quotes, so a missing value cannot be mistaken for an empty text.
        if (text is null)
            return "(none)";
        var shown = new StringBuilder("\"");
        foreach (char ch in text)
        {
            // The Format category holds zero-width joiners and direction marks, which are neither
            // white space nor control characters.
            UnicodeCategory category = char.GetUnicodeCategory(ch);
            bool invisible = ch != ' ' && (char.IsWhiteSpace(ch) || char.IsControl(ch) || category == UnicodeCategory.Format);
            shown.Append(invisible ? $"\\u{(int)ch:X4}" : ch.ToString());
        }
        return shown.Append('"').ToString();
    }

    private static void Report(string rule, IEnumerable<string> violations)
    {
        // The queries are lazy; the array runs them once for both the count and the message.
        string[] all = violations.ToArray();
        if (all.Length > 0)
            Assert.Fail($"{all.Length} violation(s) of {rule}:{Environment.NewLine}{string.Join(Environment.NewLine, all)}");
    }
}
