/*
 * Checks level 190, where holding a finger on the balloon pumps it up and letting go lets it
 * shrink back to its rest size of 1. One hold pumps for a second at most, so the win takes several
 * pumps with breaths short enough that the balloon gains more than it loses. Once it is big enough
 * isLevelFinished is set and the balloon flies off, and the tick follows after FlySeconds.
 */
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level190Tests
{
    private static float Size(GameHarness g) => g.FindInLevel("Balloon").Transform.LocalScale.X;

    private static void Hold(GameHarness g, double seconds)
    {
        g.Pointer.Down(GameHarness.Center(g.FindInLevel("BalloonHoldArea")));
        g.StepSeconds(seconds);
        g.Pointer.Up();
    }

    /// <summary>Short pumps with short breaths between them, as many as it takes.</summary>
    internal static void PlayWin(GameHarness g)
    {
        // 0.9 s stays within the second for which a hold pumps, and 0.1 s loses little. The limit
        // of 20 ends the loop if the balloon never gets there.
        for (int i = 0; i < 20 && !g.Level.GetComponent<Level190>()!.isLevelFinished; i++)
        {
            Hold(g, 0.9);
            g.StepSeconds(0.1);
        }
        g.Host.RunUntil(() => RealLevels.Finishing(g), 600, "the balloon to fly off");
    }

    [Fact]
    public void Win_pumped_past_three_and_a_half_the_balloon_flies_off_and_the_tick_comes_a_second_later_once()
    {
        var g = Open(190);
        var level = g.Level.GetComponent<Level190>()!;
        int pumps = 0;
        while (!level.isLevelFinished)
        {
            Hold(g, 0.9);
            g.StepSeconds(0.1);
            pumps++;
            // Without this bound a balloon that never flew would keep the loop running for good.
            Assert.True(pumps < 20, "the balloon never flew");
        }
        // Pumped, not blown up in one go.
        Assert.InRange(pumps, 4, 8);
        Assert.Equal("emoji/surprised", g.FindInLevel("Boy").GetComponent<Image>()!.Sprite!.Path);
        Assert.Equal(180, g.FindInLevel("Rope").Transform.LocalEulerAngles.Z, 1);
        Assert.Equal(0, Ticks(g.FindInLevel("TickArea")));
        // isLevelFinished marks the start of the flight, so the tick is still a full FlySeconds
        // away when the loop ends.
        g.StepSeconds(Level190.FlySeconds + 0.05);
        Assert.Equal(1, Ticks(g.FindInLevel("TickArea")));
        Assert.True(g.FindInLevel("Balloon").Transform.Position.Y > g.World.Screen.Height);
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(190));
    }

    [Fact]
    public void A_hold_pumps_for_one_second_only_then_the_balloon_goes_down_to_its_rest_size_while_still_held()
    {
        var g = Open(190);
        g.Pointer.Down(GameHarness.Center(g.FindInLevel("BalloonHoldArea")));
        g.StepSeconds(1);
        Assert.Equal(1 + Level190.GrowthPerSecond, Size(g), 1);
        // The finger stays down: size 1 after two more seconds shows that the balloon sinks while
        // still being held.
        g.StepSeconds(2);
        Assert.Equal(1, Size(g), 1);
        g.Pointer.Up();
        g.StepSeconds(0.5);
        Assert.Equal(1, Size(g), 2);

        // Pressed anew after that, it pumps again.
        Hold(g, 0.5);
        // Half a second gives half a second's growth counted from 1, so nothing is left over from
        // the earlier hold.
        Assert.Equal(1 + Level190.GrowthPerSecond / 2, Size(g), 1);
        Assert.False(RealLevels.Finishing(g));
    }

    [Fact]
    public void Let_go_the_balloon_goes_down_and_rests_at_its_own_size_never_below()
    {
        var g = Open(190);
        Hold(g, 0.8);
        g.StepSeconds(3);
        Assert.Equal(1, Size(g), 3);
        // The rounded check above would also pass a size such as 0.9998, so this one rules out
        // anything below 1.
        Assert.True(Size(g) >= 1);
    }
}
