using System.Numerics;

namespace Quirvel.Engine;

/// <summary>
/// Moves its <see cref="Content"/> inside the <see cref="Viewport"/> (a rect with a <see cref="RectMask"/>;
/// the scroll rect's own when unset) by drags and the mouse wheel, never past the content's ends. Content
/// shorter than the viewport sits at its top and left. The object needs a raycast-target graphic (or
/// children with one) to be dragged.
/// </summary>
public sealed class ScrollRect : Behaviour, IDragStart, IDragMove, IDragEnd
{
    public Transform? Content;
    public Transform? Viewport;
    public bool Horizontal = true;
    public bool Vertical = true;

    /// <summary>Pixels per wheel step.</summary>
    public float ScrollSensitivity = 50f;

    public GameEvent<Vector2> OnValueChanged = new();

    private bool _dragging;
    private Vector2 _pointerStart;
    private Vector2 _contentStart;
    private Vector2 _reported = new(float.NaN, float.NaN);

    public bool IsDragging => _dragging;

    private Transform View => Viewport ?? Transform;

    /// <summary>Builds the usual parts under an object: a masked "Viewport" over it and a "Content" along its top.</summary>
    public static ScrollRect Create(GameObject host, bool vertical = true, bool horizontal = false)
    {
        var viewport = new GameObject(host.World, "Viewport", host.Transform);
        viewport.Transform.StretchOverParent();
        viewport.AddComponent<RectMask>();
        var content = new GameObject(host.World, "Content", viewport.Transform);
        content.Transform.AnchorMin = new Vector2(0, 1);
        content.Transform.AnchorMax = new Vector2(1, 1);
        content.Transform.Pivot = new Vector2(0, 1);
        content.Transform.SizeDelta = Vector2.Zero;
        content.Transform.AnchoredPosition = Vector2.Zero;

        var scroll = host.AddComponent<ScrollRect>();
        scroll.Viewport = viewport.Transform;
        scroll.Content = content.Transform;
        scroll.Vertical = vertical;
        scroll.Horizontal = horizontal;
        return scroll;
    }

    // ---- position ----------------------------------------------------------------

    /// <summary>0 with the content's left (bottom) edge at the viewport's, 1 with its right (top) edge at the viewport's.</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            if (!Bounds(out var view, out var content)) return new Vector2(0, 1);
            return new Vector2(Normalized(view.XMin, content.XMin, content.Width - view.Width, 0),
                Normalized(view.YMin, content.YMin, content.Height - view.Height, 1));
        }
        set
        {
            if (!Bounds(out var view, out var content)) return;
            var delta = Vector2.Zero;
            float hx = content.Width - view.Width, hy = content.Height - view.Height;
            if (hx > 0) delta.X = view.XMin - Math.Clamp(value.X, 0, 1) * hx - content.XMin;
            if (hy > 0) delta.Y = view.YMin - Math.Clamp(value.Y, 0, 1) * hy - content.YMin;
            MoveContent(delta);
            Clamp();
            Report();
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => NormalizedPosition.X;
        set => NormalizedPosition = NormalizedPosition with { X = value };
    }

    public float VerticalNormalizedPosition
    {
        get => NormalizedPosition.Y;
        set => NormalizedPosition = NormalizedPosition with { Y = value };
    }

    private static float Normalized(float viewMin, float contentMin, float hidden, float whenAllShows) =>
        hidden > 0 ? Math.Clamp((viewMin - contentMin) / hidden, 0, 1) : whenAllShows;

    /// <summary>Scrolls by wheel steps; a step up shows what is above (or, scrolling only sideways, to the right).</summary>
    public void Scroll(float wheelDelta)
    {
        if (!IsActiveAndEnabled || Content is null || wheelDelta == 0) return;
        float d = -wheelDelta * ScrollSensitivity;
        if (Vertical) MoveContent(new Vector2(0, d));
        else if (Horizontal) MoveContent(new Vector2(d, 0));
        Clamp();
        Report();
    }

    // ---- dragging ----------------------------------------------------------------

    public void OnDragStart(PointerEvent e)
    {
        if (Content is null) return;
        _dragging = true;
        // From the press, so the content keeps up with the finger over the drag threshold too.
        _pointerStart = ToView(e.PressPosition);
        _contentStart = ContentPivot();
    }

    public void OnDragMove(PointerEvent e)
    {
        if (!_dragging || Content is null) return;
        var offset = ToView(e.Position) - _pointerStart;
        if (!Horizontal) offset.X = 0;
        if (!Vertical) offset.Y = 0;
        MoveContent(_contentStart + offset - ContentPivot());
        Clamp();
        Report();
    }

    public void OnDragEnd(PointerEvent e) => _dragging = false;

    protected override void OnDisabled() => _dragging = false;

    protected override void OnStart()
    {
        Clamp();
        _reported = NormalizedPosition;
    }

    protected override void OnLateUpdate()
    {
        // The content may have grown or shrunk (layout, code): keep it within its ends.
        if (!_dragging) Clamp();
        Report();
    }

    // ---- geometry ----------------------------------------------------------------

    /// <summary>The viewport's rect and the content's box, both in the viewport's space.</summary>
    private bool Bounds(out Rect view, out Rect content)
    {
        view = View.LocalRect;
        content = default;
        if (Content is null) return false;
        Span<Vector3> c = stackalloc Vector3[4];
        Content.GetWorldCorners(c);
        var toView = View.WorldToLocal;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (int i = 0; i < 4; i++)
        {
            var p = Vector3.Transform(c[i], toView);
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
        }
        content = Rect.FromMinMax(min, max);
        return true;
    }

    private void Clamp()
    {
        if (!Bounds(out var view, out var content)) return;
        var delta = Vector2.Zero;
        if (Horizontal) delta.X = Fit(view.XMin, view.XMax, content.XMin, content.XMax, lowEnd: true);
        if (Vertical) delta.Y = Fit(view.YMin, view.YMax, content.YMin, content.YMax, lowEnd: false);
        if (delta != Vector2.Zero) MoveContent(delta);
    }

    /// <summary>How far to move the content on one axis to keep the viewport covered, or pinned when it is shorter.</summary>
    private static float Fit(float viewMin, float viewMax, float contentMin, float contentMax, bool lowEnd)
    {
        if (contentMax - contentMin <= viewMax - viewMin + 1e-3f)
            return lowEnd ? viewMin - contentMin : viewMax - contentMax;
        if (contentMin > viewMin) return viewMin - contentMin;
        if (contentMax < viewMax) return viewMax - contentMax;
        return 0;
    }

    private Vector2 ToView(Vector2 screen)
    {
        var p = View.InverseTransformPoint(new Vector3(screen, 0));
        return new Vector2(p.X, p.Y);
    }

    private Vector2 ContentPivot()
    {
        var p = View.InverseTransformPoint(Content!.Position);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Moves the content by a vector in the viewport's space.</summary>
    private void MoveContent(Vector2 delta)
    {
        if (delta == Vector2.Zero || Content is null) return;
        var world = Vector3.TransformNormal(new Vector3(delta, 0), View.LocalToWorld);
        Content.Position += world;
    }

    private void Report()
    {
        var now = NormalizedPosition;
        if (MathF.Abs(now.X - _reported.X) < 1e-5f && MathF.Abs(now.Y - _reported.Y) < 1e-5f) return;
        _reported = now;
        OnValueChanged.Invoke(now);
    }
}
