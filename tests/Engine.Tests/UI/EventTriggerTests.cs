/*
 * Checks that event trigger entries run for their own kind of pointer event and survive copying.
 * One test counts calls during a simulated tap and then a drag on the same box. The other copies
 * an object with Instantiate and taps the copy, using a small counting component to tell which
 * object's binding ran.
 */
using System.Numerics;

namespace Quirvel.Engine.Tests;

public class EventTriggerTests
{
    private readonly HeadlessHost _host = new();
    private World World => _host.World;
    private static readonly Vector2 Center = new(540, 960);

    /// <summary>
    /// A drag raises down, up, enter and exit once, as a tap does, but no click. It runs from x 540
    /// to 620 inside a box that reaches 690, so the exit does not come from crossing the edge.
    /// </summary>
    [Theory]
    [InlineData(TriggerKind.PointerDown, 1, 1)]
    [InlineData(TriggerKind.PointerUp, 1, 1)]
    [InlineData(TriggerKind.PointerClick, 1, 0)]
    [InlineData(TriggerKind.PointerEnter, 1, 1)]
    [InlineData(TriggerKind.PointerExit, 1, 1)]
    [InlineData(TriggerKind.DragStart, 0, 1)]
    [InlineData(TriggerKind.DragMove, 0, 4)]
    [InlineData(TriggerKind.DragEnd, 0, 1)]
    public void An_entry_added_at_run_time_runs_for_its_kind_of_event(TriggerKind kind, int onTap, int onDrag)
    {
        var go = World.Box("Item", Center, new Vector2(300, 300));
        var trigger = go.AddComponent<EventTrigger>();
        int count = 0;
        _host.Step();
        trigger.Add(kind).AddListener(() => count++);

        _host.Pointer.Tap(Center);
        Assert.Equal(onTap, count);
        count = 0;
        _host.Pointer.Drag(Center, Center + new Vector2(80, 0), moves: 4);
        Assert.Equal(onDrag, count);
    }

    [Fact]
    public void A_copy_keeps_its_entries_bound_to_its_own_components()
    {
        var original = World.Box("Item", Center, new Vector2(300, 300));
        var trigger = original.AddComponent<EventTrigger>();
        var tally = original.AddComponent<Tally>();
        trigger.Add(TriggerKind.PointerClick).Add(tally, static t => t.Count++);

        var copy = World.Instantiate(original);
        // Moved by 500 so that the two boxes, 300 high, do not overlap and the tap can hit only
        // the copy.
        copy.Transform.Position = new Vector3(Center + new Vector2(0, 500), 0);
        _host.Pointer.Tap(copy);
        // Were the copied binding still aimed at the original's component, these two counts would
        // be swapped.
        Assert.Equal(0, tally.Count);
        Assert.Equal(1, copy.GetComponent<Tally>()!.Count);
    }

    private sealed class Tally : Behaviour
    {
        public int Count;
    }
}
