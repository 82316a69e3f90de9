using System.Numerics;

namespace Quirvel.Engine;

/// <summary>
/// Turns this frame's pointer reports into interface events for the objects under them, one report at a
/// time in arrival order, each finger with a gesture of its own.
/// <para>
/// The object a finger is over is the topmost active, enabled raycast-target <see cref="Graphic"/> whose rect
/// (rotated and scaled as drawn) holds the point, inside the rect of every <see cref="RectMask"/> above it.
/// Topmost is drawn last: depth first, later siblings and children over earlier ones, subtrees marked
/// <see cref="DrawOnTop"/> over everything else. An event goes to the nearest object up the tree from there
/// that has an enabled component for it, and to every such component on that object.
/// </para>
/// <para>
/// Down: enter, then pointer down; the object that handled down (else the hit object) owns the press, and the
/// click handler up from the hit object is noted. Move: enter/exit as the finger crosses objects; past
/// <see cref="DragThreshold"/> from the press the nearest drag handler up from the hit object takes the drag
/// (start, then a move each report), which rules out the click. Up: pointer up to the owner wherever the
/// finger is; click when the release is over the noted click handler (it is the nearest one up from the
/// object under the finger) and nothing was dragged; end drag; then exit. Enter and exit go to every object
/// from the one under the finger up to the root, leaving out the part the old and the new chain share, so
/// sliding from a child onto its parent leaves neither.
/// </para>
/// <para>
/// A mouse counts only while its button is held: the window reports no hover, so enter and exit happen only
/// under a pressed finger and a hovering mouse never swipes or erases.
/// </para>
/// </summary>
public sealed partial class InterfaceEvents
{
    private readonly World _world;
    private readonly Finger[] _fingers = new Finger[InputState.MaxFingers];
    private GameObject? _selected;
    private int _overlayCount;

    internal InterfaceEvents(World world)
    {
        _world = world;
        for (int i = 0; i < _fingers.Length; i++) _fingers[i] = new Finger(i);
    }

    /// <summary>How far in pixels a pressed finger moves before its press turns into a drag (strictly more).</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>
    /// The interface element last pressed: the click handler up from the hit object, else the hit object.
    /// A press on nothing keeps it.
    /// </summary>
    public GameObject? Selected => _selected.Exists() ? _selected : null;

    public void SetSelected(GameObject? selected) => _selected = selected;

    /// <summary>Whether the finger's last report this frame (its release included) was over an interface object.</summary>
    public bool IsPointerOverObject(int fingerId) =>
        fingerId is >= 0 and < InputState.MaxFingers && _fingers[fingerId].Over.Exists();

    /// <summary>The same for the first finger, which a mouse button also reports as.</summary>
    public bool IsPointerOverObject() => IsPointerOverObject(0);

    /// <summary>Counts presses, so a focused control can tell that one happened elsewhere.</summary>
    internal int PressCount { get; private set; }

    /// <summary>What the latest press hit (null for empty screen).</summary>
    internal GameObject? LastPressHit { get; private set; }

    internal void Process()
    {
        // A finger lifted last frame is no longer over anything.
        for (int i = 0; i < _fingers.Length; i++)
            if (!_fingers[i].Down) _fingers[i].Over = null;

        var samples = _world.Input.FrameSamples;
        for (int i = 0; i < samples.Count; i++)
        {
            var s = samples[i];
            if (s.FingerId is < 0 or >= InputState.MaxFingers) continue;
            var f = _fingers[s.FingerId];
            switch (s.Phase)
            {
                case TouchPhase.Began: Press(f, s.Position); break;
                case TouchPhase.Moved: if (f.Down) Move(f, s.Position); break;
                case TouchPhase.Ended: if (f.Down) Release(f, s.Position, canceled: false); break;
                case TouchPhase.Canceled: if (f.Down) Release(f, s.Position, canceled: true); break;
            }
        }
    }

    /// <summary>The tree changed. Hit tests walk the live tree, so there is nothing cached to drop.</summary>
    internal void HierarchyChanged() { }

    /// <summary>How many <see cref="DrawOnTop"/> objects are enabled: the renderer's overlay pass runs only when there are.</summary>
    internal int OverlayCount => _overlayCount;

    internal void OverlayEnabled() => _overlayCount++;
    internal void OverlayDisabled() => _overlayCount--;

    // ---- gestures ------------------------------------------------------------------

    private void Press(Finger f, Vector2 pos)
    {
        // A second press without a release in between: the first gesture is lost, not clicked.
        if (f.Down) Release(f, pos, canceled: true);

        var hit = Raycast(pos, null);
        f.Down = true;
        f.Dragging = false;
        f.DragTarget = null;
        f.PressHit = hit;
        f.ClickTarget = FindHandler(hit, Kind.Click);
        f.PressPosition = f.Position = pos;
        f.Over = hit;

        var e = f.Event;
        e.Position = e.PressPosition = pos;
        e.Delta = Vector2.Zero;
        e.Hovered = hit;
        e.Dragging = false;
        e.DragTarget = null;
        e.PressTarget = null;
        SetHover(f, hit);

        var down = FindHandler(hit, Kind.Down);
        f.PressTarget = down ?? hit;
        e.PressTarget = f.PressTarget;
        PressCount++;
        LastPressHit = hit;
        if (hit != null) _selected = f.ClickTarget ?? hit;
        Send(down, Kind.Down, e);
    }

    private void Move(Finger f, Vector2 pos)
    {
        var hit = Raycast(pos, null);
        var e = f.Event;
        e.Delta = pos - f.Position;
        e.Position = f.Position = pos;
        e.Hovered = f.Over = hit;
        SetHover(f, hit);

        if (!f.Dragging && Vector2.Distance(pos, f.PressPosition) > DragThreshold)
        {
            var target = FindHandler(f.PressHit, Kind.AnyDrag);
            if (target != null)
            {
                f.Dragging = e.Dragging = true;
                f.DragTarget = e.DragTarget = target;
                Send(target, Kind.DragStart, e);
            }
        }
        if (f.Dragging) Send(f.DragTarget, Kind.DragMove, e);
    }

    private void Release(Finger f, Vector2 pos, bool canceled)
    {
        var hit = Raycast(pos, null);
        var e = f.Event;
        e.Delta = pos - f.Position;
        e.Position = f.Position = pos;
        e.Hovered = f.Over = hit;

        // Anything destroyed or hidden meanwhile simply gets nothing: Send skips it.
        var press = f.PressTarget;
        Send(FindHandler(press, Kind.Up), Kind.Up, e);
        var click = f.ClickTarget;
        if (!f.Dragging && !canceled && click != null && FindHandler(hit, Kind.Click) == click)
            Send(click, Kind.Click, e);
        if (f.Dragging) Send(f.DragTarget, Kind.DragEnd, e);
        SetHover(f, null);

        f.Down = f.Dragging = false;
        f.PressTarget = f.DragTarget = f.PressHit = f.ClickTarget = null;
        // The event object outlives the gesture; let it not hold on to the objects.
        e.PressTarget = e.DragTarget = e.Hovered = null;
        e.Dragging = false;
    }

    /// <summary>Exit to the objects the finger left, leaf first, then enter to the ones it is now over.</summary>
    private static void SetHover(Finger f, GameObject? target)
    {
        if (target == f.HoverTarget) return;
        f.HoverTarget = target;
        var next = f.Spare;
        next.Clear();
        for (var t = target?.Transform; t != null; t = t._parent) next.Add(t.GameObject);

        var old = f.Hovered;
        for (int i = 0; i < old.Count; i++)
            if (!next.Contains(old[i])) Send(old[i], Kind.Exit, f.Event);
        for (int i = 0; i < next.Count; i++)
            if (!old.Contains(next[i])) Send(next[i], Kind.Enter, f.Event);

        f.Spare = old;
        f.Hovered = next;
        old.Clear();
    }

    // ---- delivery --------------------------------------------------------------------

    private enum Kind { Down, Up, Click, Enter, Exit, DragStart, DragMove, DragEnd, AnyDrag }

    private static bool Takes(Behaviour b, Kind kind) => kind switch
    {
        Kind.Down => b is IPointerDown,
        Kind.Up => b is IPointerUp,
        Kind.Click => b is IPointerClick,
        Kind.Enter => b is IPointerEnter,
        Kind.Exit => b is IPointerExit,
        Kind.DragStart => b is IDragStart,
        Kind.DragMove => b is IDragMove,
        Kind.DragEnd => b is IDragEnd,
        Kind.AnyDrag => b is IDragStart or IDragMove or IDragEnd,
        _ => false,
    };

    private static bool HasHandler(GameObject go, Kind kind)
    {
        var list = go._components;
        for (int i = 0; i < list.Count; i++)
            if (list[i] is Behaviour b && b.IsActiveAndEnabled && Takes(b, kind)) return true;
        return false;
    }

    /// <summary>The nearest object from <paramref name="from"/> up that handles the event; none from a hidden object.</summary>
    private static GameObject? FindHandler(GameObject? from, Kind kind)
    {
        if (from is null || !from.ActiveInHierarchy) return null;
        for (var t = from.Transform; t != null; t = t._parent)
            if (HasHandler(t.GameObject, kind)) return t.GameObject;
        return null;
    }

    private static void Send(GameObject? go, Kind kind, PointerEvent e)
    {
        if (go is null || !go.ActiveInHierarchy) return;
        var list = go._components;
        // A handler may add components; those wait for the next event.
        int n = list.Count;
        for (int i = 0; i < n && i < list.Count; i++)
        {
            // Checked per component: an earlier handler may have hidden the object or disabled this one.
            if (list[i] is not Behaviour b || !b.IsActiveAndEnabled) continue;
            try
            {
                switch (kind)
                {
                    case Kind.Down: (b as IPointerDown)?.OnPointerDown(e); break;
                    case Kind.Up: (b as IPointerUp)?.OnPointerUp(e); break;
                    case Kind.Click: (b as IPointerClick)?.OnPointerClick(e); break;
                    case Kind.Enter: (b as IPointerEnter)?.OnPointerEnter(e); break;
                    case Kind.Exit: (b as IPointerExit)?.OnPointerExit(e); break;
                    case Kind.DragStart: (b as IDragStart)?.OnDragStart(e); break;
                    case Kind.DragMove: (b as IDragMove)?.OnDragMove(e); break;
                    case Kind.DragEnd: (b as IDragEnd)?.OnDragEnd(e); break;
                }
            }
            catch (Exception ex) when (go.World.ContainFaults) { go.World.Fault(b, "Pointer " + kind, ex); }
        }
    }

    private sealed class Finger
    {
        public Finger(int id) => Event = new PointerEvent { FingerId = id };

        public readonly PointerEvent Event;
        public bool Down;
        public bool Dragging;
        public Vector2 Position;
        public Vector2 PressPosition;
        public GameObject? PressTarget;
        public GameObject? PressHit;
        public GameObject? ClickTarget;
        public GameObject? DragTarget;
        /// <summary>Hit by the latest report, for <see cref="IsPointerOverObject"/>.</summary>
        public GameObject? Over;
        public GameObject? HoverTarget;
        /// <summary>The entered chain, leaf first; two lists swapped so a change allocates nothing.</summary>
        public List<GameObject> Hovered = new(16);
        public List<GameObject> Spare = new(16);
    }
}
