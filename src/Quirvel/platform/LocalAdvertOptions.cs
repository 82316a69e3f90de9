namespace Quirvel;

/// <summary>How the rewarded-video stand-in behaves, so every path of the advert flow can be played.</summary>
public sealed record LocalAdvertOptions
{
    /// <summary>For <see cref="FailedLoads"/> or <see cref="FailedDisplays"/>: every one fails.</summary>
    public const int Always = int.MaxValue;

    /// <summary>Game seconds from a load request to its result.</summary>
    public float LoadSeconds { get; init; } = 0.5f;

    /// <summary>Game seconds a video counts down before it pays and goes.</summary>
    public float VideoSeconds { get; init; } = 5f;

    /// <summary>How many loads fail before one succeeds.</summary>
    public int FailedLoads { get; init; }

    /// <summary>How many shows of a loaded video fail to display before one plays.</summary>
    public int FailedDisplays { get; init; }

    /// <summary>What each paid impression reports, in US dollars.</summary>
    public double Revenue { get; init; } = 0.0125;
}
