/*
 * Drops four items into the basket of level 3 and checks that they spin away and that the fourth
 * different one wins exactly once. Throw performs one drop and TurnOver measures the spin that
 * follows it. Several tests try to upset the count: an item dropped beside the basket, one caught
 * again in mid-spin, and one held by a second finger through the win. The level is opened and its
 * ticks are counted through RealLevels.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel.Tests.levels;

public class Level3Tests
{
    private static readonly string[] Items = ["Pizza", "Cheese", "IceCream", "Cactus"];

    private static Vector2 BasketCenter(GameHarness g) => GameHarness.Center(g.FindInLevel("Basket"));

    /// <summary>Drags the item over the basket and lets go once the basket has felt it, as a hand does.</summary>
    private static void Throw(GameHarness g, string item, int finger = 0)
    {
        // The finger stays down at the end of the drag, and the eight steps let the overlap with
        // the basket register. Releasing at once could drop the item before the basket knows of
        // it.
        g.Pointer.Drag(g.FindInLevel(item), BasketCenter(g), finger: finger, release: false);
        g.Step(8);
        g.Pointer.Up(finger);
    }

    /// <summary>The turn about z over some seconds, frame by frame, so turns past a full circle count.</summary>
    private static float TurnOver(GameHarness g, Transform t, double seconds)
    {
        float total = 0, last = Degrees(t);
        for (int f = 0; f < seconds * g.World.Time.StepsPerSecond; f++)
        {
            g.Step();
            float now = Degrees(t), d = now - last;
            // Removes whole circles from the difference between two frames: going from 350 to 10
            // gives -340, which rounds to -1 circle and becomes +20. It holds only while the item
            // turns less than 180 degrees a frame.
            total += d - 360 * MathF.Round(d / 360);
            last = now;
        }
        return total;
    }

    /// <summary>
    /// For a turn about z alone, the quaternion's Z and W are the sine and cosine of half the
    /// angle, hence the doubling. The result lies between -360 and 360 and can jump by a full
    /// circle, which TurnOver cancels out.
    /// </summary>
    private static float Degrees(Transform t) => 2 * MathF.Atan2(t.LocalRotation.Z, t.LocalRotation.W) * 180 / MathF.PI;

    internal static void PlayWin(GameHarness g)
    {
        foreach (var item in Items)
        {
            Throw(g, item);
            // Lets the item finish spinning away before the next is thrown; the spin test finds
            // its scale at 0 after the same time.
            g.StepSeconds(0.35);
        }
    }

    [Fact]
    public void Win_the_four_items_in_the_basket_finish_once_with_a_tick_on_the_basket()
    {
        var g = RealLevels.Start(3);
        PlayWin(g);
        Assert.Single(RealLevels.MarksBelow(g.FindInLevel("Basket"), "Tick(Clone)"));
        Assert.True(RealLevels.Finishing(g));
        g.WaitForSuccessPanel();
        RealLevels.WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(3));
    }

    [Fact]
    public void The_four_items_in_the_basket_spin_away_and_the_fourth_finishes_once()
    {
        var g = RealLevels.Start(3);
        var basket = g.FindInLevel("Basket");
        // Only three items go in here, so that the level can be seen unfinished after each of
        // them.
        for (int i = 0; i < 3; i++)
        {
            Throw(g, Items[i]);
            var t = g.FindInLevel(Items[i]).Transform;
            // Two full turns (the first frame of the spin ran with the drop).
            Assert.InRange(TurnOver(g, t, 0.35), 680, 720.5);
            Assert.Equal(0, t.LocalScale.X, 3);
            Assert.False(RealLevels.Finishing(g));
        }

        Throw(g, Items[3]);
        Assert.Single(RealLevels.MarksBelow(basket, "Tick(Clone)"));
        Assert.True(RealLevels.Finishing(g));
        g.WaitForSuccessPanel();
        RealLevels.WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(3));
    }

    [Fact]
    public void An_item_dropped_beside_the_basket_stays_where_it_lies_and_counts_for_nothing()
    {
        var g = RealLevels.Start(3);
        var pizza = g.FindInLevel("Pizza");
        // A point 380 units to the side misses the basket, but the gesture and its timing are
        // otherwise those of Throw.
        g.Pointer.Drag(pizza, BasketCenter(g) + new Vector2(380, 0), release: false);
        g.Step(8);
        g.Pointer.Up();
        g.StepSeconds(0.5);
        Assert.Equal(1, pizza.Transform.LocalScale.X);

        // With the other three in the basket the level must still be open, which shows that the
        // missed pizza was not counted.
        foreach (var item in Items.Skip(1)) Throw(g, item);
        g.StepSeconds(1.5);
        Assert.False(RealLevels.Finishing(g));
        Assert.Equal(0, g.PassedEvents(3));

        Throw(g, "Pizza");
        g.WaitForSuccessPanel();
        Assert.Equal(1, g.PassedEvents(3));
    }

    [Fact]
    public void An_item_dropped_again_while_it_spins_away_counts_once()
    {
        var g = RealLevels.Start(3);
        Throw(g, "Pizza");
        // Still there and shrinking: grab it again and drop it in the basket once more.
        var pizza = g.FindInLevel("Pizza");
        Assert.True(pizza.Transform.LocalScale.X > 0.5f);
        // The drag starts from a point, the shrinking pizza's present centre, and uses just three
        // moves so that it is dropped again before it is gone.
        g.Pointer.Drag(GameHarness.Center(pizza), BasketCenter(g) + new Vector2(0, -40), moves: 3);
        g.StepSeconds(0.5);

        Throw(g, "Cheese");
        Throw(g, "IceCream");
        // Four drops have been made but only three different items. If the second pizza drop
        // counted, the level would be finishing now.
        g.StepSeconds(1.5);
        Assert.False(RealLevels.Finishing(g));

        Throw(g, "Cactus");
        g.WaitForSuccessPanel();
        Assert.Equal(1, g.PassedEvents(3));
    }

    [Fact]
    public void A_drag_held_from_before_the_win_and_let_go_after_it_does_not_finish_again()
    {
        var g = RealLevels.Start(3);
        Throw(g, "Pizza");
        Throw(g, "Cheese");
        Throw(g, "IceCream");
        // A second finger lands on the ice-cream while it spins away and stays down through the win.
        g.Pointer.Down(GameHarness.Center(g.FindInLevel("IceCream")), finger: 1);
        // The fourth item wins while finger 1 is still down, so the release below is a drop that
        // comes after the win.
        Throw(g, "Cactus");
        Assert.True(RealLevels.Finishing(g));
        g.Pointer.Move(BasketCenter(g) + new Vector2(60, 0), finger: 1);
        g.Step(8);
        g.Pointer.Up(finger: 1);

        g.WaitForSuccessPanel();
        RealLevels.WaitPastFinish(g);
        // The late drop may add neither a second tick nor a second pass event.
        Assert.Single(RealLevels.MarksBelow(g.FindInLevel("Basket"), "Tick(Clone)"));
        Assert.Equal(1, g.PassedEvents(3));
    }
}
