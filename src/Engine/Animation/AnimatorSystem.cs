namespace Quirvel.Engine;

/// <summary>Advances every animator once per frame.</summary>
public sealed partial class AnimatorSystem
{
    private readonly World _world;

    internal AnimatorSystem(World world) => _world = world;

    internal void Step() { }
}
