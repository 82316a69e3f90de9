/*
 * Tests TextShaper.Shape, which turns a string into positioned runs of glyphs. Glyphs come in
 * screen order from left to right, and Clusters gives for each the index of its character in the
 * text. The tests use both to check right-to-left order, the joining of Arabic letters and the
 * fallback to the base font.
 */
namespace Quirvel.Engine.Raylib.Tests;

public sealed class TextShapingTests : IClassFixture<Fonts>
{
    private readonly Fonts _fonts;

    public TextShapingTests(Fonts fonts) => _fonts = fonts;

    private ShapedLine Shape(string text, string font, bool rtl) =>
        TextShaper.Shape(text, _fonts[font], _fonts.Library.FallbackFor(_fonts[font]), rtl, 48);

    [Theory]
    [InlineData("841", "Arabic")]
    [InlineData("841", "Base")]
    [InlineData("AB12", "Arabic")]
    [InlineData("Level 7", "Base")]
    public void Right_to_left_reverses_every_character_digits_and_latin_included(string text, string font)
    {
        var ltr = Shape(text, font, rtl: false);
        var rtl = Shape(text, font, rtl: true);

        // One glyph per character is what makes the mirrored comparison below valid. For "841" the
        // right-to-left clusters are then 2, 1, 0.
        Assert.Equal(text.Length, ltr.Glyphs.Count());
        Assert.Equal(ltr.Glyphs.Reverse(), rtl.Glyphs);
        // Left to right on screen, the last character comes first.
        Assert.Equal(Enumerable.Range(0, text.Length).Reverse().Select(i => (uint)i), rtl.Clusters);
    }

    [Fact]
    public void Arabic_letters_join_in_a_right_to_left_word()
    {
        // Beh alone, and beh three times: initial, medial and final forms each differ from the isolated one.
        var isolated = Shape("\u0628", "Arabic", rtl: true).Glyphs.Single();
        var word = Shape("\u0628\u0628\u0628", "Arabic", rtl: true).Glyphs.ToArray();

        Assert.Equal(3, word.Length);
        Assert.DoesNotContain(isolated, word);
        // Three copies of one letter must give three different glyphs, so shaping has to look at
        // each letter's neighbours.
        Assert.Equal(3, word.Distinct().Count());
    }

    [Fact]
    public void An_arabic_word_reads_from_the_right()
    {
        // "salam": the first letter (seen, cluster 0) is drawn rightmost.
        var line = Shape("\u0633\u0644\u0627\u0645", "Arabic", rtl: true);

        Assert.Equal(0u, line.Clusters.Last());
        Assert.True(line.Clusters.First() > 0);
    }

    [Theory]
    [InlineData("Chinese", "找到café")]
    [InlineData("Korean", "열쇠 Élan")]
    [InlineData("Japanese", "鍵 Győr")]
    public void Characters_the_font_lacks_come_from_the_base_font(string font, string text)
    {
        var line = Shape(text, font, rtl: false);

        // Each text mixes the font's own script with accented Latin, so a correct line needs runs
        // from both fonts.
        Assert.Contains(line.Runs, r => r.Font == _fonts["Base"]);
        Assert.Contains(line.Runs, r => r.Font == _fonts[font]);
        // The two terms add up to the text's length: "鍵 Győr" gives 5 + 1 = 6, one glyph per
        // character, spaces included.
        Assert.Equal(text.Replace(" ", "").Length + text.Count(c => c == ' '), line.Glyphs.Count());
    }

    [Fact]
    public void A_character_no_font_has_is_left_out()
    {
        // The emoji takes two chars of the string, yet only a and b give glyphs: no placeholder
        // box is drawn for it.
        var line = Shape("a\U0001F600b", "Base", rtl: false);

        Assert.Equal(2, line.Glyphs.Count());
    }
}
