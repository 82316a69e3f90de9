using System.Collections;

namespace Quirvel.Engine;

/// <summary>
/// A component with an enabled flag and the world's callbacks. Override only the callbacks you need:
/// the world calls a per-frame callback only on types that override it.
/// </summary>
public abstract class Behaviour : Component
{
    internal bool _enabled = true;
    internal bool _created;      // the creation callback ran
    internal bool _enabledCalled; // the enable callback ran and no disable since
    internal bool _started;
    internal bool _startQueued;
    internal bool _registered;
    internal CallbackMask _mask;
    internal List<Sequence>? _sequences;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            World.EnabledChanged(this);
        }
    }

    public bool IsActiveAndEnabled => _enabled && !_destroyed && _gameObject.ActiveInHierarchy;

    /// <summary>Once, when the object is first active in the scene, before every other callback.</summary>
    protected virtual void OnCreate() { }
    protected virtual void OnEnabled() { }
    /// <summary>Once, before the first per-frame call.</summary>
    protected virtual void OnStart() { }
    protected virtual void OnUpdate() { }
    protected virtual void OnLateUpdate() { }
    protected virtual void OnFixedUpdate() { }
    protected virtual void OnDisabled() { }
    protected virtual void OnDestroyed() { }
    protected internal virtual void OnFocus(bool hasFocus) { }
    protected internal virtual void OnPause(bool paused) { }

    protected internal virtual void OnTriggerEnter(Collider2D other) { }
    protected internal virtual void OnTriggerStay(Collider2D other) { }
    protected internal virtual void OnTriggerExit(Collider2D other) { }
    protected internal virtual void OnCollisionEnter(Collision2D collision) { }
    protected internal virtual void OnCollisionStay(Collision2D collision) { }
    protected internal virtual void OnCollisionExit(Collision2D collision) { }

    internal void CallCreate() => OnCreate();
    internal void CallEnabled() => OnEnabled();
    internal void CallStart() => OnStart();
    internal void CallUpdate() => OnUpdate();
    internal void CallLateUpdate() => OnLateUpdate();
    internal void CallFixedUpdate() => OnFixedUpdate();
    internal void CallDisabled() => OnDisabled();
    internal void CallDestroyed() => OnDestroyed();

    // ---- sequences ----------------------------------------------------------

    /// <summary>Runs the routine up to its first wait now, then once per frame; it stops with this behaviour.</summary>
    public Sequence StartSequence(IEnumerator routine) => World.Sequences.Start(this, routine);

    public void StopSequence(Sequence? sequence) => sequence?.Stop();

    public void StopAllSequences() => World.Sequences.StopAll(this);

    // ---- delayed calls by name ---------------------------------------------------

    /// <summary>Calls the named method of this behaviour after a delay in game seconds.</summary>
    public void Invoke(string method, float delay) => World.DelayedCalls.Schedule(this, method, delay, -1);

    public void InvokeRepeating(string method, float delay, float rate) =>
        World.DelayedCalls.Schedule(this, method, delay, rate);

    public void CancelInvoke(string method) => World.DelayedCalls.Cancel(this, method);

    public void CancelInvoke() => World.DelayedCalls.Cancel(this, null);

    public bool IsInvoking(string method) => World.DelayedCalls.IsPending(this, method);

    internal override void ResetAfterCopy(GameObject owner)
    {
        base.ResetAfterCopy(owner);
        _created = _enabledCalled = _started = _startQueued = _registered = false;
        _sequences = null;
    }
}

[Flags]
internal enum CallbackMask
{
    None = 0,
    Start = 1,
    Update = 2,
    LateUpdate = 4,
    FixedUpdate = 8,
    Focus = 16,
    Pause = 32,
}
