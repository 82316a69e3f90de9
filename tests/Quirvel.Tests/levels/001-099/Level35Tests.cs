/*
 * Tilts a simulated phone to pour level 35's water into a bucket and checks the angle of the
 * stream, the swapped bucket pictures and the single win. One tilt past the limit is enough: the
 * stream then turns to 45 degrees over a second by itself, and the level succeeds at the end of
 * that turn. The tests therefore look once partway through the second and once just after it.
 */
using System.Numerics;
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level35Tests
{
    private static float StreamAngle(GameHarness g) => g.FindInLevel("Water").Transform.LocalEulerAngles.Z;

    internal static void PlayWin(GameHarness g)
    {
        // The tilt is put back to 0 only after success, so the device is level again for whatever
        // the caller does next.
        g.Host.Device.Tilt(0.9f);
        g.Host.RunUntil(() => g.Hub.succes.ActiveSelf, 600, "the bucket to fill");
        g.Host.Device.Tilt(0);
    }

    [Fact]
    public void Win_tilting_the_phone_leans_the_stream_into_the_bucket_over_a_second_and_fills_it()
    {
        var g = Open(35);
        g.Host.Device.Tilt(0.9f);
        g.StepSeconds(0.5);
        Assert.InRange(StreamAngle(g), 10, 44);
        Assert.False(g.Hub.succes.ActiveSelf);
        // Levelling the phone halfway shows that a turn once begun runs on to its end. The waits
        // add up to 0.5 + 0.55 = 1.05 seconds, just past the one-second turn.
        g.Host.Device.Tilt(0);
        g.StepSeconds(0.55);
        Assert.Equal(45, StreamAngle(g), 1);
        var front = g.FindInLevel("BucketFront");
        Assert.Equal("pictures/bucketfull", front.GetComponent<Image>()!.Sprite!.Name);
        Assert.Equal("pictures/bucketfull", g.FindInLevel("BucketBack").GetComponent<Image>()!.Sprite!.Name);
        Assert.Equal(1, Ticks(front));
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(35));
    }

    [Theory]
    [InlineData(0.75f, false)]
    [InlineData(0.76f, true)]
    [InlineData(-0.9f, false)]
    public void Only_a_tilt_past_three_quarters_to_the_right_pours(float x, bool pours)
    {
        var g = Open(35);
        // The limit itself does not pour: 0.75 leaves the stream at 0 and 0.76 turns it to 45. The
        // wait of 1.2 seconds outlasts a full turn, so a stream still at 0 never started.
        g.Host.Device.SetAcceleration(new Vector3(x, -0.6f, 0));
        g.StepSeconds(1.2);
        Assert.Equal(pours ? 45 : 0, StreamAngle(g), 1);
        Assert.Equal(pours, g.Hub.succes.ActiveSelf);
    }

    [Fact]
    public void The_water_turns_once_however_often_the_phone_is_tilted()
    {
        var g = Open(35);
        // The tilts begin at 0, 0.4, 0.8 and 1.2 seconds, so the second and third fall within the
        // turn and the last comes after it. None of them may start another turn or win.
        for (int i = 0; i < 4; i++)
        {
            g.Host.Device.Tilt(0.9f);
            g.StepSeconds(0.2);
            g.Host.Device.Tilt(0);
            g.StepSeconds(0.2);
        }
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(35));
        Assert.Equal(1, Ticks(g.FindInLevel("BucketFront")));
    }

    [Theory]
    [InlineData(1200, 1600, 0.75f)]
    [InlineData(1080, 1920, 1f)]
    public void A_wide_screen_takes_the_scene_a_size_smaller(int width, int height, float scale)
    {
        // At 1600 / 1200 the height is 1.33 times the width and the scene shrinks to 0.75; at 1920
        // / 1080, or 1.78, it keeps its full size.
        var g = Open(35, width, height);
        Assert.Equal(scale, g.FindInLevel("Content").Transform.LocalScale.X);
    }
}
