/*
 * Gives the event tests their recording components and the helpers that build a scene. Box creates
 * an object that can be hit, and Handle adds a recorder and connects it to the test's journal.
 * Each callback passes through Note, which writes a line to that journal and keeps the details in
 * the recorder's own Seen list.
 */
using System.Numerics;

namespace Quirvel.Engine.Tests;

/// <summary>Writes "object.event" into a shared journal for each pointer event it gets.</summary>
internal abstract class JournalHandler : Behaviour
{
    /// <summary>
    /// Starts as a private list and is replaced by Handle. A recorder added with plain AddComponent
    /// writes where no test looks until this is set.
    /// </summary>
    public List<string> Journal = new();
    public List<(string Kind, Vector2 Position, bool Dragging, GameObject? PressTarget)> Seen = new();

    /// <summary>
    /// Copies the values out during the call, so a test can check afterwards what the event said at
    /// that moment.
    /// </summary>
    protected void Note(string kind, PointerEvent e)
    {
        Journal.Add($"{Name}.{kind}");
        Seen.Add((kind, e.Position, e.Dragging, e.PressTarget));
    }
}

/// <summary>
/// Since it takes drags, a press on it that passes the threshold loses its click.
/// </summary>
internal sealed class AllHandler : JournalHandler, IPointerDown, IPointerUp, IPointerClick, IPointerEnter, IPointerExit,
    IDragStart, IDragMove, IDragEnd
{
    public void OnPointerDown(PointerEvent e) => Note("down", e);
    public void OnPointerUp(PointerEvent e) => Note("up", e);
    public void OnPointerClick(PointerEvent e) => Note("click", e);
    public void OnPointerEnter(PointerEvent e) => Note("enter", e);
    public void OnPointerExit(PointerEvent e) => Note("exit", e);
    public void OnDragStart(PointerEvent e) => Note("dragstart", e);
    public void OnDragMove(PointerEvent e) => Note("drag", e);
    public void OnDragEnd(PointerEvent e) => Note("dragend", e);
}

/// <summary>
/// Takes no drags, so a long move alone does not cost it the click.
/// </summary>
internal sealed class ClickHandler : JournalHandler, IPointerClick
{
    public void OnPointerClick(PointerEvent e) => Note("click", e);
}

internal sealed class DownUpHandler : JournalHandler, IPointerDown, IPointerUp
{
    public void OnPointerDown(PointerEvent e) => Note("down", e);
    public void OnPointerUp(PointerEvent e) => Note("up", e);
}

internal sealed class DragHandler : JournalHandler, IDragStart, IDragMove, IDragEnd
{
    public void OnDragStart(PointerEvent e) => Note("dragstart", e);
    public void OnDragMove(PointerEvent e) => Note("drag", e);
    public void OnDragEnd(PointerEvent e) => Note("dragend", e);
}

internal sealed class HoverHandler : JournalHandler, IPointerEnter, IPointerExit
{
    public void OnPointerEnter(PointerEvent e) => Note("enter", e);
    public void OnPointerExit(PointerEvent e) => Note("exit", e);
}

internal static class UiTestScene
{
    /// <summary>An object with a raycast-target image, its rect centred on a world point.</summary>
    public static GameObject Box(this World world, string name, Vector2 center, Vector2 size, GameObject? parent = null)
    {
        var go = new GameObject(world, name, parent?.Transform);
        go.Transform.SizeDelta = size;
        // Set after parenting and in world space, so center means the same place whatever the
        // parent.
        go.Transform.Position = new Vector3(center, 0);
        go.AddComponent<Image>();
        return go;
    }

    /// <summary>
    /// Sharing one list between recorders is what keeps the order across objects.
    /// </summary>
    public static T Handle<T>(this GameObject go, List<string> journal) where T : JournalHandler, new()
    {
        var h = go.AddComponent<T>();
        h.Journal = journal;
        return h;
    }

    /// <summary>
    /// An empty journal gives an empty string, which tests use for "nothing happened".
    /// </summary>
    public static string Joined(this List<string> journal) => string.Join(" ", journal);
}
