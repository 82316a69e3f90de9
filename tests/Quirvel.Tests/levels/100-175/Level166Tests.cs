/*
 * Plays level 166, where three shapes are dragged into matching holes and the last one in wins.
 * Sort does one drag and its wait, and PlayWin calls it for the three pairs. The win test checks
 * that the shapes are centred and locked, and the other test tries wrong pairs, which leave them
 * draggable without a restart.
 */
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level166Tests
{
    private static void Sort(GameHarness g, string shape, string hole)
    {
        DragOnto(g, g.FindInLevel(shape), g.FindInLevel(hole));
        // Leaves time for the snap to end, so the next drag or check meets a shape at rest.
        g.StepSeconds(0.6);
    }

    internal static void PlayWin(GameHarness g)
    {
        Sort(g, "Rect", "RectHole");
        Sort(g, "TriUP", "TriUpHole");
        Sort(g, "TriDown", "TriDownHole");
        g.Host.RunUntil(() => RealLevels.Finishing(g), 60, "the last shape to finish the level");
    }

    [Fact]
    public void Win_each_shape_in_its_own_hole_snaps_and_locks_and_the_last_finishes_once()
    {
        var g = Open(166);
        PlayWin(g);
        foreach (var (shape, hole) in new[] { ("Rect", "RectHole"), ("TriUP", "TriUpHole"), ("TriDown", "TriDownHole") })
        {
            var s = g.FindInLevel(shape);
            Assert.Equal(GameHarness.Center(g.FindInLevel(hole)), GameHarness.Center(s));
            // Locking is the isDraggable flag on the shape itself, and it goes off once the shape
            // is in its hole.
            Assert.False(s.GetComponent<DraggableObject>()!.isDraggable);
        }
        // A locked shape still reports its drags: the check runs again, and finishes nothing more.
        DragBy(g, g.FindInLevel("Rect"), new System.Numerics.Vector2(40, 0));
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, Ticks(g.FindInLevel("TickArea")));
        Assert.Equal(1, g.PassedEvents(166));
    }

    [Fact]
    public void A_triangle_on_the_squares_hole_neither_snaps_nor_wins()
    {
        var g = Open(166);
        Sort(g, "TriUP", "RectHole");
        var tri = g.FindInLevel("TriUP");
        Assert.True(tri.GetComponent<DraggableObject>()!.isDraggable);
        // The drag took the triangle out of "Rest", and a failed drop must not put it back there.
        Assert.NotEqual("Rest", tri.Transform.Parent!.GameObject.Name);
        // The two triangles are tested against each other's hole too, so being a triangle is not
        // enough.
        Sort(g, "TriDown", "TriUpHole");
        Assert.True(g.FindInLevel("TriDown").GetComponent<DraggableObject>()!.isDraggable);
        WaitPastFinish(g);
        Assert.False(RealLevels.Finishing(g));
        Assert.Equal(0, Restarts(g, 166));
    }
}
