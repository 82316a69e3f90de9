using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>A screen-wide pinch: the gap at the first two-finger frame against the gap at the last.</summary>
public sealed class Pinch2 : Behaviour
{
    public GameEvent ZoomInEvent = new();
    public GameEvent ZoomOutEvent = new();

    public float OnTouchDown;
    public float OnTouchUp;
    public bool FirstTouch;
    public Vector2 T1;
    public Vector2 T2;

    protected override void OnUpdate()
    {
        var input = World.Input;
        if (TouchGap.WatchScreenPinch(input, World.Log, ref FirstTouch, ref OnTouchDown, ref OnTouchUp, ref T1, ref T2))
            ZoomEvent();
    }

    public void ZoomEvent()
    {
        if (OnTouchDown < OnTouchUp) ZoomInEvent.Invoke();
        else if (OnTouchDown > OnTouchUp) ZoomOutEvent.Invoke();
    }
}
