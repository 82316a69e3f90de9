using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// Replaces the scheduled reminders each time the game scene starts: eight of them, 1 to 60 days after
/// this run, each a title and text pair drawn from <see cref="NotificationTexts"/>. So a player who keeps
/// coming back never sees a reminder, and one who stops is reminded less and less often.
/// </summary>
public sealed class MobileNotificationManager : Behaviour
{
    public const string ChannelId = "default_channel";
    public const string SmallIcon = "icon_small";
    public const string LargeIcon = "icon_large";

    // Days ahead of each slot's reminder.
    private static readonly int[] SlotDays = [1, 3, 5, 7, 14, 30, 45, 60];

    public static MobileNotificationManager? Instance { get; private set; }

    public NotificationChannel defaultNotificationChannel =
        new(ChannelId, "Default Channel", "For Generic Notifications", NotificationImportance.Default);

    // Not stored between runs: every slot asks about identifier 0 first, which is unknown, so all eight are sent.
    public int[] identifiers = new int[8];

    private ILocalNotifications _service = null!;
    private NotificationTexts _texts = null!;

    public static IReadOnlyList<int> Days => SlotDays;

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroyed()
    {
        if (Instance == this) Instance = null;
    }

    protected override void OnStart()
    {
        _service = World.GetService<ILocalNotifications>() ?? throw new InvalidOperationException(
            "MobileNotificationManager needs an ILocalNotifications service; register one with World.SetService.");
        // The static is the last texts object made in any world, and tests run worlds side by side.
        _texts = NotificationTexts.instance is { } texts && texts.World == World
            ? texts
            : World.FindFirst<NotificationTexts>() ?? throw new InvalidOperationException(
                "MobileNotificationManager needs a NotificationTexts behaviour in the same scene.");

        _service.RegisterChannel(defaultNotificationChannel);
        _service.CancelAllScheduled();
        for (int slot = 0; slot < SlotDays.Length; slot++)
            SendScheduledNotification(slot, SlotDays[slot]);
    }

    public int GetRandomNotIndex(string[] TITLE_SELECTED) => World.Random.Range(0, TITLE_SELECTED.Length);

    public string GetNotificationTitle(string[] TITLE_SELECTED, int randomIndex) => TITLE_SELECTED[randomIndex];

    public string GetNotificationText(string[] TEXT_SELECTED, int randomIndex) => TEXT_SELECTED[randomIndex];

    private void SendScheduledNotification(int identifier, int delayTime)
    {
        // One index for both, so a title always comes with its own text; slots may repeat a pair.
        int randomIndex = GetRandomNotIndex(_texts.TITLE_SELECTED);
        int id = identifiers[identifier];

        switch (_service.GetStatus(id))
        {
            case NotificationStatus.Scheduled:
                _service.UpdateScheduled(id, Build(randomIndex, delayTime), ChannelId);
                break;
            case NotificationStatus.Delivered:
                _service.Cancel(id);
                break;
            case NotificationStatus.Unknown:
                identifiers[identifier] = _service.Send(Build(randomIndex, delayTime), ChannelId);
                break;
            default:
                // A device that cannot report status gets no reminders at all.
                break;
        }
    }

    private LocalNotification Build(int randomIndex, int delayTime) =>
        new(GetNotificationTitle(_texts.TITLE_SELECTED, randomIndex),
            GetNotificationText(_texts.TEXT_SELECTED, randomIndex),
            World.Clock.Now.AddDays(delayTime))
        {
            SmallIcon = SmallIcon,
            LargeIcon = LargeIcon,
            Style = NotificationStyle.BigText,
        };
}
