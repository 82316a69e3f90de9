/*
 * Tests a local notification service that keeps its channels and schedule in a file. Each call of
 * Open makes a new service over the same path, so a second one acts as a restarted app and shows
 * what was really saved. Time stands still at Start until a test calls _advance, which makes the
 * status checks exact to the second. Sending needs a registered channel, so tests that send
 * register one first, except the one that expects the refusal.
 */
using Quirvel.Engine;

namespace Quirvel.Tests;

public sealed class FileLocalNotificationsTests : IDisposable
{
    private static readonly DateTime Start = new(2026, 3, 10, 10, 0, 0);
    private static readonly NotificationChannel Channel =
        new("default_channel", "Default Channel", "For Generic Notifications", NotificationImportance.Default);

    /// <summary>
    /// xUnit makes a new instance for each test case, so each has its own folder and its own clock.
    /// </summary>
    private readonly TempFolder _folder = new();
    private readonly WallClock _clock;
    private readonly Action<TimeSpan> _advance;

    public FileLocalNotificationsTests() => _clock = WallClock.Fixed(Start, out _advance);

    public void Dispose() => _folder.Dispose();

    private string SchedulePath => _folder.File(FileLocalNotifications.FileName);

    /// <summary>
    /// Services opened in one test share the clock, so an advance counts for all of them.
    /// </summary>
    private FileLocalNotifications Open(bool canReportStatus = true, Log? log = null) =>
        new(_clock, SchedulePath, canReportStatus, log);

    private static LocalNotification Reminder(string title, DateTime at) =>
        new(title, "Text of " + title, at) { SmallIcon = "icon_small", LargeIcon = "icon_large", Style = NotificationStyle.BigText };

    [Fact]
    public void ChannelsAndScheduleComeBackFromTheFile()
    {
        var first = Open();
        first.RegisterChannel(Channel with { VibrationPattern = [0, 250] });
        var multiLine = new LocalNotification("Find it: \n🍏 🍎", "\n⛵️ + ⚓️ = ❓", Start.AddDays(3))
        {
            SmallIcon = "icon_small", LargeIcon = "icon_large", Style = NotificationStyle.BigText,
        };
        int a = first.Send(multiLine, Channel.Id);
        int b = first.Send(Reminder("later", Start.AddDays(60)), Channel.Id);

        var second = Open();

        NotificationChannel channel = Assert.Single(second.Channels);
        // The channel is compared member by member because record equality compares the pattern by
        // reference, and the one read back is a different object.
        Assert.Equal(Channel.Id, channel.Id);
        Assert.Equal(NotificationImportance.Default, channel.Importance);
        Assert.Equal([0L, 250L], channel.VibrationPattern!);
        Assert.Equal([a, b], second.Notifications.Select(n => n.Id));
        Assert.Equal(new ScheduledNotification(a, Channel.Id, multiLine), second.Notifications[0]);
        Assert.Equal(NotificationStatus.Scheduled, second.GetStatus(b));
    }

    [Fact]
    public void IdentifiersAreNeverZeroAndNotReusedAfterARestart()
    {
        var first = Open();
        first.RegisterChannel(Channel);
        int a = first.Send(Reminder("a", Start.AddDays(1)), Channel.Id);
        // Cancelling before the next Send leaves no notification in the schedule, so an identifier
        // worked out from those still held could come out the same again.
        first.Cancel(a);
        int b = first.Send(Reminder("b", Start.AddDays(1)), Channel.Id);

        var second = Open();
        int c = second.Send(Reminder("c", Start.AddDays(1)), Channel.Id);

        Assert.DoesNotContain(0, new[] { a, b, c });
        Assert.Equal(3, new[] { a, b, c }.Distinct().Count());
    }

    [Theory]
    [InlineData(-1, NotificationStatus.Scheduled)]   // a second before its time
    [InlineData(0, NotificationStatus.Delivered)]    // at its time
    [InlineData(1, NotificationStatus.Delivered)]
    public void StatusFollowsTheClock(int secondsFromFireTime, NotificationStatus expected)
    {
        var service = Open();
        service.RegisterChannel(Channel);
        int id = service.Send(Reminder("a", Start.AddDays(1)), Channel.Id);

        // The reminder is due after one day, so -1 stops the clock one second short of it.
        _advance(TimeSpan.FromDays(1) + TimeSpan.FromSeconds(secondsFromFireTime));

        Assert.Equal(expected, service.GetStatus(id));
        // Neither 0 nor id + 1 was handed out, and both must answer Unknown rather than throw.
        Assert.Equal(NotificationStatus.Unknown, service.GetStatus(0));
        Assert.Equal(NotificationStatus.Unknown, service.GetStatus(id + 1));
    }

    [Fact]
    public void ADeviceThatCannotReportStatusAnswersUnavailable()
    {
        var service = Open(canReportStatus: false);
        service.RegisterChannel(Channel);
        int id = service.Send(Reminder("a", Start.AddDays(1)), Channel.Id);

        Assert.Equal(NotificationStatus.Unavailable, service.GetStatus(id));
        // Even an identifier that was never given out answers Unavailable here, where a device
        // that can report says Unknown.
        Assert.Equal(NotificationStatus.Unavailable, service.GetStatus(0));
    }

    [Fact]
    public void CancellingAllScheduledKeepsTheDeliveredOnes()
    {
        var service = Open();
        service.RegisterChannel(Channel);
        int due = service.Send(Reminder("due", Start.AddDays(1)), Channel.Id);
        service.Send(Reminder("waiting", Start.AddDays(3)), Channel.Id);
        // Two days on, "due" has passed its time and "waiting" has one day left, so only the
        // latter is still scheduled.
        _advance(TimeSpan.FromDays(2));

        service.CancelAllScheduled();

        Assert.Equal([due], Open().Notifications.Select(n => n.Id));
        // Cancel with an identifier also removes a delivered notification, which
        // CancelAllScheduled leaves.
        service.Cancel(due);
        Assert.Empty(Open().Notifications);
    }

    [Fact]
    public void UpdateReplacesTheNotificationUnderItsIdentifier()
    {
        var service = Open();
        service.RegisterChannel(Channel);
        int id = service.Send(Reminder("old", Start.AddDays(1)), Channel.Id);

        service.UpdateScheduled(id, Reminder("new", Start.AddDays(5)), Channel.Id);

        // Read through a new service: one entry under the old identifier shows that the update
        // neither added a second one nor stayed in memory only.
        ScheduledNotification held = Assert.Single(Open().Notifications);
        Assert.Equal((id, "new", Start.AddDays(5)), (held.Id, held.Notification.Title, held.Notification.FireTime));
    }

    [Theory]
    [InlineData(-1, new string[0])]
    [InlineData(0, new[] { "1 day" })]                      // due exactly at its time
    [InlineData(2 * 86400, new[] { "1 day", "3 days" })]  // earliest first, whatever the order sent
    public void DueRemindersAreTakenOnceEarliestFirst(int secondsAfterFirst, string[] expected)
    {
        var service = Open();
        service.RegisterChannel(Channel);
        service.Send(Reminder("3 days", Start.AddDays(3)), Channel.Id);
        service.Send(Reminder("1 day", Start.AddDays(1)), Channel.Id);
        service.Send(Reminder("7 days", Start.AddDays(7)), Channel.Id);
        // The moment is passed in while the clock stays at Start. Counted from the first reminder,
        // 2 * 86400 seconds lands exactly on day 3, so two are due and "7 days" is left.
        DateTime now = Start.AddDays(1).AddSeconds(secondsAfterFirst);

        var restarted = Open();
        Assert.Equal(expected, restarted.TakeDueReminders(now).Select(n => n.Notification.Title));

        // Taking removes reminders from the file as well, so a restart at the same moment finds
        // nothing due and the rest still held.
        Assert.Empty(Open().TakeDueReminders(now));
        Assert.Equal(3 - expected.Length, Open().Notifications.Count);
    }

    [Fact]
    public void SendingOnAnUnregisteredChannelNamesTheFix()
    {
        // No channel is registered here, and the error has to name the call that was left out.
        var service = Open();

        var e = Assert.Throws<InvalidOperationException>(() => service.Send(Reminder("a", Start), "default_channel"));
        Assert.Contains("RegisterChannel", e.Message);
    }

    /// <summary>
    /// Three ways to be unreadable: broken JSON, no content, and valid JSON of the wrong shape.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("")]
    [InlineData("[1, 2, 3]")]
    public void ABrokenFileStartsAnEmptySchedule(string content)
    {
        File.WriteAllText(SchedulePath, content);
        var log = new Log();

        var service = Open(log: log);
        service.RegisterChannel(Channel);
        int id = service.Send(Reminder("a", Start.AddDays(1)), Channel.Id);

        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("could not be read"));
        // The service must stay usable: the new reminder is saved over the broken content and can
        // be read back.
        Assert.Equal([id], Open().Notifications.Select(n => n.Id));
    }

    [Fact]
    public void TheDefaultFileIsInTheUserDataFolder()
    {
        // Leaves out the path to get the default one, and sends nothing to it.
        Assert.Equal(Path.Combine(UserData.Folder, FileLocalNotifications.FileName), new FileLocalNotifications(_clock).Path);
    }
}
