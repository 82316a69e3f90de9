using System.Numerics;
using Quirvel.Engine;

namespace Quirvel.Tests.interaction;

/// <summary>A bare headless world for the touch components: boxes placed by world centre, fingers, fixed steps.</summary>
internal sealed class InteractionScene
{
    public HeadlessHost Host { get; } = new();
    public World World => Host.World;
    public PointerSimulator Pointer => Host.Pointer;

    /// <summary>An object with a raycast-target image, its rect centred on a world point.</summary>
    public GameObject Box(string name, Vector2 center, float w = 200, float h = 200, GameObject? parent = null)
    {
        var go = new GameObject(World, name, parent?.Transform);
        go.Transform.SizeDelta = new Vector2(w, h);
        go.Transform.Position = new Vector3(center, 0);
        go.AddComponent<Image>();
        return go;
    }

    /// <summary>A box that can be dragged, as templates build one.</summary>
    public DraggableObject Draggable(string name, Vector2 center, float size = 200)
    {
        var go = Box(name, center, size, size);
        go.AddComponent<EventTrigger>();
        return go.AddComponent<DraggableObject>();
    }

    public int FramesPerFixedStep => (int)MathF.Round(World.Time.FixedDeltaTime * World.Time.StepsPerSecond);

    public void StepFixed(int steps = 1) => Host.Step(steps * FramesPerFixedStep);

    public void Step(int frames = 1) => Host.Step(frames);

    public static Vector2 Center(GameObject go) => PointerSimulator.CenterOf(go);

    public static Vector2 PositionOf(GameObject go) => new(go.Transform.Position.X, go.Transform.Position.Y);
}
