using System.Numerics;

namespace Quirvel.Engine.Raylib;

internal enum LineAlign { Left, Center, Right }

/// <summary>
/// Everything a text's picture depends on, and nothing more, so a label that only moves, fades or
/// changes colour keeps its texture: the text is drawn white and tinted. An outlined text bakes both
/// colours (only its alpha is tinted). The rect's size counts only when it wraps or shrinks the text.
/// </summary>
internal readonly record struct TextKey(
    string Text,
    string FontFile,
    FontStyle Style,
    int SizeQ,
    LineAlign Align,
    int WrapWidth,
    int FitWidth,
    int FitHeight,
    int MinSizeQ,
    bool RightToLeft,
    int OutlineQ,
    uint OutlineRgba,
    uint FillRgba,
    int RasterScale)
{
    public const float SizeStep = 4; // quarter pixels

    public float Size => SizeQ / SizeStep;
    public float MinSize => MinSizeQ / SizeStep;
    public float Outline => OutlineQ / 1000f;
    public bool HasOutline => OutlineQ > 0;

    public static TextKey For(TextLabel label, Vector2 rectSize, int rasterScale)
    {
        bool outline = label.OutlineWidth > 0;
        return new TextKey(
            label.Text,
            label.Font?.File ?? FontLibrary.BaseFontFile,
            label.FontStyle,
            Quantize(label.FontSize),
            AlignOf(label.Alignment),
            label.WordWrap ? (int)MathF.Round(rectSize.X) : 0,
            label.AutoSize ? (int)MathF.Round(rectSize.X) : 0,
            label.AutoSize ? Math.Max(1, (int)MathF.Round(rectSize.Y)) : 0,
            label.AutoSize ? Quantize(label.MinFontSize) : 0,
            label.IsRightToLeft,
            outline ? (int)MathF.Round(Math.Clamp(label.OutlineWidth, 0, 1) * 1000) : 0,
            outline ? Pack(label.OutlineColor) : 0,
            outline ? Pack(label.Color with { A = 1 }) : 0,
            rasterScale);
    }

    /// <summary>A plain white one-line text, for the window's own overlay.</summary>
    public static TextKey Plain(string text, float size, string fontFile = FontLibrary.BaseFontFile) =>
        new(text, fontFile, FontStyle.Normal, Quantize(size), LineAlign.Left, 0, 0, 0, 0, false, 0, 0, 0, 1);

    public static LineAlign AlignOf(TextAlignment a) => a switch
    {
        TextAlignment.TopLeft or TextAlignment.Left or TextAlignment.BottomLeft => LineAlign.Left,
        TextAlignment.TopRight or TextAlignment.Right or TextAlignment.BottomRight => LineAlign.Right,
        _ => LineAlign.Center,
    };

    private static int Quantize(float size) => Math.Max(1, (int)MathF.Round(size * SizeStep));

    /// <summary>RGBA bytes with each channel clamped, as drawing clamps them.</summary>
    public static uint Pack(Color c)
    {
        static uint B(float v) => (uint)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
        return B(c.R) << 24 | B(c.G) << 16 | B(c.B) << 8 | B(c.A);
    }
}
