using System.Numerics;

namespace Quirvel.Engine.Raylib;

/// <summary>
/// Lays out labels as the window draws them, without drawing: for checks that every text fits its rect.
/// Layouts are kept by everything they depend on, so a text seen on many screens is laid out once.
/// </summary>
public sealed class TextFitter : IDisposable
{
    private readonly FontLibrary _fonts;
    private readonly Dictionary<TextKey, TextFit> _known = new();

    public TextFitter(AssetFolder? assets = null) => _fonts = new FontLibrary(assets ?? AssetFolder.Locate());

    public int Count => _known.Count;

    public TextFit Measure(TextLabel label) => Measure(label, label.Transform.LocalRect.Size);

    public TextFit Measure(TextLabel label, Vector2 box)
    {
        // One raster pixel per canvas unit: the size a text settles on does not depend on the raster scale.
        var key = TextKey.For(label, box, 1);
        if (_known.TryGetValue(key, out var fit)) return fit;
        var layout = TextRasterizer.Layout(key, _fonts);
        var lines = new string[layout.LineRanges.Count];
        for (int i = 0; i < lines.Length; i++)
        {
            var (start, length) = layout.LineRanges[i];
            lines[i] = layout.Text.Substring(start, length);
        }
        fit = new TextFit(key.Size, layout.Size, box, layout.Width, layout.Height, layout.SplitsAWord, lines);
        _known[key] = fit;
        return fit;
    }

    public void Dispose() => _fonts.Dispose();
}
