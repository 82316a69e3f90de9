namespace Quirvel.Engine;

/// <summary>
/// A value animation. Its value at any moment is computed from its start, duration and ease, so it
/// lands exactly on its end value. Setters return the tween for chaining.
/// </summary>
public partial class Tween
{
    public object? Target { get; internal set; }
    public object? Id { get; set; }
    public bool IsActive { get; internal set; } = true;
    public bool IsComplete { get; internal set; }
    public float Duration { get; internal set; }

    public Tween SetEase(Ease ease) { Ease = ease; return this; }
    public Tween SetEase(Curve curve) { CustomCurve = curve; return this; }
    public Tween SetDelay(float seconds) { Delay = seconds; return this; }
    /// <summary>-1 loops for ever.</summary>
    public Tween SetLoops(int loops, LoopType type = LoopType.Restart) { Loops = loops; LoopType = type; return this; }
    public Tween SetRealTime(bool realTime = true) { RealTime = realTime; return this; }
    public Tween SetId(object id) { Id = id; return this; }
    public Tween OnStart(Action action) { StartAction += action; return this; }
    public Tween OnUpdate(Action action) { UpdateAction += action; return this; }
    public Tween OnComplete(Action action) { CompleteAction += action; return this; }

    internal Ease Ease = Ease.OutQuad;
    internal Curve? CustomCurve;
    internal float Delay;
    internal int Loops = 1;
    internal LoopType LoopType;
    internal bool RealTime;
    internal Action? StartAction, UpdateAction, CompleteAction;
}
