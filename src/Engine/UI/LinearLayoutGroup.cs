using System.Numerics;

namespace Quirvel.Engine;

/// <summary>
/// Children in one row or column, <see cref="Spacing"/> apart. A controlled size across the line is the
/// group's inner size; a controlled size along it is an equal share of the inner length (a group that fits
/// its content along the line leaves those sizes to the children).
/// </summary>
public abstract class LinearLayoutGroup : LayoutGroup
{
    private readonly bool _vertical;

    private protected LinearLayoutGroup(bool vertical) => _vertical = vertical;

    public float Spacing;
    public bool ControlChildWidth;
    public bool ControlChildHeight;

    protected override void AddSettings(ref HashCode hash)
    {
        hash.Add(Spacing);
        hash.Add(ControlChildWidth);
        hash.Add(ControlChildHeight);
    }

    protected override void Arrange(List<Transform> children)
    {
        int n = children.Count;
        // Work along the line (a) and across it (b), so one body serves both directions.
        bool controlAlong = _vertical ? ControlChildHeight : ControlChildWidth;
        bool controlAcross = _vertical ? ControlChildWidth : ControlChildHeight;
        bool fitAlong = _vertical ? FitHeightToContent : FitWidthToContent;
        bool fitAcross = _vertical ? FitWidthToContent : FitHeightToContent;
        float padAlong = _vertical ? Padding.Vertical : Padding.Horizontal;
        float padAcross = _vertical ? Padding.Horizontal : Padding.Vertical;

        var size = Transform.Size;
        float innerAlong = Along(size) - padAlong;
        float innerAcross = Across(size) - padAcross;
        float share = n == 0 ? 0 : MathF.Max(0, (innerAlong - Spacing * (n - 1)) / n);

        float total = 0, widest = 0;
        for (int i = 0; i < n; i++)
        {
            var own = children[i].Size;
            float a = controlAlong && !fitAlong ? share : Along(own);
            float b = controlAcross && !fitAcross ? innerAcross : Across(own);
            total += a;
            widest = MathF.Max(widest, b);
        }
        if (n > 1) total += Spacing * (n - 1);

        if (FitWidthToContent || FitHeightToContent)
        {
            var fitted = Make(total + padAlong, widest + padAcross);
            FitTo(fitted.X, fitted.Y);
            size = Transform.Size;
            innerAlong = Along(size) - padAlong;
            innerAcross = Across(size) - padAcross;
        }

        var align = AlignmentFactors;
        float alignAlong = _vertical ? align.Y : align.X;
        float alignAcross = _vertical ? align.X : align.Y;
        float startAlong = (_vertical ? Padding.Top : Padding.Left) + (innerAlong - total) * alignAlong;
        float startAcross = _vertical ? Padding.Left : Padding.Top;

        float cursor = startAlong;
        for (int i = 0; i < n; i++)
        {
            var child = children[i];
            var own = child.Size;
            float a = controlAlong && !fitAlong ? share : Along(own);
            float b = controlAcross && !fitAcross ? innerAcross : Across(own);
            float across = startAcross + (innerAcross - b) * alignAcross;
            if (_vertical) Place(child, across, cursor, new Vector2(b, a));
            else Place(child, cursor, across, new Vector2(a, b));
            cursor += a + Spacing;
        }
    }

    private float Along(Vector2 v) => _vertical ? v.Y : v.X;
    private float Across(Vector2 v) => _vertical ? v.X : v.Y;
    private Vector2 Make(float along, float across) => _vertical ? new Vector2(across, along) : new Vector2(along, across);
}
