/*
 * Checks when the floating wheel appears by starting on a stored level and stepping the game
 * clock. At makes the given level the newest one and decides whether adverts can load. The tests
 * then move between levels through the hub and read whether the wheel is active.
 */
using Quirvel.Engine;

namespace Quirvel.Tests.game;

public class WheelOfferTests
{
    private static GameHarness At(int level, bool videoReady = true)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt("UserLastLevel", level);
        var adverts = new LocalAdvertOptions { FailedLoads = videoReady ? 0 : LocalAdvertOptions.Always };
        var g = new GameHarness(prefs: prefs, realLevels: false, options: new GameOptions { Adverts = adverts });
        for (int i = 1; i <= 7; i++) g.AddFixtureLevel(i);
        g.Start();
        return g;
    }

    /// <summary>
    /// The waits fall just either side of 12 seconds, and a wheel that was shown must be gone 8.05
    /// seconds later.
    /// </summary>
    [Theory]
    [InlineData(3, true, 12.05, true)]
    [InlineData(3, true, 11.95, false)]
    [InlineData(4, true, 13, false)]
    [InlineData(3, false, 13, false)]
    public void The_floating_wheel_is_offered_on_every_third_newest_level_after_twelve_seconds(int level, bool ready, double wait, bool shown)
    {
        var g = At(level, ready);
        g.StepSeconds(wait);
        Assert.Equal(shown, g.Hub.wheel.ActiveSelf);
        if (!shown) return;
        g.StepSeconds(8.05);
        Assert.False(g.Hub.wheel.ActiveSelf);
    }

    [Fact]
    public void Only_the_next_level_rearms_the_offer()
    {
        var g = At(3);
        g.StepSeconds(12.1);
        Assert.True(g.Hub.wheel.ActiveSelf);
        g.StepSeconds(8.1);
        g.Hub.RestartLevel();
        g.StepSeconds(12.1);
        Assert.False(g.Hub.wheel.ActiveSelf);

        // Level 6 also divides by three, so the missing offer comes from how it was reached, not
        // from its number.
        g.Hub.LoadLevel(6);   // as the level menu does
        g.StepSeconds(12.1);
        Assert.False(g.Hub.wheel.ActiveSelf);

        g.Hub.LoadLevel(5);
        g.Hub.NextLevel();    // to 6, and armed again
        g.StepSeconds(12.1);
        Assert.True(g.Hub.wheel.ActiveSelf);
    }

    [Fact]
    public void A_level_that_is_not_the_newest_gets_no_offer()
    {
        var g = At(6);
        g.Hub.LoadLevel(3);
        g.StepSeconds(12.5);
        Assert.False(g.Hub.wheel.ActiveSelf);
    }
}
