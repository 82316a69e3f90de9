/*
 * Plays level 154, where a boy starts running at a tap on the jump button and gets past a wall if
 * the phone is turned upside down. The tests set the device orientation through the host and read
 * the result from the animator flag "isPhoneRotated" or from the ticks and crosses.
 */
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level154Tests
{
    private static Animator Boy(GameHarness g) => g.FindInLevel("Runner").GetComponent<Animator>()!;

    internal static void PlayWin(GameHarness g)
    {
        // Starts upright, taps, and only then turns the phone, so the jump begins on the ground.
        // The upright position is restored at the end, as the device would otherwise stay upside
        // down for later steps.
        g.Host.Device.SetOrientation(DeviceOrientation.Portrait);
        g.Pointer.Tap(g.FindInLevel("JumpButton"));
        g.Host.Device.SetOrientation(DeviceOrientation.PortraitUpsideDown);
        g.Host.RunUntil(() => RealLevels.Finishing(g), 3000, "the boy to run along the top to the exit");
        g.Host.Device.SetOrientation(DeviceOrientation.Portrait);
    }

    [Fact]
    public void Win_with_the_phone_upside_down_the_boy_runs_over_the_wall_to_the_exit_once()
    {
        var g = Open(154);
        PlayWin(g);
        Assert.Equal(1, Ticks(g.FindInLevel("TickArea")));
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(154));
    }

    [Fact]
    public void Lose_on_the_ground_the_starting_jump_clears_the_cone_but_the_wall_stops_him()
    {
        var g = Open(154);
        var level = g.Level;
        g.Pointer.Tap(g.FindInLevel("JumpButton"));
        // No cross after 1.5 seconds means the cone was cleared, so the later cross comes from the
        // wall.
        g.StepSeconds(1.5);
        Assert.Equal(0, Crosses(g.FindInLevel("FailArea")));
        g.Host.RunUntil(() => Crosses(g.FindInLevel("FailArea")) > 0, 3000, "the boy to hit the wall");
        g.StepSeconds(0.6);
        Assert.NotSame(level, g.Level);
        Assert.Equal(1, Restarts(g, 154));
    }

    [Fact]
    public void The_phone_turned_over_counts_only_once_the_run_has_started_and_lying_flat_keeps_the_last_state()
    {
        var g = Open(154);
        g.Host.Device.SetOrientation(DeviceOrientation.PortraitUpsideDown);
        g.Step(3);
        Assert.False(Boy(g).GetBool("isPhoneRotated"));
        g.Pointer.Tap(g.FindInLevel("JumpButton"));
        // The phone is not turned again after the tap: starting the run is enough to pick up the
        // orientation it already has.
        Assert.True(Boy(g).GetBool("isPhoneRotated"));
        // Lying flat is neither upright nor upside down, so the flag must keep its last value
        // until a clear portrait reading arrives.
        g.Host.Device.SetOrientation(DeviceOrientation.FaceUp);
        g.Step(3);
        Assert.True(Boy(g).GetBool("isPhoneRotated"));
        g.Host.Device.SetOrientation(DeviceOrientation.Portrait);
        g.Step();
        Assert.False(Boy(g).GetBool("isPhoneRotated"));
    }
}
