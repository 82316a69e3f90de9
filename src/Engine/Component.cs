namespace Quirvel.Engine;

/// <summary>A part of an object. Everything but the transform is a <see cref="Behaviour"/>.</summary>
public abstract class Component : EngineObject
{
    internal GameObject _gameObject = null!;

    public GameObject GameObject => _gameObject;
    public Transform Transform => _gameObject.Transform;
    public World World => _gameObject.World;
    public string Name => _gameObject.Name;
    public string Tag => _gameObject.Tag;

    public T? GetComponent<T>() where T : class => _gameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        _gameObject.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class =>
        _gameObject.GetComponentInParent<T>(includeInactive);

    /// <summary>Resets what the engine keeps on a component after it was copied field by field.</summary>
    internal virtual void ResetAfterCopy(GameObject owner)
    {
        _gameObject = owner;
        _destroyed = false;
        RenewId();
    }

    internal Component CopyFields() => (Component)MemberwiseClone();

    public override string ToString() => $"{GetType().Name} on '{_gameObject?.Name}'";
}
