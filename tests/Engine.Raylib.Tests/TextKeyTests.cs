/*
 * Pins down when two TextKeys are equal, which decides whether a text's texture can be kept. The
 * main test takes a key, applies one named change to the label, rect or scale, takes a second key
 * and compares the two. The remaining tests cover the font used when none is set and the packing
 * of colours into an integer.
 */
using System.Numerics;

namespace Quirvel.Engine.Raylib.Tests;

public sealed class TextKeyTests
{
    /// <summary>
    /// Wrapping, shrinking and outline are off unless asked for, so a row turns on only what its
    /// change depends on. The font stays unset, which the base font test relies on.
    /// </summary>
    private static TextLabel Label(bool wrap = false, bool autoSize = false, float outline = 0)
    {
        var world = new World();
        var label = new GameObject(world, "label").AddComponent<TextLabel>();
        label.Text = "Level 7";
        label.WordWrap = wrap;
        label.AutoSize = autoSize;
        label.OutlineWidth = outline;
        return label;
    }

    private static readonly Vector2 Rect = new(400, 100);

    /// <summary>
    /// Each name must match a case in the test's switch, since an unmatched one changes nothing and
    /// yields two equal keys.
    /// </summary>
    public static TheoryData<string, bool, bool, float, bool> Changes() => new()
    {
        // change, wraps, shrinks, outline, new texture?
        { "colour", false, false, 0, false },
        { "alpha", false, false, 0, false },
        { "alpha", false, false, 0.1f, false },
        { "colour", false, false, 0.1f, true },      // an outlined text bakes its colours
        { "outline colour", false, false, 0.1f, true },
        { "rect width", false, false, 0, false },
        { "rect width", true, false, 0, true },      // wrapping depends on the width
        { "rect height", true, false, 0, false },
        { "rect height", false, true, 0, true },     // shrinking to fit depends on both
        { "rect width", false, true, 0, true },
        { "vertical alignment", false, false, 0, false },
        { "horizontal alignment", false, false, 0, true },
        { "text", false, false, 0, true },
        { "font", false, false, 0, true },
        { "size", false, false, 0, true },
        { "tiny size change", false, false, 0, false },
        { "style", false, false, 0, true },
        { "right to left", false, false, 0, true },
        { "raster scale", false, false, 0, true },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_texture_is_made_again_only_for_changes_that_show_in_its_pixels(
        string change, bool wrap, bool shrink, float outline, bool newTexture)
    {
        var label = Label(wrap, shrink, outline);
        var before = TextKey.For(label, Rect, 1);
        // Vector2 is a struct, so this is a copy and widening it leaves the shared Rect at 400 by
        // 100 for the other rows.
        var rect = Rect;
        int scale = 1;
        switch (change)
        {
            case "colour": label.Color = new Color(0.2f, 0.4f, 0.9f); break;
            // Expected to keep the key even with an outline, unlike a change of colour, so
            // transparency must stay out of the baked pixels.
            case "alpha": label.Color = label.Color.WithAlpha(0.3f); break;
            case "outline colour": label.OutlineColor = Color.Red; break;
            case "rect width": rect.X += 50; break;
            case "rect height": rect.Y += 50; break;
            case "vertical alignment": label.Alignment = TextAlignment.Top; break;
            case "horizontal alignment": label.Alignment = TextAlignment.Left; break;
            case "text": label.Text = "Level 8"; break;
            case "font": label.Font = new Font("Arabic", "fonts/Arabic.ttf"); break;
            case "size": label.FontSize += 2; break;
            // Must give an equal key although the size differs, while adding 2 must not, so the
            // key holds the size more coarsely than the label does.
            case "tiny size change": label.FontSize += 0.01f; break;
            case "style": label.FontStyle = FontStyle.Bold; break;
            case "right to left": label.IsRightToLeft = true; break;
            case "raster scale": scale = 2; break;
        }
        var after = TextKey.For(label, rect, scale);

        Assert.Equal(!newTexture, before == after);
        // Equal keys with different hashes would be missed in a dictionary. Unequal keys may share
        // a hash, so that case is not checked.
        if (!newTexture) Assert.Equal(before.GetHashCode(), after.GetHashCode());
    }

    [Fact]
    public void A_label_without_a_font_draws_with_the_base_font() =>
        Assert.Equal(FontLibrary.BaseFontFile, TextKey.For(Label(), Rect, 1).FontFile);

    /// <summary>
    /// Red takes the highest byte and alpha the lowest. Half is 127.5 of 255 and rounds up to 0x80;
    /// 2 and 1.7 clamp to 0xFF and -1 to 0x00.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 1f, 0x000000FFu)]
    [InlineData(1f, 0.5f, 0f, 1f, 0xFF8000FFu)]
    [InlineData(2f, -1f, 1f, 1.7f, 0xFF00FFFFu)] // channels clamp as drawing clamps them
    public void Colours_pack_clamped(float r, float g, float b, float a, uint packed) =>
        Assert.Equal(packed, TextKey.Pack(new Color(r, g, b, a)));
}
