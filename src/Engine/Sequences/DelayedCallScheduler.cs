namespace Quirvel.Engine;

/// <summary>Calls of a behaviour's method by name after a delay in game seconds; they end with the behaviour.</summary>
public sealed class DelayedCallScheduler
{
    private struct Pending
    {
        public Behaviour Owner;
        public string Name;
        public Action<object> Call;
        public double At;
        public float Rate;
        public bool Cancelled;
    }

    private readonly World _world;
    private readonly List<Pending> _pending = new();

    internal DelayedCallScheduler(World world) => _world = world;

    internal void Schedule(Behaviour owner, string name, float delay, float rate)
    {
        var call = MethodCache.NoArg(owner.GetType(), name);
        if (call == null)
        {
            // A binding to a missing method is a developer's mistake: say so loudly.
            throw new MissingMethodException($"{owner.GetType().Name} has no parameterless method '{name}' to call later.");
        }
        _pending.Add(new Pending { Owner = owner, Name = name, Call = call, At = _world.Time.Time + Math.Max(0, delay), Rate = rate });
    }

    internal void Cancel(Behaviour owner, string? name)
    {
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_pending);
        for (int i = 0; i < span.Length; i++)
            if (span[i].Owner == owner && (name == null || span[i].Name == name)) span[i].Cancelled = true;
    }

    internal bool IsPending(Behaviour owner, string name)
    {
        foreach (var p in _pending)
            if (!p.Cancelled && p.Owner == owner && p.Name == name) return true;
        return false;
    }

    internal void Run()
    {
        int n = _pending.Count;
        bool removed = false;
        for (int i = 0; i < n; i++)
        {
            var p = _pending[i];
            if (p.Cancelled || p.Owner._destroyed) { removed = true; continue; }
            if (_world.Time.Time + 1e-9 < p.At) continue;
            if (p.Rate > 0)
            {
                p.At += p.Rate;
                _pending[i] = p;
            }
            else
            {
                p.Cancelled = true;
                _pending[i] = p;
                removed = true;
            }
            try { p.Call(p.Owner); }
            catch (Exception e) when (_world.ContainFaults)
            {
                // A repeating call that threw once would throw every time.
                var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_pending);
                span[i].Cancelled = true;
                removed = true;
                _world.Fault(p.Owner, p.Name, e);
            }
        }
        if (removed) _pending.RemoveAll(static p => p.Cancelled || p.Owner._destroyed);
    }
}
