/*
 * Runs the reminder manager in a headless world and checks what it asks of the notification
 * service. Host builds a world with a stopped clock, the service under test and a registered
 * scene; StartScene loads that scene and steps once, and the tests then read the service and the
 * manager's identifiers. The service is either a FileLocalNotifications on a schedule file in a
 * temporary folder, for dates, texts and restarts, or the nested ScriptedNotifications, for the
 * exact order of calls. The service has to be set before the step, because the manager looks it up
 * there.
 */
using Quirvel.Engine;

namespace Quirvel.Tests;

/// <summary>
/// Shares its collection with NotificationTextsTests, so xUnit does not run the two classes in
/// parallel. Both read static instances that a scene started by the other would replace.
/// </summary>
[Collection(NotificationStatics.Name)]
public sealed class MobileNotificationManagerTests : IDisposable
{
    private const string Scene = "Game";
    private static readonly DateTime Start = new(2026, 3, 10, 10, 0, 0);
    /// <summary>
    /// Day offsets from the moment the scene starts, in slot order. They are repeated here rather
    /// than read from the manager, so a change to its schedule fails a test.
    /// </summary>
    private static readonly int[] Days = [1, 3, 5, 7, 14, 30, 45, 60];

    /// <summary>
    /// xUnit creates the class anew for each test case, so no case sees the schedule file of
    /// another.
    /// </summary>
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// One path for the whole test case: a second service built on it reads what the first one
    /// stored, which is how a restart is played out.
    /// </summary>
    private string SchedulePath => _folder.File(FileLocalNotifications.FileName);

    /// <summary>A world whose game scene holds the texts and the manager, as the real one does.</summary>
    private static HeadlessHost Host(ILocalNotifications service, DateTime now, SystemLanguage language = SystemLanguage.English,
        IRandomSource? random = null)
    {
        // The callback that would advance the clock is discarded, so the world stays at the given
        // moment however many steps run.
        var host = new HeadlessHost(new WorldOptions { Language = language, Clock = WallClock.Fixed(now, out _), Random = random });
        host.World.SetService(service);
        // The builder runs at each load of the scene, not here, so loading twice gives a new
        // manager.
        host.World.RegisterScene(Scene, world =>
        {
            var go = new GameObject(world, "Notifications");
            go.AddComponent<NotificationTexts>();
            go.AddComponent<MobileNotificationManager>();
            go.AddComponent<MobileNotificationManagerIOS>();
        });
        return host;
    }

    private static MobileNotificationManager StartScene(HeadlessHost host)
    {
        host.World.LoadSceneNow(Scene);
        // The manager does its scheduling in this step; adding the component does not yet touch
        // the service. Without the step the service would still be empty.
        host.Step();
        return host.World.FindFirst<MobileNotificationManager>()!;
    }

    /// <summary>
    /// The service has a clock of its own, so callers pass the same moment here and to Host;
    /// otherwise fire times and due checks would refer to different days.
    /// </summary>
    private FileLocalNotifications FileService(DateTime now, bool canReportStatus = true) =>
        new(WallClock.Fixed(now, out _), SchedulePath, canReportStatus);

    /// <summary>
    /// From 28 February 2028 at 23:59:59, one day on is 29 February and three days on is 2 March,
    /// with the time of day unchanged.
    /// </summary>
    [Theory]
    [InlineData("2026-03-10T10:00:00")]
    [InlineData("2028-02-28T23:59:59")]   // across a leap day and month ends
    public void EightRemindersAreSentAtTheirDays(string started)
    {
        DateTime now = DateTime.Parse(started, System.Globalization.CultureInfo.InvariantCulture);
        var service = FileService(now);

        MobileNotificationManager manager = StartScene(Host(service, now));

        Assert.Equal(Days, MobileNotificationManager.Days);
        // Compared in order, so slot i must hold the reminder for Days[i], and below, the id that
        // the service gave to it.
        Assert.Equal(Days.Select(d => now.AddDays(d)), service.Notifications.Select(n => n.Notification.FireTime));
        Assert.Equal(service.Notifications.Select(n => n.Id), manager.identifiers);
        Assert.All(service.Notifications, n =>
        {
            Assert.Equal("default_channel", n.ChannelId);
            Assert.Equal(("icon_small", "icon_large", NotificationStyle.BigText, (TimeSpan?)null),
                (n.Notification.SmallIcon, n.Notification.LargeIcon, n.Notification.Style, n.Notification.RepeatInterval));
        });
    }

    [Fact]
    public void EachReminderCarriesAMatchingPair()
    {
        var service = FileService(Start);
        // One scripted draw for each of the eight slots, with both ends of the table, 0 and 14,
        // among them.
        var host = Host(service, Start, random: new ScriptedRandom(14, 0, 9, 4, 13, 2, 10, 6));

        MobileNotificationManager manager = StartScene(host);
        NotificationTexts texts = host.World.FindFirst<NotificationTexts>()!;

        int[] pairs = [14, 0, 9, 4, 13, 2, 10, 6];
        Assert.Equal(pairs.Select(i => (texts.TITLE_ENG[i], texts.TEXT_ENG[i])),
            service.Notifications.Select(n => (n.Notification.Title, n.Notification.Text)));
        // Exactly eight draws show that title and text come from the same index. The table has 15
        // pairs with 14 as the last index, so the bound of 15 is exclusive.
        Assert.Equal(Enumerable.Repeat((0, 15), 8), ((ScriptedRandom)host.World.Random).Ranges);
    }

    [Fact]
    public void TheChannelIsTheDefaultOneWithEverythingElseOff()
    {
        var service = FileService(Start);

        StartScene(Host(service, Start));

        NotificationChannel channel = Assert.Single(service.Channels);
        // The importance is compared as a number, so renumbering the enum fails here even if the
        // member keeps its name.
        Assert.Equal(("default_channel", "Default Channel", "For Generic Notifications", 3),
            (channel.Id, channel.Name, channel.Description, (int)channel.Importance));
        Assert.Equal((false, false, false, false, 0, (long[]?)null),
            (channel.CanBypassDoNotDisturb, channel.CanShowBadge, channel.EnableLights, channel.EnableVibration,
             channel.LockScreenVisibility, channel.VibrationPattern));
    }

    /// <summary>
    /// The table has no rows for Dutch or ChineseSimplified, so these fall back to English; only
    /// the plain Chinese value has rows of its own.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.Portuguese, SystemLanguage.Portuguese)]
    [InlineData(SystemLanguage.Turkish, SystemLanguage.Turkish)]
    [InlineData(SystemLanguage.Arabic, SystemLanguage.Arabic)]
    [InlineData(SystemLanguage.Dutch, SystemLanguage.English)]
    [InlineData(SystemLanguage.ChineseSimplified, SystemLanguage.English)]
    public void RemindersAreInTheDeviceLanguage(SystemLanguage device, SystemLanguage table)
    {
        var service = FileService(Start);

        StartScene(Host(service, Start, device, new ScriptedRandom(0, 1, 2, 3, 4, 5, 6, 14)));

        // The expected texts come straight from the table and not from the NotificationTexts
        // arrays, so a row copied into the wrong array is noticed.
        var expected = new[] { 0, 1, 2, 3, 4, 5, 6, 14 }
            .Select(p => NotificationTextTable.Rows.Single(r => r.Language == table && r.Pair == p))
            .Select(r => (r.Title, r.Text));
        Assert.Equal(expected, service.Notifications.Select(n => (n.Notification.Title, n.Notification.Text)));
    }

    [Fact]
    public void TwoSlotsMayDrawTheSamePair()
    {
        var service = FileService(Start);

        // Four values serve eight draws. Two distinct titles in total means that the remaining
        // draws also give only pairs 7 and 3.
        StartScene(Host(service, Start, random: new ScriptedRandom(7, 7, 3, 7)));

        string[] titles = service.Notifications.Select(n => n.Notification.Title).ToArray();
        Assert.Equal(8, titles.Length);
        Assert.Equal(2, titles.Distinct().Count());
        Assert.Equal(titles[0], titles[1]);
    }

    [Fact]
    public void ADeviceThatCannotReportStatusGetsNoReminders()
    {
        var service = FileService(Start, canReportStatus: false);

        MobileNotificationManager manager = StartScene(Host(service, Start));

        Assert.Empty(service.Notifications);
        // The slots keep their initial zero because nothing was sent, while the channel is
        // registered regardless of the status support.
        Assert.All(manager.identifiers, id => Assert.Equal(0, id));
        Assert.Single(service.Channels);
    }

    /// <summary>
    /// A new manager's identifiers are all zero, so every query and every action names id 0.
    /// Unknown sends, Scheduled updates, Delivered cancels, and Unavailable leads to no call beyond
    /// the query.
    /// </summary>
    [Theory]
    [InlineData(NotificationStatus.Unknown, "send")]
    [InlineData(NotificationStatus.Scheduled, "update 0")]
    [InlineData(NotificationStatus.Delivered, "cancel 0")]
    [InlineData(NotificationStatus.Unavailable, null)]
    public void TheStatusOfEachSlotDecidesWhatIsDone(NotificationStatus answer, string? action)
    {
        var service = new ScriptedNotifications(answer);

        MobileNotificationManager manager = StartScene(Host(service, Start));

        var perSlot = action == null ? new[] { "status 0" } : new[] { "status 0", action };
        // The channel comes first, then the clearing of the old schedule, then each slot is
        // finished before the next is queried. That makes 2 + 8 × 2 = 18 calls, or 10 when there
        // is no action.
        Assert.Equal(new[] { "register default_channel", "cancel all" }.Concat(Enumerable.Repeat(perSlot, 8).SelectMany(s => s)),
            service.Calls);
        // Only a send yields an id to keep; updating or cancelling leaves the slot at zero.
        Assert.Equal(answer == NotificationStatus.Unknown ? [101, 102, 103, 104, 105, 106, 107, 108] : new int[8],
            manager.identifiers);
        Assert.All(service.Built, n => Assert.Equal("default_channel", n.Channel));
        // Built holds eight entries after sends or updates and none otherwise, so Take shortens
        // the expected list to match.
        Assert.Equal(Days.Select(d => Start.AddDays(d)).Take(service.Built.Count), service.Built.Select(b => b.Notification.FireTime));
    }

    [Fact]
    public void EverySceneStartReplacesTheRemindersCountingFromNow()
    {
        // World and service share this clock, so one call of advance moves both.
        var clock = WallClock.Fixed(Start, out Action<TimeSpan> advance);
        var service = new FileLocalNotifications(clock, SchedulePath);
        var host = new HeadlessHost(new WorldOptions { Clock = clock });
        host.World.SetService<ILocalNotifications>(service);
        host.World.RegisterScene(Scene, world =>
        {
            var go = new GameObject(world, "Notifications");
            go.AddComponent<NotificationTexts>();
            go.AddComponent<MobileNotificationManager>();
        });

        StartScene(host);
        advance(TimeSpan.FromDays(2));
        MobileNotificationManager second = StartScene(host);

        // The restart falls on 12 March. The reminder of 11 March has fired by then, while those
        // from 13 March on were still pending and are replaced.
        DateTime restart = Start.AddDays(2);
        Assert.Equal(Days.Select(d => restart.AddDays(d)), service.Pending.Select(n => n.Notification.FireTime));
        Assert.Equal(service.Pending.Select(n => n.Id), second.identifiers);
        // The first run's one-day reminder had fired; cancelling the schedule leaves it for the notice.
        ScheduledNotification due = Assert.Single(service.TakeDueReminders(clock.Now));
        Assert.Equal(Start.AddDays(1), due.Notification.FireTime);
    }

    [Fact]
    public void AfterARestartTheRemindersThatFiredAreReportedThenReplaced()
    {
        var firstRun = FileService(Start);
        StartScene(Host(firstRun, Start, SystemLanguage.German));
        string[] firstTitles = firstRun.Notifications.Select(n => n.Notification.Title).ToArray();

        DateTime later = Start.AddDays(10);
        var secondRun = FileService(later);
        // Ten days on, the reminders of days 1, 3, 5 and 7 are due and that of day 14 is not. They
        // are taken before the scene starts, so the list checked below holds just the eight new
        // ones.
        IReadOnlyList<ScheduledNotification> due = secondRun.TakeDueReminders(later);
        StartScene(Host(secondRun, later, SystemLanguage.German));

        Assert.Equal(Days.Take(4).Select(d => Start.AddDays(d)), due.Select(n => n.Notification.FireTime));
        Assert.Equal(firstTitles.Take(4), due.Select(n => n.Notification.Title));
        Assert.Equal(Days.Select(d => later.AddDays(d)), secondRun.Notifications.Select(n => n.Notification.FireTime));
        // A third service on the same file finds nothing due: the taking was stored, and the
        // earliest new reminder is a day ahead.
        Assert.Empty(FileService(later).TakeDueReminders(later));
    }

    [Fact]
    public void TheManagerIsKnownOnceCreated()
    {
        MobileNotificationManager manager = StartScene(Host(FileService(Start), Start));

        Assert.Same(manager, MobileNotificationManager.Instance);
    }

    [Fact]
    public void AWorldWithoutTheServiceNamesTheFix()
    {
        var host = new HeadlessHost();
        var go = new GameObject(host.World, "Notifications");
        go.AddComponent<NotificationTexts>();
        go.AddComponent<MobileNotificationManager>();

        // Adding the components does not throw; the missing service shows at the first step, and
        // its exception passes out through Step.
        var e = Assert.Throws<InvalidOperationException>(() => host.Step());
        Assert.Contains("ILocalNotifications", e.Message);
    }

    /// <summary>Answers every status query the same and records what the manager asks for.</summary>
    private sealed class ScriptedNotifications(NotificationStatus answer) : ILocalNotifications
    {
        /// <summary>
        /// Starts well away from 0, the value of an empty slot, so a stored id cannot be mistaken
        /// for one never set.
        /// </summary>
        private int _nextId = 101;

        public List<string> Calls { get; } = new();
        /// <summary>
        /// Filled by sends and updates alike, since both hand over a complete notification.
        /// </summary>
        public List<(LocalNotification Notification, string Channel)> Built { get; } = new();

        public void RegisterChannel(NotificationChannel channel) => Calls.Add("register " + channel.Id);
        public void CancelAllScheduled() => Calls.Add("cancel all");

        public NotificationStatus GetStatus(int id)
        {
            Calls.Add("status " + id);
            return answer;
        }

        public int Send(LocalNotification notification, string channelId)
        {
            Calls.Add("send");
            Built.Add((notification, channelId));
            return _nextId++;
        }

        public void UpdateScheduled(int id, LocalNotification notification, string channelId)
        {
            Calls.Add("update " + id);
            Built.Add((notification, channelId));
        }

        public void Cancel(int id) => Calls.Add("cancel " + id);
    }
}
