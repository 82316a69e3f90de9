/*
 * Tests the hour without adverts that the wheel can give, played through the whole game harness. A
 * preference store stands for what an earlier run left behind, StartAt starts the game on it at a
 * fixed time, and ClockAt moves the device clock and steps until the countdown has seen it. The
 * state lies in three keys: NOADS_GIFT_ENABLED says whether the hour runs, LastNoAdsDate holds the
 * time a restart counts from, and NoAdsTimeSpan the elapsed time. The assertions compare these
 * with the timer panel, its text and the button.
 */
using Quirvel.Engine;

namespace Quirvel.Tests;

public class NoAdsGiftTests
{
    private static readonly DateTime TenOClock = new(2026, 3, 10, 10, 0, 0);
    private const string TenOClockStored = "2026-03-10T10:00:00.0000000";
    // At 300 frames a second, every sixth frame has a fixed step.
    private const int FixedStep = 6;

    /// <summary>
    /// The clock stands still by itself; time passes in these tests only when its Offset is set.
    /// </summary>
    private static GameHarness StartAt(DateTime now, MemoryPreferenceStore prefs,
        SystemLanguage language = SystemLanguage.English) =>
        RewardPanelsKit.Game(prefs, clock: WallClock.Fixed(now, out _), language: language);

    /// <summary>The store as a run left it with the gift hour on, its start stored at the given text.</summary>
    private static MemoryPreferenceStore Running(string? lastNoAdsDate)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt("NOADS_GIFT_ENABLED", 1);
        // With null the key stays absent, which is a different case from a stored text that cannot
        // be read.
        if (lastNoAdsDate != null) prefs.SetString("LastNoAdsDate", lastNoAdsDate);
        return prefs;
    }

    /// <summary>Sets the device clock this far from the harness's start and lets a fixed step see it.</summary>
    private static void ClockAt(GameHarness g, TimeSpan fromStart)
    {
        // The offset is measured from the harness's start and replaces the earlier one, so
        // ClockAt(1 s) followed by ClockAt(20 min) stands at 20 minutes, not 20:01.
        g.World.Clock.Offset = fromStart;
        g.Step(FixedStep);
    }

    private static string Shown => RewardPanelsKit.NoAds.noAdsGiftTimer.Text;

    private static void AssertRunning(GameHarness g, string shown)
    {
        Assert.Equal(1, g.World.Prefs.GetInt("NOADS_GIFT_ENABLED"));
        Assert.True(RewardPanelsKit.NoAds.timerPanel.ActiveSelf);
        Assert.False(g.Find("NoAdsButton").Interactable());
        Assert.Equal(shown, Shown);
    }

    private static void AssertEnded(GameHarness g)
    {
        // The default of -1 tells a stored 0 from a missing key: ending the hour must write the
        // flag, not delete it.
        Assert.Equal(0, g.World.Prefs.GetInt("NOADS_GIFT_ENABLED", -1));
        Assert.False(RewardPanelsKit.NoAds.timerPanel.ActiveSelf);
        Assert.True(g.Find("NoAdsButton").Interactable());
    }

    private static readonly TimeSpan Minute = TimeSpan.FromMinutes(1), Second = TimeSpan.FromSeconds(1);

    [Fact]
    public void The_wheels_hour_counts_down_minutes_and_seconds_and_ends_once_more_than_an_hour_has_passed()
    {
        var prefs = new MemoryPreferenceStore();
        // The daily bonus's duration, which the gift neither deletes nor writes.
        prefs.SetString("TimeSpan", "05:00:00");
        var g = StartAt(TenOClock, prefs);
        // With these arguments the spin lands on the gift hour, as the assertions after it show.
        g.NextStop(95, 1620);
        g.OpenWheelAndSpin();
        g.Step(FixedStep);

        // A whole hour left shows as 00:00: the hours are not shown.
        AssertRunning(g, "00:00");
        Assert.Equal("00:00:00", prefs.GetString("NoAdsTimeSpan"));
        // Winning the hour does not store its start; that is left to a focus loss.
        Assert.False(prefs.HasKey("LastNoAdsDate"));
        ClockAt(g, Second);
        AssertRunning(g, "59:59");
        ClockAt(g, 20 * Minute);
        AssertRunning(g, "40:00");
        Assert.Equal("00:20:00", prefs.GetString("NoAdsTimeSpan"));
        Assert.Equal("05:00:00", prefs.GetString("TimeSpan"));
        ClockAt(g, 60 * Minute - Second);
        AssertRunning(g, "00:01");
        // Exactly sixty minutes still counts as running, so 00:00 appears both at the start and at
        // the last moment.
        ClockAt(g, 60 * Minute);
        AssertRunning(g, "00:00");

        ClockAt(g, 60 * Minute + Second);
        AssertEnded(g);
        // The end of the hour stores the moment it was noticed, here 11:00:01, and leaves the
        // daily bonus's value alone.
        Assert.Equal(StoredTime.FormatDate(TenOClock + 60 * Minute + Second), prefs.GetString("LastNoAdsDate"));
        Assert.Equal("05:00:00", prefs.GetString("TimeSpan"));
    }

    [Fact]
    public void A_focus_loss_keeps_the_running_hour_and_a_restart_counts_it_from_that_moment()
    {
        var prefs = new MemoryPreferenceStore();
        var g = StartAt(TenOClock, prefs);
        g.NextStop(95, 1620);
        g.OpenWheelAndSpin();
        ClockAt(g, 10 * Minute);
        g.World.SendFocus(false);
        // A focus loss stores the current time, 10:10, and not the time the hour was won. The
        // countdown in the running game is unaffected: at 10:15 it still shows 45:00.
        Assert.Equal(StoredTime.FormatDate(TenOClock + 10 * Minute), prefs.GetString("LastNoAdsDate"));
        ClockAt(g, 15 * Minute);
        AssertRunning(g, "45:00");

        // Started again at 10:20 on the same store.
        var again = StartAt(TenOClock + 20 * Minute, prefs);
        again.Step(FixedStep);
        AssertRunning(again, "50:00");
        ClockAt(again, 50 * Minute);
        AssertRunning(again, "00:00");
        ClockAt(again, 50 * Minute + Second);
        AssertEnded(again);
    }

    [Fact]
    public void A_restart_with_no_focus_loss_stored_starts_a_fresh_hour()
    {
        // The flag is on but there is no start to count from, so the hour begins at the moment of
        // this start, 10:30.
        var g = StartAt(TenOClock + 30 * Minute, Running(null));
        g.Step(FixedStep);
        AssertRunning(g, "00:00");
        ClockAt(g, Second);
        AssertRunning(g, "59:59");
    }

    /// <summary>
    /// 1500 seconds are 25 minutes, leaving 35:00. 3600 is the last running second and 3601 the
    /// first ended one. 90000 is exactly 25 hours, whose minutes and seconds are both zero, so the
    /// end must be judged by the whole span.
    /// </summary>
    [Theory]
    [InlineData(0, "00:00", true)]
    [InlineData(1, "59:59", true)]
    [InlineData(1500, "35:00", true)]
    [InlineData(3599, "00:01", true)]
    [InlineData(3600, "00:00", true)]
    [InlineData(3601, null, false)]
    [InlineData(90000, null, false)]
    public void A_restarted_hour_shows_what_is_left_of_it_from_its_stored_start(int secondsSince, string? shown, bool running)
    {
        var g = StartAt(TenOClock + TimeSpan.FromSeconds(secondsSince), Running(TenOClockStored));
        g.Step(FixedStep);
        if (running) AssertRunning(g, shown!);
        else AssertEnded(g);
    }

    [Theory]
    [InlineData(-120)]
    [InlineData(-60 * 24 * 365)]
    public void A_clock_set_back_during_the_hour_goes_on_from_where_the_countdown_was(int minutesBack)
    {
        var g = StartAt(TenOClock, Running(TenOClockStored));
        ClockAt(g, 15 * Minute);
        AssertRunning(g, "45:00");

        var back = TimeSpan.FromMinutes(minutesBack);
        // With -120 the clock jumps from 10:15 to 08:00, before the stored start. The 15 minutes
        // already counted are kept and time goes on from there: 30 minutes later 15:00 is left,
        // and 45:01 later the hour is over.
        ClockAt(g, back);
        AssertRunning(g, "45:00");
        ClockAt(g, back + 30 * Minute);
        AssertRunning(g, "15:00");
        ClockAt(g, back + 45 * Minute + Second);
        AssertEnded(g);
    }

    [Fact]
    public void A_clock_set_forward_past_the_hour_ends_it_at_once()
    {
        var g = StartAt(TenOClock, Running(TenOClockStored));
        ClockAt(g, 5 * Minute);
        AssertRunning(g, "55:00");
        // A forward jump, unlike a backward one, counts as time passed: three hours since the
        // start is more than the hour.
        ClockAt(g, TimeSpan.FromHours(3));
        AssertEnded(g);
    }

    [Theory]
    // culture of the device, stored start -> shown five minutes after ten
    [InlineData("de-DE", "10.03.2026 10:00:00", "55:00")]
    [InlineData("en-US", "3/10/2026 10:00:00 AM", "55:00")]
    [InlineData("tr-TR", TenOClockStored, "55:00")]
    [InlineData("ar-SA", TenOClockStored, "55:00")]
    // Unreadable: a fresh hour from now.
    [InlineData("fr-FR", "not a date", "00:00")]
    [InlineData("en-US", "", "00:00")]
    // In the future, the clock having been set back between runs: a fresh hour from now, which still ends.
    [InlineData("en-US", "2026-03-10T12:00:00.0000000", "00:00")]
    public void A_stored_start_in_any_format_is_read_or_falls_back_to_now(string culture, string stored, string shown)
    {
        // Set before the game starts, so that the stored text is read under the device's culture.
        // The default calendar of ar-SA is not Gregorian, yet the culture-free text must still
        // mean 10 March 2026.
        using var region = new CultureScope(culture);
        var prefs = Running(stored);
        // An unreadable elapsed time must not disturb the countdown, which works from the start
        // date and overwrites this value.
        prefs.SetString("NoAdsTimeSpan", "twenty minutes");
        var g = StartAt(TenOClock + 5 * Minute, prefs);
        g.Step(FixedStep);
        AssertRunning(g, shown);
        // What is stored now is culture-free.
        Assert.True(TimeSpan.TryParseExact(prefs.GetString("NoAdsTimeSpan"), "c", null, out _));
        // The game started at 10:05, so this is 11:05:01. A start read as 10:00 is then 65:01 old
        // and a fresh one 60:01, so both have ended.
        ClockAt(g, 60 * Minute + Second);
        AssertEnded(g);
        Assert.Equal(StoredTime.FormatDate(TenOClock + 65 * Minute + Second), prefs.GetString("LastNoAdsDate"));
    }

    [Fact]
    public void The_gift_and_the_daily_bonus_each_keep_their_own_elapsed_time()
    {
        // The gift began at 9:50 and the bonus at 5:00. At 10:01:01 the gift has run 11:01,
        // leaving 48:59 of its hour, and the bonus 5:01:01, leaving 18:58:59 of 24 hours.
        var prefs = Running(StoredTime.FormatDate(TenOClock - 10 * Minute));
        prefs.SetString("FirstTimePlayed", "false");
        prefs.SetString("LastPlayedDate", StoredTime.FormatDate(TenOClock - TimeSpan.FromHours(5)));
        var g = StartAt(TenOClock, prefs);
        ClockAt(g, Minute + Second);

        AssertRunning(g, "48:59");
        Assert.Equal("00:11:01", prefs.GetString("NoAdsTimeSpan"));
        Assert.Equal("05:01:01", prefs.GetString("TimeSpan"));
        Assert.Equal("18:58:59", g.Find("HintTimer").GetComponent<TextLabel>()!.Text);
    }

    [Fact]
    public void The_running_countdowns_store_their_elapsed_times_once_a_minute_and_exactly_on_focus_loss_and_pause()
    {
        var prefs = Running(TenOClockStored);
        prefs.SetString("FirstTimePlayed", "false");
        prefs.SetString("LastPlayedDate", StoredTime.FormatDate(TenOClock - TimeSpan.FromHours(5)));
        var writes = new Dictionary<string, int> { ["TimeSpan"] = 0, ["NoAdsTimeSpan"] = 0 };
        // Attached after the seeding, whose writes do not count, and before the game starts, so
        // the first write of each countdown does.
        prefs.Written += (key, _) => { if (writes.ContainsKey(key)) writes[key]++; };
        var g = StartAt(TenOClock, prefs);

        // Ten minutes, a fixed step every second: a write when each countdown starts, then one a minute.
        for (int s = 1; s <= 600; s++) ClockAt(g, s * Second);
        AssertRunning(g, "50:00");
        Assert.Equal(11, writes["NoAdsTimeSpan"]);
        Assert.Equal(11, writes["TimeSpan"]);

        ClockAt(g, 10 * Minute + 17 * Second);
        // Seventeen seconds past the minute the store still holds the last full minute; the focus
        // loss then writes the exact value.
        Assert.Equal("00:10:00", prefs.GetString("NoAdsTimeSpan"));
        g.World.SendFocus(false);
        Assert.Equal("00:10:17", prefs.GetString("NoAdsTimeSpan"));
        Assert.Equal("05:10:17", prefs.GetString("TimeSpan"));

        // Set without a step, so the 20 seconds can reach the store only if the pause reads the
        // clock itself.
        g.World.Clock.Offset = 10 * Minute + 20 * Second;
        g.World.SendPause(true);
        Assert.Equal("00:10:20", prefs.GetString("NoAdsTimeSpan"));
        Assert.Equal("05:10:20", prefs.GetString("TimeSpan"));
    }

    [Fact]
    public void A_timer_switched_to_right_to_left_by_the_font_pass_is_put_back_in_the_game_font()
    {
        var g = StartAt(TenOClock, Running(TenOClockStored), SystemLanguage.Arabic);
        var timer = RewardPanelsKit.NoAds.noAdsGiftTimer;
        // Puts the label in the state the font pass leaves it in. One fixed step must undo both
        // changes, even with Arabic as the device language.
        timer.IsRightToLeft = true;
        timer.Font = UiStyle.ArabicFont;
        g.Step(FixedStep);
        Assert.False(timer.IsRightToLeft);
        Assert.Same(UiStyle.BaseFont, timer.Font);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_button_opens_the_wheel_for_a_spin_except_during_the_hour(bool running)
    {
        var prefs = running ? Running(TenOClockStored) : new MemoryPreferenceStore();
        var g = StartAt(TenOClock, prefs);
        g.WaitForVideo();
        g.Tap("NoAdsButton");
        Assert.Equal(!running, g.Hub.WheelPanel.ActiveSelf);
        // Outside the hour the tap leads either to an advert or straight to a spin, and either
        // will do; during the hour neither may happen.
        Assert.Equal(!running, g.Adverts.IsShowing || g.Hub.isWheelSpinned);
    }
}
