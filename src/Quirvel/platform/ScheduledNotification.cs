namespace Quirvel;

/// <summary>A notification the service holds, under its identifier and on its channel.</summary>
public sealed record ScheduledNotification(int Id, string ChannelId, LocalNotification Notification);
