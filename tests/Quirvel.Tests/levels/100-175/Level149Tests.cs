/*
 * Plays level 149: a chicken must be shaken until it has laid five eggs and is thin, and then put
 * on a scale. Shake holds and jerks it, MakeThin repeats that until the script reports it light,
 * and Weigh drops it on the plate. A fat chicken sends the pointer spinning, a thin one brings it
 * to its mark and wins. The level changes the world's gravity and layer collisions, which are
 * shared with other levels, so the tests also check that these are put back.
 */
using System.Numerics;
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level149Tests
{
    private static Level149 Script(GameHarness g) => g.Level.GetComponent<Level149>()!;

    /// <summary>
    /// The chicken held and shaken side to side, a frame a turn, for <paramref name="turns"/> turns, then let go
    /// where it was taken.
    /// </summary>
    internal static void Shake(GameHarness g, int turns)
    {
        // Read before the press, because the chicken follows the pointer; the moves are all
        // measured from this point.
        var at = GameHarness.Center(g.FindInLevel("Chicken"));
        g.Pointer.Down(at);
        g.Pointer.Move(at + new Vector2(0, g.World.Events.DragThreshold + 2));
        // Alternates between 40 right and 40 left of the start, so each move after the first
        // reverses the direction. Three turns visit +40, -40 and +40.
        for (int i = 0; i < turns; i++) g.Pointer.Move(at + new Vector2(i % 2 == 0 ? 40 : -40, 0));
        g.Pointer.Move(at);
        g.Step(3);
        g.Pointer.Up();
    }

    /// <summary>Shaken in bursts until it is thin.</summary>
    internal static void MakeThin(GameHarness g)
    {
        // Stops as soon as the chicken is thin. The limit of 20 bursts keeps a broken level from
        // looping for ever, and the assert then fails here rather than in a later step.
        for (int i = 0; i < 20 && !Script(g).isLight; i++) Shake(g, 2 * Level149Template.ShakeThreshold);
        Assert.True(Script(g).isLight);
    }

    private static void Weigh(GameHarness g) => DragOnto(g, g.FindInLevel("Chicken"), g.FindInLevel("ChickenArea"));

    /// <summary>
    /// The angle of the scale's arrow in degrees, not the input pointer. A full turn and nought are
    /// the same position, so callers reduce it before comparing.
    /// </summary>
    private static float Pointer(GameHarness g) => g.FindInLevel("Arrow").Transform.LocalEulerAngles.Z;

    internal static void PlayWin(GameHarness g)
    {
        MakeThin(g);
        Weigh(g);
        g.Host.RunUntil(() => Ticks(g.FindInLevel("ScaleBody")) > 0, 2 * 300, "the scale to settle");
    }

    [Fact]
    public void Each_burst_of_shaking_lays_one_egg_that_falls_to_the_floor_and_the_fifth_makes_the_chicken_thin()
    {
        var g = Open(149);
        var script = Script(g);
        Assert.Equal(Level149.LevelGravity, g.World.Physics.Gravity);
        // A little over the threshold: enough for one egg and too few turns for a second.
        Shake(g, Level149Template.ShakeThreshold + 2);
        Assert.Equal(1, script.EggCount);
        var egg = script.Eggs[0];
        // The laid egg hangs under the level and no longer moves with the chicken; index 0 puts it
        // before its siblings.
        Assert.Same(g.Level.Transform, egg.Transform.Parent);
        Assert.Equal(0, egg.Transform.GetSiblingIndex());
        g.StepSeconds(2);
        // Landed on the floor, not through it.
        var floor = g.FindInLevel("Floor").Transform.WorldRect;
        Assert.InRange(egg.Transform.Position.Y, floor.YMax, floor.YMax + 80);
        // The eggs exist from the start. Those not yet laid are kinematic and do not fall; laying
        // one makes it dynamic.
        Assert.Equal(RigidbodyType2D.Kinematic, script.Eggs[1].BodyType);

        MakeThin(g);
        Assert.Equal(Level149.EggsToLay, script.EggCount);
        Assert.False(g.FindInLevel("Chicken").Transform.Find("FatChick")!.GameObject.ActiveSelf);
        Assert.True(g.FindInLevel("ThinChick").ActiveSelf);
        // More shaking lays nothing more.
        Shake(g, 4 * Level149Template.ShakeThreshold);
        Assert.All(script.Eggs, e => Assert.Equal(RigidbodyType2D.Dynamic, e.BodyType));
    }

    [Fact]
    public void The_fat_chicken_on_the_plate_sets_the_pointer_spinning_and_taken_off_the_pointer_goes_back_to_nought()
    {
        var g = Open(149);
        Weigh(g);
        Assert.Equal(g.FindInLevel("ChickenArea").Transform.Position, g.FindInLevel("Chicken").Transform.Position);
        var seen = new HashSet<int>();
        for (int i = 0; i < 300; i++)
        {
            g.Step();
            // Cuts the dial into quarters, so 200 degrees gives 2. Seeing four different values
            // means the pointer has passed through the whole circle.
            seen.Add((int)(Pointer(g) / 90));
        }
        // Round the whole dial, again and again.
        Assert.True(seen.Count >= 4);
        DragBy(g, g.FindInLevel("Chicken"), new Vector2(-450, 200));
        g.StepSeconds(0.35);
        // The remainder folds the angle into -180 to 180, so 359.99 reads as -0.01 and passes as
        // nought, where the raw angle would fail.
        Assert.Equal(0, MathF.IEEERemainder(Pointer(g), 360), 2);
        // Checked again a second later, as a spin that was still running would have moved the
        // pointer away.
        g.StepSeconds(1);
        Assert.Equal(0, MathF.IEEERemainder(Pointer(g), 360), 2);
        Assert.Equal(0, g.PassedEvents(149));
    }

    [Fact]
    public void Win_the_thin_chicken_turns_the_pointer_to_its_mark_in_a_second_then_a_tick_the_gravity_back_and_one_finish()
    {
        var g = Open(149);
        MakeThin(g);
        Weigh(g);
        var panel = g.FindInLevel("ScaleBody");
        // 0.9 and then 0.15 seconds enclose the one-second turn: no tick before it, the mark and
        // the tick after it.
        g.StepSeconds(0.9);
        Assert.Equal(0, Ticks(panel));
        g.StepSeconds(0.15);
        Assert.Equal(Level149.RightAngle, MathF.IEEERemainder(Pointer(g), 360), 2);
        Assert.Equal(1, Ticks(panel));
        // The win itself restores the gravity, before the level is left.
        Assert.Equal(PhysicsWorld.DefaultGravity, g.World.Physics.Gravity);
        // Weighed again, it finishes nothing more.
        Weigh(g);
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(149));
        Assert.Equal(1, Ticks(panel));
    }

    [Theory]
    [InlineData("restart")]
    [InlineData("menu")]
    public void Leaving_the_level_unsolved_puts_the_gravity_and_the_layers_back_for_every_other_level(string how)
    {
        var g = Open(149);
        // Lays an egg first, so the level is left in the middle of play and not in its starting
        // state.
        Shake(g, Level149Template.ShakeThreshold + 2);
        if (how == "restart") g.Hub.RestartLevel();
        else g.Hub.LoadLevel(148);
        // Gives the old level time to be torn down. On a restart its clean-up must not undo the
        // settings that its replacement has made.
        g.Step(2);
        if (how == "restart")
        {
            // The level that replaces it keeps its own.
            Assert.Equal(Level149.LevelGravity, g.World.Physics.Gravity);
            Assert.True(g.World.Physics.GetIgnoreLayerCollision(Level149.EggLayer, Level149.ChickenLayer));
        }
        else
        {
            Assert.Equal(PhysicsWorld.DefaultGravity, g.World.Physics.Gravity);
            Assert.False(g.World.Physics.GetIgnoreLayerCollision(Level149.EggLayer, Level149.ChickenLayer));
        }
    }

    [Fact]
    public void The_chicken_let_go_under_the_bottom_bar_comes_back_into_the_play_area()
    {
        var g = Open(149);
        var chicken = g.FindInLevel("Chicken");
        DragTo(g, chicken, new Vector2(GameHarness.Center(chicken).X, g.World.Screen.Height - 20));
        var p = chicken.Transform.Position;
        Assert.True(g.Hub.MID.Transform.WorldRect.Contains(new Vector2(p.X, p.Y)));
    }
}
