using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// Counts the frames of a drag of its object in which the pointer turned back (its x movement changed sign,
/// else its y movement) and, past <see cref="shakeThresold"/>, fires every dragging frame until a level resets
/// the count. A frame without movement reads as positive, so a drag left or down that pauses counts too.
/// </summary>
public sealed class ShakableObject : Behaviour, IDragStart, IDragEnd
{
    public GameEvent FunctionOnShake = new();

    public bool isShakable = true;

    public int shakeThresold;

    /// <summary>This frame counted as a change of direction.</summary>
    public bool shake;

    public int shakeCount;

    public Vector2 oldMouseAxis;

    // Follows the drag of this object from its start to its end, as the object's drag component reports it;
    // the drag events reach every component of the object that takes the drag.
    private bool isDragging;

    public void OnDragStart(PointerEvent e) => isDragging = true;

    public void OnDragEnd(PointerEvent e) => isDragging = false;

    protected override void OnUpdate() => ShakeThatAssForMe();

    public void ShakeThatAssForMe()
    {
        if (!isDragging) return;

        var axis = World.Input.MouseDelta;
        if (Sign(axis.X) != Sign(oldMouseAxis.X))
        {
            shake = true;
            shakeCount++;
        }
        else
        {
            shake = Sign(axis.Y) != Sign(oldMouseAxis.Y);
            if (shake) shakeCount++;
        }
        oldMouseAxis = axis;

        if (shakeCount > shakeThresold) OnShake();
    }

    public void OnShake()
    {
        if (isShakable) FunctionOnShake.Invoke();
    }

    public void ResetShakeCounter() => shakeCount = 0;

    private static int Sign(float v) => v >= 0 ? 1 : -1;
}
