namespace Quirvel.Engine.Raylib.Tests;

public sealed class TextLayoutTests : IClassFixture<Fonts>
{
    private readonly Fonts _fonts;

    public TextLayoutTests(Fonts fonts) => _fonts = fonts;

    private TextLayout Layout(string text, string font = "Base", float size = 40, float wrap = 0,
        float fitW = 0, float fitH = 0, float min = 10, bool rtl = false) =>
        TextLayout.Create(new TextSpec(text, _fonts[font], _fonts.Library.FallbackFor(_fonts[font]), size, rtl, wrap, fitW, fitH, min));

    [Fact]
    public void Lines_break_at_newlines_only_without_wrapping()
    {
        var layout = Layout("one two three four five six\nseven");

        Assert.Equal(2, layout.Lines.Count);
        Assert.Equal(2 * layout.LineHeight, layout.Height, 1e-3);
    }

    [Theory]
    [InlineData("Tap, drag, pinch and shake: every level hides its trick.", "Base", 300)]
    [InlineData("Найди спрятанный ключ и открой дверь", "Russian", 260)]
    [InlineData("ابحث عن المفتاح المخفي في الغرفة", "Arabic", 250)]
    [InlineData("숨겨진 열쇠를 찾아라 그리고 문을 열어라", "Korean", 240)]
    public void Wrapped_lines_fit_the_width(string text, string font, float width)
    {
        var layout = Layout(text, font, wrap: width);

        Assert.True(layout.Lines.Count > 1);
        Assert.All(layout.Lines, l => Assert.True(l.Width <= width + 0.01f, $"{l.Width} > {width}"));
        // No glyph is lost or doubled by breaking: spaces at the breaks go, the rest stays.
        int glyphs = layout.Lines.Sum(l => l.Glyphs.Count());
        int unbroken = Layout(text, font).Lines.Single().Glyphs.Count();
        Assert.InRange(glyphs, unbroken - layout.Lines.Count + 1 - 2, unbroken);
    }

    [Fact]
    public void Chinese_breaks_between_characters()
    {
        var layout = Layout("找到隐藏的钥匙然后打开那扇门", "Chinese", wrap: 200);

        Assert.True(layout.Lines.Count >= 3);
        Assert.All(layout.Lines, l => Assert.True(l.Width <= 200.01f));
        Assert.Equal(14, layout.Lines.Sum(l => l.Glyphs.Count()));
    }

    [Fact]
    public void A_word_wider_than_the_line_breaks_between_its_letters()
    {
        var layout = Layout("Supercalifragilistic", wrap: 120);

        Assert.True(layout.Lines.Count > 1);
        Assert.All(layout.Lines, l => Assert.True(l.Width <= 120.01f));
        Assert.Equal(20, layout.Lines.Sum(l => l.Glyphs.Count()));
    }

    [Fact]
    public void A_text_that_shrinks_to_fit_shrinks_before_it_cuts_a_word()
    {
        // Two lines of room: at its own size "конфиденциальности" is wider than the line.
        var layout = Layout("Политика конфиденциальности", "Russian", size: 40, wrap: 240, fitW: 240, fitH: 110, min: 10);

        Assert.False(layout.SplitsAWord);
        Assert.True(layout.Size < 40);
        Assert.Equal(2, layout.Lines.Count);
    }

    [Theory]
    [InlineData(600, 60)]   // fits at its own size
    [InlineData(300, 60)]   // one line, narrower
    [InlineData(300, 30)]   // lower
    [InlineData(60, 20)]    // nothing fits: the minimum
    public void Auto_size_takes_the_largest_size_that_fits(float w, float h)
    {
        const string text = "Find the hidden key!";
        var layout = Layout(text, size: 40, fitW: w, fitH: h, min: 10);

        bool fits(TextLayout l) => l.Width <= w + 0.5f && l.Height <= h + 0.5f;
        if (layout.Size > 10) Assert.True(fits(layout), $"size {layout.Size} does not fit");
        if (layout.Size < 40) Assert.False(fits(Layout(text, size: layout.Size + 0.5f)), $"size {layout.Size + 0.5f} would fit too");
        Assert.InRange(layout.Size, 10, 40);
    }

    [Fact]
    public void Auto_size_with_wrapping_uses_more_lines_before_a_smaller_size()
    {
        var layout = Layout("Tap, drag, pinch and shake: every level hides its trick.", size: 40, wrap: 400, fitW: 400, fitH: 200);

        Assert.True(layout.Lines.Count >= 2);
        Assert.True(layout.Height <= 200.5f);
        Assert.True(layout.Size > 30);
    }
}
