using Quirvel.Engine;

namespace Quirvel;

/// <summary>Turns its object by the amplified two-finger twist while a finger holds the object.</summary>
public sealed class RotatableObjWithTwoFinger : Behaviour, IPointerDown, IPointerUp
{
    public Transform? rect;

    /// <summary>Levels clear it to freeze the object.</summary>
    public bool isRotatable = true;

    // The hold flag of this object, kept here so the twist needs nothing else on the object: set by a press
    // on it, cleared by the release of any press on it (one flag per object, as a hold component keeps it).
    private bool isTouched;

    protected override void OnStart() => rect = Transform;

    public void OnPointerDown(PointerEvent e) => isTouched = true;

    public void OnPointerUp(PointerEvent e) => isTouched = false;

    protected override void OnLateUpdate()
    {
        if (!isRotatable) return;
        var r = Transform.Rotation;
        DetectTouchMovement.Calculate(World.Input);
        if (DetectTouchMovement.turnAngleDelta != 0)
            r *= QuaternionMath.AroundZ(DetectTouchMovement.turnAngleDelta);
        if (isTouched) Transform.Rotation = r;
    }
}
