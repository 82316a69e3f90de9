namespace Quirvel.Engine;

/// <summary>Base of everything the world owns: objects and their components.</summary>
public abstract class EngineObject
{
    private static long s_nextId;

    /// <summary>Creation counter; every ordering tie breaks on it, never on a hash.</summary>
    public long InstanceId { get; internal set; } = Interlocked.Increment(ref s_nextId);

    internal bool _destroyed;

    /// <summary>True once the world has actually removed it (end of the frame after Destroy).</summary>
    public bool IsDestroyed => _destroyed;

    internal void RenewId() => InstanceId = Interlocked.Increment(ref s_nextId);
}

public static class EngineObjectExtensions
{
    /// <summary>A reference to a destroyed object reads as gone.</summary>
    public static bool Exists(this EngineObject? o) => o is { IsDestroyed: false };
}
