/*
 * Shrinks the building in level 130 with a pinch so that the kangaroo can jump over it. The pinch
 * and the jump time are shared with the other kangaroo jump code, and the landing is recognised by
 * the tick on the kangaroo. The order is what counts: pinch, wait for the shrinking to end, then
 * jump, because jumps over the full building do not win.
 */
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level130Tests
{
    internal static void PlayWin(GameHarness g)
    {
        KangarooJumpTests.PinchOn(g, g.FindInLevel("Building"));
        // The building shrinks over time; the jump waits until it is small.
        g.StepSeconds(0.6);
        g.Pointer.Tap(g.FindInLevel("JumpButton"));
        var kangaroo = g.FindInLevel("Kangaroo");
        g.Host.RunUntil(() => Ticks(kangaroo) > 0, 600, "the jump over the small building to land");
    }

    [Fact]
    public void Win_the_building_pinched_to_half_about_its_base_and_the_normal_jump_clears_it_once()
    {
        var g = Open(130);
        var building = g.FindInLevel("Building").Transform;
        // Kept from before the pinch, to show that the building shrinks towards its base and does
        // not lift off the ground.
        float bottom = building.WorldRect.YMin;
        KangarooJumpTests.PinchOn(g, building.GameObject);
        g.StepSeconds(0.6);
        Assert.Equal(0.5f, building.LocalScale.X, 3);
        Assert.Equal(bottom, building.WorldRect.YMin, 1);
        var kangaroo = g.FindInLevel("Kangaroo");
        g.Pointer.Tap(g.FindInLevel("JumpButton"));
        g.StepSeconds(KangarooJump.JumpSeconds);
        // At this moment of the jump the kangaroo's feet must be above the roof, so the win comes
        // from really clearing it.
        Assert.True(kangaroo.Transform.WorldRect.YMin > building.WorldRect.YMax);
        g.StepSeconds(1);
        Assert.Equal(1, Ticks(kangaroo));
        // A second jump over the small building is left time to land but may not add a tick.
        g.Pointer.Tap(g.FindInLevel("JumpButton"));
        g.StepSeconds(1.5);
        Assert.Equal(1, Ticks(kangaroo));
        g.WaitForSuccessPanel();
        Assert.Equal(1, g.PassedEvents(130));
    }

    [Fact]
    public void Jumps_before_the_building_shrinks_never_win()
    {
        var g = Open(130);
        for (int i = 0; i < 3; i++)
        {
            g.Pointer.Tap(g.FindInLevel("JumpButton"));
            // Lets a jump end before the next tap, so that three full attempts are made.
            g.StepSeconds(1.6);
        }
        Assert.Equal(0, Ticks(g.FindInLevel("Kangaroo")));
        Assert.False(RealLevels.Finishing(g));
    }
}
