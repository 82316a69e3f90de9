using SkiaSharp;

namespace Quirvel.Engine.Raylib;

/// <summary>A stretch of a line in one font: glyph ids with pen positions from the line's left end (y down).</summary>
internal sealed class ShapedRun
{
    public ShapedRun(ShapingFont font, ushort[] glyphs, SKPoint[] positions, uint[] clusters, float x, float width)
    {
        Font = font; Glyphs = glyphs; Positions = positions; Clusters = clusters; X = x; Width = width;
    }

    public ShapingFont Font { get; }
    public ushort[] Glyphs { get; }
    public SKPoint[] Positions { get; }

    /// <summary>Index of each glyph's first character in the line, in visual order.</summary>
    public uint[] Clusters { get; }

    public float X { get; }
    public float Width { get; }
}

/// <summary>One line, shaped, its runs in visual order left to right.</summary>
internal sealed class ShapedLine
{
    public ShapedLine(List<ShapedRun> runs, float width) { Runs = runs; Width = width; }

    public static readonly ShapedLine Empty = new(new List<ShapedRun>(), 0);

    public List<ShapedRun> Runs { get; }
    public float Width { get; }

    /// <summary>Every glyph id left to right, for tests and measurements.</summary>
    public IEnumerable<ushort> Glyphs => Runs.SelectMany(r => r.Glyphs);

    public IEnumerable<uint> Clusters => Runs.SelectMany(r => r.Clusters);
}
