namespace Quirvel.Desktop;

/// <summary>A phone screen in pixels, written as the command line takes it: 1080x1920.</summary>
public readonly record struct ScreenSize(int Width, int Height)
{
    public override string ToString() => $"{Width}x{Height}";
}
