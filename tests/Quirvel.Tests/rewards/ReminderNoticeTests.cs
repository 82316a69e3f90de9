/*
 * Starts a game whose schedule file was filled beforehand and reads the card that shows the
 * reminders which have come due. WithSchedule fixes the clock and returns the game unstarted,
 * because the tests expect the card and the new schedule to follow from Start. Shown gives the
 * card's title and text, or null while the card is hidden.
 */
using Quirvel.Engine;

namespace Quirvel.Tests;

public sealed class ReminderNoticeTests
{
    /// <summary>
    /// Reminders are placed in whole days from this instant, so a negative count has come due and a
    /// positive one has not.
    /// </summary>
    private static readonly DateTime TenOClock = new(2026, 3, 10, 10, 0, 0);

    /// <summary>A game whose schedule file already holds these reminders, from an earlier run.</summary>
    private static (GameHarness, FileLocalNotifications) WithSchedule(IPreferenceStore? prefs = null,
        SystemLanguage language = SystemLanguage.English, params (string title, int days)[] reminders)
    {
        var g = new GameHarness(prefs: prefs, language: language, realLevels: false, clock: WallClock.Fixed(TenOClock, out _));
        g.AddFixtureLevel(1);
        var file = (FileLocalNotifications)g.World.RequireService<ILocalNotifications>();
        file.RegisterChannel(new NotificationChannel(MobileNotificationManager.ChannelId, "Default Channel",
            "For Generic Notifications", NotificationImportance.Default));
        foreach (var (title, days) in reminders)
            file.Send(new LocalNotification(title, title + " text", TenOClock.AddDays(days)), MobileNotificationManager.ChannelId);
        return (g, file);
    }

    private static ReminderNotice Notice(GameHarness g) => g.World.FindFirst<ReminderNotice>()!;

    private static (string, string)? Shown(GameHarness g) =>
        Notice(g).card.ActiveSelf ? (Notice(g).title.Text, Notice(g).text.Text) : null;

    [Fact]
    public void RemindersThatCameDueAreShownEarliestFirstThenTheNewScheduleAlone()
    {
        var (g, file) = WithSchedule(reminders: [("Three days ago", -3), ("Yesterday", -1), ("Next week", 7)]);

        g.Start();
        Assert.Equal(("Three days ago", "Three days ago text"), Shown(g));
        g.StepSeconds(ReminderNotice.SecondsEach);
        Assert.Equal(("Yesterday", "Yesterday text"), Shown(g));
        // After the second showing nothing is left, as the reminder set for +7 days is not due
        // yet.
        g.StepSeconds(ReminderNotice.SecondsEach);
        Assert.Null(Shown(g));

        // The old "Next week" entry must be gone as well: the file holds one notification for each
        // entry of Days, in that order, counted from the fixed clock.
        Assert.Equal(MobileNotificationManager.Days.Select(d => TenOClock.AddDays(d)),
            file.Notifications.Select(n => n.Notification.FireTime));
    }

    [Fact]
    public void ATapOnTheCardMovesOn()
    {
        var (g, _) = WithSchedule(reminders: [("First", -2), ("Second", -1)]);
        g.Start();

        g.Pointer.Tap(Notice(g).card);
        Assert.Equal(("Second", "Second text"), Shown(g));
        g.Pointer.Tap(Notice(g).card);
        Assert.Null(Shown(g));
    }

    [Fact]
    public void NothingIsShownWhenNoReminderCameDue()
    {
        var (g, _) = WithSchedule(reminders: [("Tomorrow", 1)]);

        g.Start();
        g.Step(10);

        Assert.Null(Shown(g));
    }

    [Fact]
    public void TheCardKeepsTheDeviceLanguagesFontThroughALevelLoad()
    {
        // The stored language and the device's differ on purpose, so the font shows which one the
        // card follows. The restart must not swap it for the player's.
        var prefs = new MemoryPreferenceStore();
        prefs.SetString("PlayerLanguage", "English");
        var (g, _) = WithSchedule(prefs, SystemLanguage.Japanese, [("明日", -1)]);
        g.Start();

        g.Tap("Restart");
        g.Step();

        Assert.Equal(SystemLanguage.English, g.Hub.Language);
        Assert.Same(UiStyle.JapaneseFont, Notice(g).title.Font);
        Assert.Same(UiStyle.JapaneseFont, Notice(g).text.Font);
    }
}
