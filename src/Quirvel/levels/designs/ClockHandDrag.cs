using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// A wall clock whose minute hand the player turns by dragging. The handle is an invisible rect over the
/// whole face, resting on the hand's pivot; when a drag begins it jumps under the finger, so the hand points
/// where the finger is rather than where it moved. Levels bind their own rules to the handle's drag and
/// release (<see cref="Parts.Drag"/>) and call <see cref="RotateArrow"/> and one of the snaps from them.
/// </summary>
public static class ClockHandDrag
{
    public sealed record Parts(GameObject Clock, Transform Arrow, Transform ArrowTarget, DraggableObject Drag, Transform HourHand);

    private static readonly Color Rim = Color.FromHex("#3D5A80");
    private static readonly Color Hand = Color.FromHex("#293241");

    /// <summary>
    /// A clock face of diameter <paramref name="size"/> whose hands show <paramref name="hours"/>:<paramref name="minutes"/>,
    /// with no handle: a clock to read. The hour hand is "HourHand", the minute hand "Arrow", both turning about
    /// the face's centre.
    /// </summary>
    public static (GameObject clock, Transform arrow, Transform hourHand) Face(Transform parent, string name, Vector2 at, float size,
        int hours = 12, int minutes = 0)
    {
        var clock = LevelKit.Shape(parent, name, UiStyle.Round, at, new Vector2(size, size), Rim).GameObject;
        LevelKit.Shape(clock.Transform, "Dial", UiStyle.Round, Vector2.Zero, new Vector2(size * 0.9f, size * 0.9f), Color.White);
        for (int h = 0; h < 12; h++)
        {
            float a = h * 30 * MathF.PI / 180, r = size * 0.38f;
            var mark = LevelKit.Shape(clock.Transform, "Mark" + h, UiStyle.Plain, new Vector2(r * MathF.Sin(a), r * MathF.Cos(a)),
                h % 3 == 0 ? new Vector2(size * 0.03f, size * 0.08f) : new Vector2(size * 0.018f, size * 0.05f), Hand);
            mark.Transform.LocalEulerAngles = new Vector3(0, 0, -h * 30);
        }
        var hourHand = HandBar(clock.Transform, "HourHand", new Vector2(size * 0.05f, size * 0.25f), -(hours % 12 + minutes / 60f) * 30);
        var arrow = HandBar(clock.Transform, "Arrow", new Vector2(size * 0.035f, size * 0.37f), -minutes * 6);
        arrow.GetComponent<Image>()!.Color = UiStyle.Accent;
        LevelKit.Shape(clock.Transform, "Cap", UiStyle.Round, Vector2.Zero, new Vector2(size * 0.08f, size * 0.08f), Hand);
        return (clock, arrow, hourHand);
    }

    /// <summary>
    /// A clock at twelve o'clock with the handle over its face ("ArrowTarget"): a drag turns the minute hand
    /// once the level binds <see cref="Parts.Drag"/>'s <c>FunctionOnDrag</c> to a rule that calls
    /// <see cref="RotateArrow"/>, and its <c>FunctionOnPointerUp</c> (the release) to a snap.
    /// </summary>
    public static Parts Build(Transform parent, string name, Vector2 at, float size, int hours = 12, int minutes = 0)
    {
        var (clock, arrow, hourHand) = Face(parent, name, at, size, hours, minutes);
        var handle = LevelKit.Area(clock.Transform, "ArrowTarget", Vector2.Zero, new Vector2(size, size)).GameObject;
        var drag = LevelPieces.Draggable(handle);
        // Under the finger, so the hand points at it from the first move of the drag.
        drag.FunctionOnBeginDrag.Add(drag, static d => d.offsetX = d.offsetY = 0);
        return new Parts(clock, arrow, handle.Transform, drag, hourHand);
    }

    /// <summary>
    /// Turns the hand so that its up side points from its pivot to the handle, and returns the change of its
    /// rotation z, each read in [0, 360): below 0 is a clockwise turn, except in the frame that crosses 0°.
    /// </summary>
    public static float RotateArrow(Transform Arrow, Transform ArrowTarget)
    {
        float before = Arrow.EulerAngles.Z;
        var d = ArrowTarget.Position - Arrow.Position;
        if (d.X != 0 || d.Y != 0)
            Arrow.EulerAngles = new Vector3(0, 0, MathF.Atan2(-d.X, d.Y) * 180 / MathF.PI);
        return Arrow.EulerAngles.Z - before;
    }

    /// <summary>Longest gap between two drag events that still counts as turning: a held finger counts nothing.</summary>
    public const float MaxDragEventSeconds = 0.1f;

    /// <summary>
    /// The time one drag event of the handle stands for: the game time since the previous event of the same drag
    /// (<paramref name="lastEventTime"/>, negative at the start of a drag), at most <see cref="MaxDragEventSeconds"/>.
    /// A phone sends one move a frame; the window reads the mouse once a display frame but steps the game
    /// several times in it, so a step's time alone would count a turn a few times too slowly.
    /// </summary>
    public static float DragEventSeconds(World world, ref double lastEventTime)
    {
        double now = world.Time.Time;
        float seconds = lastEventTime < 0 ? world.Time.DeltaTime : (float)Math.Min(now - lastEventTime, MaxDragEventSeconds);
        lastEventTime = now;
        return seconds;
    }

    /// <summary>The handle back onto the hand's pivot, in world space.</summary>
    public static void SnapToHand(Transform ArrowTarget, Transform Arrow) => ArrowTarget.Position = Arrow.Position;

    /// <summary>The handle back to the origin of its parent, the clock's centre.</summary>
    public static void SnapHome(Transform ArrowTarget) => ArrowTarget.LocalPosition = Vector3.Zero;

    private static Transform HandBar(Transform clock, string name, Vector2 size, float angle)
    {
        var bar = LevelKit.Shape(clock, name, UiStyle.RoundedButton, Vector2.Zero, size, Hand).Transform;
        bar.Pivot = new Vector2(0.5f, 0.1f);
        bar.LocalPosition = Vector3.Zero;
        bar.LocalEulerAngles = new Vector3(0, 0, angle);
        return bar;
    }
}
