using System.Numerics;
using Quirvel.Engine;

namespace Quirvel.Tests.interaction;

/// <summary>A bare headless world for gestures: boxes by world centre, two-finger moves, device motion.</summary>
internal sealed class GestureScene
{
    public HeadlessHost Host { get; } = new();
    public World World => Host.World;
    public PointerSimulator Pointer => Host.Pointer;
    public DeviceSimulator Device => Host.Device;
    public static readonly Vector2 Middle = new(540, 960);

    /// <summary>An object with a raycast-target image, its rect centred on a world point.</summary>
    public GameObject Box(string name, Vector2 center, float w = 600, float h = 600, GameObject? parent = null)
    {
        var go = new GameObject(World, name, parent?.Transform);
        go.Transform.SizeDelta = new Vector2(w, h);
        go.Transform.Position = new Vector3(center, 0);
        go.AddComponent<Image>();
        return go;
    }

    public void Step(int frames = 1) => Host.Step(frames);

    /// <summary>Both fingers land in one frame.</summary>
    public void Press(Vector2 f0, Vector2 f1)
    {
        Pointer.Down(f0, 0, step: false);
        Pointer.Down(f1, 1, step: false);
        Step();
    }

    /// <summary>Both fingers move within one frame; a finger given as null stays where it is.</summary>
    public void Move(Vector2? f0, Vector2? f1)
    {
        if (f0 is { } a) Pointer.Move(a, 0, step: false);
        if (f1 is { } b) Pointer.Move(b, 1, step: false);
        Step();
    }

    /// <summary>Moves both fingers in <paramref name="frames"/> equal steps, one frame each.</summary>
    public void Glide(Vector2 from0, Vector2 to0, Vector2 from1, Vector2 to1, int frames)
    {
        for (int i = 1; i <= frames; i++)
            Move(Vector2.Lerp(from0, to0, i / (float)frames), Vector2.Lerp(from1, to1, i / (float)frames));
    }

    public void ReleaseBoth()
    {
        Pointer.Up(0, step: false);
        Pointer.Up(1, step: false);
        Step();
    }

    /// <summary>Two fingers on a horizontal line, <paramref name="gap"/> apart around <paramref name="center"/>.</summary>
    public static (Vector2 Left, Vector2 Right) Apart(Vector2 center, float gap) =>
        (center - new Vector2(gap / 2, 0), center + new Vector2(gap / 2, 0));

    /// <summary>The point at <paramref name="degrees"/> counter-clockwise from +x, <paramref name="radius"/> from the centre.</summary>
    public static Vector2 At(Vector2 center, float degrees, float radius)
    {
        float r = degrees * MathF.PI / 180f;
        return center + radius * new Vector2(MathF.Cos(r), MathF.Sin(r));
    }

    /// <summary>Signed turn about z in degrees, counter-clockwise positive.</summary>
    public static float ZDegrees(Quaternion q) => 2f * MathF.Atan2(q.Z, q.W) * 180f / MathF.PI;

    public int Warnings(string text) => World.Log.Lines.Count(l => l.Level == LogLevel.Warning && l.Message == text);
}

/// <summary>Counts the events bound to it by name, bound as a template binds them.</summary>
internal sealed class EventTally : Behaviour
{
    private readonly List<string> _fired = new();

    public void Hit(string name) => _fired.Add(name);

    public int this[string name] => _fired.Count(n => n == name);

    public int Total => _fired.Count;

    public void Clear() => _fired.Clear();

    public override string ToString() => string.Join(" ", _fired);
}

internal static class EventTallyBinding
{
    public static GameEvent Counts(this GameEvent e, EventTally tally, string name) =>
        e.Add(tally, static (t, n) => t.Hit(n), name);
}
