/*
 * Plays level 85 through the harness: the simulated phone is laid face down, time is stepped on,
 * and the checks ask whether the level is finishing. The two-second limit is bracketed with one
 * check just short of it and one just past it. PlayWin runs the whole winning move in one go,
 * while the tests make the same moves in pieces so they can look between them.
 */
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level85Tests
{
    internal static void PlayWin(GameHarness g)
    {
        g.Host.Device.SetOrientation(DeviceOrientation.FaceDown);
        g.Host.RunUntil(() => RealLevels.Finishing(g), 900, "the baby to fall asleep");
        g.Host.Device.SetOrientation(DeviceOrientation.Portrait);
    }

    [Fact]
    public void Win_face_down_for_two_seconds_the_baby_sleeps_and_the_level_finishes_once()
    {
        var g = Open(85);
        var baby = g.FindInLevel("Baby");
        g.Host.Device.SetOrientation(DeviceOrientation.FaceDown);
        // 1.95 s is short of the limit and 0.1 s more makes 2.05, so a win that comes early or
        // late by more than a few frames fails.
        g.StepSeconds(1.95);
        Assert.False(RealLevels.Finishing(g));
        g.StepSeconds(0.1);
        Assert.True(RealLevels.Finishing(g));
        Assert.Equal("emoji/sleeping", baby.GetComponent<Image>()!.Sprite!.Name);
        Assert.True(g.FindInLevel("Zzz").GetComponent<Image>()!.Enabled);
        Assert.Equal(1, Ticks(baby));

        // Still face down, nothing is reported again.
        g.StepSeconds(3);
        g.Host.Device.SetOrientation(DeviceOrientation.Portrait);
        g.WaitForSuccessPanel();
        Assert.Equal(1, Ticks(baby));
        Assert.Equal(1, g.PassedEvents(85));
    }

    [Fact]
    public void The_time_face_down_adds_up_over_the_times_the_phone_is_turned_over()
    {
        var g = Open(85);
        g.Host.Device.SetOrientation(DeviceOrientation.FaceDown);
        g.StepSeconds(1.5);
        g.Host.Device.SetOrientation(DeviceOrientation.Portrait);
        g.StepSeconds(3);
        Assert.False(RealLevels.Finishing(g));
        g.Host.Device.SetOrientation(DeviceOrientation.FaceDown);
        // 1.5 + 0.45 = 1.95 s face down is still too little, and 0.1 s more passes two. The three
        // upright seconds between must neither count nor clear the sum.
        g.StepSeconds(0.45);
        Assert.False(RealLevels.Finishing(g));
        g.StepSeconds(0.1);
        Assert.True(RealLevels.Finishing(g));
        g.Host.Device.SetOrientation(DeviceOrientation.Portrait);
    }
}
