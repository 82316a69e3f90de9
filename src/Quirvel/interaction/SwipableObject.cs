using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// Tells the direction a finger crossed its object in: from where it came onto the object (or pressed it)
/// to where it left it (or was lifted).
/// </summary>
public sealed class SwipableObject : Behaviour, IPointerEnter, IPointerExit
{
    public Vector2 firstPos;
    public Vector2 lastPos;
    public bool swipeDetection = true;
    public GameEvent FunctionOnSwipeRight = new();
    public GameEvent FunctionOnSwipeLeft = new();
    public GameEvent FunctionOnSwipeUp = new();
    public GameEvent FunctionOnSwipeDown = new();

    public void OnPointerEnter(PointerEvent e) => firstPos = e.Position;

    public void OnPointerExit(PointerEvent e)
    {
        lastPos = e.Position;
        if (!swipeDetection) return;
        // Limits strict. Exactly 0 is no swipe: a tap, or a path that left at the height it came in.
        float a = MathF.Atan2(lastPos.Y - firstPos.Y, lastPos.X - firstPos.X);
        if (a > 1.25f && a < 1.75f) FunctionOnSwipeUp.Invoke();
        else if (a > -1.75f && a < -1.25f) FunctionOnSwipeDown.Invoke();
        else if (a != 0 && MathF.Abs(a) < 0.25f) FunctionOnSwipeRight.Invoke();
        else if (MathF.Abs(a) > 2.9f && MathF.Abs(a) < 3.15f) FunctionOnSwipeLeft.Invoke();
    }
}
