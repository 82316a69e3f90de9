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
        // A third finger neither starts, moves nor ends the gesture.
        if (input.TouchCount == 2)
        {
            if (!FirstTouch)
            {
                FirstTouch = true;
                OnTouchDown = TouchGap.Current(input);
                World.Log.Info("DOWN" + TouchGap.Format(OnTouchDown));
            }
            T1 = input.GetTouch(0).Position;
            T2 = input.GetTouch(1).Position;
        }
        if (input.TouchCount <= 1 && FirstTouch)
        {
            FirstTouch = false;
            OnTouchUp = Vector2.Distance(T1, T2);
            World.Log.Info("UP" + TouchGap.Format(OnTouchUp));
            ZoomEvent();
        }
    }

    public void ZoomEvent()
    {
        if (OnTouchDown < OnTouchUp) ZoomInEvent.Invoke();
        else if (OnTouchDown > OnTouchUp) ZoomOutEvent.Invoke();
    }
}
