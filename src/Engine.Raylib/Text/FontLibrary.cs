namespace Quirvel.Engine.Raylib;

/// <summary>
/// The fonts by asset path, each opened once. The base font stands in for characters another font
/// lacks: the CJK and Korean subsets carry no Latin letters of their own beyond ASCII.
/// </summary>
internal sealed class FontLibrary : IDisposable
{
    public const string BaseFontFile = "fonts/Base.ttf";

    private readonly AssetFolder _assets;
    private readonly Dictionary<string, ShapingFont?> _fonts = new(StringComparer.Ordinal);
    private readonly Log? _log;

    public FontLibrary(AssetFolder assets, Log? log = null)
    {
        _assets = assets;
        _log = log;
        Base = Get(BaseFontFile) ?? throw new FileNotFoundException($"The base font '{assets.PathOf(BaseFontFile)}' is missing.");
    }

    public ShapingFont Base { get; }

    /// <summary>The font at an asset path; the base font when the file is missing (warned once). Any thread.</summary>
    public ShapingFont? Get(string? file)
    {
        file ??= BaseFontFile;
        // Texts are laid out on workers too; a font, once open, is only read.
        lock (_fonts) return GetLocked(file);
    }

    private ShapingFont? GetLocked(string file)
    {
        if (_fonts.TryGetValue(file, out var f)) return f;
        var path = _assets.PathOf(file);
        if (File.Exists(path))
        {
            f = new ShapingFont(path);
        }
        else
        {
            _log?.Warning($"Font '{file}' not found under {_assets.Root}; drawing with {BaseFontFile}.");
            f = _fonts.GetValueOrDefault(BaseFontFile);
        }
        _fonts[file] = f;
        return f;
    }

    public ShapingFont Resolve(string? file) => Get(file) ?? Base;

    /// <summary>The font to try for characters the primary lacks, or null when the primary is the base.</summary>
    public ShapingFont? FallbackFor(ShapingFont primary) => ReferenceEquals(primary, Base) ? null : Base;

    public void Dispose()
    {
        lock (_fonts)
        {
            foreach (var f in _fonts.Values.Distinct()) f?.Dispose();
            _fonts.Clear();
        }
    }
}
