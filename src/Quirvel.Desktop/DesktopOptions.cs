using Quirvel.Engine;
using Quirvel.Engine.Raylib;

namespace Quirvel.Desktop;

/// <summary>
/// What the desktop program was started with. The window takes its part; the developer overrides
/// (start level, hint and skip counts) and the language go on to the game when it starts.
/// </summary>
public sealed record DesktopOptions
{
    public WindowOptions Window { get; init; } = new();

    /// <summary>Developer start level (the hub's CustomLevel); null plays from the saved progress.</summary>
    public int? Level { get; init; }

    /// <summary>A second version to start by its name ("196_2"), in place of <see cref="Level"/>.</summary>
    public string? LevelName { get; init; }

    /// <summary>Hint count override (the hub's CustomHint).</summary>
    public int? Hint { get; init; }

    /// <summary>Skip count override (the hub's CustomSkip).</summary>
    public int? Skip { get; init; }

    /// <summary>Measure drawing speed instead of playing.</summary>
    public bool BenchDraw { get; init; }

    /// <summary>Measure start-up time and memory instead of playing.</summary>
    public bool BenchStart { get; init; }

    /// <summary>Measure the first frame of every level against its settled frames instead of playing.</summary>
    public bool BenchLoad { get; init; }

    /// <summary>Show the renderer's demo scene instead of the game.</summary>
    public bool Demo { get; init; }

    /// <summary>A panel to open shortly after start, for screenshots.</summary>
    public string? Panel { get; init; }

    public SystemLanguage Language => Window.Language;
}
