/*
 * Tests level 8, where items are dragged onto one another: the bottle goes to the baby, then the
 * baby into the stroller, and the ball makes the baby cry. Carry does the dragging for all the
 * tests, placing an item at an exact point so that reach can be measured. The outcome is read from
 * sprite names, the baby's voice, the active state of the items and the finish. Order matters, so
 * several tests play the right moves in the wrong order.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel.Tests.levels;

public class Level8Tests
{
    /// <summary>
    /// Drops the depth, so that positions can be mixed with pointer points in the plane of the
    /// screen.
    /// </summary>
    private static Vector2 At(GameObject go) => new(go.Transform.Position.X, go.Transform.Position.Y);

    /// <summary>Carries an item so that its centre ends exactly at a point, then lets go.</summary>
    private static void Carry(GameHarness g, string item, Vector2 to)
    {
        var go = g.FindInLevel(item);
        var press = GameHarness.Center(go);
        // The drag takes hold a little past the press; from then on the item follows the finger exactly.
        var hold = press + new Vector2(0, 12);
        g.Pointer.Down(press);
        g.Pointer.Move(hold);
        // Measured after the hold move, when the item may already have shifted. Adding it to the
        // goal brings the item's own position there and not the finger: if the finger holds 12
        // above the item, it stops 12 above the goal.
        var offset = hold - At(go);
        // Goes there in sixths; the last has i / 6f = 1 and so lands exactly on the goal.
        for (int i = 1; i <= 6; i++) g.Pointer.Move(Vector2.Lerp(hold, to + offset, i / 6f));
        g.Pointer.Up();
    }

    /// <summary>
    /// The target's place is read at the moment of the call, so a baby that was moved earlier is
    /// found where it lies now.
    /// </summary>
    private static void CarryOnto(GameHarness g, string item, string target) => Carry(g, item, At(g.FindInLevel(target)));

    private static string Picture(GameHarness g, string name) => g.FindInLevel(name).GetComponent<Image>()!.Sprite!.Name;

    private static AudioSource Voice(GameHarness g) => g.FindInLevel("Baby").GetComponent<AudioSource>()!;

    internal static void PlayWin(GameHarness g)
    {
        // The bottle has to come first, because the stroller does not take a baby that has not had
        // it.
        CarryOnto(g, "Bottle", "Baby");
        CarryOnto(g, "Baby", "Car");
    }

    [Fact]
    public void Win_the_bottle_then_the_stroller_finishes_once()
    {
        var g = RealLevels.Start(8);
        PlayWin(g);
        Assert.Single(RealLevels.MarksBelow(g.FindInLevel("Car"), "Tick(Clone)"));
        g.WaitForSuccessPanel();
        // Waits on after the success panel, so that a second finish would show up in the count.
        RealLevels.WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(8));
    }

    [Fact]
    public void The_bottle_then_the_stroller_puts_the_baby_to_sleep_and_finishes_once()
    {
        var g = RealLevels.Start(8);
        var bottle = g.FindInLevel("Bottle");
        var baby = g.FindInLevel("Baby");
        var car = g.FindInLevel("Car");

        CarryOnto(g, "Bottle", "Baby");
        Assert.Equal("pictures/babybottle", Picture(g, "Baby"));
        // The bottle is used up when the baby takes it, unlike the ball, which stays in the level
        // after making the baby cry.
        Assert.False(bottle.ActiveSelf);

        CarryOnto(g, "Baby", "Car");
        Assert.Equal("pictures/sleepingstroller", Picture(g, "Car"));
        Assert.False(baby.ActiveSelf);
        Assert.Single(RealLevels.MarksBelow(car, "Tick(Clone)"));
        Assert.True(RealLevels.Finishing(g));

        g.WaitForSuccessPanel();
        RealLevels.WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(8));
    }

    [Fact]
    public void The_ball_makes_the_baby_cry_and_the_bottle_quiets_it()
    {
        var g = RealLevels.Start(8);
        Assert.False(Voice(g).IsPlaying);

        var level = g.Level.GetComponent<Level8>()!;
        CarryOnto(g, "Ball", "Baby");
        Assert.Equal("emoji/babycry", Picture(g, "Baby"));
        Assert.True(Voice(g).IsPlaying);
        Assert.True(g.FindInLevel("Ball").ActiveSelf);
        Assert.True(level.isCrying);

        CarryOnto(g, "Bottle", "Baby");
        Assert.Equal("pictures/babybottle", Picture(g, "Baby"));
        // The bottle must undo the crying in full: the picture, the sound and the flag each have
        // to change.
        Assert.False(Voice(g).IsPlaying);
        Assert.False(level.isCrying);
    }

    [Fact]
    public void The_ball_after_the_bottle_does_nothing()
    {
        var g = RealLevels.Start(8);
        CarryOnto(g, "Bottle", "Baby");
        // Once the baby has the bottle the ball is ignored, so neither the picture nor the voice
        // may change.
        CarryOnto(g, "Ball", "Baby");
        Assert.Equal("pictures/babybottle", Picture(g, "Baby"));
        Assert.False(Voice(g).IsPlaying);
    }

    [Fact]
    public void The_baby_in_the_stroller_before_the_bottle_does_nothing_and_can_go_in_after_it()
    {
        var g = RealLevels.Start(8);
        CarryOnto(g, "Baby", "Car");
        // Leaves time for a wrongly accepted baby to vanish or start a finish before the checks.
        g.StepSeconds(1.5);
        Assert.True(g.FindInLevel("Baby").ActiveSelf);
        Assert.Equal("emoji/stroller", Picture(g, "Car"));
        Assert.False(RealLevels.Finishing(g));

        // Lying by the stroller now, the baby still takes the bottle there.
        CarryOnto(g, "Bottle", "Baby");
        CarryOnto(g, "Baby", "Car");
        g.WaitForSuccessPanel();
        Assert.Equal(1, g.PassedEvents(8));
    }

    [Theory]
    [InlineData(149, true)]
    [InlineData(150, true)]
    [InlineData(152, false)]
    public void An_item_reaches_a_target_within_150_of_its_centre(float distance, bool reaches)
    {
        var g = RealLevels.Start(8);
        var baby = At(g.FindInLevel("Baby"));
        // The ball is let go straight below the baby, so the distance between their positions is
        // exactly the given one. 150 still reaches and 152 does not, so the limit itself counts as
        // a hit.
        Carry(g, "Ball", baby + new Vector2(0, -distance));
        Assert.Equal(reaches ? "emoji/babycry" : "emoji/baby", Picture(g, "Baby"));
    }

    [Fact]
    public void With_sound_effects_off_the_crying_is_held_paused()
    {
        var prefs = new MemoryPreferenceStore();
        // Stored before the level starts, so the setting is already there when the crying begins.
        prefs.SetInt("PlayerSound", 0);
        var g = RealLevels.Start(8, prefs: prefs);
        CarryOnto(g, "Ball", "Baby");
        g.Step();
        Assert.True(Voice(g).IsPaused);
    }
}
