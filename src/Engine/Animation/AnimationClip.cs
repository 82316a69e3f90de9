using System.Numerics;

namespace Quirvel.Engine;

/// <summary>
/// Keyframed animation written in code: tracks of properties of the animator's object or of a child by
/// path ("Arm/Hand"; "" is the object itself), and events that call a method of a behaviour on the
/// animator's object by name. Clips are shared templates: build them once, never change them while they play.
/// </summary>
public sealed class AnimationClip
{
    internal readonly List<AnimationTrack> Tracks = new();
    internal readonly List<AnimationEventKey> Events = new();

    public AnimationClip(string name, float length, bool loop = false)
    {
        if (length < 0) throw new ArgumentOutOfRangeException(nameof(length), "A clip cannot be shorter than nothing.");
        Name = name;
        Length = length;
        Loop = loop && length > 0;
    }

    public string Name { get; }
    public float Length { get; }
    public bool Loop { get; }

    // ---- tracks ------------------------------------------------------------------------

    /// <summary>The rect's anchored position.</summary>
    public AnimationClip Position(string path, params (float time, Vector2 value)[] keys) =>
        Add(TrackKind.AnchoredPosition, path, keys.Select(k => (k.time, new Vector4(k.value, 0, 0))));

    public AnimationClip LocalPosition(string path, params (float time, Vector3 value)[] keys) =>
        Add(TrackKind.LocalPosition, path, keys.Select(k => (k.time, new Vector4(k.value, 0))));

    public AnimationClip Scale(string path, params (float time, Vector3 value)[] keys) =>
        Add(TrackKind.Scale, path, keys.Select(k => (k.time, new Vector4(k.value, 0))));

    /// <summary>Local rotation about z, in degrees (not wrapped: 0 to 720 turns twice).</summary>
    public AnimationClip Rotation(string path, params (float time, float degrees)[] keys) =>
        Add(TrackKind.Rotation, path, keys.Select(k => (k.time, new Vector4(k.degrees, 0, 0, 0))));

    /// <summary>The colour of the object's graphic (image or text).</summary>
    public AnimationClip Colors(string path, params (float time, Color color)[] keys) =>
        Add(TrackKind.Color, path, keys.Select(k => (k.time, new Vector4(k.color.R, k.color.G, k.color.B, k.color.A))));

    /// <summary>The alpha of the object's graphic, its colour otherwise left alone.</summary>
    public AnimationClip Alpha(string path, params (float time, float alpha)[] keys) =>
        Add(TrackKind.Alpha, path, keys.Select(k => (k.time, new Vector4(k.alpha, 0, 0, 0))));

    /// <summary>The image's sprite; it changes at each key, without blending.</summary>
    public AnimationClip Sprites(string path, params (float time, Sprite? sprite)[] keys)
    {
        Tracks.Add(new AnimationTrack(TrackKind.Sprite, path, keys.Select(k => k.time).ToArray(),
            new Vector4[keys.Length], keys.Select(k => k.sprite).ToArray()));
        return this;
    }

    /// <summary>Shows or hides the object at each key.</summary>
    public AnimationClip Active(string path, params (float time, bool active)[] keys) =>
        Add(TrackKind.Active, path, keys.Select(k => (k.time, new Vector4(k.active ? 1 : 0, 0, 0, 0))));

    // ---- events ------------------------------------------------------------------------

    public AnimationClip Event(float time, string method) => AddEvent(time, method, null, null);
    public AnimationClip Event(float time, string method, string argument) => AddEvent(time, method, argument, typeof(string));
    public AnimationClip Event(float time, string method, int argument) => AddEvent(time, method, argument, typeof(int));
    public AnimationClip Event(float time, string method, float argument) => AddEvent(time, method, argument, typeof(float));
    public AnimationClip Event(float time, string method, object? argument) =>
        AddEvent(time, method, argument, argument?.GetType() ?? typeof(object));

    private AnimationClip AddEvent(float time, string method, object? argument, Type? argumentType)
    {
        if (string.IsNullOrEmpty(method)) throw new ArgumentException($"An event of clip '{Name}' names no method.");
        var key = new AnimationEventKey(Math.Max(0f, time), method, argument, argumentType);
        // Stable by time, so events at one moment fire in the order they were written.
        int i = Events.Count;
        while (i > 0 && Events[i - 1].Time > key.Time) i--;
        Events.Insert(i, key);
        return this;
    }

    private AnimationClip Add(TrackKind kind, string path, IEnumerable<(float time, Vector4 value)> keys)
    {
        var list = keys.ToArray();
        Tracks.Add(new AnimationTrack(kind, path, list.Select(k => k.time).ToArray(), list.Select(k => k.value).ToArray()));
        return this;
    }

    public override string ToString() => Name;
}

internal readonly record struct AnimationEventKey(float Time, string Method, object? Argument, Type? ArgumentType);
