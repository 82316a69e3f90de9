namespace Quirvel;

/// <summary>One notification to show at <see cref="FireTime"/> (the device's local time).</summary>
public sealed record LocalNotification(string Title, string Text, DateTime FireTime)
{
    public string? SmallIcon { get; init; }
    public string? LargeIcon { get; init; }
    public NotificationStyle Style { get; init; }
    /// <summary>Null for a notification shown once.</summary>
    public TimeSpan? RepeatInterval { get; init; }
}
