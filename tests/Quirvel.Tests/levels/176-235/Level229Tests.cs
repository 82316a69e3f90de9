/*
 * Plays level 229 in a GameHarness with simulated drags, taps and stepped time. The win needs a
 * fixed order: the fire button is dragged aside, the zoom is tapped, then each far bottle is aimed
 * at with the scope and shot. MoveFireAsideAndZoom, AimAt and Shoot are the steps the tests share,
 * and PlayWin chains them without asserting anything.
 */
using System.Numerics;
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level229Tests
{
    private static Level229 Script(GameHarness g) => g.Level.GetComponent<Level229>()!;

    private static void MoveFireAsideAndZoom(GameHarness g)
    {
        DragBy(g, g.FindInLevel("FireButton"), new Vector2(330, 0));
        g.Pointer.Tap(g.FindInLevel("ZoomButton"));
    }

    /// <summary>
    /// Aims by dragging the scope's centre onto the target's, then runs three frames so the level
    /// has seen the new position before a shot.
    /// </summary>
    private static void AimAt(GameHarness g, string target)
    {
        DragTo(g, g.FindInLevel("Scope"), GameHarness.Center(g.FindInLevel(target)));
        g.Step(3);
    }

    private static void Shoot(GameHarness g)
    {
        g.Pointer.Tap(g.FindInLevel("FireButton"));
        // Waits 0.05 s past the shake, so the next aim or shot does not fall inside it.
        g.StepSeconds(Sniper.ShakeSeconds + 0.05);
    }

    internal static void PlayWin(GameHarness g)
    {
        MoveFireAsideAndZoom(g);
        for (int n = 1; n <= Level229.Sets; n++)
        {
            AimAt(g, "Far" + n);
            Shoot(g);
        }
    }

    [Fact]
    public void Win_the_fire_button_moved_off_the_zoom_three_zoomed_bottles_shot_and_the_tick_comes_after_the_last_fade()
    {
        var g = Open(229);
        MoveFireAsideAndZoom(g);
        Assert.True(g.FindInLevel("Target1").ActiveSelf);
        AimAt(g, "Far1");
        Shoot(g);
        AimAt(g, "Far2");
        Shoot(g);
        AimAt(g, "Far3");
        // Tapped directly because Shoot would also step through the shake, and the fade is timed
        // from this tap.
        g.Pointer.Tap(g.FindInLevel("FireButton"));
        Assert.Equal(3, Script(g).ShootCount);
        var crosshair = g.FindInLevel("Crosshair");
        // The two steps bracket the end of the fade: no tick 0.05 s before it, one tick 0.05 s
        // after it.
        g.StepSeconds(Level229.FadeSeconds - 0.05);
        Assert.Equal(0, Ticks(crosshair));
        g.StepSeconds(0.1);
        Assert.Equal(1, Ticks(crosshair));
        Assert.False(g.FindInLevel("Scope").GetComponent<DraggableObject>()!.isDraggable);
        g.StepSeconds(1);
        Assert.False(g.FindInLevel("FireButton").GetComponent<DraggableObject>()!.isClickable);
        Assert.False(g.FindInLevel("ZoomButton").GetComponent<Button>()!.Interactable);
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(229));
    }

    [Fact]
    public void Before_the_zoom_no_bottle_can_be_hit()
    {
        var g = Open(229);
        DragBy(g, g.FindInLevel("FireButton"), new Vector2(330, 0));
        AimAt(g, "Far2");
        Shoot(g);
        Assert.Equal(0, Script(g).ShootCount);
    }

    [Fact]
    public void A_shot_bottle_cannot_be_hit_again_and_the_zoomed_ones_follow_the_far_ones()
    {
        var g = Open(229);
        MoveFireAsideAndZoom(g);
        AimAt(g, "Far1");
        Shoot(g);
        // The scope has not moved, so this shot lands where the first bottle was and the count
        // must stay at 1.
        Shoot(g);
        Assert.Equal(1, Script(g).ShootCount);
        Assert.Equal(g.FindInLevel("Far2").Transform.Position, g.FindInLevel("Target2").Transform.Position);
    }

    [Fact]
    public void The_fire_button_cannot_be_dragged_off_the_screen()
    {
        var g = Open(229);
        var fire = g.FindInLevel("FireButton");
        DragBy(g, fire, new Vector2(0, -1500));
        g.Step();
        // Only the bottom edge matters for a downward drag; half a unit is allowed for rounding.
        var r = fire.Transform.WorldRect;
        Assert.True(r.YMin >= -0.5f, $"the fire button went off screen to {r}");
    }
}
