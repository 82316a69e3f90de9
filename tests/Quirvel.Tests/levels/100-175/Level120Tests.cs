/*
 * Drives level 120 by changing the battery status of the simulated device, since the level is won
 * by charging and not by touch. A status change takes effect when the game next steps, so the
 * tests set it, step, and then look at the battery picture, the ticks and the finish. The
 * remaining cases cover the statuses that do not win and the scale chosen for different screens.
 */
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level120Tests
{
    /// <summary>
    /// The step between the two settings is needed: without it the level would never see the
    /// charging state. Afterwards the device is left discharging, not charging.
    /// </summary>
    internal static void PlayWin(GameHarness g)
    {
        g.Host.Device.SetBattery(BatteryStatus.Charging);
        g.Step();
        g.Host.Device.SetBattery(BatteryStatus.Discharging);
    }

    [Fact]
    public void Win_the_charger_plugged_in_shows_the_battery_charging_and_finishes_once()
    {
        var g = Open(120);
        g.StepSeconds(1);
        Assert.False(g.FindInLevel("Battery").ActiveSelf);
        g.Host.Device.SetBattery(BatteryStatus.Charging);
        g.Step();
        Assert.True(g.FindInLevel("Battery").ActiveSelf);
        Assert.Equal(1, Ticks(g.FindInLevel("TickArea")));
        // The charger stays in for two more seconds, so a level that ticked in each charging frame
        // would be caught here.
        g.StepSeconds(2);
        Assert.Equal(1, Ticks(g.FindInLevel("TickArea")));
        g.WaitForSuccessPanel();
        Assert.Equal(1, g.PassedEvents(120));
    }

    /// <summary>
    /// The harness is built by hand so that the status can be set before Start; the level then
    /// finds the charger in from the beginning, with no change to react to.
    /// </summary>
    [Fact]
    public void A_phone_already_on_its_charger_wins_in_the_first_frame()
    {
        var g = new GameHarness(options: new GameOptions { StartLevel = 120 });
        g.Host.Device.SetBattery(BatteryStatus.Charging);
        g.Start(2);
        Assert.True(g.Hub.succes.ActiveSelf);
    }

    /// <summary>
    /// Only Charging wins, so even Full must leave the battery hidden.
    /// </summary>
    [Theory]
    [InlineData(BatteryStatus.Full)]
    [InlineData(BatteryStatus.NotCharging)]
    [InlineData(BatteryStatus.Unknown)]
    [InlineData(BatteryStatus.Discharging)]
    public void Lose_none_a_full_battery_or_no_charger_wins_nothing(BatteryStatus state)
    {
        var g = Open(120);
        g.Host.Device.SetBattery(state);
        g.StepSeconds(2);
        Assert.False(g.FindInLevel("Battery").ActiveSelf);
        Assert.Equal(0, g.PassedEvents(120) + Restarts(g, 120));
    }

    /// <summary>
    /// Height over width picks the scale: 1.33 gives 0.7, the range from 1.5 to 2 gives 0.8 with
    /// both ends included, and 2340 / 1080, about 2.17, gives 1.
    /// </summary>
    [Theory]
    [InlineData(1200, 1600, 0.7f)]
    [InlineData(1200, 1800, 0.8f)] // 1.5 exactly
    [InlineData(1080, 1920, 0.8f)]
    [InlineData(1080, 2160, 0.8f)] // 2 exactly
    [InlineData(1080, 2340, 1f)]
    public void Layout_the_phone_takes_seven_eight_or_ten_tenths_by_screen(int width, int height, float scale)
    {
        var g = Open(120, width, height);
        Assert.Equal(scale, g.FindInLevel("Content").Transform.LocalScale.X);
    }
}
