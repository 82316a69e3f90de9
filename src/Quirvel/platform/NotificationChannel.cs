namespace Quirvel;

/// <summary>
/// A channel of the local-notification service: the group of notifications a player can silence in the
/// system settings. Options left out are off.
/// </summary>
public sealed record NotificationChannel(
    string Id,
    string Name,
    string Description,
    NotificationImportance Importance)
{
    public bool CanBypassDoNotDisturb { get; init; }
    public bool CanShowBadge { get; init; }
    public bool EnableLights { get; init; }
    public bool EnableVibration { get; init; }
    public int LockScreenVisibility { get; init; }
    public long[]? VibrationPattern { get; init; }
}
