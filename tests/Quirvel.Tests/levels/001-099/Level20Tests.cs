/*
 * Checks level 20, where the soda bottle wins only if the device has been shaken first. PlayWin
 * shakes and then taps the bottle that Soda picks out. The tests check the fizz that the shake
 * reveals, the crosses for tapping too early or on another bottle, the locked bottles after a win,
 * and the picture's scale on wide screens.
 */
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level20Tests
{
    private static GameObject Bottle(GameHarness g, int n) => g.FindInLevel("Bottle" + n);
    /// <summary>
    /// SodaIndex counts from zero while the bottle names start at 1, hence the added one.
    /// </summary>
    private static GameObject Soda(GameHarness g) => Bottle(g, Level20Template.SodaIndex + 1);

    internal static void PlayWin(GameHarness g)
    {
        g.Host.Device.Shake();
        g.Pointer.Tap(Soda(g));
    }

    [Fact]
    public void Win_after_a_shake_the_soda_fizzes_and_a_tap_on_it_ticks_and_finishes()
    {
        var g = Open(20);
        var fizz = g.FindInLevel("Fizz").GetComponent<Image>()!;
        // The fizz image is there from the start but fully transparent; the shake raises its alpha
        // to 1.
        Assert.Equal(0, fizz.Color.A);
        g.Host.Device.Shake();
        Assert.Equal("emoji/bubbles", fizz.Sprite!.Name);
        Assert.Equal(1, fizz.Color.A);

        g.Pointer.Tap(Soda(g));
        Assert.Equal(1, Ticks(g.FindInLevel("TickArea")));
        Assert.True(RealLevels.Finishing(g));
        g.WaitForSuccessPanel();
        Assert.Equal(1, g.PassedEvents(20));
    }

    [Fact]
    public void Lose_the_soda_before_the_shake_and_any_other_bottle_get_a_cross_and_the_level_goes_on()
    {
        var g = Open(20);
        // The same bottle that wins later gets a cross here, because no shake has come before the
        // tap.
        g.Pointer.Tap(Soda(g));
        Assert.Equal(1, Crosses(Soda(g)));
        g.Host.Device.Shake();
        g.Pointer.Tap(Bottle(g, 1));
        Assert.Equal(1, Crosses(Bottle(g, 1)));
        WaitPastFinish(g);
        Assert.Equal(0, Restarts(g, 20));
        Assert.False(RealLevels.Finishing(g));

        // The shake still counts after a wrong tap and a long wait, so no second shake is needed.
        g.Pointer.Tap(Soda(g));
        g.WaitForSuccessPanel();
        Assert.Equal(1, g.PassedEvents(20));
    }

    [Fact]
    public void Once_won_no_bottle_reacts_any_more()
    {
        var g = Open(20);
        PlayWin(g);
        for (int n = 1; n <= 4; n++) Assert.False(Bottle(g, n).GetComponent<Button>()!.Interactable);
    }

    /// <summary>
    /// Height over width decides: 1800/1200 = 1.5 still keeps full size, while 1600/1200, about
    /// 1.33, shrinks to 0.8.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 1f)]
    [InlineData(1200, 1800, 1f)]
    [InlineData(1200, 1600, 0.8f)]
    public void Layout_wide_screens_shrink_the_bottles(int width, int height, float scale)
    {
        var g = Open(20, width, height);
        Assert.Equal(scale, g.FindInLevel("Content").Transform.LocalScale.X);
    }
}
