using System.Numerics;
using Quirvel.Engine;

namespace Quirvel.Engine.Tests;

/// <summary>Builds physics scenes for tests: objects placed by world position, in pixels.</summary>
public sealed class PhysicsScene
{
    public PhysicsScene() => Host = new HeadlessHost();

    public HeadlessHost Host { get; }
    public World World => Host.World;
    public List<string> Journal { get; } = new();

    /// <summary>Frames per fixed step at the host's frame rate (a fixed step is 0.02 s).</summary>
    public int FramesPerFixedStep => (int)MathF.Round(World.Time.FixedDeltaTime * World.Time.StepsPerSecond);

    public void StepFixed(int steps = 1) => Host.Step(steps * FramesPerFixedStep);

    public GameObject Box(string name, float x, float y, float w = 100, float h = 100, bool trigger = false,
        Transform? parent = null, bool probe = true)
    {
        var go = new GameObject(World, name, parent);
        go.Transform.SizeDelta = new Vector2(w, h);
        go.Transform.Position = new Vector3(x, y, 0);
        var box = go.AddComponent<BoxCollider2D>();
        box.IsTrigger = trigger;
        if (probe) Probe(go);
        return go;
    }

    public ContactProbe Probe(GameObject go, string? label = null)
    {
        var p = go.AddComponent<ContactProbe>();
        p.Journal = Journal;
        p.Label = label ?? go.Name;
        return p;
    }

    public Rigidbody2D Body(GameObject go, RigidbodyType2D type = RigidbodyType2D.Dynamic)
    {
        var rb = go.AddComponent<Rigidbody2D>();
        rb.BodyType = type;
        return rb;
    }

    /// <summary>The journal's lines for one label, in order.</summary>
    public string[] Of(string label) => Journal.Where(l => l.StartsWith(label + ".")).ToArray();

    public int Count(string line) => Journal.Count(l => l == line);
}
