/*
 * Plays level 224, where stroking the dog's back wins and an item dropped there loses. Stroke
 * drags an empty finger across CuddleArea, and PlayWin is that one stroke. Whichever comes first
 * decides the level: the later move, be it an item after the stroke or a stroke after the item,
 * must have no effect, and the tests try both orders.
 */
using System.Numerics;
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level224Tests
{
    /// <summary>A finger pressed on the dog's back and moved along it.</summary>
    private static void Stroke(GameHarness g)
    {
        // The path runs 240 units, centred on the area, and needs CuddleArea to be there still;
        // after a win it is switched off.
        var back = GameHarness.Center(g.FindInLevel("CuddleArea"));
        g.Pointer.Drag(back - new Vector2(120, 0), back + new Vector2(120, 0));
    }

    internal static void PlayWin(GameHarness g) => Stroke(g);

    [Fact]
    public void Win_a_stroke_along_the_back_wags_the_tail_and_the_tick_comes_a_second_later()
    {
        var g = Open(224);
        var tail = g.FindInLevel("DogTail").Transform;
        Stroke(g);
        Assert.False(GameHarness.FindBelow(g.Level.Transform, "CuddleArea")!.ActiveSelf);
        // The tick falls between 0.9 and 1.05 seconds after the stroke.
        g.StepSeconds(0.9);
        Assert.False(RealLevels.Finishing(g));
        g.StepSeconds(0.15);
        Assert.Equal(1, Ticks(g.FindInLevel("Dog")));
        // Still wagging, swinging between its start and 30 degrees.
        var angles = new List<float>();
        // Twenty samples 0.03 apart cover 0.6 seconds of wagging. A spread of at least 15 proves
        // real movement, and 31 allows one degree over the full 30-degree swing.
        for (int i = 0; i < 20; i++)
        {
            g.StepSeconds(0.03);
            angles.Add(tail.EulerAngles.Z);
        }
        Assert.InRange(angles.Max() - angles.Min(), 15, 31);
        // An item dropped where the cuddle area was does nothing now.
        DragOnto(g, g.FindInLevel("Bone"), g.FindInLevel("Dog"));
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(224));
        Assert.Equal(0, Restarts(g, 224));
    }

    [Fact]
    public void Loss_an_item_on_the_cuddle_area_is_crossed_and_locked_and_the_level_restarts_once()
    {
        var g = Open(224);
        var bone = g.FindInLevel("Bone");
        DragOnto(g, bone, g.FindInLevel("CuddleArea"));
        Assert.Equal(1, Crosses(bone));
        Assert.False(bone.GetComponent<DraggableObject>()!.isDraggable);
        // Only the dropped item is locked. Yarn can still be dragged, but its drop earns no cross
        // because the loss is already decided.
        Assert.True(g.FindInLevel("Yarn").GetComponent<DraggableObject>()!.isDraggable);
        DragOnto(g, g.FindInLevel("Yarn"), g.FindInLevel("CuddleArea"));
        Assert.Equal(0, Crosses(g.FindInLevel("Yarn")));
        // A stroke in the wait before the restart wins nothing.
        Stroke(g);
        // Long enough for the restart, and for a second one if Yarn or the stroke had set it off.
        g.StepSeconds(1.5);
        Assert.Equal(1, Restarts(g, 224));
        Assert.Equal(0, g.PassedEvents(224));
    }

    [Fact]
    public void An_item_put_down_beside_the_dog_stays_there()
    {
        var g = Open(224);
        var ball = g.FindInLevel("Ball");
        DragBy(g, ball, new Vector2(0, 150));
        var at = GameHarness.Center(ball);
        // Time for a delayed return or restart to show before the position is compared.
        g.StepSeconds(1);
        Assert.Equal(at, GameHarness.Center(ball));
        Assert.Equal(0, Restarts(g, 224));
    }
}
