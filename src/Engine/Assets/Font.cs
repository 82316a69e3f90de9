namespace Quirvel.Engine;

/// <summary>A font asset: a name the game compares and the file the renderer loads.</summary>
public sealed class Font
{
    public Font(string name, string file)
    {
        Name = name;
        File = file;
    }

    public string Name { get; }

    /// <summary>Path under assets/ ("fonts/Base.ttf").</summary>
    public string File { get; }

    public override string ToString() => Name;
}
