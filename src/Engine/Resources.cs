namespace Quirvel.Engine;

/// <summary>
/// Resources by path ("Levels/12", "Sounds/Right"). Object templates are built once, on first load,
/// in the asset space outside the scene; <see cref="World.Instantiate(GameObject)"/> copies them in.
/// </summary>
public sealed class Resources
{
    private readonly World _world;
    private readonly Dictionary<string, Func<World, object>> _factories = new(StringComparer.Ordinal);
    private readonly Dictionary<string, object> _loaded = new(StringComparer.Ordinal);

    internal Resources(World world) => _world = world;

    public void Register(string path, Func<World, object> factory)
    {
        _factories[path] = factory;
        _loaded.Remove(path);
    }

    public void Register(string path, object value)
    {
        _factories[path] = _ => value;
        _loaded[path] = value;
    }

    public void Unregister(string path)
    {
        _factories.Remove(path);
        _loaded.Remove(path);
    }

    /// <summary>Whether a resource exists, without building it.</summary>
    public bool Exists(string path) => _factories.ContainsKey(path);

    public IEnumerable<string> Paths => _factories.Keys;

    public T? Load<T>(string path) where T : class
    {
        if (_loaded.TryGetValue(path, out var cached)) return cached as T;
        if (!_factories.TryGetValue(path, out var factory)) return null;
        var value = _world.BuildAsset(() => factory(_world));
        if (value is GameObject go && go.Transform.Parent is null && !go.IsAsset)
            throw new InvalidOperationException($"Resource '{path}' built a scene object; build templates with new GameObject(world, ...).");
        _loaded[path] = value;
        return value as T;
    }
}
