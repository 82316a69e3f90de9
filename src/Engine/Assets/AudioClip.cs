namespace Quirvel.Engine;

/// <summary>A sound asset by path under assets/ without extension ("sounds/tap").</summary>
public sealed class AudioClip
{
    public AudioClip(string path, float length = 1f)
    {
        Path = path;
        Length = length;
    }

    public string Path { get; }
    public float Length { get; }
    public string Name => System.IO.Path.GetFileName(Path);

    public override string ToString() => Path;
}
