using System.Collections;

namespace Quirvel.Engine;

/// <summary>A running routine that waits; it belongs to a behaviour and stops with it.</summary>
public sealed class Sequence
{
    internal readonly Stack<IEnumerator> _stack = new(2);
    internal object? _waitingFor;
    internal long _yieldFrame;
    internal double WaitStarted;

    internal Sequence(Behaviour owner) => Owner = owner;

    public Behaviour Owner { get; }
    public bool IsRunning { get; internal set; } = true;

    public void Stop() => IsRunning = false;
}
