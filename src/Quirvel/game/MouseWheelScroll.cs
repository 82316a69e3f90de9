using Quirvel.Engine;

namespace Quirvel;

/// <summary>Scrolls the scroll rect on its object by the mouse wheel while the mouse is over the object.</summary>
public sealed class MouseWheelScroll : Behaviour
{
    private ScrollRect? _scroll;

    protected override void OnCreate() => _scroll = GetComponent<ScrollRect>();

    protected override void OnUpdate()
    {
        float steps = World.Input.MouseScrollDelta;
        if (steps == 0 || _scroll == null) return;
        if (!Transform.WorldRect.Contains(World.Input.MousePosition)) return;
        _scroll.Scroll(steps);
    }
}
