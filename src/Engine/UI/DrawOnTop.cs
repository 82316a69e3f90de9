namespace Quirvel.Engine;

/// <summary>
/// Lifts this object and everything below it over the rest of the scene: it is drawn after every other
/// object, takes the pointer before them, and is not clipped by the masks above it. Open lists and pop-ups
/// use it so later siblings of their owner do not cover them.
/// </summary>
public sealed class DrawOnTop : Behaviour
{
    protected override void OnEnabled() => World.Events.OverlayEnabled();
    protected override void OnDisabled() => World.Events.OverlayDisabled();
}
