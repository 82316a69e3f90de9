/*
 * Checks that wheel steps collect until the next frame and then read as that frame's scroll delta,
 * whether fed straight to the input state or sent through the simulated pointer.
 */
using System.Numerics;

namespace Quirvel.Engine.Tests;

public class MouseWheelTests
{
    private readonly HeadlessHost _host = new();
    private InputState Input => _host.World.Input;

    [Fact]
    public void Wheel_steps_queued_between_frames_add_up_and_count_for_the_next_frame_only()
    {
        Input.ScrollWheel(2);
        Input.ScrollWheel(-0.5f);
        // Queued steps stay unseen until a frame runs; then 2 - 0.5 reads as 1.5.
        Assert.Equal(0f, Input.MouseScrollDelta);
        _host.Step();
        Assert.Equal(1.5f, Input.MouseScrollDelta);
        _host.Step();
        Assert.Equal(0f, Input.MouseScrollDelta);
    }

    [Fact]
    public void The_simulated_wheel_hovers_the_mouse_without_pressing()
    {
        _host.Pointer.Wheel(new Vector2(300, 400), -3);
        Assert.Equal(-3f, Input.MouseScrollDelta);
        Assert.Equal(new Vector2(300, 400), Input.MousePosition);
        Assert.False(Input.MouseButtonHeld);
        Assert.Equal(0, Input.TouchCount);
    }
}
