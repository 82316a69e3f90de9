using System.Numerics;

namespace Quirvel.Engine;

/// <summary>
/// Cells of one size, filled row by row from the top left. With <see cref="ColumnCount"/> 0 as many columns
/// as fit the group's width (one row when the group fits its width to its content).
/// </summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public Vector2 CellSize = new(100, 100);
    public Vector2 Spacing;
    public int ColumnCount;

    protected override void AddSettings(ref HashCode hash)
    {
        hash.Add(CellSize);
        hash.Add(Spacing);
        hash.Add(ColumnCount);
    }

    /// <summary>Columns the grid uses for this many children.</summary>
    public int ColumnsFor(int childCount)
    {
        if (ColumnCount > 0) return ColumnCount;
        if (FitWidthToContent) return Math.Max(1, childCount);
        float inner = Transform.Size.X - Padding.Horizontal;
        return Math.Max(1, (int)MathF.Floor((inner + Spacing.X + 1e-3f) / (CellSize.X + Spacing.X)));
    }

    protected override void Arrange(List<Transform> children)
    {
        int n = children.Count;
        int columns = ColumnsFor(n);
        int used = Math.Min(columns, Math.Max(1, n));
        int rows = n == 0 ? 0 : (n + columns - 1) / columns;
        float blockW = used * CellSize.X + (used - 1) * Spacing.X;
        float blockH = rows == 0 ? 0 : rows * CellSize.Y + (rows - 1) * Spacing.Y;

        FitTo(blockW + Padding.Horizontal, blockH + Padding.Vertical);
        var size = Transform.Size;
        var align = AlignmentFactors;
        float x0 = Padding.Left + (size.X - Padding.Horizontal - blockW) * align.X;
        float y0 = Padding.Top + (size.Y - Padding.Vertical - blockH) * align.Y;

        for (int i = 0; i < n; i++)
        {
            int col = i % columns, row = i / columns;
            Place(children[i], x0 + col * (CellSize.X + Spacing.X), y0 + row * (CellSize.Y + Spacing.Y), CellSize);
        }
    }
}
