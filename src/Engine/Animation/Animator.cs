namespace Quirvel.Engine;

/// <summary>
/// Plays clips as states of a small state machine: named states, a default state entered whenever the
/// animator is enabled, and transitions on triggers, bools and exit times, from one state or from any.
/// Each frame (after value animations): transitions, then the clock, the pose, and the events passed.
/// Events call a method by name on the behaviours of this object; the method is resolved once per type.
/// </summary>
public sealed class Animator : Behaviour
{
    private readonly Dictionary<string, AnimationClip> _states = new();
    private readonly List<AnimatorTransition> _transitions = new();
    private readonly Dictionary<string, bool> _bools = new();
    private readonly HashSet<string> _triggers = new();
    private Dictionary<AnimationClip, AnimatorBinding[]>? _bindings;

    private AnimationClip? _clip;
    private AnimatorBinding[]? _binding; // found at the state's first frame, when the template is complete
    private double _time;
    private bool _fresh;   // events at the very start of the state are still due
    private int _entries;  // counts state entries, so an event that changes the state stops the old one's events
    internal bool _inSystem;

    /// <summary>Multiplies the clock; 0 freezes the pose.</summary>
    public float Speed = 1f;

    /// <summary>Real time instead of the scaled game time.</summary>
    public bool UnscaledTime;

    /// <summary>Entered when the animator is enabled; the first state added unless set.</summary>
    public string? DefaultState
    {
        get => _defaultState;
        set
        {
            _defaultState = value;
            // Set while a template is built on a live object: the default it replaces has not played yet.
            if (value != null && _fresh && _time == 0 && IsActiveAndEnabled && _states.ContainsKey(value)) Enter(value);
        }
    }

    private string? _defaultState;

    public string? CurrentState { get; private set; }
    public AnimationClip? CurrentClip => _clip;

    /// <summary>Time in the state over the clip's length; past 1 once played through (a loop counts up).</summary>
    public float NormalizedTime => _clip == null ? 0f : _clip.Length > 0 ? (float)(_time / _clip.Length) : 1f;

    public bool IsInState(string state) => CurrentState == state;

    // ---- building --------------------------------------------------------------------

    public Animator AddState(string name, AnimationClip clip)
    {
        _states[name] = clip;
        _defaultState ??= name;
        // Built in code after the component was added to a live object: start playing now.
        if (_clip == null && IsActiveAndEnabled && DefaultState == name) Enter(name);
        return this;
    }

    public AnimatorTransition AddTransition(string from, string to) => Add(new AnimatorTransition(from, to));

    /// <summary>Taken from whatever state plays (into the playing state itself only by a trigger).</summary>
    public AnimatorTransition AddAnyStateTransition(string to) => Add(new AnimatorTransition(null, to));

    private AnimatorTransition Add(AnimatorTransition t)
    {
        _transitions.Add(t);
        return t;
    }

    // ---- parameters ------------------------------------------------------------------

    /// <summary>Stays set until a transition uses it or it is reset.</summary>
    public void SetTrigger(string name) => _triggers.Add(name);

    public void ResetTrigger(string name) => _triggers.Remove(name);

    public bool IsTriggerSet(string name) => _triggers.Contains(name);

    public void SetBool(string name, bool value) => _bools[name] = value;

    public bool GetBool(string name) => _bools.TryGetValue(name, out var v) && v;

    /// <summary>Enters a state now, from its start.</summary>
    public void Play(string state) => Enter(state);

    // ---- lifecycle -------------------------------------------------------------------

    protected override void OnEnabled()
    {
        _triggers.Clear();
        if (DefaultState != null) Enter(DefaultState);
        World.Animators.Register(this);
    }

    protected override void OnDisabled() => World.Animators.Unregister(this);

    internal override void ResetAfterCopy(GameObject owner)
    {
        base.ResetAfterCopy(owner);
        // Bindings point into the original's tree; a copy finds its own.
        _bindings = null;
        _binding = null;
        _inSystem = false;
    }

    // ---- the frame -------------------------------------------------------------------

    internal void Tick()
    {
        if (_clip == null) return;
        float dt = (UnscaledTime ? World.Time.UnscaledDeltaTime : World.Time.DeltaTime) * Speed;

        TakeTransition();

        double before = _time;
        _time = Math.Max(0, _time + dt);
        float clipTime = _clip.Loop ? (float)(_time % _clip.Length) : (float)Math.Min(_time, _clip.Length);
        ApplyPose(clipTime);

        bool fresh = _fresh;
        _fresh = false;
        if (dt > 0 || fresh) FireEvents(fresh ? double.NegativeInfinity : before, _time);
    }

    private void TakeTransition()
    {
        // Transitions from any state come first, then those of the playing state, each in the order added.
        for (int pass = 0; pass < 2; pass++)
        {
            for (int i = 0; i < _transitions.Count; i++)
            {
                var t = _transitions[i];
                if ((t.From == null) != (pass == 0)) continue;
                if (t.From != null && t.From != CurrentState) continue;
                if (!t.HasCondition)
                    throw new InvalidOperationException(
                        $"Animator on '{Name}': transition {t} has no condition; give it a trigger, a bool or AtEnd().");
                if (t.From == null && t.To == CurrentState && t.Trigger == null) continue;
                if (t.Trigger != null && !_triggers.Contains(t.Trigger)) continue;
                if (t.ExitTime is { } exit && NormalizedTime + 1e-6f < exit) continue;
                bool bools = true;
                foreach (var (name, value) in t.Bools)
                    if (GetBool(name) != value) { bools = false; break; }
                if (!bools) continue;
                if (t.Trigger != null) _triggers.Remove(t.Trigger);
                Enter(t.To);
                return;
            }
        }
    }

    private void Enter(string state)
    {
        if (!_states.TryGetValue(state, out var clip))
            throw new InvalidOperationException($"Animator on '{Name}' has no state '{state}'; add it with AddState.");
        CurrentState = state;
        _clip = clip;
        _time = 0;
        _fresh = true;
        _entries++;
        _binding = null;
    }

    private void ApplyPose(float clipTime)
    {
        var tracks = _clip!.Tracks;
        var binding = _binding ??= Bind(_clip);
        for (int i = 0; i < tracks.Count; i++)
        {
            ref readonly var b = ref binding[i];
            // A part moved out from under the animator is no longer reached by the clip's path.
            if (b.Transform is null || b.Transform.IsDestroyed || !b.Transform.IsChildOf(Transform)) continue;
            tracks[i].Apply(b, clipTime);
        }
    }

    private void FireEvents(double after, double upTo)
    {
        var clip = _clip!;
        var events = clip.Events;
        if (events.Count == 0) return;
        int entry = _entries;
        if (!clip.Loop)
        {
            for (int i = 0; i < events.Count; i++)
            {
                var e = events[i];
                if (e.Time > after && e.Time <= upTo && !Fire(e, clip, entry)) return;
            }
            return;
        }
        // A looping clip passes each event once per loop, also several loops in one long frame.
        double length = clip.Length;
        long first = after < 0 ? 0 : (long)Math.Floor(after / length);
        for (long k = first; k * length <= upTo; k++)
        {
            for (int i = 0; i < events.Count; i++)
            {
                double at = k * length + events[i].Time;
                if (at > after && at <= upTo && !Fire(events[i], clip, entry)) return;
            }
        }
    }

    /// <summary>Calls the event's method on every behaviour of this object that has it; false once the animator moved on.</summary>
    private bool Fire(in AnimationEventKey e, AnimationClip clip, int entry)
    {
        var components = GameObject._components;
        bool found = false;
        int n = components.Count;
        for (int i = 0; i < n && i < components.Count; i++)
        {
            // Only the game's behaviours take events, never the engine's own components.
            if (components[i] is not Behaviour b || b._destroyed || b.GetType().Assembly == typeof(Animator).Assembly) continue;
            var type = b.GetType();
            try
            {
                if (e.ArgumentType != null && MethodCache.OneArg(type, e.Method, e.ArgumentType) is { } withArg)
                {
                    found = true;
                    withArg(b, e.Argument);
                }
                else if (MethodCache.NoArg(type, e.Method) is { } noArg)
                {
                    found = true;
                    noArg(b);
                }
            }
            catch (Exception ex) when (World.ContainFaults) { World.Fault(b, e.Method, ex); }
        }
        if (!found)
        {
            var wanted = e.ArgumentType == null ? "()" : $"() or ({e.ArgumentType.Name})";
            throw new MissingMethodException(
                $"Animation event of clip '{clip.Name}' on '{Name}' calls '{e.Method}{wanted}', but no behaviour on '{Name}' has it.");
        }
        return entry == _entries && _inSystem && !_destroyed;
    }

    private AnimatorBinding[] Bind(AnimationClip clip)
    {
        _bindings ??= new Dictionary<AnimationClip, AnimatorBinding[]>();
        if (_bindings.TryGetValue(clip, out var found)) return found;
        var tracks = clip.Tracks;
        var result = new AnimatorBinding[tracks.Count];
        for (int i = 0; i < tracks.Count; i++)
        {
            var track = tracks[i];
            var t = Resolve(track.Path)
                ?? throw new InvalidOperationException(
                    $"Clip '{clip.Name}' animates '{track.Path}', which is not a child of '{Name}'.");
            result[i].Transform = t;
            if (track.NeedsGraphic)
                result[i].Graphic = t.GameObject.GetComponent<Graphic>()
                    ?? throw new InvalidOperationException($"Clip '{clip.Name}' colours '{PathName(track.Path)}', which has no image or text.");
            if (track.NeedsImage)
                result[i].Image = t.GameObject.GetComponent<Image>()
                    ?? throw new InvalidOperationException($"Clip '{clip.Name}' swaps sprites of '{PathName(track.Path)}', which has no image.");
        }
        _bindings[clip] = result;
        return result;
    }

    private string PathName(string path) => path.Length == 0 ? Name : path;

    private Transform? Resolve(string path)
    {
        var t = Transform;
        if (path.Length == 0) return t;
        foreach (var part in path.Split('/'))
        {
            t = t.Find(part);
            if (t == null) return null;
        }
        return t;
    }
}
