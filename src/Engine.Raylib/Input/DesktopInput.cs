using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Quirvel.Engine.Raylib;

/// <summary>Reads raylib's mouse and keyboard once per display frame and feeds the world's input.</summary>
internal sealed class DesktopInput
{
    // Keys the game sees as they are; the rest of the keyboard drives the phone stand-ins.
    private static readonly (KeyboardKey Raylib, Key Game)[] PassThrough =
    [
        (KeyboardKey.Space, Key.Space), (KeyboardKey.Enter, Key.Enter), (KeyboardKey.KpEnter, Key.Enter),
        (KeyboardKey.Escape, Key.Escape), (KeyboardKey.Backspace, Key.Backspace),
        (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right), (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down),
    ];

    private readonly World _world;

    public DesktopInput(World world)
    {
        _world = world;
        Fingers = new PhoneFingers(world.Input);
    }

    public PhoneFingers Fingers { get; }
    public DeviceStandIns Device { get; } = new();
    public bool ShowControls { get; set; }

    public void Poll(in ScreenFit fit)
    {
        var wheel = GetMouseWheelMoveV();
        bool ctrl = IsKeyDown(KeyboardKey.LeftControl) || IsKeyDown(KeyboardKey.RightControl);
        bool shift = IsKeyDown(KeyboardKey.LeftShift) || IsKeyDown(KeyboardKey.RightShift);
        bool alt = IsKeyDown(KeyboardKey.LeftAlt) || IsKeyDown(KeyboardKey.RightAlt);
        Fingers.Update(new PointerFrame(
            fit.WindowToScreen(GetMousePosition()),
            IsMouseButtonDown(MouseButton.Left),
            IsMouseButtonPressed(MouseButton.Right),
            wheel.Y != 0 ? wheel.Y : wheel.X, // some systems turn Shift+wheel into a sideways wheel
            ctrl, shift, alt));

        if (IsKeyPressed(KeyboardKey.F1)) ShowControls = !ShowControls;
        if (IsKeyPressed(KeyboardKey.S)) Device.Shake();
        if (IsKeyPressed(KeyboardKey.F)) Device.ToggleFaceDown();
        if (IsKeyPressed(KeyboardKey.U)) Device.ToggleUpsideDown();
        if (IsKeyPressed(KeyboardKey.C)) Device.ToggleCharger();
        if (IsKeyPressed(KeyboardKey.B)) Device.ToggleDark(_world.Screen);
        if (IsKeyPressed(KeyboardKey.LeftBracket)) Device.StepBrightness(-1, _world.Screen);
        if (IsKeyPressed(KeyboardKey.RightBracket)) Device.StepBrightness(+1, _world.Screen);
        Device.HoldTilt((IsKeyDown(KeyboardKey.Right) ? 1 : 0) - (IsKeyDown(KeyboardKey.Left) ? 1 : 0));

        var input = _world.Input;
        foreach (var (rk, key) in PassThrough)
        {
            if (IsKeyPressed(rk) || (key == Key.Backspace && IsKeyPressedRepeat(rk))) input.PressKey(key);
            else if (IsKeyReleased(rk)) input.ReleaseKey(key);
        }

        // Typed text in any script; it allocates only while someone types.
        for (int c = GetCharPressed(); c != 0; c = GetCharPressed())
            if (c >= 32 && c != 127) input.Type(char.ConvertFromUtf32(c));
    }

    /// <summary>Once per logic step, so sensor bursts follow game time.</summary>
    public void StepDevice(float dt) => Device.Step(dt, _world.Input);

    public void FocusLost() => Fingers.ReleaseAll();
}
