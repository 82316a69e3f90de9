/*
 * Checks level 23, where a hidden key must be shaken out and then dragged to the lock.
 * ShakeOutTheKey turns the device upside down, rights it and shakes it, and PlayWin follows with
 * the drag. The tests cover the snapping distance around the lock, the keypad's cross on each
 * third tap, a shake without the turn, and the picture's scale on wide screens.
 */
using System.Numerics;
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level23Tests
{
    private static GameObject Key(GameHarness g) => g.FindInLevel("Key");
    private static GameObject Lock(GameHarness g) => g.FindInLevel("Lock");

    private static void ShakeOutTheKey(GameHarness g)
    {
        // The order matters: a shake of a phone that was never turned over drops nothing, so the
        // upside-down spell has to come first.
        g.Host.Device.SetOrientation(DeviceOrientation.PortraitUpsideDown);
        g.StepSeconds(1.1);
        g.Host.Device.SetOrientation(DeviceOrientation.Portrait);
        g.Host.Device.Shake();
        // Gives the key time to fall before a caller drags it.
        g.StepSeconds(0.4);
    }

    internal static void PlayWin(GameHarness g)
    {
        ShakeOutTheKey(g);
        DragOnto(g, Key(g), Lock(g));
    }

    [Fact]
    public void Win_the_fallen_key_let_go_near_the_lock_snaps_in_ticks_and_finishes_once()
    {
        var g = Open(23);
        Assert.Equal(Lock(g).Transform.Position, g.FindInLevel("TickArea").Transform.Position);
        ShakeOutTheKey(g);
        // The offset (30, -25) is about 39 units long, inside the limit of fifty, so the key must
        // jump to the lock's exact position.
        DragTo(g, Key(g), GameHarness.Center(Lock(g)) + new Vector2(30, -25));
        Assert.Equal(Lock(g).Transform.Position, Key(g).Transform.Position);
        Assert.Equal(1, Ticks(g.FindInLevel("TickArea")));
        // Dragging the key again after it has snapped in must not add a tick or a passed event.
        DragOnto(g, Key(g), Lock(g));
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, Ticks(g.FindInLevel("TickArea")));
        Assert.Equal(1, g.PassedEvents(23));
    }

    [Theory]
    [InlineData(49.5f, true)]
    [InlineData(50.5f, false)]
    public void The_key_must_come_within_fifty_of_the_lock(float distance, bool opens)
    {
        var g = Open(23);
        ShakeOutTheKey(g);
        // Offsetting along one axis makes the distance exact: 49.5 opens the lock and 50.5 does
        // not.
        var at = GameHarness.Center(Lock(g)) + new Vector2(distance, 0);
        DragTo(g, Key(g), at);
        WaitPastFinish(g);
        Assert.Equal(opens ? 1 : 0, g.PassedEvents(23));
        // A key let go too far away must stay where it was dropped instead of snapping or
        // returning.
        if (!opens) Assert.True(Vector2.Distance(at, GameHarness.Center(Key(g))) < 0.5f);
    }

    [Fact]
    public void Every_third_tap_on_the_keypad_is_answered_with_a_cross_and_each_tap_beeps()
    {
        var g = Open(23);
        var pad = g.FindInLevel("PassArea");
        // Sounds played before the first keypad tap are counted here so they can be subtracted
        // later.
        int before = g.World.Audio.Played.Count(p => p == "sounds/tap");
        var crosses = new List<int>();
        for (int i = 1; i <= 6; i++)
        {
            g.Pointer.Tap(pad);
            // Read straight after the tap and before the wait, while a new cross is still there.
            crosses.Add(Crosses(pad));
            g.StepSeconds(2.5);
        }
        // The zero at the fourth tap shows that the cross from the third has gone; the one at the
        // sixth shows that the cycle repeats.
        Assert.Equal(new[] { 0, 0, 1, 0, 0, 1 }, crosses);
        Assert.True(g.World.Audio.Played.Count(p => p == "sounds/tap") - before >= 6);
        Assert.Equal(0, Restarts(g, 23));
        Assert.False(RealLevels.Finishing(g));
    }

    [Fact]
    public void Lose_there_is_none_a_shake_upright_drops_nothing_and_the_level_goes_on()
    {
        var g = Open(23);
        g.Host.Device.Shake();
        WaitPastFinish(g);
        // The key object exists from the start, but its image stays disabled until the key falls,
        // so this is the sign that nothing dropped.
        Assert.False(Key(g).GetComponent<Image>()!.Enabled);
        Assert.Equal(0, Restarts(g, 23));
    }

    /// <summary>
    /// A ratio of 1800/1200 = 1.5 still gives full size; at about 1.33 the picture shrinks to 0.8.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 1f)]
    [InlineData(1200, 1800, 1f)]
    [InlineData(1200, 1600, 0.8f)]
    public void Layout_wide_screens_shrink_the_picture(int width, int height, float scale)
    {
        var g = Open(23, width, height);
        Assert.Equal(scale, g.FindInLevel("Content").Transform.LocalScale.X);
    }
}
