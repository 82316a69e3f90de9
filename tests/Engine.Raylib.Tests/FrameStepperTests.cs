/*
 * Checks how display time becomes fixed steps at 300 a second, with part steps carried from one
 * `Advance` to the next.
 */
namespace Quirvel.Engine.Raylib.Tests;

public sealed class FrameStepperTests
{
    [Theory]
    [InlineData(60, 300)]
    [InlineData(144, 300)]
    [InlineData(75, 300)]
    [InlineData(30, 300)]
    [InlineData(500, 300)]
    public void A_second_of_display_frames_runs_300_steps_whatever_the_display_rate(int hz, int steps)
    {
        var stepper = new FrameStepper(300);
        int total = 0;
        for (int i = 0; i < hz; i++) total += stepper.Advance(1.0 / hz);
        Assert.InRange(total, steps - 1, steps);
    }

    [Fact]
    public void At_60_hz_every_frame_runs_five_steps()
    {
        var stepper = new FrameStepper(300);
        for (int i = 0; i < 120; i++) Assert.Equal(5, stepper.Advance(1.0 / 60));
    }

    [Fact]
    public void A_stall_is_not_caught_up()
    {
        var stepper = new FrameStepper(300);
        // Three seconds would be 900 steps; 30 are run and the rest is dropped, so the next frame
        // is back to five.
        Assert.Equal(30, stepper.Advance(3.0));
        Assert.Equal(5, stepper.Advance(1.0 / 60));
    }

    [Fact]
    public void Reset_drops_the_carried_time()
    {
        var stepper = new FrameStepper(300);
        Assert.Equal(0, stepper.Advance(0.003));
        stepper.Reset();
        // 0.003 s is 0.9 of a step. Had that been kept, 0.002 s more would make 1.5 and run one.
        Assert.Equal(0, stepper.Advance(0.002));
        Assert.Equal(1, stepper.Advance(0.002));
    }
}
