/*
 * Checks level 187, where laying the device face down and lifting it again puts a worm on one
 * apple, and a tap on that apple wins. Until then the same apple looks like the rest and a tap on
 * it earns a cross. FaceDownAndBack has to run before the tap; a wrong tap costs a cross but no
 * restart, so the level can still be won afterwards.
 */
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level187Tests
{
    /// <summary>
    /// The template's index counts from 0 and the object names from 1: an index of 4 would give
    /// "Apple5".
    /// </summary>
    private static GameObject WormApple(GameHarness g) => g.FindInLevel("Apple" + (Level187Template.WormAppleIndex + 1));

    private static void FaceDownAndBack(GameHarness g)
    {
        g.Host.Device.SetOrientation(DeviceOrientation.FaceDown);
        // The level gets a few frames in each orientation; if both changes fell between two
        // frames, it could miss the face-down one.
        g.Step(3);
        g.Host.Device.SetOrientation(DeviceOrientation.Portrait);
        g.Step(3);
    }

    internal static void PlayWin(GameHarness g)
    {
        FaceDownAndBack(g);
        g.Pointer.Tap(WormApple(g));
        g.Step();
    }

    [Fact]
    public void Win_face_down_and_back_up_the_worm_stays_on_its_apple_and_tapping_it_wins_once()
    {
        var g = Open(187);
        FaceDownAndBack(g);
        Assert.Equal("pictures/apple-worm", WormApple(g).GetComponent<Image>()!.Sprite!.Path);
        g.Pointer.Tap(WormApple(g));
        g.Step();
        Assert.Equal(1, Ticks(WormApple(g)));
        Assert.False(g.Level.GetComponent<WrongClickChecker>()!.Enabled);
        // The second tap comes after the win and must not count as another; the single passed
        // event below checks that.
        g.Pointer.Tap(WormApple(g));
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(187));
    }

    [Theory]
    [InlineData(DeviceOrientation.Portrait)]
    [InlineData(DeviceOrientation.FaceUp)]
    [InlineData(DeviceOrientation.PortraitUpsideDown)]
    public void Without_lying_face_down_the_worm_apple_is_an_apple_like_the_others_and_a_tap_is_a_cross(DeviceOrientation held)
    {
        var g = Open(187);
        // These are orientations other than face down, and none of them may bring out the worm,
        // not even lying on the back.
        g.Host.Device.SetOrientation(held);
        g.Step(3);
        Assert.Equal("emoji/apple", WormApple(g).GetComponent<Image>()!.Sprite!.Path);
        g.Pointer.Tap(WormApple(g));
        g.Step();
        Assert.Equal(1, Crosses(WormApple(g)));
        WaitPastFinish(g);
        Assert.False(RealLevels.Finishing(g));
        Assert.Equal(0, Restarts(g, 187));
    }

    [Fact]
    public void After_the_worm_showed_another_apple_is_still_only_a_cross()
    {
        var g = Open(187);
        FaceDownAndBack(g);
        // Apple1 serves as a wrong apple as long as WormAppleIndex is not 0.
        var other = g.FindInLevel("Apple1");
        g.Pointer.Tap(other);
        g.Step();
        Assert.Equal(1, Crosses(other));
        WaitPastFinish(g);
        Assert.False(RealLevels.Finishing(g));
        // The wrong tap left the level open, and turning the device over a second time does no
        // harm to the win.
        PlayWin(g);
        g.WaitForSuccessPanel();
    }
}
