namespace Quirvel.Engine;

public sealed partial class World
{
    /// <summary>
    /// Whether a callback that throws is contained: logged with its object's path, switched off, and the
    /// frame goes on. The game turns it on, so one faulty behaviour cannot stop the game; tests leave it off,
    /// so the exception fails them where it happened.
    /// </summary>
    public bool ContainFaults { get; }

    /// <summary>Logs a contained fault and switches off the behaviour whose callback threw.</summary>
    internal void Fault(Behaviour? behaviour, string callback, Exception e)
    {
        var where = behaviour == null ? "" : $" of {behaviour.GetType().Name} on '{PathOf(behaviour.GameObject)}'";
        Log.Error($"{callback}{where} threw {e.GetType().Name}: {e.Message}; it is switched off. {e.StackTrace}");
        if (behaviour == null || !behaviour._enabled || behaviour._destroyed) return;
        behaviour._enabled = false;
        if (behaviour._enabledCalled && behaviour.GameObject._activeInHierarchy) Disable(behaviour);
    }

    /// <summary>A fault of a callback that belongs to no behaviour (an animation's completion).</summary>
    internal void Fault(object? target, string callback, Exception e)
    {
        var where = target switch
        {
            Component c => $" of '{PathOf(c.GameObject)}'",
            GameObject go => $" of '{PathOf(go)}'",
            _ => "",
        };
        Log.Error($"{callback}{where} threw {e.GetType().Name}: {e.Message}; it is dropped. {e.StackTrace}");
    }

    /// <summary>The object's names from its root down, as "Canvas/MID/5(Clone)/Drop3".</summary>
    public static string PathOf(GameObject go)
    {
        var names = new Stack<string>();
        for (var t = go.Transform; t != null; t = t._parent) names.Push(t.GameObject.Name);
        return string.Join('/', names);
    }
}
