namespace Quirvel.Engine.Raylib.Tests;

/// <summary>The real font files, opened once for the test run.</summary>
public sealed class Fonts : IDisposable
{
    internal FontLibrary Library { get; } = new(AssetFolder.Locate());

    internal ShapingFont this[string name] => Library.Resolve($"fonts/{name}.ttf");

    public void Dispose() => Library.Dispose();
}
