namespace Quirvel.Engine;

/// <summary>
/// Runs bound actions for pointer events; entries may be added at run time. It implements every handler,
/// so the nearest event trigger up the tree takes every kind of event, drags included, whatever its entries.
/// </summary>
public sealed class EventTrigger : Behaviour, IPointerDown, IPointerUp, IPointerClick, IPointerEnter, IPointerExit,
    IDragStart, IDragMove, IDragEnd
{
    public List<TriggerEntry> Entries = new();

    public GameEvent Add(TriggerKind kind)
    {
        var e = new TriggerEntry(kind, new GameEvent());
        Entries.Add(e);
        return e.Action;
    }

    private void Fire(TriggerKind kind)
    {
        // An entry added by an action runs from the next event on.
        int n = Entries.Count;
        for (int i = 0; i < n && i < Entries.Count; i++)
            if (Entries[i].Kind == kind) Entries[i].Action.Invoke();
    }

    public void OnPointerDown(PointerEvent e) => Fire(TriggerKind.PointerDown);
    public void OnPointerUp(PointerEvent e) => Fire(TriggerKind.PointerUp);
    public void OnPointerClick(PointerEvent e) => Fire(TriggerKind.PointerClick);
    public void OnPointerEnter(PointerEvent e) => Fire(TriggerKind.PointerEnter);
    public void OnPointerExit(PointerEvent e) => Fire(TriggerKind.PointerExit);
    public void OnDragStart(PointerEvent e) => Fire(TriggerKind.DragStart);
    public void OnDragMove(PointerEvent e) => Fire(TriggerKind.DragMove);
    public void OnDragEnd(PointerEvent e) => Fire(TriggerKind.DragEnd);
}
