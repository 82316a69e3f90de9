namespace Quirvel.Engine;

public sealed partial class World
{
    private readonly Dictionary<Type, object> _services = new();

    /// <summary>Registers a per-world service (the game's platform stand-ins, settings); replaces an earlier one.</summary>
    public void SetService<T>(T service) where T : class => _services[typeof(T)] = service;

    public T? GetService<T>() where T : class => _services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    public T RequireService<T>() where T : class =>
        GetService<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} was registered with this world.");
}
