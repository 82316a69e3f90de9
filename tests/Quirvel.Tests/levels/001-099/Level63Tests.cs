/*
 * Plays level 63, a chain in which each step opens the next: moving the box uncovers the meat, the
 * meat feeds the dog, the dog leaves a poo with the key, and the key opens the lock. Eating takes
 * about 1.6 seconds, during which the dog cannot be dragged. The poo is there from the start at
 * scale zero and travels with the dog until it is dropped. The tests check the chain in order and
 * attempts to skip a step.
 */
using System.Numerics;
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level63Tests
{
    private static GameObject Meat(GameHarness g) => g.FindInLevel("DogFood");
    private static GameObject Dog(GameHarness g) => g.FindInLevel("Dog");
    private static GameObject Poo(GameHarness g) => g.FindInLevel("DogShit");

    /// <summary>
    /// Needed before the meat can be dragged, because the box lies over it and takes the touch.
    /// </summary>
    private static void MoveTheBox(GameHarness g) => DragBy(g, g.FindInLevel("Box"), new Vector2(0, 380));

    /// <summary>
    /// The 1.6 seconds let the key come out with the poo; before that it cannot be picked up. The
    /// caller waits for the success panel.
    /// </summary>
    internal static void PlayWin(GameHarness g)
    {
        MoveTheBox(g);
        DragOnto(g, Meat(g), Dog(g));
        g.StepSeconds(1.6);
        DragOnto(g, g.FindInLevel("Key"), g.FindInLevel("Lock"));
    }

    [Fact]
    public void Win_the_fed_dog_leaves_a_poo_with_the_key_which_opens_the_door()
    {
        var g = Open(63);
        Assert.Equal(Vector3.Zero, Poo(g).Transform.LocalScale);
        MoveTheBox(g);
        DragOnto(g, Meat(g), Dog(g));
        // The dog's input is switched off while it eats and comes back once the poo is at full
        // size.
        Assert.False(Dog(g).GetComponent<EventTrigger>()!.Enabled);
        // The meat has shrunk away after 0.55 seconds; the poo is not checked until 1.6 seconds in
        // all, when it has grown.
        g.StepSeconds(0.55);
        Assert.Equal(Vector3.Zero, Meat(g).Transform.LocalScale);
        Assert.True(g.Level.GetComponent<Level63>()!.isDogDumped);
        g.StepSeconds(1.05);
        Assert.Equal(Vector3.One, Poo(g).Transform.LocalScale);
        Assert.True(Dog(g).GetComponent<EventTrigger>()!.Enabled);

        DragOnto(g, g.FindInLevel("Key"), g.FindInLevel("Lock"));
        Assert.Equal(1, Ticks(g.FindInLevel("TickArea")));
        g.WaitForSuccessPanel();
        Assert.Equal(1, g.PassedEvents(63));
    }

    [Fact]
    public void The_box_hides_the_meat_until_it_is_moved()
    {
        var g = Open(63);
        var meat = Meat(g);
        var at = meat.Transform.Position;
        DragOnto(g, meat, Dog(g)); // takes the box, which lies over it
        // The meat has not moved at all, so the drag went to the box and the dog was not fed.
        Assert.Equal(at, meat.Transform.Position);
        Assert.False(g.Level.GetComponent<Level63>()!.isDogDumped);
    }

    [Fact]
    public void Meat_dropped_beside_the_dog_stays_there_and_feeds_nobody()
    {
        var g = Open(63);
        MoveTheBox(g);
        var at = GameHarness.Center(g.FindInLevel("TheBoy")) + new Vector2(0, 350);
        DragTo(g, Meat(g), at);
        // Longer than the 1.6 seconds of a meal, so a dog that had been fed would have left its
        // poo by now.
        g.StepSeconds(2);
        Assert.True(Vector2.Distance(at, GameHarness.Center(Meat(g))) < 1);
        Assert.Equal(Vector3.Zero, Poo(g).Transform.LocalScale);
    }

    [Fact]
    public void The_poo_follows_the_dog_until_it_is_dropped_and_then_stays_put()
    {
        var g = Open(63);
        var spot = g.FindInLevel("ShitPos");
        DragBy(g, Dog(g), new Vector2(60, 120));
        // Still invisible at scale zero, the poo already sits at the dog's ShitPos after the dog
        // has moved.
        Assert.Equal(spot.Transform.Position, Poo(g).Transform.Position);

        MoveTheBox(g);
        DragOnto(g, Meat(g), Dog(g));
        // While it eats the dog cannot be moved.
        var dogAt = Dog(g).Transform.Position;
        DragBy(g, Dog(g), new Vector2(100, 0));
        Assert.Equal(dogAt, Dog(g).Transform.Position);

        // After the meal the dog can be dragged again, but the poo no longer goes with it.
        g.StepSeconds(1.6);
        var pooAt = Poo(g).Transform.Position;
        DragBy(g, Dog(g), new Vector2(-100, 60));
        Assert.NotEqual(dogAt, Dog(g).Transform.Position);
        Assert.Equal(pooAt, Poo(g).Transform.Position);
    }

    [Fact]
    public void The_key_cannot_be_taken_before_the_poo_comes()
    {
        var g = Open(63);
        var key = g.FindInLevel("Key");
        // The key's distance from the poo is kept, and not its position, because the drag moves
        // the dog and the poo travels along.
        var offset = key.Transform.Position - Poo(g).Transform.Position;
        // Where the key will be there is only the dog's back: the dog is dragged, and the key stays with the poo.
        g.Pointer.Drag(GameHarness.Center(key), GameHarness.Center(g.FindInLevel("Lock")));
        g.Step(12);
        // Neither count can be negative, so a sum of zero means that there was no pass and no
        // tick.
        Assert.Equal(0, g.PassedEvents(63) + Ticks(g.FindInLevel("TickArea")));
        Assert.True(Vector3.Distance(offset, key.Transform.Position - Poo(g).Transform.Position) < 0.01f);
    }
}
