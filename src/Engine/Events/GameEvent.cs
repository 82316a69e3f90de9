namespace Quirvel.Engine;

/// <summary>
/// An event list a template binds: each binding is a target plus a call on it, optionally with a fixed
/// argument. Bindings are copied with their object and follow it (a copy's binding to itself calls the
/// copy); listeners added at run time are not copied.
/// </summary>
public sealed class GameEvent : ICloneRemappable
{
    private readonly List<Binding> _bindings = new();
    private List<Action>? _listeners;

    // A class, not a struct: a list of a struct of ours is compiled on its first use even in a precompiled
    // build, and the first click of a session waited for it.
    private sealed record Binding(object Target, Action<object, object?> Call, object? Arg);

    public int BindingCount => _bindings.Count;
    public int ListenerCount => _listeners?.Count ?? 0;

    /// <summary>Binds a call on a target; write the call as a static lambda so copies can re-point it.</summary>
    public GameEvent Add<T>(T target, Action<T> call) where T : class
    {
        _bindings.Add(new Binding(target, (t, _) => call((T)t), null));
        return this;
    }

    public GameEvent Add<T, TArg>(T target, Action<T, TArg> call, TArg arg) where T : class
    {
        _bindings.Add(new Binding(target, (t, a) => call((T)t, (TArg)a!), arg));
        return this;
    }

    public void AddListener(Action listener) => (_listeners ??= new()).Add(listener);
    public void RemoveListener(Action listener) => _listeners?.Remove(listener);
    public void RemoveAllListeners() => _listeners?.Clear();

    public void Invoke()
    {
        int n = _bindings.Count;
        for (int i = 0; i < n && i < _bindings.Count; i++)
        {
            var b = _bindings[i];
            if (b.Target is EngineObject { IsDestroyed: true }) continue;
            b.Call(b.Target, b.Arg);
        }
        if (_listeners == null) return;
        int m = _listeners.Count;
        for (int i = 0; i < m && i < _listeners.Count; i++) _listeners[i]();
    }

    public object CloneWith(ObjectRemap remap)
    {
        var copy = new GameEvent();
        foreach (var b in _bindings)
            copy._bindings.Add(new Binding(remap.MapObject(b.Target)!, b.Call, remap.MapObject(b.Arg)));
        return copy;
    }
}

/// <summary>An event that passes a value (text changed, choice made).</summary>
public sealed class GameEvent<TValue> : ICloneRemappable
{
    private readonly List<(object Target, Action<object, TValue> Call)> _bindings = new();
    private List<Action<TValue>>? _listeners;

    public GameEvent<TValue> Add<T>(T target, Action<T, TValue> call) where T : class
    {
        _bindings.Add((target, (t, v) => call((T)t, v)));
        return this;
    }

    public void AddListener(Action<TValue> listener) => (_listeners ??= new()).Add(listener);
    public void RemoveListener(Action<TValue> listener) => _listeners?.Remove(listener);
    public void RemoveAllListeners() => _listeners?.Clear();

    public void Invoke(TValue value)
    {
        int n = _bindings.Count;
        for (int i = 0; i < n && i < _bindings.Count; i++)
        {
            var (target, call) = _bindings[i];
            if (target is EngineObject { IsDestroyed: true }) continue;
            call(target, value);
        }
        if (_listeners == null) return;
        int m = _listeners.Count;
        for (int i = 0; i < m && i < _listeners.Count; i++) _listeners[i](value);
    }

    public object CloneWith(ObjectRemap remap)
    {
        var copy = new GameEvent<TValue>();
        foreach (var (t, c) in _bindings) copy._bindings.Add((remap.MapObject(t)!, c));
        return copy;
    }
}
