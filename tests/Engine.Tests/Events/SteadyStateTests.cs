/*
 * Guards the per-frame cost of input by dragging a finger back and forth between two of 300 boxes
 * and requiring that the moves allocate no managed memory.
 */
using System.Numerics;

namespace Quirvel.Engine.Tests;

public class SteadyStateTests
{
    [Fact]
    public void Frames_of_a_dragging_finger_over_many_targets_allocate_nothing()
    {
        var host = new HeadlessHost();
        var world = host.World;
        var journal = new List<string>(capacity: 0);
        for (int i = 0; i < 300; i++)
        {
            // Lays out 15 columns 70 px apart with rows 80 px apart, so box 16 is at (130, 280).
            var box = world.Box($"Box {i}", new Vector2(60 + i % 15 * 70, 200 + i / 15 * 80), new Vector2(60, 70));
            box.AddComponent<CountingHandler>();
        }
        var a = new Vector2(60, 200);
        var b = new Vector2(130, 200); // the next box: every move exits one and enters the other
        host.Pointer.Down(a);
        // Warm-up moves, so that one-time work such as JIT compilation falls before the
        // measurement.
        for (int i = 0; i < 20; i++) host.Pointer.Move(i % 2 == 0 ? b : a);

        // This counter covers the current thread only.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 200; i++) host.Pointer.Move(i % 2 == 0 ? b : a);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Shows that events really were delivered, as zero allocation would also hold if nothing
        // ran.
        Assert.True(world.FindAll<CountingHandler>().Sum(h => h.Count) > 200);
    }

    /// <summary>
    /// Counts instead of writing journal strings, which would allocate.
    /// </summary>
    private sealed class CountingHandler : Behaviour, IPointerEnter, IPointerExit, IDragMove
    {
        public int Count;
        public void OnPointerEnter(PointerEvent e) => Count++;
        public void OnPointerExit(PointerEvent e) => Count++;
        public void OnDragMove(PointerEvent e) => Count++;
    }
}
