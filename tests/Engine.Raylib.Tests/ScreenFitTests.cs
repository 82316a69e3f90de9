using System.Numerics;

namespace Quirvel.Engine.Raylib.Tests;

public sealed class ScreenFitTests
{
    [Theory]
    // window w, h    scale       bar x   bar y
    [InlineData(1080, 1920, 1.0, 0, 0)]
    [InlineData(540, 960, 0.5, 0, 0)]
    [InlineData(1000, 960, 0.5, 230, 0)]     // wide window: bars left and right
    [InlineData(540, 1200, 0.5, 0, 120)]    // tall window: bars top and bottom
    [InlineData(2160, 1920, 1.0, 540, 0)]
    public void The_phone_screen_is_scaled_to_fit_and_centred(int ww, int wh, double scale, double barX, double barY)
    {
        var fit = ScreenFit.Of(ww, wh, 1080, 1920);

        Assert.Equal(scale, fit.Scale, 1e-4);
        Assert.Equal(barX, fit.Offset.X, 1e-3);
        Assert.Equal(barY, fit.Offset.Y, 1e-3);
        var (x, y, w, h) = fit.WindowRect;
        Assert.Equal(ww, x * 2 + w, 1e-3);
        Assert.Equal(wh, y * 2 + h, 1e-3);
    }

    [Theory]
    // window point      phone point (y up)
    [InlineData(230, 0, 0, 1920)]          // top left of the phone
    [InlineData(770, 960, 1080, 0)]        // bottom right
    [InlineData(500, 480, 540, 960)]       // centre
    [InlineData(100, 480, -260, 960)]      // in the left bar: off the phone, not clamped
    [InlineData(500, 1100, 540, -280)]     // dragged below the window
    public void Window_points_map_to_phone_pixels_with_y_up(float wx, float wy, float px, float py)
    {
        var fit = ScreenFit.Of(1000, 960, 1080, 1920);

        var p = fit.WindowToScreen(new Vector2(wx, wy));

        Assert.Equal(px, p.X, 1e-2);
        Assert.Equal(py, p.Y, 1e-2);
        var back = fit.ScreenToWindow(p);
        Assert.Equal(wx, back.X, 1e-2);
        Assert.Equal(wy, back.Y, 1e-2);
    }

    [Theory]
    [InlineData(229, 480, false)]
    [InlineData(231, 480, true)]
    [InlineData(769, 480, true)]
    [InlineData(771, 480, false)]
    public void Only_points_over_the_phone_are_on_it(float wx, float wy, bool on) =>
        Assert.Equal(on, ScreenFit.Of(1000, 960, 1080, 1920).ContainsWindowPoint(new Vector2(wx, wy)));
}
