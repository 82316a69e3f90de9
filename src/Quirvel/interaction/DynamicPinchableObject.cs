using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// Pinching with two fingers that came onto the object. Three uses: scale mode grows or shrinks the object
/// by 0.001 per pixel of gap change within <see cref="zoomOutMin"/>..<see cref="zoomOutMax"/>; toggle mode
/// fires one split or merge when a finger leaves or lifts; global mode fires split or merge for a pinch
/// anywhere on the screen.
/// </summary>
public sealed class DynamicPinchableObject : Behaviour, IPointerEnter, IPointerUp, IPointerExit
{
    /// <summary>Gap change of the latest frame measured with two fingers on the object.</summary>
    public float distance;

    public bool isPinching;

    /// <summary>While false the object neither scales nor measures the gap.</summary>
    public bool isPinchable = true;

    public bool isScalableByPinch;
    public bool isToggleModeOn;
    public bool isGlobalPinchModeOn;

    public GameEvent FunctionAfterSplit = new();
    public GameEvent FunctionAfterMerge = new();

    public float zoomOutMin = 1;
    public float zoomOutMax = 8;

    public float totalDistance;
    public bool isTwoFingerInArea;

    public float OnTouchDown;
    public float OnTouchUp;
    public bool FirstTouch;
    public Vector2 T1;
    public Vector2 T2;

    protected override void OnStart()
    {
        if (isToggleModeOn && isGlobalPinchModeOn)
        {
            isPinchable = false;
            World.Log.Warning("'isToggleModeOn' and 'isGlobalPinchModeOn' can't be true at the same time! Please update level.");
        }
        if (isToggleModeOn) isScalableByPinch = false;
    }

    public void OnPointerEnter(PointerEvent e)
    {
        var input = World.Input;
        if (input.TouchCount != 2) return;
        isTwoFingerInArea = InArea(input.GetTouch(0).Position) && InArea(input.GetTouch(1).Position);
    }

    public void OnPointerUp(PointerEvent e) => ToggleRelease();

    public void OnPointerExit(PointerEvent e) => ToggleRelease();

    protected override void OnUpdate()
    {
        var input = World.Input;
        int touches = input.TouchCount;

        // Sums the change measured last frame, so the gesture's last change is counted a frame late.
        if (touches == 2) totalDistance += distance;
        if (!isPinchable) return;

        if (isTwoFingerInArea)
        {
            isPinching = true;
            if (touches == 2) distance = TouchGap.Current(input) - TouchGap.Previous(input);
            if (isScalableByPinch)
            {
                var s = Transform.LocalScale;
                Transform.LocalScale = new Vector3(Bound(s.X + distance * 0.001f), Bound(s.Y + distance * 0.001f), s.Z);
            }
        }

        if (touches < 2)
        {
            isTwoFingerInArea = false;
            isPinching = false;
        }

        if (isGlobalPinchModeOn) GlobalWatch(input);
    }

    public void ZoomEvent()
    {
        World.Log.Info("ZOOM EVENT CALLED!");
        if (OnTouchDown < OnTouchUp) FunctionAfterSplit.Invoke();
        else if (OnTouchDown > OnTouchUp) FunctionAfterMerge.Invoke();
    }

    private void GlobalWatch(InputState input)
    {
        if (TouchGap.WatchScreenPinch(input, World.Log, ref FirstTouch, ref OnTouchDown, ref OnTouchUp, ref T1, ref T2))
            ZoomEvent();
    }

    // Toggle mode judges the gesture on release; it ignores isPinchable, which only stops the measuring.
    private void ToggleRelease()
    {
        if (!isToggleModeOn) return;
        if (totalDistance < 0) FunctionAfterMerge.Invoke();
        else if (totalDistance > 0) FunctionAfterSplit.Invoke();
        totalDistance = 0;
    }

    // The rect's own size around its world position: scaling the object does not widen the area.
    private bool InArea(Vector2 p)
    {
        var at = Transform.Position;
        var size = Transform.Size;
        return MathF.Abs(p.X - at.X) < size.X / 2 && MathF.Abs(p.Y - at.Y) < size.Y / 2;
    }

    // Never throws when a level sets the bounds the wrong way round: the lower bound wins.
    private float Bound(float v) => v < zoomOutMin ? zoomOutMin : v > zoomOutMax ? zoomOutMax : v;
}
