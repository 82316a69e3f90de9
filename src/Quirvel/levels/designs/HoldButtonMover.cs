using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// Driving with four on-screen arrow buttons that act while they are held: each button's press and release
/// set a held flag, and each frame the held flags become the velocity of a 2D body. The flags are visited
/// in the fixed order up, down, right, left and each one held assigns the velocity anew, so with several
/// held the latest in that order wins; the frame nothing is held the body stops.
/// <para>
/// A level derives from it, sets <see cref="speed"/> and <see cref="rb"/>, builds its buttons with
/// <see cref="ArrowPad"/> and writes its frame in <see cref="Drive"/>, calling <see cref="MovementControl"/>
/// and <see cref="StopMovementControl"/> where its own rules put them. A level whose buttons do something
/// else than a straight move (a car turning) overrides the four moves.
/// </para>
/// On the desktop the arrow keys press and release the same buttons.
/// </summary>
public abstract class HoldButtonMover : LevelScript
{
    /// <summary>Pixels per second of the body's velocity.</summary>
    public float speed;

    /// <summary>The moving body, taken by the level before its first frame.</summary>
    public Rigidbody2D? rb;

    public bool isPressingUp, isPressingDown, isPressingLeft, isPressingRight;

    // Which arrow keys were down last frame, so a key acts on its own press and release only.
    private bool _keyUp, _keyDown, _keyLeft, _keyRight;

    public void UpButtonPress() => isPressingUp = true;
    public void UpButtonUp() => isPressingUp = false;
    public void DownButtonPress() => isPressingDown = true;
    public void DownButtonUp() => isPressingDown = false;
    public void RightButtonPress() => isPressingRight = true;
    public void RightButtonUp() => isPressingRight = false;
    public void LeftButtonPress() => isPressingLeft = true;
    public void LeftButtonUp() => isPressingLeft = false;

    public bool IsMoving() => isPressingUp || isPressingDown || isPressingLeft || isPressingRight;

    protected sealed override void OnUpdate()
    {
        FollowArrowKeys();
        Drive();
    }

    /// <summary>The level's frame, in its own order of the core's rules and its own.</summary>
    protected abstract void Drive();

    /// <summary>The held buttons' actions, in the order up, down, right, left.</summary>
    protected void MovementControl()
    {
        if (rb == null) return;
        if (isPressingUp) MoveUp(rb);
        if (isPressingDown) MoveDown(rb);
        if (isPressingRight) MoveRight(rb);
        if (isPressingLeft) MoveLeft(rb);
    }

    /// <summary>Nothing held: the body stops at once. While anything is held this does nothing.</summary>
    protected void StopMovementControl()
    {
        if (rb != null && !IsMoving()) rb.Velocity = Vector2.Zero;
    }

    protected virtual void MoveUp(Rigidbody2D body) => body.Velocity = new Vector2(0, speed);
    protected virtual void MoveDown(Rigidbody2D body) => body.Velocity = new Vector2(0, -speed);
    protected virtual void MoveRight(Rigidbody2D body) => body.Velocity = new Vector2(speed, 0);
    protected virtual void MoveLeft(Rigidbody2D body) => body.Velocity = new Vector2(-speed, 0);

    private void FollowArrowKeys()
    {
        var input = World.Input;
        Follow(input.GetKey(Key.Up), ref _keyUp, ref isPressingUp);
        Follow(input.GetKey(Key.Down), ref _keyDown, ref isPressingDown);
        Follow(input.GetKey(Key.Left), ref _keyLeft, ref isPressingLeft);
        Follow(input.GetKey(Key.Right), ref _keyRight, ref isPressingRight);
    }

    private static void Follow(bool held, ref bool wasHeld, ref bool flag)
    {
        if (held != wasHeld) flag = held;
        wasHeld = held;
    }

    // ---- the buttons ---------------------------------------------------------------------

    public const float ButtonSize = 190;

    /// <summary>
    /// The four arrow buttons laid out as a keyboard's around <paramref name="at"/>: up above down, left and
    /// right beside down. They are named "UpButton", "DownButton",
    /// "LeftButton" and "RightButton" under a panel "MovementControlPanel"; a level may move them about.
    /// Each one's press and release (wherever the finger lifts) drive the mover's flags.
    /// </summary>
    public static GameObject ArrowPad(Transform parent, HoldButtonMover mover, Vector2 at, float size = ButtonSize)
    {
        float step = size * 1.05f;
        var panel = UiKit.Node(parent, "MovementControlPanel", at, new Vector2(3 * step, 2 * step));
        float top = step / 2, bottom = -step / 2;
        var up = Arrow(panel.Transform, "UpButton", "arrowup", new Vector2(0, top), size);
        up.Add(TriggerKind.PointerDown).Add(mover, static m => m.UpButtonPress());
        up.Add(TriggerKind.PointerUp).Add(mover, static m => m.UpButtonUp());
        var down = Arrow(panel.Transform, "DownButton", "arrowdown", new Vector2(0, bottom), size);
        down.Add(TriggerKind.PointerDown).Add(mover, static m => m.DownButtonPress());
        down.Add(TriggerKind.PointerUp).Add(mover, static m => m.DownButtonUp());
        var left = Arrow(panel.Transform, "LeftButton", "arrowleft", new Vector2(-step, bottom), size);
        left.Add(TriggerKind.PointerDown).Add(mover, static m => m.LeftButtonPress());
        left.Add(TriggerKind.PointerUp).Add(mover, static m => m.LeftButtonUp());
        var right = Arrow(panel.Transform, "RightButton", "arrowright", new Vector2(step, bottom), size);
        right.Add(TriggerKind.PointerDown).Add(mover, static m => m.RightButtonPress());
        right.Add(TriggerKind.PointerUp).Add(mover, static m => m.RightButtonUp());
        return panel;
    }

    private static readonly Vector3 Pressed = new(0.9f, 0.9f, 1);

    private static EventTrigger Arrow(Transform panel, string name, string emoji, Vector2 at, float size)
    {
        var back = LevelKit.Shape(panel, name, UiStyle.RoundedButton, at, new Vector2(size, size), UiStyle.Secondary, raycast: true);
        LevelKit.Item(back.Transform, "Icon", emoji, Vector2.Zero, size * 0.72f, raycast: false);
        var trigger = back.GameObject.AddComponent<EventTrigger>();
        // A held button looks pressed for as long as it acts.
        trigger.Add(TriggerKind.PointerDown).Add(back.Transform, static t => t.LocalScale = Pressed);
        trigger.Add(TriggerKind.PointerUp).Add(back.Transform, static t => t.LocalScale = Vector3.One);
        return trigger;
    }
}
