namespace Quirvel;

/// <summary>What the local-notification service knows of an identifier.</summary>
public enum NotificationStatus
{
    /// <summary>The device cannot report the status of notifications.</summary>
    Unavailable,
    /// <summary>No notification has this identifier (never sent, cancelled or dismissed).</summary>
    Unknown,
    Scheduled,
    Delivered,
}
