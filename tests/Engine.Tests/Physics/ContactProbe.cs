using System.Numerics;
using Quirvel.Engine;

namespace Quirvel.Engine.Tests;

/// <summary>Journals every contact callback of its object as "label.kind:other".</summary>
public class ContactProbe : Behaviour
{
    public List<string> Journal = null!;
    public string Label = "";

    /// <summary>Runs inside the start report, after it is journaled.</summary>
    public Action<string>? OnStart;

    protected internal override void OnTriggerEnter(Collider2D other) { Journal.Add($"{Label}.enter:{other.Name}"); OnStart?.Invoke(other.Name); }
    protected internal override void OnTriggerStay(Collider2D other) => Journal.Add($"{Label}.stay:{other.Name}");
    protected internal override void OnTriggerExit(Collider2D other) => Journal.Add($"{Label}.exit:{other.Name}");

    protected internal override void OnCollisionEnter(Collision2D c) { Journal.Add($"{Label}.hit:{c.GameObject.Name}"); OnStart?.Invoke(c.GameObject.Name); }
    protected internal override void OnCollisionStay(Collision2D c) => Journal.Add($"{Label}.touch:{c.GameObject.Name}");
    protected internal override void OnCollisionExit(Collision2D c) => Journal.Add($"{Label}.part:{c.GameObject.Name}");
}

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
