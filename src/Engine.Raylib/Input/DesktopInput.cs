using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Quirvel.Engine.Raylib;

/// <summary>
/// Hands the window's mouse and keyboard to the world once per display frame: every press and release in
/// the order it came, a quick click's press and release both even when they fall in one frame.
/// </summary>
internal sealed class DesktopInput
{
    // Keys the game sees as they are; the rest of the keyboard drives the phone stand-ins.
    private static readonly (KeyboardKey Raylib, Key Game)[] PassThrough =
    [
        (KeyboardKey.Space, Key.Space), (KeyboardKey.Enter, Key.Enter), (KeyboardKey.KpEnter, Key.Enter),
        (KeyboardKey.Escape, Key.Escape), (KeyboardKey.Backspace, Key.Backspace),
        (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right), (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down),
    ];

    private static readonly int[] Watched =
    [
        (int)KeyboardKey.LeftControl, (int)KeyboardKey.RightControl, (int)KeyboardKey.LeftShift, (int)KeyboardKey.RightShift,
        (int)KeyboardKey.LeftAlt, (int)KeyboardKey.RightAlt, (int)KeyboardKey.Left, (int)KeyboardKey.Right,
        (int)KeyboardKey.Space, (int)KeyboardKey.Enter, (int)KeyboardKey.KpEnter, (int)KeyboardKey.Escape,
        (int)KeyboardKey.Backspace, (int)KeyboardKey.Up, (int)KeyboardKey.Down,
    ];

    private readonly World _world;
    private readonly WindowInputFrame _frame = new();
    private bool _queued;
    private bool _left;

    public DesktopInput(World world)
    {
        _world = world;
        Fingers = new PhoneFingers(world.Input);
    }

    public PhoneFingers Fingers { get; }
    public DeviceStandIns Device { get; } = new();
    public bool ShowControls { get; set; }

    /// <summary>Starts taking the window's button events one by one; without it, the button state once a frame.</summary>
    public void ListenToWindow() => _queued = MouseButtonQueue.Install();

    /// <summary>Reads what raylib received this display frame and hands it on.</summary>
    public void Poll(in ScreenFit fit)
    {
        var f = _frame;
        f.Clear();
        if (_queued) MouseButtonQueue.Drain(f.Buttons);
        else
        {
            // Without the queue only the state is known: a press and release within one frame is lost.
            var at = GetMousePosition();
            bool down = IsMouseButtonDown(MouseButton.Left);
            if (down != _left) f.Buttons.Add(new ButtonEvent(WindowInputFrame.LeftButton, down, at));
            if (IsMouseButtonPressed(MouseButton.Right)) f.Buttons.Add(new ButtonEvent(WindowInputFrame.RightButton, true, at));
        }
        f.Cursor = GetMousePosition();
        f.LeftDown = IsMouseButtonDown(MouseButton.Left);
        var wheel = GetMouseWheelMoveV();
        f.Wheel = wheel.Y != 0 ? wheel.Y : wheel.X; // some systems turn Shift+wheel into a sideways wheel

        // Raylib queues every key that went down, even one already up again.
        for (int k = GetKeyPressed(); k != 0; k = GetKeyPressed()) f.KeysPressed.Add(k);
        foreach (int k in Watched)
        {
            if (IsKeyDown((KeyboardKey)k)) f.KeysDown.Add(k);
            if (IsKeyReleased((KeyboardKey)k)) f.KeysReleased.Add(k);
            if (IsKeyPressedRepeat((KeyboardKey)k)) f.KeysRepeated.Add(k);
        }
        for (int c = GetCharPressed(); c != 0; c = GetCharPressed()) f.Typed.Add(c);

        Apply(f, fit);
    }

    /// <summary>One display frame of window input, into the phone's fingers, sensors and keys.</summary>
    public void Apply(WindowInputFrame f, in ScreenFit fit)
    {
        bool ctrl = f.Held((int)KeyboardKey.LeftControl) || f.Held((int)KeyboardKey.RightControl);
        bool shift = f.Held((int)KeyboardKey.LeftShift) || f.Held((int)KeyboardKey.RightShift);
        bool alt = f.Held((int)KeyboardKey.LeftAlt) || f.Held((int)KeyboardKey.RightAlt);

        // Each press and release where it happened, then the cursor where the frame leaves it.
        foreach (var e in f.Buttons)
        {
            var at = fit.WindowToScreen(e.At);
            if (e.Button == WindowInputFrame.LeftButton)
            {
                _left = e.Down;
                Fingers.Update(new PointerFrame(at, _left, false, 0, ctrl, shift, alt));
            }
            else if (e.Button == WindowInputFrame.RightButton && e.Down)
                Fingers.Update(new PointerFrame(at, _left, true, 0, ctrl, shift, alt));
        }
        Fingers.Update(new PointerFrame(fit.WindowToScreen(f.Cursor), _left, false, f.Wheel, ctrl, shift, alt));

        foreach (int k in f.KeysPressed)
        {
            switch ((KeyboardKey)k)
            {
                case KeyboardKey.F1: ShowControls = !ShowControls; break;
                case KeyboardKey.S: Device.Shake(); break;
                case KeyboardKey.F: Device.ToggleFaceDown(); break;
                case KeyboardKey.U: Device.ToggleUpsideDown(); break;
                case KeyboardKey.C: Device.ToggleCharger(); break;
                case KeyboardKey.B: Device.ToggleDark(_world.Screen); break;
                case KeyboardKey.LeftBracket: Device.StepBrightness(-1, _world.Screen); break;
                case KeyboardKey.RightBracket: Device.StepBrightness(+1, _world.Screen); break;
            }
        }
        Device.HoldTilt((f.Held((int)KeyboardKey.Right) ? 1 : 0) - (f.Held((int)KeyboardKey.Left) ? 1 : 0));

        var input = _world.Input;
        foreach (var (rk, key) in PassThrough)
        {
            int k = (int)rk;
            bool pressed = f.KeysPressed.Contains(k);
            if (pressed || (key == Key.Backspace && f.KeysRepeated.Contains(k))) input.PressKey(key);
            // Let go within the frame it went down in: the game still sees the press, then the release.
            if (f.KeysReleased.Contains(k) || (pressed && !f.Held(k))) input.ReleaseKey(key);
        }

        // Typed text in any script; it allocates only while someone types.
        foreach (int c in f.Typed)
            if (c >= 32 && c != 127) input.Type(char.ConvertFromUtf32(c));
    }

    /// <summary>Once per logic step, so sensor bursts follow game time.</summary>
    public void StepDevice(float dt) => Device.Step(dt, _world.Input);

    public void FocusLost()
    {
        Fingers.ReleaseAll();
        _left = false;
    }
}
