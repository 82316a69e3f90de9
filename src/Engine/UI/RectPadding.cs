namespace Quirvel.Engine;

/// <summary>Space kept free inside a rect's edges, in pixels.</summary>
public readonly record struct RectPadding(float Left, float Right, float Top, float Bottom)
{
    public static RectPadding All(float pixels) => new(pixels, pixels, pixels, pixels);

    public float Horizontal => Left + Right;
    public float Vertical => Top + Bottom;
}
