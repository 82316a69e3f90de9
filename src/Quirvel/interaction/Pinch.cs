using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// Compares the finger gap at a press on its object with the gap at the release. Each press and each
/// release of a finger that pressed the object is measured: a lone finger measures 0.
/// </summary>
public sealed class Pinch : Behaviour
{
    public GameEvent FunctionAfterFingerSplit = new();
    public GameEvent FunctionAfterFingerMerge = new();

    public float first;
    public float last;

    protected override void OnStart()
    {
        // Templates give the object its event trigger; without one the object simply never pinches.
        var trigger = GetComponent<EventTrigger>();
        if (trigger is null) return;
        // Listeners, not bindings: a copy of this object adds its own at its start.
        trigger.Add(TriggerKind.PointerUp).AddListener(PointerUp);
        trigger.Add(TriggerKind.PointerDown).AddListener(PointerDown);
    }

    public float PinchControl() => World.Input.TouchCount < 2 ? 0 : TouchGap.Current(World.Input);

    public void PointerDown() => first = PinchControl();

    public void PointerUp()
    {
        last = PinchControl();
        if (last > first) FunctionAfterFingerSplit.Invoke();
        else if (last < first) FunctionAfterFingerMerge.Invoke();
    }
}
