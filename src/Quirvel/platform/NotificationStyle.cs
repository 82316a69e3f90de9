namespace Quirvel;

/// <summary>How the notification shade lays out a notification; the values are the operating system's.</summary>
public enum NotificationStyle
{
    None = 0,
    /// <summary>The text may run over several lines when the notification is expanded.</summary>
    BigText = 2,
}
