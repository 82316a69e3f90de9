namespace Quirvel.Engine;

/// <summary>Turns this frame's pointer reports into interface events for the objects under them.</summary>
public sealed partial class InterfaceEvents
{
    private readonly World _world;

    internal InterfaceEvents(World world) => _world = world;

    internal void Process() { }

    /// <summary>The tree changed: cached hit lists are stale.</summary>
    internal void HierarchyChanged() { }
}
