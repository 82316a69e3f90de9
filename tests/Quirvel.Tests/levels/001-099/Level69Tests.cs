/*
 * Moves fruits weighing 1, 2 and 4 on and off the pans of the balance in level 69 and checks the
 * weights, the tilt of the rod and the height of the pans. The level starts with the 4 alone on
 * the left and is won when the pans balance, which these weights allow only with both pans empty.
 * A fruit belongs to the pan whose slot is its parent in the hierarchy, and that is also how
 * PlayWin picks the fruits to clear. After a drop the tests step the clock before reading the rod,
 * so it can settle.
 */
using System.Numerics;
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level69Tests
{
    /// <summary>Takes every fruit off the pans, onto the table beside the balance's foot.</summary>
    internal static void PlayWin(GameHarness g)
    {
        var script = g.Level.GetComponent<Level69>()!;
        g.StepSeconds(0.2);
        // ToList fixes the choice before the first drag, since moving a fruit changes the parent
        // that OnAPan looks at.
        foreach (var fruit in script.Fruits.Where(OnAPan).ToList())
            DragTo(g, fruit.GameObject, TableSpot(g));
        g.Host.RunUntil(() => RealLevels.Finishing(g), 120, "the level balance");
    }

    internal static bool OnAPan(CollidableObject fruit) => fruit.Transform.Parent!.GameObject.Name is "Left Slot" or "Right Slot";

    internal static Vector2 TableSpot(GameHarness g)
    {
        var table = g.FindInLevel("Table").Transform;
        // The offset is scaled with the table, so it marks the same spot on it, left of and above
        // the centre, on any screen layout.
        return GameHarness.Center(table.GameObject) + new Vector2(-200 * table.LossyScale.X, 90 * table.LossyScale.Y);
    }

    internal static float Tilt(GameHarness g)
    {
        float z = g.FindInLevel("BalanceRod").Transform.LocalEulerAngles.Z;
        // Euler angles come back as 0 to 360, so a rod leaning the other way reads 325 and becomes
        // 325 - 360 = -35.
        return z > 180 ? z - 360 : z;
    }

    internal static float PanY(GameHarness g, string pan) => g.FindInLevel(pan).Transform.LocalPosition.Y;

    private static GameObject Fruit(GameHarness g, string weight) => g.Level.GetComponent<Level69>()!.Fruits.First(f => f.GameObject.Name == weight).GameObject;

    [Fact]
    public void The_balance_starts_tilted_under_the_4_and_does_not_finish_at_the_first_weighing()
    {
        var g = Open(69);
        g.StepSeconds(0.5);
        var script = g.Level.GetComponent<Level69>()!;
        Assert.Equal((4, 0), (script.LeftWeight, script.RightWeight));
        // The rod turns 5 degrees for each unit of difference: (4 - 0) * 5 = 20, positive when the
        // left is heavier.
        Assert.Equal(20, Tilt(g), 1);
        // The pans rest at 25 and move 4 units per degree, in opposite directions: 20 * 4 = 80
        // down on the heavy side and up on the other.
        Assert.Equal(25 - 80, PanY(g, "LeftSector"), 1);
        Assert.Equal(25 + 80, PanY(g, "RightSector"), 1);
        Assert.False(RealLevels.Finishing(g));
    }

    [Fact]
    public void Win_everything_off_levels_the_balance_ticks_and_finishes_once()
    {
        var g = Open(69);
        PlayWin(g);
        g.StepSeconds(0.4);
        Assert.Equal(0, Tilt(g), 1);
        Assert.Equal(1, Ticks(g.FindInLevel("Top")));

        // A second level weighing finishes nothing more.
        DragTo(g, Fruit(g, "1"), TableSpot(g) + new Vector2(-120, 0));
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(69));
    }

    /// <summary>
    /// 1, 2 and 4 have no two separate groups of equal weight. The closest is 4 against 1 + 2 = 3,
    /// which still tilts the rod by 5 degrees.
    /// </summary>
    [Fact]
    public void No_two_heaps_weigh_the_same_4_against_1_and_2_tips_one_way()
    {
        var g = Open(69);
        g.StepSeconds(0.2);
        var rightPan = g.FindInLevel("Right Slot");
        DragOnto(g, Fruit(g, "1"), rightPan);
        // Set 90 to the side of the pan's centre, where the 1 was just dropped.
        DragTo(g, Fruit(g, "2"), GameHarness.Center(rightPan) + new Vector2(90, 0));
        g.StepSeconds(0.4);
        var script = g.Level.GetComponent<Level69>()!;
        Assert.Equal((4, 3), (script.LeftWeight, script.RightWeight));
        Assert.Equal(5, Tilt(g), 1);
        Assert.False(RealLevels.Finishing(g));

        DragOnto(g, Fruit(g, "4"), rightPan);
        g.StepSeconds(0.4);
        Assert.Equal((0, 7), (script.LeftWeight, script.RightWeight));
        // (0 - 7) * 5 = -35 degrees, and 35 * 4 = 140 is how far the right pan sinks below its
        // rest at 25.
        Assert.Equal(-35, Tilt(g), 1);
        Assert.Equal(25 - 140, PanY(g, "RightSector"), 1);
    }

    [Fact]
    public void A_fruit_on_a_pan_rides_with_it_on_the_slots_line()
    {
        var g = Open(69);
        g.StepSeconds(0.2);
        var one = Fruit(g, "1");
        DragTo(g, one, GameHarness.Center(g.FindInLevel("Right Slot")) + new Vector2(40, 30));
        g.StepSeconds(0.5);
        Assert.Equal("Right Slot", one.Transform.Parent!.GameObject.Name);
        // Let go 30 above the slot's centre, yet its height within the slot is 0: the fruit is
        // drawn on to the slot's line.
        Assert.Equal(0, one.Transform.LocalPosition.Y, 2);
    }

    [Fact]
    public void A_fruit_dropped_onto_a_fruit_lying_on_a_pan_is_weighed_on_that_pan()
    {
        var g = Open(69);
        g.StepSeconds(0.2);
        var one = Fruit(g, "1");
        DragOnto(g, one, g.FindInLevel("Right Slot"));
        DragOnto(g, Fruit(g, "2"), one);
        g.StepSeconds(0.4);
        var script = g.Level.GetComponent<Level69>()!;
        Assert.Equal((4, 3), (script.LeftWeight, script.RightWeight));
        // The parent is the slot and not the fruit it was dropped on, so the 2 counts in the right
        // weight: 1 + 2 = 3.
        Assert.Equal("Right Slot", Fruit(g, "2").Transform.Parent!.GameObject.Name);
    }
}
