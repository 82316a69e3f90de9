using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// Moves its object with the pointer, keeping the grab point under the finger, and reports the press, the
/// drag and the drop. The begin-drag, drag and pointer-up steps run through entries it adds to the event
/// trigger of its object (the template provides one); the press and the end of the drag it takes itself.
/// A release that ends a drag reaches the pointer-up entry before the drag ends, so it is never a click,
/// and the drop action runs last. The entries call it even while it is switched off: then the item still
/// follows a drag, but its press and end-of-drag handling (the drop) stop.
/// </summary>
public sealed class DraggableObject : Behaviour, IPointerDown, IDragEnd
{
    /// <summary>False locks the object in place; drags still begin and end, and their events still fire.</summary>
    public bool isDraggable = true;

    /// <summary>The end of a drag runs <see cref="FunctionOnPointerUp"/> only while set.</summary>
    public bool HasTarget;

    /// <summary>The drop action, after <see cref="isDragging"/> is cleared.</summary>
    public GameEvent FunctionOnPointerUp = new();

    /// <summary>A release that ended no drag fires <see cref="FunctionOnClick"/> only while set.</summary>
    public bool isClickable;

    public GameEvent FunctionOnClick = new();
    public GameEvent FunctionOnDrag = new();
    public GameEvent FunctionOnBeginDrag = new();
    public GameEvent FunctionOnPointerDown = new();

    /// <summary>Object position minus pointer position when the drag began.</summary>
    public float offsetX, offsetY;

    public bool isDragging;

    private bool _wired;

    protected override void OnStart()
    {
        var trigger = GetComponent<EventTrigger>();
        _wired = trigger != null;
        if (trigger == null)
        {
            World.Log.Error($"DraggableObject on '{Name}' needs an EventTrigger on the same object; add one to the template. " +
                "The object is not dragged.");
            return;
        }
        // Listeners, not bindings: a copy of this object must not inherit them, as its own start adds its own.
        trigger.Add(TriggerKind.DragStart).AddListener(BeginDrag);
        trigger.Add(TriggerKind.DragMove).AddListener(Drag);
        trigger.Add(TriggerKind.PointerUp).AddListener(PointerUp);
    }

    public void SetCanClicked(bool CanClicked) => isClickable = CanClicked;

    public bool IsDragging() => isDragging;

    // The screen's single pointer (the first finger on a touch screen), not the finger of the event.
    private Vector2 Pointer => World.Input.MousePosition;

    private void BeginDrag()
    {
        isDragging = true;
        var p = Pointer;
        var at = Transform.Position;
        offsetX = at.X - p.X;
        offsetY = at.Y - p.Y;
        FunctionOnBeginDrag.Invoke();
    }

    private void Drag()
    {
        if (!isDraggable) return;
        var p = Pointer;
        // No clamping: items may be dropped off screen.
        Transform.Position = new Vector3(p.X + offsetX, p.Y + offsetY, 0);
        FunctionOnDrag.Invoke();
    }

    private void PointerUp()
    {
        if (isClickable && !isDragging) FunctionOnClick.Invoke();
    }

    public void OnPointerDown(PointerEvent e) => FunctionOnPointerDown.Invoke();

    public void OnDragEnd(PointerEvent e)
    {
        // Without its entries a drag never began here, so there is nothing to drop.
        if (!_wired) return;
        isDragging = false;
        if (HasTarget) FunctionOnPointerUp.Invoke();
    }
}
