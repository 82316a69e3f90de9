namespace Quirvel.Engine;

/// <summary>The persistent key-value store that holds all progress. A value of the wrong type reads as the default.</summary>
public interface IPreferenceStore
{
    int GetInt(string key, int defaultValue = 0);
    float GetFloat(string key, float defaultValue = 0);
    string GetString(string key, string defaultValue = "");
    void SetInt(string key, int value);
    void SetFloat(string key, float value);
    void SetString(string key, string value);
    bool HasKey(string key);
    void DeleteKey(string key);
    void DeleteAll();

    /// <summary>Raised after each write or delete (value null for a delete), for spies.</summary>
    event Action<string, object?>? Written;
}
