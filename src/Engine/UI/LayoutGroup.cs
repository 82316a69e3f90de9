using System.Numerics;

namespace Quirvel.Engine;

/// <summary>
/// Places the active children of its object in its rect. Children are anchored to the group's top left
/// corner and their position (and the sizes the group controls) are the group's to set: a change made to
/// them from outside is put back at the next layout. The group lays out after the frame's scripts and
/// animations, and only when a child, the group's rect or a setting changed since its last layout.
/// A group inside a group that fits its content settles one frame later.
/// </summary>
public abstract class LayoutGroup : Behaviour
{
    public RectPadding Padding;

    /// <summary>Where the children sit in the group when they do not fill it.</summary>
    public TextAlignment ChildAlignment = TextAlignment.TopLeft;

    /// <summary>Sizes the group's own rect to its content on this axis, growing away from its pivot.</summary>
    public bool FitWidthToContent;
    public bool FitHeightToContent;

    private readonly List<Transform> _children = new();
    private int _settings;
    private int _childrenVersion;
    private bool _laidOut;

    protected override void OnLateUpdate()
    {
        // The children report their own changes (Transform.ChildrenVersion): a frame with none costs no
        // visit to them, however many there are.
        if (_laidOut && Transform.ChildrenVersion == _childrenVersion && Settings() == _settings) return;
        LayoutNow();
    }

    /// <summary>Lays out at once, for code that needs the children's places in this frame.</summary>
    public void LayoutNow()
    {
        _children.Clear();
        var kids = Transform._children;
        for (int i = 0; i < kids.Count; i++)
            if (kids[i].GameObject.ActiveSelf && !kids[i].GameObject.IsDestroyed) _children.Add(kids[i]);
        Arrange(_children);
        _settings = Settings();
        _childrenVersion = Transform.ChildrenVersion;
        _laidOut = true;
    }

    /// <summary>Forces a layout at the end of this frame.</summary>
    public void SetDirty() => _laidOut = false;

    /// <summary>Places the children; every size and offset is in pixels from the group's top left corner, y down.</summary>
    protected abstract void Arrange(List<Transform> children);

    protected abstract void AddSettings(ref HashCode hash);

    private int Settings()
    {
        var h = new HashCode();
        h.Add(Padding);
        h.Add(ChildAlignment);
        h.Add(FitWidthToContent);
        h.Add(FitHeightToContent);
        AddSettings(ref h);
        h.Add(Transform.Size);
        return h.ToHashCode();
    }

    /// <summary>0, 0.5 or 1 across (left to right) and down (top to bottom).</summary>
    protected Vector2 AlignmentFactors => new((int)ChildAlignment % 3 * 0.5f, (int)ChildAlignment / 3 * 0.5f);

    /// <summary>Resizes the group on the axes it fits, keeping its pivot where it is.</summary>
    protected void FitTo(float width, float height)
    {
        var size = Transform.Size;
        var fitted = new Vector2(FitWidthToContent ? width : size.X, FitHeightToContent ? height : size.Y);
        if (fitted != size) Transform.SetSize(fitted);
    }

    /// <summary>Puts a child's rect at an offset from the group's top left corner (y down), with a size.</summary>
    protected static void Place(Transform child, float left, float top, Vector2 size)
    {
        var corner = new Vector2(0, 1);
        if (child.AnchorMin != corner) child.AnchorMin = corner;
        if (child.AnchorMax != corner) child.AnchorMax = corner;
        if (child.SizeDelta != size) child.SizeDelta = size;
        var pivot = child.Pivot;
        var at = new Vector2(left + pivot.X * size.X, -(top + (1 - pivot.Y) * size.Y));
        if (child.AnchoredPosition != at) child.AnchoredPosition = at;
    }
}
