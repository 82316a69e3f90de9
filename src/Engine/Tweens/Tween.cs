namespace Quirvel.Engine;

/// <summary>
/// A value animation. Its value at any moment is computed from its start, duration and ease, so it
/// lands exactly on its end value. Setters return the tween for chaining. Made by the typed helpers of
/// <see cref="Tweening"/> or by <see cref="TweenManager.To(Func{float}, Action{float}, float, float)"/>.
/// </summary>
public abstract partial class Tween
{
    // Frame sums of float steps land a hair short of a round duration; this much counts as reached.
    internal const double Epsilon = 1e-6;

    internal enum Phase { Waiting, Running, Done }

    internal Tween() { }

    public object? Target { get; internal set; }
    public object? Id { get; set; }
    public bool IsActive { get; internal set; } = true;
    public bool IsComplete { get; internal set; }
    public float Duration { get; internal set; }

    /// <summary>Running: neither paused, killed nor complete.</summary>
    public bool IsPlaying => IsActive && !_paused && !IsComplete;

    /// <summary>Seconds played since the delay ended, over all loops.</summary>
    public float Elapsed => (float)Math.Clamp(_time - Delay, 0, TotalDuration);

    public Tween SetEase(Ease ease) { Ease = ease; CustomCurve = null; return this; }
    public Tween SetEase(Curve curve) { CustomCurve = curve; return this; }
    public Tween SetDelay(float seconds) { Delay = Math.Max(0f, seconds); return this; }
    /// <summary>-1 loops for ever.</summary>
    public Tween SetLoops(int loops, LoopType type = LoopType.Restart) { Loops = loops; LoopType = type; return this; }
    public Tween SetRealTime(bool realTime = true) { RealTime = realTime; return this; }
    public Tween SetId(object id) { Id = id; return this; }
    /// <summary>What <see cref="TweenManager.Kill"/> finds it by, and whose destruction ends it.</summary>
    public Tween SetTarget(object? target) { Target = target; return this; }
    public Tween OnStart(Action action) { StartAction += action; return this; }
    public Tween OnUpdate(Action action) { UpdateAction += action; return this; }
    public Tween OnComplete(Action action) { CompleteAction += action; return this; }

    /// <summary>Stops it where it is; with <paramref name="complete"/> it jumps to its end first.</summary>
    public void Kill(bool complete = false)
    {
        RequireTopLevel();
        if (!IsActive) return;
        if (complete) { Complete(); if (!IsActive) return; }
        Manager.Remove(this);
    }

    /// <summary>Jumps to the end value and runs the completion. An endless loop is only killed.</summary>
    public void Complete()
    {
        RequireTopLevel();
        if (!IsActive) return;
        if (Loops < 0 || IsTargetGone) { Manager.Remove(this); return; }
        ForceEnd();
    }

    public void Pause() { RequireTopLevel(); _paused = true; }
    public void Play() { RequireTopLevel(); _paused = false; }

    /// <summary>For a sequence that waits: done when the animation completes or is killed.</summary>
    public WaitInstruction WaitForCompletion() => Wait.Until(() => !IsActive);

    internal Ease Ease = Ease.OutQuad;
    internal Curve? CustomCurve;
    internal float Delay;
    internal int Loops = 1;
    internal LoopType LoopType;
    internal bool RealTime;
    internal Action? StartAction, UpdateAction, CompleteAction;

    internal TweenManager Manager = null!;
    internal TweenSequence? Owner;
    internal double _time; // since it began, delay included
    internal bool _started;
    internal bool _paused;
    internal Phase _phase;

    internal int LoopCount => Loops < 0 ? -1 : Math.Max(1, Loops);
    internal double TotalDuration => Loops < 0 ? double.PositiveInfinity : (double)Duration * LoopCount;
    internal double SpanInSequence => Delay + TotalDuration;
    internal bool IsTargetGone => Target is EngineObject { IsDestroyed: true };

    // ---- what each kind does ------------------------------------------------------------

    /// <summary>Reads the start value; runs once, when the animation really starts (after its delay).</summary>
    internal virtual void Capture() { }

    /// <summary>
    /// Shows the value at <paramref name="p"/>, the linear position in the loop (0 to 1, already run
    /// backwards on the way back of a yoyo); <paramref name="cycle"/> is the loop's index.
    /// </summary>
    internal abstract void Render(float p, int cycle);

    /// <summary>Back to the start value, for a sequence that plays again.</summary>
    internal virtual void Rewind() => Render(0f, 0);

    /// <summary>The eased position, exact at both ends.</summary>
    internal float Eased(float p) => p <= 0f ? 0f : p >= 1f ? 1f : Easing.Evaluate(Ease, CustomCurve, p);

    /// <summary>Eased position plus the whole loops an incremental loop has added.</summary>
    internal float Progress(float p, int cycle) => LoopType == LoopType.Incremental ? cycle + Eased(p) : Eased(p);

    // ---- playing ---------------------------------------------------------------------------

    /// <summary>Puts the animation at <paramref name="time"/> seconds since it began, its delay included.</summary>
    internal void Goto(double time)
    {
        _time = time;
        double t = time - Delay;
        if (t + Epsilon < 0)
        {
            if (_phase != Phase.Waiting)
            {
                if (_started) Rewind();
                _phase = Phase.Waiting;
                IsComplete = false;
            }
            return;
        }
        if (!_started)
        {
            _started = true;
            Capture();
            StartAction?.Invoke();
            if (!IsActive) return;
        }
        if (t + Epsilon >= TotalDuration)
        {
            if (_phase != Phase.Done) Finish();
            return;
        }
        _phase = Phase.Running;
        if (t < 0) t = 0;
        int cycle = Duration > 0 ? (int)(t / Duration) : 0;
        float p = Duration > 0 ? (float)((t - cycle * (double)Duration) / Duration) : 1f;
        if (LoopType == LoopType.Yoyo && (cycle & 1) == 1) p = 1f - p;
        Render(p, cycle);
        UpdateAction?.Invoke();
    }

    /// <summary>Starts it if it has not, then shows its final value and completes.</summary>
    internal void ForceEnd()
    {
        if (!_started)
        {
            _started = true;
            Capture();
            StartAction?.Invoke();
            if (!IsActive) return;
        }
        if (_phase != Phase.Done) Finish();
    }

    private void Finish()
    {
        _phase = Phase.Done;
        int last = LoopCount - 1;
        // A yoyo with an even number of loops ends where it began.
        float p = LoopType == LoopType.Yoyo && (last & 1) == 1 ? 0f : 1f;
        Render(p, last);
        _time = Delay + TotalDuration;
        UpdateAction?.Invoke();
        Manager.Finished(this);
    }

    private void RequireTopLevel()
    {
        if (Owner != null)
            throw new InvalidOperationException("This animation belongs to a sequence: control the sequence instead.");
    }
}
