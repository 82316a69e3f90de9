using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// Developer overrides from the command line: the start level, the hint and skip counts, and how the
/// rewarded-video stand-in behaves.
/// </summary>
public sealed record GameOptions
{
    public int? StartLevel { get; init; }

    /// <summary>A template to start by its name, a second version's ("196_2"); it wins over <see cref="StartLevel"/>.</summary>
    public string? StartLevelName { get; init; }
    public int? Hints { get; init; }
    public int? Skips { get; init; }

    /// <summary>A panel to open shortly after start (for screenshots), by name.</summary>
    public string? OpenPanel { get; init; }
    public LocalAdvertOptions? Adverts { get; init; }
}
