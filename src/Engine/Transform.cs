using System.Numerics;

namespace Quirvel.Engine;

/// <summary>
/// Placement of an object: a rect in its parent's rect (anchors, pivot, size) plus rotation and scale.
/// World space is screen pixels with the origin at the bottom left and y up; the world position is the pivot.
/// </summary>
public sealed class Transform : Component
{
    internal Transform? _parent;
    internal readonly List<Transform> _children = new();

    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _sizeDelta = new(100, 100);
    private Vector2 _anchoredPosition;
    private float _z;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;

    private bool _dirty = true;
    private Matrix4x4 _worldMatrix;
    private Quaternion _worldRotation;

    /// <summary>Bumped on every change anywhere below; lets caches (colliders, drawing) notice moves cheaply.</summary>
    public int Version { get; private set; }

    public Transform? Parent => _parent;
    public int ChildCount => _children.Count;
    public Transform GetChild(int index) => _children[index];
    public IReadOnlyList<Transform> Children => _children;

    // ---- rect -------------------------------------------------------------

    public Vector2 AnchorMin { get => _anchorMin; set { _anchorMin = value; RectChanged(); } }
    public Vector2 AnchorMax { get => _anchorMax; set { _anchorMax = value; RectChanged(); } }
    public Vector2 Pivot { get => _pivot; set { _pivot = value; RectChanged(); } }
    public Vector2 SizeDelta { get => _sizeDelta; set { _sizeDelta = value; RectChanged(); } }
    public Vector2 AnchoredPosition { get => _anchoredPosition; set { _anchoredPosition = value; RectChanged(); } }

    /// <summary>
    /// Bumped when a child comes or goes, moves in the order, is shown or hidden, or its rect (anchors,
    /// pivot, size, position) is set: a layout group compares it instead of visiting every child each frame.
    /// </summary>
    public int ChildrenVersion { get; private set; }

    internal void ChildrenChanged() => ChildrenVersion++;

    private void RectChanged()
    {
        MarkDirty();
        _parent?.ChildrenChanged();
    }

    /// <summary>Size of the rect: the anchors' span of the parent plus the size delta.</summary>
    public Vector2 Size
    {
        get
        {
            var p = ParentSize;
            return (_anchorMax - _anchorMin) * p + _sizeDelta;
        }
    }

    /// <summary>Sets the rect's size whatever the anchors.</summary>
    public void SetSize(Vector2 size) => SizeDelta = size - (_anchorMax - _anchorMin) * ParentSize;

    /// <summary>The rect in local space, around the pivot.</summary>
    public Rect LocalRect
    {
        get
        {
            var s = Size;
            return new Rect(-_pivot.X * s.X, -_pivot.Y * s.Y, s.X, s.Y);
        }
    }

    public float Width => Size.X;
    public float Height => Size.Y;

    public Vector2 OffsetMin
    {
        get => _anchoredPosition - _sizeDelta * _pivot;
        set
        {
            var offset = value - (_anchoredPosition - _sizeDelta * _pivot);
            _sizeDelta -= offset;
            _anchoredPosition += offset * (Vector2.One - _pivot);
            RectChanged();
        }
    }

    public Vector2 OffsetMax
    {
        get => _anchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var offset = value - (_anchoredPosition + _sizeDelta * (Vector2.One - _pivot));
            _sizeDelta += offset;
            _anchoredPosition += offset * _pivot;
            RectChanged();
        }
    }

    /// <summary>Anchors to the parent's corners with no margin.</summary>
    public void StretchOverParent()
    {
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _sizeDelta = Vector2.Zero;
        _anchoredPosition = Vector2.Zero;
        RectChanged();
    }

    private Vector2 ParentSize => _parent?.Size ?? Vector2.Zero;

    private Vector2 AnchorReference
    {
        get
        {
            if (_parent is null) return Vector2.Zero;
            var pr = _parent.LocalRect;
            var anchor = new Vector2(
                _anchorMin.X + (_anchorMax.X - _anchorMin.X) * _pivot.X,
                _anchorMin.Y + (_anchorMax.Y - _anchorMin.Y) * _pivot.Y);
            return pr.Min + anchor * pr.Size;
        }
    }

    // ---- local TRS ---------------------------------------------------------

    public Vector3 LocalPosition
    {
        get { var a = AnchorReference + _anchoredPosition; return new Vector3(a.X, a.Y, _z); }
        set { _anchoredPosition = new Vector2(value.X, value.Y) - AnchorReference; _z = value.Z; RectChanged(); }
    }

    public Quaternion LocalRotation { get => _localRotation; set { _localRotation = value; MarkDirty(); } }

    public Vector3 LocalScale { get => _localScale; set { _localScale = value; MarkDirty(); } }

    /// <summary>Euler angles in degrees, each in [0, 360); applied z first, then x, then y.</summary>
    public Vector3 LocalEulerAngles
    {
        get => QuaternionMath.ToEuler(_localRotation);
        set => LocalRotation = QuaternionMath.FromEuler(value);
    }

    // ---- world ---------------------------------------------------------------

    public Matrix4x4 LocalToWorld { get { Refresh(); return _worldMatrix; } }

    public Matrix4x4 WorldToLocal
    {
        get { Matrix4x4.Invert(LocalToWorld, out var inv); return inv; }
    }

    public Vector3 Position
    {
        get { Refresh(); return _worldMatrix.Translation; }
        set
        {
            if (_parent is null) { LocalPosition = value; return; }
            LocalPosition = Vector3.Transform(value, _parent.WorldToLocal);
        }
    }

    public Quaternion Rotation
    {
        get { Refresh(); return _worldRotation; }
        set => LocalRotation = _parent is null ? value : Quaternion.Inverse(_parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => QuaternionMath.ToEuler(Rotation);
        set => Rotation = QuaternionMath.FromEuler(value);
    }

    /// <summary>Product of the scales up the tree (ignores skew, as 2D scenes have none).</summary>
    public Vector3 LossyScale => _parent is null ? _localScale : _parent.LossyScale * _localScale;

    public Vector3 Up
    {
        get => Vector3.Transform(Vector3.UnitY, Rotation);
        set => Rotation = QuaternionMath.FromToRotation(Vector3.UnitY, value);
    }

    public Vector3 Right
    {
        get => Vector3.Transform(Vector3.UnitX, Rotation);
        set => Rotation = QuaternionMath.FromToRotation(Vector3.UnitX, value);
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);
    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);

    /// <summary>World corners of the rect: bottom left, top left, top right, bottom right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        var r = LocalRect;
        var m = LocalToWorld;
        corners[0] = Vector3.Transform(new Vector3(r.XMin, r.YMin, 0), m);
        corners[1] = Vector3.Transform(new Vector3(r.XMin, r.YMax, 0), m);
        corners[2] = Vector3.Transform(new Vector3(r.XMax, r.YMax, 0), m);
        corners[3] = Vector3.Transform(new Vector3(r.XMax, r.YMin, 0), m);
    }

    /// <summary>The axis-aligned world box around the rect's corners.</summary>
    public Rect WorldRect
    {
        get
        {
            Span<Vector3> c = stackalloc Vector3[4];
            GetWorldCorners(c);
            float minX = MathF.Min(MathF.Min(c[0].X, c[1].X), MathF.Min(c[2].X, c[3].X));
            float maxX = MathF.Max(MathF.Max(c[0].X, c[1].X), MathF.Max(c[2].X, c[3].X));
            float minY = MathF.Min(MathF.Min(c[0].Y, c[1].Y), MathF.Min(c[2].Y, c[3].Y));
            float maxY = MathF.Max(MathF.Max(c[0].Y, c[1].Y), MathF.Max(c[2].Y, c[3].Y));
            return new Rect(minX, minY, maxX - minX, maxY - minY);
        }
    }

    // ---- hierarchy -------------------------------------------------------------

    /// <summary>Moves under a new parent; by default the world placement stays, else the local values stay.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == _parent) return;
        for (var p = parent; p != null; p = p._parent)
            if (p == this) throw new InvalidOperationException($"'{GameObject.Name}' cannot be its own ancestor.");

        Vector3 worldPos = default; Quaternion worldRot = default; Vector3 lossy = default;
        if (worldPositionStays) { worldPos = Position; worldRot = Rotation; lossy = LossyScale; }

        GameObject.World.Reparent(this, parent);

        if (worldPositionStays)
        {
            Rotation = worldRot;
            var ps = parent?.LossyScale ?? Vector3.One;
            _localScale = new Vector3(Div(lossy.X, ps.X), Div(lossy.Y, ps.Y), Div(lossy.Z, ps.Z));
            Position = worldPos;
        }
        MarkDirty();
        GameObject.World.HierarchyChanged(GameObject);
    }

    private static float Div(float a, float b) => b == 0 ? a : a / b;

    internal void AttachChild(Transform child, int index = -1)
    {
        child._parent = this;
        if (index < 0 || index > _children.Count) _children.Add(child); else _children.Insert(index, child);
        ChildrenChanged();
    }

    internal void DetachChild(Transform child)
    {
        _children.Remove(child);
        child._parent = null;
        ChildrenChanged();
    }

    public int GetSiblingIndex()
    {
        var list = _parent?._children ?? GameObject.World.RootTransforms(GameObject);
        return list.IndexOf(this);
    }

    public void SetSiblingIndex(int index)
    {
        var list = _parent?._children ?? GameObject.World.RootTransforms(GameObject);
        list.Remove(this);
        index = Math.Clamp(index, 0, list.Count);
        list.Insert(index, this);
        _parent?.ChildrenChanged();
        GameObject.World.HierarchyChanged(GameObject);
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public Transform? Find(string childName)
    {
        foreach (var c in _children) if (c.GameObject.Name == childName) return c;
        return null;
    }

    public bool IsChildOf(Transform other)
    {
        for (var p = this; p != null; p = p._parent) if (p == other) return true;
        return false;
    }

    // ---- cache -----------------------------------------------------------------

    internal void MarkDirty()
    {
        Version++;
        // A dirty transform's whole subtree is already dirty: nothing below refreshed since.
        if (_dirty) return;
        _dirty = true;
        // Children's anchor references depend on this rect, so they move with it.
        for (int i = 0; i < _children.Count; i++) _children[i].MarkDirty();
    }

    private void Refresh()
    {
        if (!_dirty) return;
        var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation)
                    * Matrix4x4.CreateTranslation(LocalPosition);
        if (_parent is null)
        {
            _worldMatrix = local;
            _worldRotation = _localRotation;
        }
        else
        {
            _worldMatrix = local * _parent.LocalToWorld;
            _worldRotation = _parent.Rotation * _localRotation;
        }
        _dirty = false;
    }

    internal void CopyPlacementFrom(Transform o)
    {
        _anchorMin = o._anchorMin; _anchorMax = o._anchorMax; _pivot = o._pivot; _sizeDelta = o._sizeDelta;
        _anchoredPosition = o._anchoredPosition; _z = o._z; _localRotation = o._localRotation; _localScale = o._localScale;
        _dirty = true;
        _parent?.ChildrenChanged();
    }
}
