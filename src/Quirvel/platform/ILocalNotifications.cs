namespace Quirvel;

/// <summary>
/// The device's local-notification service: reminders the operating system shows at a given time, even
/// while the game is closed. Identifiers are the service's own; 0 is never handed out.
/// </summary>
public interface ILocalNotifications
{
    /// <summary>Creates or replaces the channel with this channel's id.</summary>
    void RegisterChannel(NotificationChannel channel);

    /// <summary>Cancels every notification of the game still waiting for its time; delivered ones stay.</summary>
    void CancelAllScheduled();

    /// <summary><see cref="NotificationStatus.Unavailable"/> when the device cannot tell.</summary>
    NotificationStatus GetStatus(int id);

    /// <summary>Schedules a notification on a registered channel and returns its identifier.</summary>
    int Send(LocalNotification notification, string channelId);

    /// <summary>Replaces the scheduled notification with this identifier.</summary>
    void UpdateScheduled(int id, LocalNotification notification, string channelId);

    /// <summary>Cancels a scheduled notification, or removes a delivered one.</summary>
    void Cancel(int id);
}
