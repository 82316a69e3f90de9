/*
 * Plays level 21 from start to finish with a simulated pointer and checks its layout, the tree's
 * sway, the dragged boy and the key in the lock. Each test opens its own game through Open, so no
 * state passes from one test to the next, and then looks objects up by name in the loaded level.
 * The drag helpers move a piece as a finger would, and time is stepped by hand until the outcome
 * can be read from transforms, ticks and passed events.
 */
using System.Numerics;
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

/// <summary>The boy, tree, key and door design, played on level 21, its plainest member.</summary>
public class BoyTreeKeyDoorTests
{
    private static GameObject Key(GameHarness g) => g.FindInLevel("Key");
    private static GameObject Lock(GameHarness g) => g.FindInLevel("Lock");

    [Theory]
    [InlineData(1080, 1920, 0.8f)]
    [InlineData(1200, 1800, 0.8f)] // exactly 1.5
    [InlineData(1200, 1600, 0.7f)]
    public void Layout_the_picture_is_scaled_in_both_bands(int width, int height, float scale)
    {
        // The scale depends on height over width: 1920/1080 is about 1.78 and 1800/1200 is exactly
        // 1.5, both giving 0.8, while 1600/1200 is about 1.33 and gives 0.7. The boundary itself
        // belongs to the taller band.
        var g = Open(21, width, height);
        Assert.Equal(scale, g.FindInLevel("Content").Transform.LocalScale.X);
    }

    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(1080, 2340)]
    [InlineData(1200, 1600)]
    public void Layout_the_picture_stands_on_the_bottom_of_the_play_area_below_the_question(int width, int height)
    {
        var g = Open(21, width, height);
        var area = g.Hub.MID.Transform.WorldRect;
        var content = g.FindInLevel("Content").Transform.WorldRect;
        Assert.Equal(area.YMin, content.YMin, 1);
        foreach (var name in new[] { "Tree", "Door", "TheBoy", "Lock" })
        {
            var r = g.FindInLevel(name).Transform.WorldRect;
            // Y grows upwards, so a piece is clear of the question when its top edge lies below
            // the question's bottom edge.
            Assert.True(r.YMax < g.FindInLevel("Question").Transform.WorldRect.YMin, $"{name} reaches the question");
            // A piece may overhang the play area by up to 40 units on either side.
            Assert.True(r.XMin >= area.XMin - 40 && r.XMax <= area.XMax + 40, $"{name} is off the sides");
        }
    }

    [Fact]
    public void A_tap_on_the_tree_sways_it_and_it_comes_to_rest()
    {
        var g = Open(21);
        var tree = g.FindInLevel("Tree");
        var animator = tree.GetComponent<Animator>()!;
        g.Pointer.Tap(tree);
        g.Step(2);
        Assert.Equal("Sway", animator.CurrentState);
        // The angle is sampled early in the sway, while the tree is tilted; one second later the
        // same reading must be back at rest.
        g.StepSeconds(0.1);
        Assert.NotEqual(0, tree.Transform.LocalEulerAngles.Z);
        g.StepSeconds(1);
        Assert.Equal("Still", animator.CurrentState);
        // Euler angles can wrap, so 359.999 must count as almost 0; the signed difference does
        // that where a plain comparison would fail.
        Assert.Equal(0, QuaternionMath.DeltaAngle(0, tree.Transform.LocalEulerAngles.Z), 2);
    }

    [Fact]
    public void The_boy_keeps_his_angle_while_dragged_and_stands_upright_again_when_let_go()
    {
        var g = Open(21);
        var boy = g.FindInLevel("TheBoy");
        var turn = boy.GetComponent<RotatableObjectWithTarget>()!;
        // Tilted by hand, as the twist of a later member does.
        boy.Transform.Rotation = QuaternionMath.AroundZ(-30);
        var from = GameHarness.Center(boy) + new Vector2(0, 60);
        g.Pointer.Down(from);
        g.Pointer.Move(from + new Vector2(0, 30));
        Assert.False(turn.Enabled);
        // Read after the drag has begun, so that the later comparison covers the sideways pull and
        // the 30 frames of holding alone.
        float held = boy.Transform.EulerAngles.Z;
        g.Pointer.Move(from + new Vector2(-150, 30));
        g.Step(30);
        Assert.Equal(held, boy.Transform.EulerAngles.Z, 3);

        g.Pointer.Up();
        Assert.True(turn.Enabled);
        Assert.Equal(g.FindInLevel("SnapTarget").Transform.Position, g.FindInLevel("RotateTarget").Transform.Position);
        // The boy's resting angle in the world is -90 degrees, which may read as 270; the check
        // allows two seconds for the turn and compares to the nearest whole degree.
        g.StepSeconds(2);
        Assert.Equal(0, QuaternionMath.DeltaAngle(-90, boy.Transform.EulerAngles.Z), 0);
    }

    [Fact]
    public void Win_the_key_dropped_on_the_lock_goes_into_it_ticks_once_and_finishes_once()
    {
        var g = Open(21);
        var key = Key(g);
        DragOnto(g, key, Lock(g));
        Assert.Equal(Lock(g).Transform.Position, key.Transform.Position);
        Assert.Equal(1, Ticks(g.FindInLevel("TickArea")));

        // A second drop on the lock shows nothing new and starts no second finish.
        DragOnto(g, key, Lock(g));
        g.WaitForSuccessPanel();
        // A second finish would come late, so the counts are read again after the time a finish
        // takes, not just when the panel shows.
        WaitPastFinish(g);
        Assert.Equal(1, Ticks(g.FindInLevel("TickArea")));
        Assert.Equal(1, g.PassedEvents(21));
    }

    [Fact]
    public void Only_the_key_opens_the_lock()
    {
        var g = Open(21);
        // Something else lies on the lock when the key is let go beside it.
        var other = new GameObject(g.World, "Stone", g.Level.Transform);
        other.Transform.SizeDelta = new Vector2(100, 100);
        LevelKit.Collider(other);
        other.Transform.Position = Lock(g).Transform.Position;
        g.StepSeconds(0.1);
        // Proves the setup: without the stone registered on the lock, the rest of the test would
        // pass merely because the lock was empty.
        Assert.Same(other, Lock(g).GetComponent<CollidableObject>()!.CollidedObject);
        // The key ends 300 units to the left of the lock's centre, so the lock is occupied at the
        // release but not by the key.
        DragTo(g, Key(g), GameHarness.Center(Lock(g)) + new Vector2(-300, 0));
        WaitPastFinish(g);
        Assert.Equal(0, g.PassedEvents(21));
        Assert.False(RealLevels.Finishing(g));
    }

    [Theory]
    [InlineData(300, 1870)] // under the top bar
    [InlineData(300, 60)]   // under the bottom bar
    [InlineData(-80, 900)]  // past the left edge
    public void A_key_let_go_where_it_would_be_hidden_comes_back_into_the_play_area(float x, float y)
    {
        var g = Open(21);
        var key = Key(g);
        DragTo(g, key, new Vector2(x, y));
        var area = g.Hub.MID.Transform.WorldRect;
        var r = key.Transform.WorldRect;
        Assert.True(r.XMin >= area.XMin - 0.5f && r.XMax <= area.XMax + 0.5f && r.YMin >= area.YMin - 0.5f && r.YMax <= area.YMax + 0.5f,
            $"key at {r}, play area {area}");

        // The key that was brought back must still be playable, so the level is won with it.
        DragOnto(g, key, Lock(g));
        g.WaitForSuccessPanel();
        Assert.Equal(1, g.PassedEvents(21));
    }

    [Fact]
    public void A_key_let_go_in_the_open_stays_where_it_was_dropped()
    {
        var g = Open(21);
        var key = Key(g);
        var at = new Vector2(540, 1100);
        DragTo(g, key, at);
        Assert.True(Vector2.Distance(at, GameHarness.Center(key)) < 1);
    }
}
