namespace Quirvel.Engine;

/// <summary>The simulated phone screen the game draws into, in pixels.</summary>
public sealed class ScreenInfo
{
    internal ScreenInfo(int width, int height) { Width = width; Height = height; }

    public int Width { get; private set; }
    public int Height { get; private set; }
    public float Dpi { get; set; } = 420;

    /// <summary>Brightness of the screen, 0 to 1, as the phone reports it.</summary>
    public float Brightness { get; set; } = 0.5f;

    public void Resize(int width, int height)
    {
        Width = width;
        Height = height;
        Resized?.Invoke();
    }

    public event Action? Resized;
}
