using Quirvel.Engine;

namespace Quirvel;

/// <summary>Whether a finger pressed on its object is still down; levels poll it each frame.</summary>
public sealed class HoldTouch : Behaviour, IPointerDown, IPointerUp
{
    public bool isTouched;

    public void OnPointerDown(PointerEvent e) => isTouched = true;

    // The up goes to the object the press took, wherever the finger was lifted.
    public void OnPointerUp(PointerEvent e) => isTouched = false;
}
