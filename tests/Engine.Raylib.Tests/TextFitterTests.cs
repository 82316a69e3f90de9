/*
 * Checks that TextFitter.Measure foretells what TextRasterizer draws for the same label and box,
 * and that it reports a spill when the label may not shrink.
 */
using System.Numerics;

namespace Quirvel.Engine.Raylib.Tests;

public sealed class TextFitterTests : IClassFixture<Fonts>
{
    private readonly Fonts _fonts;

    public TextFitterTests(Fonts fonts) => _fonts = fonts;

    private static TextLabel Label(string text, string font, float size, bool autoSize = true)
    {
        var world = new World(new WorldOptions());
        var label = new GameObject(world, "Text").AddComponent<TextLabel>();
        label.Text = text;
        label.Font = new Font(font, $"fonts/{font}.ttf");
        label.FontSize = size;
        label.AutoSize = autoSize;
        return label;
    }

    [Theory]
    [InlineData("Datenschutzerklärung", "Base", 1)]
    [InlineData("Политика конфиденциальности", "Russian", 2)]
    [InlineData("姐妹俩一个朝西看，一个朝东看，却能看见彼此。", "Chinese", 4)]
    public void It_settles_on_the_size_the_window_draws_at(string text, string font, int rasterScale)
    {
        var label = Label(text, font, 44);
        var box = new Vector2(264, 116);
        using var fitter = new TextFitter();

        var fit = fitter.Measure(label, box);
        using var drawn = TextRasterizer.Rasterize(TextKey.For(label, box, rasterScale), _fonts.Library);

        // The drawn size is in raster pixels, so it is divided by the scale first: 60 drawn at
        // scale 2 matches a fit of 30.
        Assert.Equal(drawn.Size / rasterScale, fit.Size, 0.3);
        Assert.True(fit.Scale < 1);
        Assert.False(fit.Spills);
        // Breaking a line drops the space at the break, so spaces are ignored; the other
        // characters must survive in order.
        Assert.Equal(text.Replace(" ", ""), string.Concat(fit.Lines).Replace(" ", ""));
    }

    [Fact]
    public void A_text_that_may_not_shrink_spills_out_of_its_rect()
    {
        using var fitter = new TextFitter();

        var fit = fitter.Measure(Label("Find the hidden key!", "Base", 72, autoSize: false), new Vector2(300, 100));

        // With auto size off the text can only wrap, and two lines at size 72 already need roughly
        // 144 of the 100 units of height.
        Assert.Equal(1, fit.Scale);
        Assert.True(fit.Lines.Length > 1);
        Assert.True(fit.Spills);
    }
}
