/*
 * Keeps preferences in a dictionary of boxed values, whose runtime type decides which getter can
 * read them. Writes and deletes change the dictionary first and then raise Written, so handlers
 * see the new state.
 */
namespace Quirvel.Engine;

/// <summary>A store that lives as long as the process: tests and throwaway worlds.</summary>
public sealed class MemoryPreferenceStore : IPreferenceStore
{
    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);

    public event Action<string, object?>? Written;

    /// <summary>
    /// After SetFloat("a", 1f), GetInt("a") returns the default, though HasKey("a") is true.
    /// </summary>
    public int GetInt(string key, int defaultValue = 0) => _values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;
    public float GetFloat(string key, float defaultValue = 0) => _values.TryGetValue(key, out var v) && v is float f ? f : defaultValue;
    public string GetString(string key, string defaultValue = "") => _values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    public void SetInt(string key, int value) => Set(key, value);
    public void SetFloat(string key, float value) => Set(key, value);
    public void SetString(string key, string value) => Set(key, value);

    private void Set(string key, object value)
    {
        _values[key] = value;
        Written?.Invoke(key, value);
    }

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void DeleteKey(string key)
    {
        // An absent key raises no event.
        if (_values.Remove(key)) Written?.Invoke(key, null);
    }

    public void DeleteAll()
    {
        // Iterates over a snapshot of the keys, because a handler that adds one would break live
        // enumeration.
        foreach (var k in _values.Keys.ToList()) DeleteKey(k);
    }
}
