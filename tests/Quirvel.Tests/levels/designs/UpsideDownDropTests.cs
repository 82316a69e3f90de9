/*
 * Checks the hidden key of level 23, which takes two inputs in order: the phone held upside down
 * long enough, then a shake. A shared helper turns the phone over for a number of frames and back
 * upright, and the tests read the script's flags and the key's components afterwards. Once
 * reached, the held condition outlasts turning back upright, but a level restart clears it.
 */
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

/// <summary>The upside-down drop, played on level 23 (one second upside down).</summary>
public class UpsideDownDropTests
{
    private static Level23 Script(GameHarness g) => g.Level.GetComponent<Level23>()!;

    private static void UpsideDownFor(GameHarness g, int frames)
    {
        g.Host.Device.SetOrientation(DeviceOrientation.PortraitUpsideDown);
        g.Step(frames);
        g.Host.Device.SetOrientation(DeviceOrientation.Portrait);
        // One upright frame has to run so that the script notices the phone has been turned back.
        g.Step();
    }

    [Theory]
    [InlineData(300, false)] // one second exactly: it must be held past it
    [InlineData(301, true)]
    public void Held_upside_down_past_the_time_in_one_stretch_then_shaken_the_key_drops(int frames, bool drops)
    {
        var g = Open(23);
        UpsideDownFor(g, frames);
        Assert.Equal(drops, Script(g).isFaceDown);
        g.Host.Device.Shake();
        Assert.Equal(drops, Script(g).KeyDropped);
        // The key is there from the start with its picture and dragging switched off, so both must
        // follow the drop: off at 300 frames, on at 301.
        Assert.Equal(drops, g.FindInLevel("Key").GetComponent<Image>()!.Enabled);
        Assert.Equal(drops, g.FindInLevel("Key").GetComponent<DraggableObject>()!.Enabled);
    }

    [Fact]
    public void Turning_back_before_the_time_starts_the_count_again()
    {
        var g = Open(23);
        UpsideDownFor(g, 200);
        // The upright frame at the end of the helper has already reset the count. Without the
        // reset, two stretches of 200 frames would make 400, past the 300 needed, and the shake
        // would drop the key.
        Assert.Equal(0, Script(g).rotatedTime);
        UpsideDownFor(g, 200);
        g.Host.Device.Shake();
        Assert.False(Script(g).KeyDropped);
    }

    [Fact]
    public void A_shake_too_early_only_rearms_the_detector_so_a_later_one_drops_the_key()
    {
        var g = Open(23);
        var shaker = g.Level.GetComponent<DeviceShakeDetector>()!;
        g.Host.Device.Shake();
        // An early shake must not stay recorded, or the key could drop later without a new shake.
        Assert.False(shaker.isShaken);
        Assert.False(Script(g).KeyDropped);

        UpsideDownFor(g, 320);
        // Upright again: the condition, once reached, holds for the rest of the level.
        g.StepSeconds(2);
        g.Host.Device.Shake();
        Assert.True(Script(g).KeyDropped);
    }

    [Fact]
    public void The_key_lands_on_its_spot_in_a_third_of_a_second()
    {
        var g = Open(23);
        UpsideDownFor(g, 320);
        g.Host.Device.Shake();
        g.StepSeconds(UpsideDownDrop.FallSeconds + 0.02);
        Assert.Equal(g.FindInLevel("DropArea").Transform.Position, g.FindInLevel("Key").Transform.Position);
    }

    [Fact]
    public void A_restart_starts_afresh_the_phone_must_be_turned_over_again()
    {
        var g = Open(23);
        UpsideDownFor(g, 320);
        g.Host.Device.Shake();
        Assert.True(Script(g).KeyDropped);

        g.Hub.RestartLevel();
        g.Step(2);
        // The script is fetched again on each call, so this reads the reloaded level's component
        // and not the one that dropped the key.
        Assert.False(Script(g).isFaceDown);
        g.Host.Device.Shake();
        Assert.False(Script(g).KeyDropped);
        Assert.False(g.FindInLevel("Key").GetComponent<Image>()!.Enabled);
        UpsideDownFor(g, 320);
        g.Host.Device.Shake();
        Assert.True(Script(g).KeyDropped);
    }
}
