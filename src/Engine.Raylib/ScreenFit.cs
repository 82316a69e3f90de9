using System.Numerics;

namespace Quirvel.Engine.Raylib;

/// <summary>
/// How the phone screen sits in the window: scaled to fit, centred, with bars on the long sides.
/// Window coordinates have y down; phone-screen coordinates are world pixels with y up.
/// </summary>
public readonly record struct ScreenFit(float Scale, Vector2 Offset, int ScreenWidth, int ScreenHeight)
{
    public static ScreenFit Of(float windowWidth, float windowHeight, int screenWidth, int screenHeight)
    {
        if (windowWidth <= 0 || windowHeight <= 0) return new ScreenFit(1, Vector2.Zero, screenWidth, screenHeight);
        float scale = MathF.Min(windowWidth / screenWidth, windowHeight / screenHeight);
        var offset = new Vector2((windowWidth - screenWidth * scale) / 2, (windowHeight - screenHeight * scale) / 2);
        return new ScreenFit(scale, offset, screenWidth, screenHeight);
    }

    /// <summary>The phone screen's rectangle in window coordinates (x, y of its top left corner).</summary>
    public (float X, float Y, float Width, float Height) WindowRect =>
        (Offset.X, Offset.Y, ScreenWidth * Scale, ScreenHeight * Scale);

    /// <summary>Window pixels to phone pixels; points off the phone screen map past its edges, not clamped.</summary>
    public Vector2 WindowToScreen(Vector2 window) =>
        new((window.X - Offset.X) / Scale, ScreenHeight - (window.Y - Offset.Y) / Scale);

    public Vector2 ScreenToWindow(Vector2 screen) =>
        new(Offset.X + screen.X * Scale, Offset.Y + (ScreenHeight - screen.Y) * Scale);

    public bool ContainsWindowPoint(Vector2 window)
    {
        var p = WindowToScreen(window);
        return p.X >= 0 && p.Y >= 0 && p.X <= ScreenWidth && p.Y <= ScreenHeight;
    }
}
