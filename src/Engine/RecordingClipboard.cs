namespace Quirvel.Engine;

/// <summary>Remembers what was copied instead of copying it; the headless default.</summary>
public sealed class RecordingClipboard : IClipboard
{
    public List<string> Copied { get; } = new();

    /// <summary>What a paste would give now; null before anything was copied.</summary>
    public string? Text => Copied.Count > 0 ? Copied[^1] : null;

    public void SetText(string text) => Copied.Add(text);
}
