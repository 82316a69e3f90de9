using Quirvel.Engine;

namespace Quirvel;

/// <summary>Developer overrides from the command line: the start level and the hint and skip counts.</summary>
public sealed record GameOptions
{
    public int? StartLevel { get; init; }
    public int? Hints { get; init; }
    public int? Skips { get; init; }
}
