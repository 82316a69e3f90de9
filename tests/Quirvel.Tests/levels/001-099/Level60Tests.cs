/*
 * Plays level 60, which is won by shaking the device: the apple appears, falls to AppleTarget, and
 * the sleeping cow is swapped for the waking one. The scene's scale is tested separately against
 * the shape of the screen.
 */
using System.Numerics;
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level60Tests
{
    internal static void PlayWin(GameHarness g)
    {
        g.Host.Device.Shake();
        g.WaitForSuccessPanel();
    }

    [Fact]
    public void Win_a_shake_drops_the_apple_on_the_cow_which_wakes_and_the_level_finishes_once_with_no_tick()
    {
        var g = Open(60);
        Assert.False(g.FindInLevel("Apple").ActiveSelf);
        g.Host.Device.Shake();
        Assert.True(g.FindInLevel("Apple").ActiveSelf);
        g.StepSeconds(0.5);
        // Half a second is enough for the fall; the small tolerance allows for rounding at the end
        // of the movement.
        Assert.True(Vector3.Distance(g.FindInLevel("AppleTarget").Transform.Position, g.FindInLevel("Apple").Transform.Position) < 0.01f);
        Assert.False(g.FindInLevel("Cow1").ActiveSelf);
        Assert.True(g.FindInLevel("Cow2").ActiveSelf);
        Assert.True(RealLevels.Finishing(g));
        Assert.Null(g.World.Find("Tick(Clone)"));

        // A second shake while the level is finishing must not drop the apple or pass the level
        // again.
        g.Host.Device.Shake();
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(60));
    }

    /// <summary>
    /// Three sizes by height over width: 1.33 gives 0.8, everything tried from 1.5 to 2 gives 0.9
    /// with both ends included, and 2340/1080, about 2.17, gives 1.
    /// </summary>
    [Theory]
    [InlineData(1200, 1600, 0.8f)]  // r = 1.33
    [InlineData(1000, 1500, 0.9f)]  // r = 1.5 exactly
    [InlineData(1080, 1920, 0.9f)]
    [InlineData(1080, 2160, 0.9f)]  // r = 2 exactly
    [InlineData(1080, 2340, 1f)]
    public void The_scene_is_scaled_by_the_screen_s_shape(int width, int height, float scale)
    {
        var g = Open(60, width, height);
        Assert.Equal(scale, g.FindInLevel("Content").Transform.LocalScale.X);
    }
}
