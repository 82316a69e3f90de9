using System.Numerics;
using Raylib_cs;

namespace Quirvel.Engine.Raylib.Tests;

/// <summary>
/// The window's input as the backend hands it to the game: whatever fell within one display frame,
/// every press and release reaches the game in order.
/// </summary>
public sealed class DesktopInputTests
{
    private readonly HeadlessHost _host = new();
    private readonly DesktopInput _input;
    // A window the phone's own size: window pixels have y down, the phone's y up.
    private readonly ScreenFit _fit = ScreenFit.Of(1080, 1920, 1080, 1920);
    private int _clicks;

    public DesktopInputTests()
    {
        _input = new DesktopInput(_host.World);
        var gear = new GameObject(_host.World, "gear");
        gear.Transform.SizeDelta = new Vector2(200, 200);
        gear.Transform.Position = new Vector3(100, 1820, 0);
        gear.AddComponent<Image>().RaycastTarget = true;
        gear.AddComponent<Button>().OnClick.AddListener(() => _clicks++);
    }

    private static readonly Vector2 OnGear = new(100, 100); // window pixels

    /// <summary>One display frame of window input, then the logic step that applies it.</summary>
    private void Frame(Action<WindowInputFrame> fill)
    {
        var f = new WindowInputFrame { Cursor = OnGear };
        fill(f);
        _input.Apply(f, _fit);
        _host.Step();
    }

    private static void Click(WindowInputFrame f, int button = WindowInputFrame.LeftButton)
    {
        f.Buttons.Add(new ButtonEvent(button, true, OnGear));
        f.Buttons.Add(new ButtonEvent(button, false, OnGear));
    }

    [Fact]
    public void A_click_whose_press_and_release_fall_in_one_frame_clicks()
    {
        Frame(f => Click(f));
        Assert.Equal(1, _clicks);
        Assert.Equal(0, _host.World.Input.TouchCount - CountEnded());
    }

    [Fact]
    public void Two_clicks_in_one_frame_click_twice()
    {
        Frame(f => { Click(f); Click(f); });
        Assert.Equal(2, _clicks);
    }

    [Fact]
    public void A_press_held_over_frames_clicks_on_its_release_only()
    {
        Frame(f => { f.Buttons.Add(new ButtonEvent(WindowInputFrame.LeftButton, true, OnGear)); f.LeftDown = true; });
        Frame(f => f.LeftDown = true);
        Assert.Equal(0, _clicks);
        Assert.True(_host.World.Input.IsFingerDown(0));
        Frame(f => f.Buttons.Add(new ButtonEvent(WindowInputFrame.LeftButton, false, OnGear)));
        Assert.Equal(1, _clicks);
        Assert.False(_host.World.Input.IsFingerDown(0));
    }

    [Fact]
    public void A_quick_right_click_pins_a_finger()
    {
        Frame(f => Click(f, WindowInputFrame.RightButton));
        Assert.Single(_input.Fingers.Pinned);
    }

    [Fact]
    public void Short_key_presses_drive_the_stand_ins_and_reach_the_game()
    {
        Frame(f => f.KeysPressed.AddRange([(int)KeyboardKey.F1, (int)KeyboardKey.C, (int)KeyboardKey.Space]));

        Assert.True(_input.ShowControls);
        Assert.True(_input.Device.Charging);
        Assert.True(_host.World.Input.GetKeyDown(Key.Space));
        Assert.False(_host.World.Input.GetKey(Key.Space)); // let go again within the frame

        Frame(f => f.KeysPressed.Add((int)KeyboardKey.F1));
        Assert.False(_input.ShowControls);
    }

    private int CountEnded()
    {
        int n = 0;
        for (int i = 0; i < _host.World.Input.TouchCount; i++)
            if (_host.World.Input.GetTouch(i).Phase == TouchPhase.Ended) n++;
        return n;
    }
}
