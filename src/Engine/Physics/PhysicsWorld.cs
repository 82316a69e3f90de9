namespace Quirvel.Engine;

/// <summary>2D bodies, colliders and their contacts, stepped at the fixed rate.</summary>
public sealed partial class PhysicsWorld
{
    private readonly World _world;

    internal PhysicsWorld(World world) => _world = world;

    internal void Step(float dt) { }
}
