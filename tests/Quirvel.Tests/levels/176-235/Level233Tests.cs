/*
 * Plays level 233, where the numbers are tapped as a countdown and the rocket then rises only
 * while the phone is upside down. Both conditions are needed, and the tests meet them in either
 * order. TapNumbers and Countdown come from the shared rocket tests, and the device orientation is
 * set directly on the harness's host.
 */
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;
using static Quirvel.Tests.levels.RocketCountdownTests;

namespace Quirvel.Tests.levels;

public class Level233Tests
{
    internal static void PlayWin(GameHarness g)
    {
        TapNumbers(g, Countdown);
        g.StepSeconds(1);
        g.Host.Device.SetOrientation(DeviceOrientation.PortraitUpsideDown);
        g.Host.RunUntil(() => RealLevels.Finishing(g), 900, "the rocket to rise away");
        // Turns the device upright again, so whoever calls this carries on with the phone in its
        // normal position.
        g.Host.Device.SetOrientation(DeviceOrientation.Portrait);
    }

    [Fact]
    public void Win_after_the_countdown_the_rocket_waits_for_the_phone_upside_down_then_rises_and_the_level_is_won_once()
    {
        var g = Open(233);
        var rocket = g.FindInLevel("RocketParent").Transform;
        float y = rocket.LocalPosition.Y;
        TapNumbers(g, Countdown);
        // Far longer than the level needs to react, to show that a correct countdown alone never
        // lifts the rocket.
        g.StepSeconds(5);
        Assert.Equal(y, rocket.LocalPosition.Y);
        Assert.False(RealLevels.Finishing(g));

        g.Host.Device.SetOrientation(DeviceOrientation.PortraitUpsideDown);
        // Stops 0.1 s short of the full rise, then steps 0.15 s, so the win must fall within 0.05
        // s after the rise ends.
        g.StepSeconds(RocketCountdown.RiseSeconds - 0.1);
        Assert.False(RealLevels.Finishing(g));
        g.StepSeconds(0.15);
        Assert.Equal(y + RocketCountdown.RiseHeight, rocket.LocalPosition.Y, 1);
        Assert.Equal(1, Ticks(g.FindInLevel("TickArea")));
        // Turned back and over again, it rises no more.
        g.Host.Device.SetOrientation(DeviceOrientation.Portrait);
        g.Step();
        g.Host.Device.SetOrientation(DeviceOrientation.PortraitUpsideDown);
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(233));
        Assert.Equal(y + RocketCountdown.RiseHeight, rocket.LocalPosition.Y, 1);
    }

    [Fact]
    public void Upside_down_already_at_the_tenth_tap_the_rise_starts_with_it()
    {
        var g = Open(233);
        var rocket = g.FindInLevel("RocketParent").Transform;
        float y = rocket.LocalPosition.Y;
        g.Host.Device.SetOrientation(DeviceOrientation.PortraitUpsideDown);
        TapNumbers(g, Countdown);
        // Already higher with no further step, so the rise begins during the tapping and needs no
        // new orientation change.
        Assert.True(rocket.LocalPosition.Y > y);
        g.StepSeconds(RocketCountdown.RiseSeconds);
        Assert.True(RealLevels.Finishing(g));
    }

    [Fact]
    public void Lose_a_wrong_countdown_does_not_rise_upside_down_and_restarts()
    {
        var g = Open(233);
        g.Host.Device.SetOrientation(DeviceOrientation.PortraitUpsideDown);
        // Only the last two numbers are swapped, so all ten are tapped and just the order is
        // wrong.
        TapNumbers(g, 10, 9, 8, 7, 6, 5, 4, 3, 1, 2);
        var rocket = g.FindInLevel("RocketParent").Transform;
        // Read after the last tap, so any rise started by it would show as a change over the next
        // 0.8 s.
        float y = rocket.LocalPosition.Y;
        g.StepSeconds(0.8);
        Assert.Equal(y, rocket.LocalPosition.Y);
        Assert.Equal(1, Restarts(g, 233));
        Assert.Equal(0, g.PassedEvents(233));
    }

    [Fact]
    public void The_hint_and_skip_buttons_stay_off_while_the_level_is_on()
    {
        var g = Open(233);
        Assert.False(g.Find("HintButton").GetComponent<Button>()!.Interactable);
        Assert.False(g.Find("Skip").GetComponent<Button>()!.Interactable);
    }
}
