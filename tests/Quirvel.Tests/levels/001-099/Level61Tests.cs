/*
 * Plays level 61, where the phone must lie face down for more than three seconds to put the lamp
 * out. The harness sets the orientation and steps the clock, and the lamp's picture, glow and tick
 * show the result. The finish follows a second after the tick, and any break in lying face down
 * starts the count over.
 */
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level61Tests
{
    internal static void PlayWin(GameHarness g)
    {
        g.Host.Device.SetOrientation(DeviceOrientation.FaceDown);
        // A tenth of a second beyond the limit, because the time has to be exceeded and not just
        // reached.
        g.StepSeconds(Level61.FaceDownSeconds + 0.1);
        g.Host.Device.SetOrientation(DeviceOrientation.Portrait);
        g.WaitForSuccessPanel();
    }

    [Fact]
    public void Win_face_down_past_three_seconds_the_lamp_goes_out_with_a_tick_and_a_second_later_the_finish()
    {
        var g = Open(61);
        g.Host.Device.SetOrientation(DeviceOrientation.FaceDown);
        // At three seconds the lamp is still lit; two more frames carry the count over the limit.
        g.StepSeconds(3);
        Assert.Equal("emoji/lightbulb", g.FindInLevel("Lamp").GetComponent<Image>()!.Sprite!.Path);
        g.Step(2);
        Assert.Equal("pictures/lightbulb-off", g.FindInLevel("Lamp").GetComponent<Image>()!.Sprite!.Path);
        Assert.False(g.FindInLevel("Glow").ActiveSelf);
        Assert.Equal(1, Ticks(g.FindInLevel("TickArea")));
        // The tick comes first, and the finish waits another second, which the next step covers.
        Assert.False(RealLevels.Finishing(g));
        g.StepSeconds(1.01);
        Assert.True(RealLevels.Finishing(g));
        g.Host.Device.SetOrientation(DeviceOrientation.Portrait);
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(61));
    }

    [Fact]
    public void One_frame_face_up_starts_the_count_again()
    {
        var g = Open(61);
        g.Host.Device.SetOrientation(DeviceOrientation.FaceDown);
        g.StepSeconds(2.5);
        g.Host.Device.SetOrientation(DeviceOrientation.FaceUp);
        // One frame is enough to reset the count. If the two stretches were added they would make
        // 5 seconds and the tick would be there; counted afresh, 2.5 is too little and 3.1 is
        // enough.
        g.Step();
        g.Host.Device.SetOrientation(DeviceOrientation.FaceDown);
        g.StepSeconds(2.5);
        Assert.Equal(0, Ticks(g.FindInLevel("TickArea")));
        g.StepSeconds(0.6);
        Assert.Equal(1, Ticks(g.FindInLevel("TickArea")));
    }
}
