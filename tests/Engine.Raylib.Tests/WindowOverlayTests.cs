using System.Numerics;

namespace Quirvel.Engine.Raylib.Tests;

public sealed class WindowOverlayTests
{
    private const float W = 140, H = 27, Margin = 8;

    [Theory]
    [InlineData(1147, 2040)]    // the phone fills the window: nowhere to put it
    [InlineData(1200, 2040)]    // side bars, each too narrow
    [InlineData(1147, 2080)]    // bars above and below, too low
    public void The_controls_badge_never_lies_over_the_phone_screen(float windowW, float windowH)
    {
        var fit = ScreenFit.Of(windowW, windowH, 1080, 1920);
        Assert.Null(WindowOverlay.HintPlace(fit, windowW, windowH, W, H, Margin));
    }

    [Theory]
    [InlineData(1600, 2040)]    // wide bars at the sides
    [InlineData(1147, 2400)]    // tall bars above and below
    public void Where_the_window_leaves_room_the_badge_sits_beside_the_phone(float windowW, float windowH)
    {
        var fit = ScreenFit.Of(windowW, windowH, 1080, 1920);
        var at = WindowOverlay.HintPlace(fit, windowW, windowH, W, H, Margin);

        Assert.NotNull(at);
        var (sx, sy, sw, sh) = fit.WindowRect;
        var badge = (Min: at.Value, Max: at.Value + new Vector2(W, H));
        bool apart = badge.Max.X <= sx || badge.Min.X >= sx + sw || badge.Max.Y <= sy || badge.Min.Y >= sy + sh;
        Assert.True(apart, $"the badge {badge} overlaps the phone screen {fit.WindowRect}");
    }
}
