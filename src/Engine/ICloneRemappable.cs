namespace Quirvel.Engine;

/// <summary>A field value that must be copied, not shared, when its object is instantiated (event bindings, clips).</summary>
public interface ICloneRemappable
{
    object CloneWith(ObjectRemap remap);
}

/// <summary>Maps objects and components of an original tree to their copies; anything else maps to itself.</summary>
public sealed class ObjectRemap
{
    private readonly Dictionary<EngineObject, EngineObject> _map = new(ReferenceEqualityComparer.Instance);

    internal void Add(EngineObject original, EngineObject copy) => _map[original] = copy;

    public T Map<T>(T value) where T : class? =>
        value is EngineObject e && _map.TryGetValue(e, out var copy) ? (T)(object)copy : value;

    public object? MapObject(object? value) =>
        value is EngineObject e && _map.TryGetValue(e, out var copy) ? copy : value;
}
