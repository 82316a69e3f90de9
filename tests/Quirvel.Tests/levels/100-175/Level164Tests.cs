/*
 * Plays level 164, where both clouds must be held while the device is shaken to bring rain.
 * HoldBoth presses them with two pointers, and PlayWin adds the shake, lets go and waits through
 * the rain to the finish. The win test stops at points along that sequence, another test makes
 * sure a shake with one cloud held uses nothing up, and the last checks the scale on a wide
 * screen.
 */
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level164Tests
{
    private static void HoldBoth(GameHarness g)
    {
        // The first press does not advance a frame, so both fingers are already down when the
        // second press does.
        g.Pointer.Down(GameHarness.Center(g.FindInLevel("CloudOne")), 0, step: false);
        g.Pointer.Down(GameHarness.Center(g.FindInLevel("CloudTwo")), 1);
    }

    internal static void PlayWin(GameHarness g)
    {
        HoldBoth(g);
        g.Host.Device.Shake();
        // The clouds may be let go here: the shake has started the rain, and it carries on without
        // them.
        g.Pointer.ReleaseAll();
        g.Host.RunUntil(() => RealLevels.Finishing(g), 1500, "the rain and the water fight");
    }

    [Fact]
    public void Win_both_clouds_held_and_a_shake_fill_the_glasses_and_finish_three_and_a_half_seconds_later_once()
    {
        var g = Open(164);
        HoldBoth(g);
        g.Host.Device.Shake();
        g.Pointer.ReleaseAll();
        Assert.True(g.FindInLevel("Rain").ActiveSelf);
        // The waits add up to 2.1, 3.3 and 3.7 seconds: glasses full, boys exchanged, then
        // finishing, which brackets the three and a half seconds.
        g.StepSeconds(2.1);
        Assert.Equal(1, g.Level.GetComponent<Level164>()!.leftFillWater.FillAmount, 3);
        Assert.False(RealLevels.Finishing(g));
        g.StepSeconds(1.2);
        Assert.True(g.FindInLevel("AfterRainBoys").ActiveSelf);
        Assert.False(g.FindInLevel("WaterlessBoys").ActiveSelf);
        g.StepSeconds(0.4);
        Assert.True(RealLevels.Finishing(g));
        // A shake during the finish must not add a second tick or passed event.
        g.Host.Device.Shake();
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, Ticks(g.FindInLevel("TickArea")));
        Assert.Equal(1, g.PassedEvents(164));
    }

    [Fact]
    public void A_shake_with_one_cloud_held_does_nothing_and_can_be_repeated_until_both_are_held()
    {
        var g = Open(164);
        g.Pointer.Hold(g.FindInLevel("CloudOne"));
        g.Host.Device.Shake();
        g.StepSeconds(0.5);
        g.Host.Device.Shake();
        g.Pointer.ReleaseAll();
        Assert.False(g.FindInLevel("Rain").ActiveSelf);
        // The two fruitless shakes must leave the flag clear; PlayWin then shakes once more and
        // has to win.
        Assert.False(g.Level.GetComponent<DeviceShakeDetector>()!.isShaken);
        g.StepSeconds(0.5);
        PlayWin(g);
        Assert.True(RealLevels.Finishing(g));
    }

    [Theory]
    [InlineData(1200, 1600, 0.8f)]
    [InlineData(1080, 1920, 1f)]
    public void Layout_a_wide_screen_scales_the_scene_to_four_fifths(int width, int height, float scale) =>
        Assert.Equal(scale, Open(164, width, height).FindInLevel("Content").Transform.LocalScale.X);
}
