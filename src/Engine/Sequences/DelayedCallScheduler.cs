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
    // An array of our own rather than a list: a list of a struct of ours is compiled on first use (the first
    // delayed call of a run, in a level's first frame), an array's code is ours and precompiled.
    private Pending[] _pending = new Pending[16];
    private int _count;

    internal DelayedCallScheduler(World world) => _world = world;

    internal void Schedule(Behaviour owner, string name, float delay, float rate)
    {
        var call = MethodCache.NoArg(owner.GetType(), name);
        if (call == null)
        {
            // A binding to a missing method is a developer's mistake: say so loudly.
            throw new MissingMethodException($"{owner.GetType().Name} has no parameterless method '{name}' to call later.");
        }
        if (_count == _pending.Length)
        {
            var more = new Pending[_count * 2];
            Array.Copy(_pending, more, _count);
            _pending = more;
        }
        _pending[_count++] = new Pending { Owner = owner, Name = name, Call = call, At = _world.Time.Time + Math.Max(0, delay), Rate = rate };
    }

    internal void Cancel(Behaviour owner, string? name)
    {
        for (int i = 0; i < _count; i++)
        {
            ref var p = ref _pending[i];
            if (p.Owner == owner && (name == null || p.Name == name)) p.Cancelled = true;
        }
    }

    internal bool IsPending(Behaviour owner, string name)
    {
        for (int i = 0; i < _count; i++)
        {
            ref readonly var p = ref _pending[i];
            if (!p.Cancelled && p.Owner == owner && p.Name == name) return true;
        }
        return false;
    }

    internal void Run()
    {
        // Calls scheduled by the calls below wait for the next step.
        int n = _count;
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
                _pending[i].Cancelled = true;
                removed = true;
                _world.Fault(p.Owner, p.Name, e);
            }
        }
        if (removed) RemoveEnded();
    }

    private void RemoveEnded()
    {
        int kept = 0;
        for (int i = 0; i < _count; i++)
        {
            ref readonly var p = ref _pending[i];
            if (p.Cancelled || p.Owner._destroyed) continue;
            if (kept != i) _pending[kept] = p;
            kept++;
        }
        Array.Clear(_pending, kept, _count - kept);
        _count = kept;
    }
}
