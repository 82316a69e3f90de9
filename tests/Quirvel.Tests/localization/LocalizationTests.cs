/*
 * Checks translation lookups in both directions, from English text to a language and back, along
 * with the helpers that invert a table and report repeated values. Lookups match text exactly, and
 * text without an entry, or a language without a table, gives the input back. The way back needs
 * values that are unique within a table, which is why the duplicate checks also run over the
 * shipped tables.
 */
using Quirvel.Engine;

namespace Quirvel.Tests;

public class LocalizationTests
{
    /// <summary>
    /// Cases are listed by table name, so a failure names its language and a table added to the
    /// list is tested without a change here.
    /// </summary>
    public static TheoryData<string> TableNames => new(TranslationTable.All.Select(t => t.Name));

    [Theory]
    [MemberData(nameof(TableNames))]
    public void EnShowsTheCodeOfTheLanguageAndComesBack(string name)
    {
        SystemLanguage language = TranslationTable.Named(name).Language;

        // Every table translates the key EN into its own name, so the Arabic one gives AR; this
        // makes the entry a check that the right table was chosen.
        Assert.Equal(name, Localization.GetEquivalent("EN", language));
        Assert.Equal("EN", Localization.GetReversedEquivalent(name, language));
    }

    [Theory]
    [MemberData(nameof(TableNames))]
    public void EmptyTextStaysEmptyBothWays(string name)
    {
        SystemLanguage language = TranslationTable.Named(name).Language;

        Assert.Equal("", Localization.GetEquivalent("", language));
        Assert.Equal("", Localization.GetReversedEquivalent("", language));
    }

    [Theory]
    [InlineData("Yes ")]                 // the caller trims; the lookup does not
    [InlineData(" Yes")]
    [InlineData("yes")]                  // letter case counts
    [InlineData("Don’t show again.")]    // the key has a straight apostrophe
    [InlineData("Privacy policy")]
    [InlineData("Not a text of the game")]
    public void TextThatIsNotAKeyComesBackUnchanged(string text)
    {
        foreach (TranslationTable table in TranslationTable.All)
        {
            Assert.Equal(text, Localization.GetEquivalent(text, table.Language));
            // The way back is tried too, so these texts must be neither a key nor a translated
            // value in any table.
            Assert.Equal(text, Localization.GetReversedEquivalent(text, table.Language));
        }
    }

    [Fact]
    public void TrimmedTextIsFound()
    {
        const string label = "  Yes ";

        Assert.Equal(Localization.TR["Yes"], Localization.GetEquivalent(label.Trim(), SystemLanguage.Turkish));
        // Guards the assertion above: if the Turkish entry were itself Yes, a failed lookup
        // returning its input would pass unnoticed.
        Assert.NotEqual("Yes", Localization.TR["Yes"]);
    }

    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Dutch)]
    [InlineData(SystemLanguage.ChineseSimplified)]   // only the plain Chinese value has a table
    [InlineData(SystemLanguage.Unknown)]
    [InlineData((SystemLanguage)999)]
    public void LanguageWithoutATableShowsTheTextAsWritten(SystemLanguage language)
    {
        Assert.Equal("Yes", Localization.GetEquivalent("Yes", language));
        Assert.Equal("EN", Localization.GetEquivalent("EN", language));
        // A Turkish word goes in and comes out as it is, which shows that the way back does not
        // search other languages' tables.
        Assert.Equal(Localization.TR["Yes"], Localization.GetReversedEquivalent(Localization.TR["Yes"], language));
    }

    [Fact]
    public void ArabicNumbersAreStoredBackwardsAndComeBack()
    {
        // The number entry belongs to a level range; until that range is filled, entry 0 shows the round trip.
        Assert.Equal("EN", Localization.GetReversedEquivalent("AR", SystemLanguage.Arabic));
        if (!Localization.AR.ContainsKey("148"))
            return;

        // The digits are stored in reverse order, 148 as 841, and the way back restores them.
        // Turkish keeps 148, so the reversal belongs to the Arabic table alone.
        Assert.Equal("841", Localization.GetEquivalent("148", SystemLanguage.Arabic));
        Assert.Equal("148", Localization.GetReversedEquivalent("841", SystemLanguage.Arabic));
        Assert.Equal("148", Localization.GetEquivalent("148", SystemLanguage.Turkish));
    }

    [Fact]
    public void NullTextComesBackAsNull()
    {
        Assert.Null(Localization.GetEquivalent(null!, SystemLanguage.Turkish));
        Assert.Null(Localization.GetReversedEquivalent(null!, SystemLanguage.Turkish));
        // English has no table, so null must also survive the path that returns text as written.
        Assert.Null(Localization.GetEquivalent(null!, SystemLanguage.English));
    }

    [Fact]
    public void TableWithARepeatedValueCannotBeTurnedBack()
    {
        var table = new Dictionary<string, string>(StringComparer.Ordinal) { ["Yes"] = "Evet", ["OK"] = "Evet", ["No"] = "Hayır" };

        // Evet would have to lead back to both Yes and OK, so the result is null for the whole
        // table, including the unambiguous No.
        Assert.Null(Localization.Invert(table));
    }

    [Fact]
    public void InvertedTableMapsEachValueToItsKey()
    {
        var table = new Dictionary<string, string>(StringComparer.Ordinal) { ["Yes"] = "Evet", ["No"] = "Hayır" };

        Assert.Equal(new Dictionary<string, string> { ["Evet"] = "Yes", ["Hayır"] = "No" }, Localization.Invert(table));
    }

    [Fact]
    public void FindDuplicatesWarnsOnceForEachRepeatedTranslation()
    {
        var table = new Dictionary<string, string>
        {
            ["Yes"] = "Evet", ["OK"] = "Tamam", ["Okay"] = "Tamam", ["Fine"] = "Tamam", ["No"] = "Hayır",
            ["Nope"] = "Hayır",
        };
        var log = new Log();

        var repeated = Localization.FindDuplicates(table, log);

        // Tamam occurs three times and Hayır twice, yet each is reported once, in table order,
        // both in the returned list and as a warning in the log.
        Assert.Equal(["Tamam", "Hayır"], repeated);
        Assert.Equal(
            ["This value is duplicated! => Tamam", "This value is duplicated! => Hayır"],
            log.Lines.Select(l => l.Message));
        Assert.All(log.Lines, l => Assert.Equal(LogLevel.Warning, l.Level));
    }

    [Theory]
    [MemberData(nameof(TableNames))]
    public void NoShippedTableRepeatsATranslation(string name)
    {
        var log = new Log();
        // A repeated value in a shipped table would make its inversion null, so an entry added
        // with an existing translation has to fail here.
        Assert.Empty(Localization.FindDuplicates(TranslationTable.Named(name).Map(), log));
        Assert.Empty(log.Lines);
    }
}
