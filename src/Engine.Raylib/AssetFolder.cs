namespace Quirvel.Engine.Raylib;

/// <summary>
/// Where the game's assets live: next to the program (the build copies them there), else the nearest
/// assets/ folder above it, so tests and tools run from their own output folders too.
/// </summary>
public sealed class AssetFolder
{
    public AssetFolder(string root) => Root = Path.GetFullPath(root);

    public string Root { get; }

    /// <summary>A path under assets/ ("fonts/Base.ttf", "sounds/tap.wav") as a file path.</summary>
    public string PathOf(string relative) => Path.Combine(Root, relative);

    /// <summary>The first existing file among the extensions, for assets named without one ("emoji/key").</summary>
    public string? FindFile(string relative, ReadOnlySpan<string> extensions)
    {
        if (Path.HasExtension(relative) && File.Exists(PathOf(relative))) return PathOf(relative);
        foreach (var ext in extensions)
        {
            var p = PathOf(relative + ext);
            if (File.Exists(p)) return p;
        }
        return null;
    }

    public static AssetFolder Locate(string? start = null)
    {
        var dir = new DirectoryInfo(start ?? AppContext.BaseDirectory);
        for (var d = dir; d != null; d = d.Parent)
        {
            var candidate = Path.Combine(d.FullName, "assets");
            if (File.Exists(Path.Combine(candidate, "fonts", "Base.ttf"))) return new AssetFolder(candidate);
        }
        throw new DirectoryNotFoundException(
            $"No assets/ folder (with fonts/Base.ttf) at or above '{dir.FullName}'; build src/Quirvel.Desktop, which copies them.");
    }
}
