/*
 * Ties a scene node's components, its place in the transform tree and its active state together.
 * Construction builds the transform first and then hands the object to its world, which also hears
 * of each added behaviour and each change of the active flag. Component searches scan one list in
 * the order components were attached and pass over destroyed ones. The searches through children
 * or parents repeat that scan along the transform links, with inactive objects filtered unless the
 * caller includes them.
 */
using System.Numerics;

namespace Quirvel.Engine;

/// <summary>A node of the scene: a name, a tag, an active flag, a transform and components.</summary>
public sealed class GameObject : EngineObject
{
    internal readonly World _world;
    internal readonly List<Component> _components = new(4);
    internal bool _activeSelf = true;
    /// <summary>
    /// Only read in this class; SetActive changes _activeSelf and leaves the effect on the
    /// hierarchy to the world.
    /// </summary>
    internal bool _activeInHierarchy;
    internal bool _isAsset;

    public string Name;
    public string Tag = "Untagged";
    public int Layer;

    public Transform Transform { get; }
    public World World => _world;

    /// <summary>Creates an object at the root of the scene (or of the asset space while an asset is built).</summary>
    public GameObject(World world, string name = "GameObject", Transform? parent = null)
    {
        _world = world;
        Name = name;
        Transform = new Transform { _gameObject = this };
        // Added directly because AttachComponent rejects transforms. It must precede Adopt, so the
        // world receives an object whose transform is already linked and listed.
        _components.Add(Transform);
        world.Adopt(this, parent);
    }

    public bool ActiveSelf => _activeSelf;
    /// <summary>
    /// A destroyed object reports inactive even while its stored flag is still true.
    /// </summary>
    public bool ActiveInHierarchy => _activeInHierarchy && !_destroyed;

    /// <summary>True for template objects that live outside the scene (loaded resources).</summary>
    public bool IsAsset => _isAsset;

    public void SetActive(bool active)
    {
        if (_activeSelf == active) return;
        _activeSelf = active;
        // A root has no parent to notify. The flag is already changed here, so both calls see the
        // new value.
        Transform._parent?.ChildrenChanged();
        _world.RefreshActivation(this);
    }

    public bool CompareTag(string tag) => Tag == tag;

    // ---- components ---------------------------------------------------------

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        AttachComponent(c);
        return c;
    }

    internal void AttachComponent(Component c)
    {
        if (c is Transform) throw new InvalidOperationException("An object has exactly one transform.");
        // Owner and list entry are set before the world is told, so it can reach the object and
        // its other components from the new behaviour.
        c._gameObject = this;
        _components.Add(c);
        if (c is Behaviour b) _world.ComponentAdded(b);
    }

    public IReadOnlyList<Component> Components => _components;

    /// <summary>
    /// T may be an interface, since only a reference type is required. With several matches the
    /// earliest attached wins.
    /// </summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c._destroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    /// <summary>
    /// Appends to the list without clearing it, which lets GetComponentsInChildren gather a whole
    /// tree into one list.
    /// </summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c._destroyed) results.Add(t);
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list.ToArray();
    }

    /// <summary>First match on this object or below, depth first in child order.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // Outside assets, a start object under an inactive parent yields null even if its own flag
        // is on.
        if (!includeInactive && !ActiveInHierarchy && !_isAsset) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in Transform._children)
        {
            if (!includeInactive && !child.GameObject._activeSelf) continue;
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        // Tests only the object's own flag, so a start object under an inactive parent is still
        // searched, unlike in GetComponentInChildren. An inactive child drops its whole branch.
        if (!includeInactive && !_activeSelf) return;
        GetComponents(results);
        foreach (var child in Transform._children)
            child.GameObject.GetComponentsInChildren(results, includeInactive);
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(list, includeInactive);
        return list.ToArray();
    }

    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var t = Transform; t != null; t = t._parent)
        {
            // Skips an inactive object but keeps climbing, so an active ancestor above it can
            // still match. The walk starts at this object itself.
            if (!includeInactive && !t.GameObject.ActiveInHierarchy && !_isAsset) continue;
            var c = t.GameObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    // ---- helpers that read well in templates -------------------------------------

    /// <summary>Creates a child object with its rect placed at a position relative to this object's pivot.</summary>
    public GameObject CreateChild(string name, Vector2 position = default, Vector2? size = null)
    {
        var go = new GameObject(_world, name, Transform);
        go.Transform.LocalPosition = new Vector3(position, 0);
        // Without a size the new transform keeps its default SizeDelta.
        if (size is { } s) go.Transform.SizeDelta = s;
        return go;
    }

    public override string ToString() => $"GameObject '{Name}'";
}
