/*
 * Plays level 13 through a GameHarness: a shake swaps BigFire for SmallFire, and a tap on Fire3
 * then wins. PlayWin sends just the input, so each caller opens the level first and waits for the
 * finish itself. The tests count ticks, crosses, restarts and passed events to tell a win from a
 * wrong tap, and probe how long a shake must last.
 */
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level13Tests
{
    internal static void PlayWin(GameHarness g)
    {
        // The shake has to come before the tap, because SmallFire stays inactive until the wood
        // breaks.
        g.Host.Device.Shake();
        g.Pointer.Tap(g.FindInLevel("Fire3"));
    }

    [Fact]
    public void Win_a_shake_scatters_the_fire_and_the_smallest_fire_finishes_once()
    {
        var g = Open(13);
        PlayWin(g);
        Assert.False(g.FindInLevel("BigFire").ActiveSelf);
        Assert.True(g.FindInLevel("SmallFire").ActiveSelf);

        var smallest = g.FindInLevel("Fire3");
        // PlayWin has already tapped this fire, so the second tap must add neither a tick nor
        // another passed event.
        g.Pointer.Tap(smallest);
        Assert.Equal(1, Ticks(smallest));
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(13));
    }

    [Fact]
    public void Lose_the_bonfire_gets_a_cross_and_the_level_goes_on()
    {
        var g = Open(13);
        var level = g.Level;
        var bonfire = g.FindInLevel("Bonfire");
        g.Pointer.Tap(bonfire);
        Assert.Equal(1, Crosses(bonfire));
        WaitPastFinish(g);
        Assert.Same(level, g.Level);
        Assert.Equal(0, Restarts(g, 13));
        Assert.Equal(0, g.PassedEvents(13));
    }

    [Theory]
    [InlineData("Fire1")]
    [InlineData("Fire2")]
    public void Lose_a_bigger_scattered_fire_gets_a_cross_and_the_smallest_still_wins(string fire)
    {
        var g = Open(13);
        g.Host.Device.Shake();
        var wrong = g.FindInLevel(fire);
        g.Pointer.Tap(wrong);
        Assert.Equal(1, Crosses(wrong));
        Assert.False(g.Hub.succes.ActiveSelf);

        g.Pointer.Tap(g.FindInLevel("Fire3"));
        g.WaitForSuccessPanel();
        Assert.Equal(1, g.PassedEvents(13));
    }

    [Theory]
    [InlineData(Level13Template.ShakeFrames, false)]
    [InlineData(Level13Template.ShakeFrames + 1, true)]
    public void Only_a_shake_past_the_count_breaks_the_wood(int frames, bool breaks)
    {
        var g = Open(13);
        // The count is an exclusive bound: exactly ShakeFrames frames leave BigFire standing, and
        // one frame more swaps it for SmallFire.
        g.Host.Device.Shake(frames: frames);
        g.StepSeconds(1);
        Assert.Equal(breaks, g.FindInLevel("SmallFire").ActiveSelf);
        Assert.Equal(!breaks, g.FindInLevel("BigFire").ActiveSelf);
    }

    [Fact]
    public void A_phone_at_rest_never_breaks_the_wood()
    {
        var g = Open(13);
        // A steady tilt of 0.3, held for three seconds, must not add up to a shake.
        g.Host.Device.Tilt(0.3f);
        g.StepSeconds(3);
        Assert.True(g.FindInLevel("BigFire").ActiveSelf);
    }
}
