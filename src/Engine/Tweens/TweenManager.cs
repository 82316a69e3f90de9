using System.Numerics;

namespace Quirvel.Engine;

/// <summary>
/// Runs value animations in creation order, so of two on one property the later one wins each frame.
/// Completions (and sequence callbacks) reached while stepping run after the stepping loop, in the order
/// they were reached, so they may start or kill animations safely.
/// </summary>
public sealed partial class TweenManager
{
    private readonly World _world;
    private readonly List<Tween> _tweens = new();
    private readonly List<Action> _pending = new();
    private bool _stepping;
    private int _iterating;
    private bool _dirty;
    private uint _scramble = 0x9E3779B9u;

    internal TweenManager(World world) => _world = world;

    /// <summary>Running top-level animations (a sequence counts once), paused ones included.</summary>
    public int Count
    {
        get
        {
            int n = 0;
            foreach (var t in _tweens) if (t.IsActive && t.Owner == null) n++;
            return n;
        }
    }

    internal World World => _world;

    // ---- creating ---------------------------------------------------------------

    public Tween To(Func<float> getter, Action<float> setter, float to, float duration) =>
        Add(new DelegateTween<float, FloatLerp>(getter, setter, to), null, duration);

    public Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 to, float duration) =>
        Add(new DelegateTween<Vector2, Vector2Lerp>(getter, setter, to), null, duration);

    public Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 to, float duration) =>
        Add(new DelegateTween<Vector3, Vector3Lerp>(getter, setter, to), null, duration);

    public Tween To(Func<Color> getter, Action<Color> setter, Color to, float duration) =>
        Add(new DelegateTween<Color, ColorLerp>(getter, setter, to), null, duration);

    /// <summary>An empty sequence; its parts are owned by it and no longer run on their own.</summary>
    public TweenSequence Sequence() => Add(new TweenSequence(), null, 0f);

    internal T Add<T>(T tween, object? target, float duration) where T : Tween
    {
        tween.Manager = this;
        tween.Target = target;
        tween.Duration = Math.Max(0f, duration);
        _tweens.Add(tween);
        return tween;
    }

    // ---- stopping ---------------------------------------------------------------

    /// <summary>
    /// Stops the animations of a target (for a <see cref="GameObject"/>, also those of its components);
    /// with <paramref name="complete"/> they jump to their end and complete first. Returns how many.
    /// </summary>
    public int Kill(object target, bool complete = false)
    {
        int n = 0;
        _iterating++;
        try
        {
            int count = _tweens.Count;
            for (int i = 0; i < count; i++)
            {
                var t = _tweens[i];
                if (!t.IsActive || t.Owner != null || !Matches(t.Target, target)) continue;
                n++;
                t.Kill(complete);
            }
        }
        finally { _iterating--; }
        Compact();
        return n;
    }

    /// <summary>
    /// Stops every animation; with <paramref name="complete"/> each first jumps to its end value and runs
    /// its completion (endless loops are only stopped). Animations started by those completions live on.
    /// </summary>
    public void KillAll(bool complete)
    {
        _iterating++;
        try
        {
            int count = _tweens.Count;
            for (int i = 0; i < count; i++)
            {
                var t = _tweens[i];
                if (!t.IsActive || t.Owner != null) continue;
                t.Kill(complete);
            }
        }
        finally { _iterating--; }
        Compact();
    }

    /// <summary>Stops the animations whose target (null for none) passes the test; the others run on.</summary>
    public void KillAll(Func<object?, bool> whoseTarget, bool complete)
    {
        _iterating++;
        try
        {
            int count = _tweens.Count;
            for (int i = 0; i < count; i++)
            {
                var t = _tweens[i];
                if (!t.IsActive || t.Owner != null || !whoseTarget(t.Target)) continue;
                t.Kill(complete);
            }
        }
        finally { _iterating--; }
        Compact();
    }

    public void CompleteAll() => KillAll(complete: true);

    public bool IsTweening(object target)
    {
        foreach (var t in _tweens)
            if (t.IsActive && t.Owner == null && Matches(t.Target, target)) return true;
        return false;
    }

    private static bool Matches(object? tweenTarget, object target) =>
        ReferenceEquals(tweenTarget, target)
        || (target is GameObject go && tweenTarget is Component c && ReferenceEquals(c.GameObject, go));

    // ---- the frame ----------------------------------------------------------------

    internal void Step()
    {
        float dt = _world.Time.DeltaTime;
        float realDt = _world.Time.UnscaledDeltaTime;
        _stepping = true;
        _iterating++;
        try
        {
            // Animations created during the loop wait for the next frame.
            int count = _tweens.Count;
            for (int i = 0; i < count; i++)
            {
                var t = _tweens[i];
                if (!t.IsActive || t.Owner != null) continue;
                if (t.IsTargetGone) { Remove(t); continue; }
                if (t._paused) continue;
                try { t.Goto(t._time + (t.RealTime ? realDt : dt)); }
                catch (Exception e) when (_world.ContainFaults)
                {
                    Remove(t);
                    _world.Fault(t.Target, "An animation", e);
                }
            }
        }
        finally
        {
            _iterating--;
            _stepping = false;
        }
        RunPending();
        Compact();
    }

    private void RunPending()
    {
        try
        {
            for (int i = 0; i < _pending.Count; i++)
            {
                try { _pending[i](); }
                catch (Exception e) when (_world.ContainFaults) { _world.Fault((object?)null, "An animation's completion", e); }
            }
        }
        finally { _pending.Clear(); }
    }

    internal void Remove(Tween t)
    {
        t.IsActive = false;
        _dirty = true;
    }

    /// <summary>Called when an animation reached its end: a top-level one is done for good.</summary>
    internal void Finished(Tween t)
    {
        t.IsComplete = true;
        if (t.Owner == null) Remove(t);
        if (t.CompleteAction != null) Callback(t.CompleteAction);
    }

    internal void Callback(Action action)
    {
        if (_stepping) _pending.Add(action);
        else action();
    }

    internal void Adopted() => _dirty = true;

    private void Compact()
    {
        if (!_dirty || _iterating > 0) return;
        _tweens.RemoveAll(static t => !t.IsActive || t.Owner != null);
        _dirty = false;
    }

    /// <summary>A letter or digit for scrambled text; its own generator, so the game's random draws stay put.</summary>
    internal char ScrambleChar()
    {
        const string chars = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789";
        uint x = _scramble;
        x ^= x << 13; x ^= x >> 17; x ^= x << 5;
        _scramble = x;
        return chars[(int)(x % (uint)chars.Length)];
    }
}
