/*
 * Plays level 138, where two hammers rise together in a window and fall when let go. A drop from
 * high enough sets isHighEnough and, after the landing, makes the left hammer clickable; tapping
 * it finishes the level. Lift makes a drag with release, while tests that look at a held hammer
 * drag without it. Script gives access to the component whose flags and transforms the tests read.
 */
using System.Numerics;
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level138Tests
{
    private static Level138 Script(GameHarness g) => g.Level.GetComponent<Level138>()!;

    /// <summary>Lifts the hammer by that much on screen (clamped by the window) and lets go.</summary>
    private static void Lift(GameHarness g, string hammer, float by) => DragBy(g, g.FindInLevel(hammer), new Vector2(0, by));

    private static bool Resting(Transform hammer, Transform rest) => MathF.Abs(hammer.LocalPosition.Y - rest.LocalPosition.Y) < 0.5f;

    internal static void PlayWin(GameHarness g)
    {
        // 1200 is more than the window allows, so the hammer stops at the top edge and the drop
        // starts from there.
        Lift(g, "LeftHammer", 1200);
        var l = Script(g);
        // A tap counts only when the hammer is clickable, so the wait is for that flag and not for
        // a fixed time.
        g.Host.RunUntil(() => l.leftDraggable.isClickable, 900, "the hammers to land after a drop from the top");
        g.Pointer.Tap(g.FindInLevel("LeftHammer"));
    }

    [Fact]
    public void Win_after_a_drop_from_the_top_line_a_tap_on_the_heavy_left_hammer_finishes_once()
    {
        var g = Open(138);
        var l = Script(g);
        PlayWin(g);
        Assert.Equal(1, Ticks(l.leftHammer.GameObject));
        g.Pointer.Tap(l.leftHammer.GameObject);
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, Ticks(l.leftHammer.GameObject));
        Assert.Equal(1, g.PassedEvents(138));
    }

    [Fact]
    public void Lifting_one_hammer_lifts_the_other_and_the_left_lands_in_two_thirds_of_the_rights_time()
    {
        var g = Open(138);
        var l = Script(g);
        var hammer = g.FindInLevel("RightHammer");
        g.Pointer.Drag(hammer, GameHarness.Center(hammer) + new Vector2(0, 500), release: false);
        g.Step(5);
        Assert.Equal(l.rightHammer.LocalPosition.Y, l.leftHammer.LocalPosition.Y, 2);
        // Without this the equal heights above would also hold for two hammers that never moved.
        Assert.True(l.leftHammer.LocalPosition.Y > Level138Template.RestY + 100);
        // Read while the hammers are still held: the expected fall time below is worked out from
        // this height.
        float y = l.leftHammer.Position.Y;
        g.Pointer.Up();
        int left = 0, right = 0;
        // Frames count from 1, so 0 can mean "not landed yet". The loop notes the first frame in
        // which each hammer is draggable again and ends when both are noted or after frame 899.
        for (int f = 1; f < 900 && (left == 0 || right == 0); f++)
        {
            g.Step();
            // A hammer takes the pointer again when its fall, bounces and all, is over.
            if (left == 0 && l.leftDraggable.isDraggable) left = f;
            if (right == 0 && l.rightDraggable.isDraggable) right = f;
        }
        Assert.InRange(left, 1, 899);
        Assert.True(Resting(l.leftHammer, l.leftHammerTarget) && Resting(l.rightHammer, l.rightHammerTarget));
        // For example, 60 frames against 90 give 0.667. Had the right hammer never landed, the
        // division by 0 would give infinity and fail here too.
        Assert.Equal(2.0 / 3, left / (double)right, 0.02);
        // The height over RightDivisor times 0.75 is the fall time in seconds, and 300 frames make
        // a second; 2 percent either way is allowed.
        Assert.Equal(y / Level138.RightDivisor * 0.75f * 300, right, 0.02 * right);
    }

    [Fact]
    public void The_right_hammer_dropped_from_the_top_makes_only_the_left_one_tappable()
    {
        var g = Open(138);
        var l = Script(g);
        Lift(g, "RightHammer", 1200);
        g.StepSeconds(1.5);
        Assert.True(l.isHighEnough);
        // The height flag is shared, but it opens only the left hammer, whichever of the two was
        // lifted.
        Assert.True(l.leftDraggable.isClickable);
        Assert.False(l.rightDraggable.isClickable);
        g.Pointer.Tap(l.rightHammer.GameObject);
        g.StepSeconds(0.5);
        Assert.False(RealLevels.Finishing(g));
    }

    [Fact]
    public void A_low_drop_leaves_the_left_hammer_untappable()
    {
        var g = Open(138);
        var l = Script(g);
        // 200 stays below the height that counts, so the landing does not set the flag and the tap
        // has no effect.
        Lift(g, "LeftHammer", 200);
        g.StepSeconds(1.5);
        Assert.False(l.isHighEnough);
        g.Pointer.Tap(l.leftHammer.GameObject);
        g.StepSeconds(0.5);
        Assert.False(RealLevels.Finishing(g));
    }

    [Theory]
    [InlineData(-900f, 0f)]    // far left, out of the window
    [InlineData(900f, 0f)]     // far right
    [InlineData(0f, -600f)]    // down, below the sill
    [InlineData(0f, 1500f)]    // up past the top
    public void A_hammer_dragged_out_of_the_window_stops_at_its_edge_and_never_below_its_rest(float dx, float dy)
    {
        var g = Open(138);
        var l = Script(g);
        var hammer = l.leftHammer;
        g.Pointer.Drag(hammer.GameObject, GameHarness.Center(hammer.GameObject) + new Vector2(dx, dy), release: false);
        g.Step(3);
        // The limits apply to the hammer's centre, so half its size is taken off half the window:
        // a window 800 wide and a hammer 200 wide would allow -300 to 300. Downwards the rest
        // height is the limit instead of the window's edge. Half a unit covers rounding.
        var window = l.dropableArea.SizeDelta / 2;
        var half = hammer.SizeDelta / 2;
        var p = hammer.LocalPosition;
        Assert.InRange(p.X, -window.X + half.X - 0.5f, window.X - half.X + 0.5f);
        Assert.InRange(p.Y, Level138Template.RestY - 0.5f, window.Y - half.Y + 0.5f);
        g.Pointer.Up();
    }
}
