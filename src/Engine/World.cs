using System.Numerics;

namespace Quirvel.Engine;

/// <summary>
/// One running engine: the scene's objects, its clock, input and services. Everything is per instance,
/// so tests run worlds side by side. <see cref="Step"/> advances exactly one frame.
/// </summary>
public sealed partial class World
{
    private readonly List<Transform> _roots = new();
    private readonly List<Transform> _assetRoots = new();
    private int _buildingAsset;

    // Behaviours that ran their creation callback, in that order; destroyed ones are compacted at the frame's end.
    private readonly List<Behaviour> _behaviours = new();
    // The same behaviours, split by the per-frame callback they override, so a frame visits only those.
    private readonly List<Behaviour> _updaters = new();
    private readonly List<Behaviour> _lateUpdaters = new();
    private readonly List<Behaviour> _fixedUpdaters = new();
    private readonly List<Behaviour> _startQueue = new();
    private readonly List<Behaviour> _startBatch = new();
    private readonly List<EngineObject> _destroyQueue = new();
    private readonly List<(double at, EngineObject target)> _delayedDestroys = new();
    private bool _behavioursDirty;
    private double _fixedAccumulator;
    private string? _pendingScene;
    private readonly Dictionary<string, Action<World>> _scenes = new();

    public World(WorldOptions? options = null)
    {
        options ??= new WorldOptions();
        Time = new GameTime(options.StepsPerSecond);
        Screen = new ScreenInfo(options.ScreenWidth, options.ScreenHeight);
        Input = new InputState(this);
        Random = options.Random ?? new SeededRandom(options.Seed);
        Clock = options.Clock ?? new WallClock();
        Log = options.Log ?? new Log();
        Prefs = options.Prefs ?? new MemoryPreferenceStore();
        Resources = new Resources(this);
        Platform = options.Platform;
        Links = options.Links ?? new RecordingLinkOpener();
        ContainFaults = options.ContainFaults;
        Sequences = new SequenceScheduler(this);
        DelayedCalls = new DelayedCallScheduler(this);
        InitSubsystems(options);
    }

    public GameTime Time { get; }
    public ScreenInfo Screen { get; }
    public InputState Input { get; }
    public IRandomSource Random { get; set; }
    public WallClock Clock { get; }
    public Log Log { get; }
    public IPreferenceStore Prefs { get; }
    public Resources Resources { get; }
    public RuntimePlatform Platform { get; set; }
    public ILinkOpener Links { get; set; }
    public SequenceScheduler Sequences { get; }
    public DelayedCallScheduler DelayedCalls { get; }

    /// <summary>Called between the after-frame callbacks and the end of the frame, when a frame is shown.</summary>
    public Action<World>? Draw { get; set; }

    /// <summary>Name of the scene last loaded.</summary>
    public string SceneName { get; private set; } = "";

    public IReadOnlyList<Transform> Roots => _roots;

    // ---- the frame -------------------------------------------------------------

    /// <summary>
    /// One frame, in this order: input and interface events; fixed steps (fixed callbacks, then physics and
    /// its contacts); first-frame callbacks; per-frame callbacks; sequences and delayed calls; value
    /// animations and animators; after-frame callbacks; drawing; end-of-frame sequences; destroys, then a
    /// pending scene load.
    /// </summary>
    public void Step(float deltaTime, bool draw = true)
    {
        Time.BeginFrame(deltaTime);

        Input.BeginFrame();
        Events.Process();

        _fixedAccumulator += Time.DeltaTime;
        while (_fixedAccumulator + 1e-9 >= Time.FixedDeltaTime)
        {
            _fixedAccumulator -= Time.FixedDeltaTime;
            Time.InFixedStep = true;
            RunCallbacks(CallbackMask.FixedUpdate);
            Physics.Step(Time.FixedDeltaTime);
            Time.InFixedStep = false;
        }

        RunStarts();
        RunCallbacks(CallbackMask.Update);

        Sequences.Resume(SequenceScheduler.Phase.Frame);
        DelayedCalls.Run();

        Tweens.Step();
        Animators.Step();

        RunCallbacks(CallbackMask.LateUpdate);

        if (draw) Draw?.Invoke(this);

        Sequences.Resume(SequenceScheduler.Phase.EndOfFrame);
        FlushDestroys();
        Input.EndFrame();

        if (_pendingScene != null) DoLoadScene();
    }

    private void RunStarts()
    {
        // Objects created by a first-frame callback start this frame too, in creation order.
        while (_startQueue.Count > 0)
        {
            _startBatch.Clear();
            _startBatch.AddRange(_startQueue);
            _startQueue.Clear();
            foreach (var b in _startBatch)
            {
                b._startQueued = false;
                if (b._started || b._destroyed) continue;
                if (!b.IsActiveAndEnabled) continue; // starts when it is next enabled
                b._started = true;
                if ((b._mask & CallbackMask.Start) == 0) continue;
                try { b.CallStart(); }
                catch (Exception e) when (ContainFaults) { Fault(b, "OnStart", e); }
            }
        }
        _startBatch.Clear();
    }

    private void RunCallbacks(CallbackMask which)
    {
        var list = which switch
        {
            CallbackMask.Update => _updaters,
            CallbackMask.LateUpdate => _lateUpdaters,
            _ => _fixedUpdaters,
        };
        // Behaviours added during the loop are not visited until they have started.
        int n = list.Count;
        for (int i = 0; i < n; i++)
        {
            var b = list[i];
            if (!b._started || !b.IsActiveAndEnabled) continue;
            try
            {
                switch (which)
                {
                    case CallbackMask.Update: b.CallUpdate(); break;
                    case CallbackMask.LateUpdate: b.CallLateUpdate(); break;
                    case CallbackMask.FixedUpdate: b.CallFixedUpdate(); break;
                }
            }
            catch (Exception e) when (ContainFaults) { Fault(b, which.ToString(), e); }
        }
    }

    /// <summary>Tells every active behaviour that the application gained or lost focus.</summary>
    public void SendFocus(bool hasFocus)
    {
        int n = _behaviours.Count;
        for (int i = 0; i < n; i++)
        {
            var b = _behaviours[i];
            if ((b._mask & CallbackMask.Focus) == 0 || !b.IsActiveAndEnabled) continue;
            try { b.OnFocus(hasFocus); }
            catch (Exception e) when (ContainFaults) { Fault(b, "OnFocus", e); }
        }
    }

    public void SendPause(bool paused)
    {
        int n = _behaviours.Count;
        for (int i = 0; i < n; i++)
        {
            var b = _behaviours[i];
            if ((b._mask & CallbackMask.Pause) == 0 || !b.IsActiveAndEnabled) continue;
            try { b.OnPause(paused); }
            catch (Exception e) when (ContainFaults) { Fault(b, "OnPause", e); }
        }
    }

    // ---- scenes ----------------------------------------------------------------

    public void RegisterScene(string name, Action<World> build) => _scenes[name] = build;

    /// <summary>Loads a scene at the end of this frame: every object goes, then the scene is built.</summary>
    public void LoadScene(string name)
    {
        if (!_scenes.ContainsKey(name)) { Log.Warning($"Scene '{name}' is not registered."); return; }
        _pendingScene = name;
    }

    /// <summary>Builds a scene now, on an empty world (start-up and tests).</summary>
    public void LoadSceneNow(string name)
    {
        _pendingScene = name;
        DoLoadScene();
    }

    private void DoLoadScene()
    {
        var name = _pendingScene!;
        _pendingScene = null;
        foreach (var root in _roots.ToArray()) Destroy(root.GameObject);
        FlushDestroys();
        Tweens.KillAll(complete: false);
        SceneName = name;
        _scenes[name](this);
    }

    // ---- lookups ---------------------------------------------------------------

    /// <summary>The first active object with exactly this name, in hierarchy order.</summary>
    public GameObject? Find(string name)
    {
        foreach (var r in _roots)
        {
            var f = FindIn(r, name);
            if (f != null) return f;
        }
        return null;
    }

    private static GameObject? FindIn(Transform t, string name)
    {
        var go = t.GameObject;
        if (!go.ActiveInHierarchy) return null;
        if (go.Name == name) return go;
        foreach (var c in t._children)
        {
            var f = FindIn(c, name);
            if (f != null) return f;
        }
        return null;
    }

    public GameObject? FindWithTag(string tag)
    {
        GameObject? found = null;
        Walk(go => { if (found == null && go.ActiveInHierarchy && go.Tag == tag) found = go; }, false);
        return found;
    }

    public List<GameObject> FindAllWithTag(string tag)
    {
        var list = new List<GameObject>();
        Walk(go => { if (go.ActiveInHierarchy && go.Tag == tag) list.Add(go); }, false);
        return list;
    }

    /// <summary>Every component of a kind in the scene, in hierarchy order.</summary>
    public List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        Walk(go => { if (includeInactive || go.ActiveInHierarchy) go.GetComponents(list); }, includeInactive);
        return list;
    }

    public T? FindFirst<T>(bool includeInactive = false) where T : class
    {
        var all = FindAll<T>(includeInactive);
        return all.Count > 0 ? all[0] : null;
    }

    /// <summary>Visits the scene depth first in child order; inactive branches only when asked.</summary>
    public void Walk(Action<GameObject> visit, bool includeInactive = true)
    {
        foreach (var r in _roots.ToArray()) WalkIn(r, visit, includeInactive);
    }

    private static void WalkIn(Transform t, Action<GameObject> visit, bool includeInactive)
    {
        if (!includeInactive && !t.GameObject.ActiveInHierarchy) return;
        visit(t.GameObject);
        for (int i = 0; i < t._children.Count; i++) WalkIn(t._children[i], visit, includeInactive);
    }

    // ---- hierarchy bookkeeping --------------------------------------------------------

    internal void Adopt(GameObject go, Transform? parent)
    {
        if (parent != null)
        {
            go._isAsset = parent.GameObject._isAsset;
            parent.AttachChild(go.Transform);
            go._activeInHierarchy = !go._isAsset && parent.GameObject._activeInHierarchy;
        }
        else if (_buildingAsset > 0)
        {
            go._isAsset = true;
            _assetRoots.Add(go.Transform);
        }
        else
        {
            _roots.Add(go.Transform);
            go._activeInHierarchy = true;
        }
    }

    internal List<Transform> RootTransforms(GameObject go) => go._isAsset ? _assetRoots : _roots;

    internal void Reparent(Transform t, Transform? parent)
    {
        var go = t.GameObject;
        if (t._parent != null) t._parent.DetachChild(t);
        else RootTransforms(go).Remove(t);

        if (parent != null)
        {
            if (parent.GameObject._isAsset != go._isAsset) SetAssetFlag(t, parent.GameObject._isAsset);
            parent.AttachChild(t);
        }
        else
        {
            RootTransforms(go).Add(t);
        }
        RefreshActivation(go);
    }

    private static void SetAssetFlag(Transform t, bool isAsset)
    {
        t.GameObject._isAsset = isAsset;
        foreach (var c in t._children) SetAssetFlag(c, isAsset);
    }

    internal void HierarchyChanged(GameObject go) => Events.HierarchyChanged();

    /// <summary>Runs <paramref name="build"/> with new root objects created in the asset space, outside the scene.</summary>
    public T BuildAsset<T>(Func<T> build)
    {
        _buildingAsset++;
        try { return build(); }
        finally { _buildingAsset--; }
    }

    internal T BuildScene<T>(Func<T> build)
    {
        int saved = _buildingAsset;
        _buildingAsset = 0;
        try { return build(); }
        finally { _buildingAsset = saved; }
    }

    // ---- activation and callbacks ---------------------------------------------------------


    private readonly Stack<List<GameObject>> _activationLists = new();

    internal void RefreshActivation(GameObject go)
    {
        bool parentActive = go.Transform._parent?.GameObject._activeInHierarchy ?? true;
        bool now = !go._isAsset && !go._destroyed && parentActive && go._activeSelf;
        if (now == go._activeInHierarchy) return;

        // Collect first: callbacks may change the tree while we walk it (and activate others: lists are pooled).
        var changed = _activationLists.Count > 0 ? _activationLists.Pop() : new List<GameObject>();
        CollectActivation(go, now, changed);
        for (int i = 0; i < changed.Count; i++)
        {
            var o = changed[i];
            if (o._destroyed) continue;
            if (now) ActivateComponents(o); else DeactivateComponents(o);
        }
        changed.Clear();
        _activationLists.Push(changed);
        Events.HierarchyChanged();
    }

    private static void CollectActivation(GameObject go, bool active, List<GameObject> changed)
    {
        if (go._activeInHierarchy == active) return;
        if (active && !go._activeSelf) return;
        go._activeInHierarchy = active;
        changed.Add(go);
        foreach (var c in go.Transform._children) CollectActivation(c.GameObject, active, changed);
    }

    private void ActivateComponents(GameObject go)
    {
        for (int i = 0; i < go._components.Count; i++)
        {
            if (go._components[i] is not Behaviour b || b._destroyed) continue;
            if (!go._activeInHierarchy) return; // a callback deactivated it again
            EnsureCreated(b);
            if (b._enabled && !b._enabledCalled && go._activeInHierarchy) Enable(b);
        }
    }

    private void DeactivateComponents(GameObject go)
    {
        for (int i = 0; i < go._components.Count; i++)
            if (go._components[i] is Behaviour b && b._enabledCalled) Disable(b);
    }

    private void EnsureCreated(Behaviour b)
    {
        if (b._created) return;
        b._created = true;
        b._mask = CallbackTable.MaskOf(b.GetType());
        if (!b._registered)
        {
            b._registered = true;
            _behaviours.Add(b);
            if ((b._mask & CallbackMask.Update) != 0) _updaters.Add(b);
            if ((b._mask & CallbackMask.LateUpdate) != 0) _lateUpdaters.Add(b);
            if ((b._mask & CallbackMask.FixedUpdate) != 0) _fixedUpdaters.Add(b);
        }
        try { b.CallCreate(); }
        catch (Exception e) when (ContainFaults) { Fault(b, "OnCreate", e); }
    }

    private void Enable(Behaviour b)
    {
        b._enabledCalled = true;
        try { b.CallEnabled(); }
        catch (Exception e) when (ContainFaults) { Fault(b, "OnEnabled", e); }
        if (!b._started && !b._startQueued)
        {
            b._startQueued = true;
            _startQueue.Add(b);
        }
    }

    private void Disable(Behaviour b)
    {
        b._enabledCalled = false;
        Sequences.StopAll(b);
        try { b.CallDisabled(); }
        catch (Exception e) when (ContainFaults) { Fault(b, "OnDisabled", e); }
    }

    internal void ComponentAdded(Behaviour b)
    {
        var go = b.GameObject;
        if (!go._activeInHierarchy || go._isAsset) return;
        EnsureCreated(b);
        if (b._enabled && go._activeInHierarchy && !b._enabledCalled) Enable(b);
    }

    internal void EnabledChanged(Behaviour b)
    {
        if (b._destroyed || !b.GameObject._activeInHierarchy) return;
        if (b._enabled)
        {
            EnsureCreated(b);
            if (!b._enabledCalled) Enable(b);
        }
        else if (b._enabledCalled)
        {
            Disable(b);
        }
    }

    // ---- destroy ------------------------------------------------------------------

    /// <summary>Destroys an object (with its children) or a component at the end of this frame.</summary>
    public void Destroy(EngineObject? target)
    {
        if (target is null || target._destroyed) return;
        if (target is Transform t) target = t.GameObject;
        if (!_destroyQueue.Contains(target)) _destroyQueue.Add(target);
    }

    public void Destroy(EngineObject? target, float delay)
    {
        if (target is null) return;
        if (delay <= 0) { Destroy(target); return; }
        _delayedDestroys.Add((Time.Time + delay, target));
    }

    /// <summary>Destroys now; for tools and scene teardown, never from inside a callback loop of the object.</summary>
    public void DestroyImmediate(EngineObject target)
    {
        if (target._destroyed) return;
        if (target is Transform t) target = t.GameObject;
        if (target is GameObject go) DestroyObject(go);
        else if (target is Component c) DestroyComponent(c);
    }

    private void FlushDestroys()
    {
        for (int i = _delayedDestroys.Count - 1; i >= 0; i--)
        {
            if (_delayedDestroys[i].at <= Time.Time + 1e-9)
            {
                Destroy(_delayedDestroys[i].target);
                _delayedDestroys.RemoveAt(i);
            }
        }
        // A destroy callback may destroy more; those go in this same pass.
        for (int i = 0; i < _destroyQueue.Count; i++)
        {
            var target = _destroyQueue[i];
            if (target._destroyed) continue;
            if (target is GameObject go) DestroyObject(go);
            else if (target is Component c) DestroyComponent(c);
        }
        _destroyQueue.Clear();
        if (_behavioursDirty) CompactBehaviours();
    }

    private void DestroyObject(GameObject go)
    {
        var all = new List<GameObject>();
        CollectSubtree(go.Transform, all);
        foreach (var o in all)
            for (int i = 0; i < o._components.Count; i++)
                if (o._components[i] is Behaviour b && b._enabledCalled) Disable(b);
        foreach (var o in all)
            for (int i = 0; i < o._components.Count; i++)
                if (o._components[i] is Behaviour b && b._created && !b._destroyed) { b._destroyed = true; CallDestroyed(b); }

        var t = go.Transform;
        if (t._parent != null) t._parent.DetachChild(t); else RootTransforms(go).Remove(t);
        // Keep the parent link of the root for reads after destruction.
        foreach (var o in all)
        {
            o._destroyed = true;
            o._activeInHierarchy = false;
            foreach (var c in o._components)
            {
                c._destroyed = true;
                if (c is Behaviour b) Forget(b);
            }
        }
        Events.HierarchyChanged();
    }

    private void DestroyComponent(Component c)
    {
        if (c is Transform) { DestroyObject(c.GameObject); return; }
        if (c is Behaviour b)
        {
            if (b._enabledCalled) Disable(b);
            if (b._created) CallDestroyed(b);
            Forget(b);
        }
        c._destroyed = true;
        c.GameObject._components.Remove(c);
        Events.HierarchyChanged();
    }

    private void CallDestroyed(Behaviour b)
    {
        try { b.CallDestroyed(); }
        catch (Exception e) when (ContainFaults) { Fault(b, "OnDestroyed", e); }
    }

    private void Forget(Behaviour b)
    {
        Sequences.StopAll(b);
        DelayedCalls.Cancel(b, null);
        if (b._registered) _behavioursDirty = true;
    }

    private void CompactBehaviours()
    {
        int w = 0;
        for (int r = 0; r < _behaviours.Count; r++)
        {
            var b = _behaviours[r];
            if (b._destroyed) { b._registered = false; continue; }
            _behaviours[w++] = b;
        }
        _behaviours.RemoveRange(w, _behaviours.Count - w);
        _updaters.RemoveAll(static b => b._destroyed);
        _lateUpdaters.RemoveAll(static b => b._destroyed);
        _fixedUpdaters.RemoveAll(static b => b._destroyed);
        _behavioursDirty = false;
    }

    private static void CollectSubtree(Transform t, List<GameObject> into)
    {
        into.Add(t.GameObject);
        foreach (var c in t._children) CollectSubtree(c, into);
    }

    // ---- instantiate -----------------------------------------------------------------

    /// <summary>
    /// A deep copy of an object tree at the scene's root, named after the original plus "(Clone)".
    /// References inside the copied tree point at the copies; the copy's creation and enable callbacks run here.
    /// </summary>
    public GameObject Instantiate(GameObject original) => ObjectCloner.Clone(this, original, null, false, null);

    /// <summary>A copy placed under a parent, keeping the original's local values.</summary>
    public GameObject Instantiate(GameObject original, Transform parent) =>
        ObjectCloner.Clone(this, original, parent, false, null);

    /// <summary>A copy at a world position with no rotation.</summary>
    public GameObject Instantiate(GameObject original, Vector3 position, Transform? parent = null) =>
        ObjectCloner.Clone(this, original, parent, false, position);

    public T Instantiate<T>(T original, Transform? parent = null) where T : Component
    {
        var go = parent is null ? Instantiate(original.GameObject) : Instantiate(original.GameObject, parent);
        var index = original.GameObject._components.IndexOf(original);
        return (T)go._components[index];
    }

    internal void ActivateClone(GameObject root) => RefreshActivationFromScratch(root);

    private void RefreshActivationFromScratch(GameObject go)
    {
        // A fresh copy starts inactive in the hierarchy; bring it up like any activation.
        go._activeInHierarchy = false;
        MarkInactive(go.Transform);
        RefreshActivation(go);
    }

    private static void MarkInactive(Transform t)
    {
        t.GameObject._activeInHierarchy = false;
        foreach (var c in t._children) MarkInactive(c);
    }
}
