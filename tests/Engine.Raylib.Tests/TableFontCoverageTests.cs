/*
 * Checks with Skia that the shipped fonts can draw the translations. Tables pairs a language code
 * with a font name, and Table turns the code into its dictionary of strings. The test walks each
 * string, tries the language's font and then Base, and collects the misses so that a single
 * failure lists them together.
 */
using System.Globalization;
using System.Text;
using SkiaSharp;

namespace Quirvel.Engine.Raylib.Tests;

/// <summary>Every character of every translation is drawn by its language's font, or by the base font it falls back to.</summary>
public class TableFontCoverageTests
{
    /// <summary>
    /// A code listed here also needs an arm in Table, which throws for one it does not know.
    /// </summary>
    public static TheoryData<string, string> Tables => new()
    {
        { "TR", "Base" }, { "ESP", "Base" }, { "DE", "Base" }, { "RU", "Russian" }, { "POR", "Base" },
        { "CN", "Chinese" }, { "FR", "Base" }, { "JP", "Japanese" }, { "AR", "Arabic" }, { "KR", "Korean" }, { "IT", "Base" },
    };

    private static Dictionary<string, string> Table(string code) => code switch
    {
        "TR" => Localization.TR, "ESP" => Localization.ESP, "DE" => Localization.DE, "RU" => Localization.RU,
        "POR" => Localization.POR, "CN" => Localization.CN, "FR" => Localization.FR, "JP" => Localization.JP,
        "AR" => Localization.AR, "KR" => Localization.KR, "IT" => Localization.IT,
        _ => throw new ArgumentOutOfRangeException(nameof(code)),
    };

    [Theory]
    [MemberData(nameof(Tables))]
    public void Every_character_of_a_table_has_a_glyph(string code, string font)
    {
        var folder = AssetFolder.Locate();
        using var ownFace = SKTypeface.FromFile(folder.PathOf($"fonts/{font}.ttf"));
        using var fallbackFace = SKTypeface.FromFile(folder.PathOf("fonts/Base.ttf"));
        using var own = new SKFont(ownFace);
        using var fallback = new SKFont(fallbackFace);
        // Keyed by character, so each missing one is reported once, with the first string key it
        // was met in; ordinal order keeps the report stable.
        var missing = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var (key, value) in Table(code))
        {
            // Runes keep a surrogate pair together, so a character beyond U+FFFF is looked up
            // whole and not as two halves.
            foreach (var rune in value.EnumerateRunes())
            {
                if (IsDrawnAsPictureOrInvisible(rune)) continue;
                var s = rune.ToString();
                if (own.ContainsGlyphs(s) || fallback.ContainsGlyphs(s)) continue;
                missing.TryAdd($"U+{rune.Value:X4} {s}", key);
            }
        }
        Assert.True(missing.Count == 0,
            $"{code} ({font}.ttf) lacks {missing.Count} characters; re-run tools/subset-fonts.sh:\n"
            + string.Join("\n", missing.Select(m => $"{m.Key} in \"{m.Value}\"")));
    }

    // Emoji are pictures, and zero-width or variation characters draw nothing.
    private static bool IsDrawnAsPictureOrInvisible(Rune r) =>
        r.Value >= 0x1F000 || r.Value is >= 0x2600 and <= 0x27BF || r.Value is 0x200B or 0xFE0F or 0x200D
        || Rune.GetUnicodeCategory(r) is UnicodeCategory.Format or UnicodeCategory.Control;
}
