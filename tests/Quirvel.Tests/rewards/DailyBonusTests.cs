/*
 * Checks the daily bonus box through the running scene: its payout, its day-long wait, its texts
 * and its place in the top bar. A test prepares a preference store, starts a game on a fixed
 * clock, moves that clock with ClockAt and then reads the button, the timer label and the stored
 * values. The box looks at the clock on fixed steps, so a step has to pass between a change and
 * the assertion on it. Starting a second game over the same store plays the part of a restart.
 */
using Quirvel.Engine;

namespace Quirvel.Tests;

public sealed class DailyBonusTests
{
    /// <summary>
    /// The date has no kind, so its round-trip text below ends without a zone or offset.
    /// </summary>
    private static readonly DateTime TenOClock = new(2026, 3, 10, 10, 0, 0);
    private const string TenOClockStored = "2026-03-10T10:00:00.0000000";
    // At 300 frames a second, every sixth frame has a fixed step.
    private const int FixedStep = 6;

    /// <summary>
    /// The clock stands still at the given moment while frames pass, so the expected countdowns
    /// don't depend on how long the panel takes to open and close. Pass the same store to a second
    /// call to keep what the first game saved.
    /// </summary>
    private static GameHarness StartAt(DateTime now, IPreferenceStore? prefs = null,
        SystemLanguage language = SystemLanguage.English)
    {
        var g = new GameHarness(prefs: prefs, language: language, realLevels: false, clock: WallClock.Fixed(now, out _));
        g.AddFixtureLevel(1);
        return g.Start();
    }

    /// <summary>A store that has collected once, at <paramref name="lastPlayed"/>.</summary>
    private static MemoryPreferenceStore Collected(string lastPlayed, string? timeSpan = null)
    {
        // FirstTimePlayed holds the text "false", not a number. Without it the game would count as
        // a first run and be ready at once, whatever the date says. A null timeSpan leaves that
        // key out.
        var prefs = new MemoryPreferenceStore();
        prefs.SetString("FirstTimePlayed", "false");
        prefs.SetString("LastPlayedDate", lastPlayed);
        if (timeSpan != null) prefs.SetString("TimeSpan", timeSpan);
        return prefs;
    }

    private static Button Box(GameHarness g) => g.Find("DailyBonusButton").GetComponent<Button>()!;

    private static TextLabel Timer(GameHarness g) => g.Find("HintTimer").GetComponent<TextLabel>()!;

    private static GameObject InPanel(GameHarness g, string name) =>
        GameHarness.FindBelow(g.Find("DailyBonusPanel").Transform, name)!;

    /// <summary>Sets the device clock this far from the start and lets a fixed step see it.</summary>
    private static void ClockAt(GameHarness g, TimeSpan fromStart)
    {
        // The offset is measured from the start and replaces the earlier one, so two calls don't
        // add up. Six frames are enough to include a fixed step wherever the count stands.
        g.World.Clock.Offset = fromStart;
        g.Step(FixedStep);
    }

    /// <summary>
    /// The order follows the panel: the box opens it, Claim has to be tapped before Ok, and the
    /// pause between them gives the Ok button time to appear. Waiting until the panel is gone keeps
    /// it from taking a later tap.
    /// </summary>
    private static void CollectAndClose(GameHarness g)
    {
        g.Tap("DailyBonusButton");
        g.Pointer.Tap(InPanel(g, "ClaimButton"));
        g.StepSeconds(0.35);
        g.Pointer.Tap(InPanel(g, "OkButton"));
        g.Host.RunUntil(() => g.World.Find("DailyBonusPanel") == null, 200, "the daily bonus panel to close");
    }

    [Theory]
    [InlineData(null)]
    [InlineData("00:00:01")]
    [InlineData("1.00:00:00")]
    [InlineData("not a duration")]
    public void TheFirstRunIsReadyAtOnceWhateverTheStoredDuration(string? timeSpan)
    {
        // No FirstTimePlayed is stored here, and that alone makes the box ready. Even one second
        // or unreadable text under TimeSpan must not bring up a countdown.
        var prefs = new MemoryPreferenceStore();
        if (timeSpan != null) prefs.SetString("TimeSpan", timeSpan);

        var g = StartAt(TenOClock, prefs);
        g.Step(FixedStep);

        Assert.True(Box(g).Interactable);
        Assert.Equal("Ready!", Timer(g).Text);
    }

    [Fact]
    public void CollectingPaysTwoHintsOnceAndStoresThem()
    {
        // Starting from 3 instead of the usual count shows that the bonus is added: 3 + 2 = 5.
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt("UserTotalHint", 3);
        var g = StartAt(TenOClock, prefs);
        var audio = (RecordingAudioBackend)g.World.Audio.Backend;

        g.Tap("DailyBonusButton");

        // The payment is checked before Claim is tapped: the tap on the box itself pays, stores
        // the total and date, and locks the button.
        Assert.Equal(5, g.Hub.HintCount);
        Assert.Equal(5, prefs.GetInt("UserTotalHint"));
        Assert.Equal("5", g.Hub.HintCounter.Text);
        Assert.Equal("x2", InPanel(g, "HintCount").GetComponent<TextLabel>()!.Text);
        Assert.Equal(("false", TenOClockStored), (prefs.GetString("FirstTimePlayed"), prefs.GetString("LastPlayedDate")));
        Assert.Equal(["sounds/tap", "sounds/coins"], audio.Played.TakeLast(2));
        Assert.Equal(1, g.Events.Count("DAILYBONUS"));
        Assert.False(Box(g).Interactable);

        // The panel is already open here, so the helper's first tap meets a locked box and its
        // Claim must not pay either. The total stays 5 through this and the tap after it.
        CollectAndClose(g);
        g.Tap("DailyBonusButton");

        Assert.Equal(5, g.Hub.HintCount);
        Assert.Equal(1, g.Events.Count("DAILYBONUS"));
        Assert.Null(g.World.Find("DailyBonusPanel"));
    }

    [Theory]
    [InlineData(1_000, "23:59:59", false)]
    [InlineData(12 * 3_600_000, "12:00:00", false)]
    [InlineData(86_399_000, "00:00:01", false)]
    [InlineData(86_400_000, "00:00:00", false)]   // exactly a day: not more than a day yet
    [InlineData(86_400_001, "Ready!", true)]
    public void CollectedAtTenTheBoxIsReadyOnlyOnceMoreThanADayHasPassed(int millisecondsLater, string timer, bool ready)
    {
        // The timer shows 24 hours less the time passed: 86,399,000 ms is 23:59:59, which leaves
        // 00:00:01. One millisecond past the full day turns the countdown into the ready text and
        // unlocks the box.
        var g = StartAt(TenOClock);
        CollectAndClose(g);

        ClockAt(g, TimeSpan.FromMilliseconds(millisecondsLater));

        Assert.Equal((timer, ready), (Timer(g).Text, Box(g).Interactable));
    }

    [Fact]
    public void TheWaitSurvivesARestart()
    {
        var prefs = new MemoryPreferenceStore();
        CollectAndClose(StartAt(TenOClock, prefs));

        // The second game begins at 22:00 and must work out its wait from the stored date, which
        // leaves 12 hours.
        var g = StartAt(TenOClock.AddHours(12), prefs);
        g.Step(FixedStep);
        Assert.Equal(("12:00:00", false), (Timer(g).Text, Box(g).Interactable));

        // This offset counts from the second start at 22:00, so it lands 24 hours and one
        // millisecond after the collection.
        ClockAt(g, TimeSpan.FromHours(12) + TimeSpan.FromMilliseconds(1));
        Assert.Equal(("Ready!", true), (Timer(g).Text, Box(g).Interactable));
    }

    [Theory]
    [InlineData(SystemLanguage.Arabic, "جاهز!")]
    [InlineData(SystemLanguage.Chinese, "准备!")]
    [InlineData(SystemLanguage.English, "Ready!")]
    [InlineData(SystemLanguage.French, "Prêt!")]
    [InlineData(SystemLanguage.German, "Bereit!")]
    [InlineData(SystemLanguage.Italian, "Pronto!")]
    [InlineData(SystemLanguage.Portuguese, "Pronto!")]
    [InlineData(SystemLanguage.Japanese, "いいよ！")]
    [InlineData(SystemLanguage.Korean, "준비 완료!")]   // "Ready!" in Korean, not the language's own name
    [InlineData(SystemLanguage.Russian, "Готов!")]
    [InlineData(SystemLanguage.Spanish, "Listo!")]
    [InlineData(SystemLanguage.Turkish, "Hazır!")]
    public void TheReadyTextIsInTheInterfaceLanguageAndTheCountdownInTheGameFont(SystemLanguage language, string ready)
    {
        var g = StartAt(TenOClock, language: language);
        g.Step(FixedStep);
        // The same label serves the ready text and the countdown, so both the font and the reading
        // direction have to be switched back when the digits return.
        var timer = Timer(g);

        Assert.Equal(language, g.Hub.Language);
        Assert.Equal(ready, timer.Text);
        Assert.Equal(language == SystemLanguage.Arabic, timer.IsRightToLeft);
        if (language == SystemLanguage.Arabic) Assert.Same(UiStyle.ArabicFont, timer.Font);

        // Collecting is what moves the label from the ready text to the countdown; one second
        // later 23:59:59 is left.
        g.Tap("DailyBonusButton");
        ClockAt(g, TimeSpan.FromSeconds(1));

        Assert.Equal("23:59:59", timer.Text);
        Assert.False(timer.IsRightToLeft);
        if (language == SystemLanguage.Arabic) Assert.Same(UiStyle.BaseFont, timer.Font);
    }

    [Fact]
    public void ALanguageChangeWhileReadyShowsAtTheNextFixedStepAndOneWithoutATextLeavesIt()
    {
        var g = StartAt(TenOClock);
        g.Step(FixedStep);

        // What the settings panel's language list sets.
        g.Hub.Language = SystemLanguage.German;
        g.Step(FixedStep);
        Assert.Equal("Bereit!", Timer(g).Text);

        // Dutch has no ready text of its own, so the label keeps the German one and isn't blanked
        // or turned into English.
        g.Hub.Language = SystemLanguage.Dutch;
        g.Step(FixedStep);
        Assert.Equal("Bereit!", Timer(g).Text);
    }

    [Theory]
    [InlineData("de-DE")]
    [InlineData("fr-FR")]
    [InlineData("ar-SA")]
    public void DatesAndDurationsAreStoredTheSameInEveryRegionalFormat(string culture)
    {
        // The scope has to open before the game starts, so that the reads and writes at startup
        // already run under this format.
        using var _ = new CultureScope(culture);
        var prefs = new MemoryPreferenceStore();
        var g = StartAt(TenOClock, prefs);

        g.Tap("DailyBonusButton");
        // The half second forces a fraction into the stored duration. The expected text keeps a
        // point and seven digits, even where the regional format would write a comma.
        ClockAt(g, TimeSpan.FromHours(12) + TimeSpan.FromMilliseconds(500));

        Assert.Equal(TenOClockStored, prefs.GetString("LastPlayedDate"));
        Assert.Equal("12:00:00.5000000", prefs.GetString("TimeSpan"));
    }

    [Theory]
    [InlineData("en-US", "3/10/2026 10:00:00 AM")]
    [InlineData("de-DE", "10.03.2026 10:00:00")]
    [InlineData("fr-FR", "10/03/2026 10:00:00")]
    [InlineData("ko-KR", "2026. 3. 10. 오전 10:00:00")]
    [InlineData("ja-JP", "03/10/2026 10:00:00")]   // not the current format: read as the invariant one
    [InlineData("tr-TR", TenOClockStored)]
    public void ALastCollectionWrittenInARegionalFormatIsReadAndRewrittenInTheInvariantOne(string culture, string stored)
    {
        using var _ = new CultureScope(culture);
        // The regional texts name the same moment, 10 March at 10:00. In the French one the day
        // comes first; read month first, it would be 3 October and the countdown would be wrong.
        var prefs = Collected(stored);

        var g = StartAt(TenOClock.AddHours(12), prefs);
        // At 22:00 half the wait is left. This step also rewrites the date, so a later change of
        // region can't alter its meaning.
        g.Step(FixedStep);

        Assert.Equal(("12:00:00", false), (Timer(g).Text, Box(g).Interactable));
        Assert.Equal(TenOClockStored, prefs.GetString("LastPlayedDate"));
    }

    [Theory]
    [InlineData("fr-FR", "1:0:00:00,5", true)]
    [InlineData("de-DE", "23:59:59,5", false)]
    [InlineData("en-US", "1.00:00:01", true)]
    [InlineData("en-US", "1.00:00:00", false)]
    [InlineData("en-US", "not a duration", false)]   // read as the default day
    public void AStoredElapsedTimeInAnyFormatDecidesTheStartState(string culture, string timeSpan, bool ready)
    {
        using var _ = new CultureScope(culture);
        var prefs = Collected(TenOClockStored, timeSpan);

        // No step follows on purpose. The clock says one hour has passed, yet the state asserted
        // here comes from the stored duration: one day and half a second is ready, exactly one day
        // is not.
        var g = StartAt(TenOClock.AddHours(1), prefs);

        Assert.Equal(ready, Box(g).Interactable);
        // A box that isn't ready shows an empty timer until a fixed step writes the countdown.
        Assert.Equal(ready ? "Ready!" : "", Timer(g).Text);
    }

    [Fact]
    public void AnUnreadableLastCollectionStartsAWaitThatARestartDoesNotRenew()
    {
        var prefs = Collected("the day before yesterday");

        // With no usable date, the wait runs from the start of this game, and that moment is saved
        // over the unreadable text.
        var g = StartAt(TenOClock, prefs);
        ClockAt(g, TimeSpan.FromSeconds(1));
        Assert.Equal(("23:59:59", false), (Timer(g).Text, Box(g).Interactable));
        Assert.Equal(TenOClockStored, prefs.GetString("LastPlayedDate"));

        // The second game starts an hour later and shows 23:00:00. If the first had not saved its
        // start, the wait would begin again at a full day.
        var again = StartAt(TenOClock.AddHours(1), prefs);
        again.Step(FixedStep);
        Assert.Equal("23:00:00", Timer(again).Text);
    }

    [Theory]
    [InlineData(-48)]
    [InlineData(-1)]
    public void AClockSetBackRestartsTheWaitFromThatMoment(int hours)
    {
        var prefs = new MemoryPreferenceStore();
        var g = StartAt(TenOClock, prefs);
        CollectAndClose(g);
        var setBack = TimeSpan.FromHours(hours);

        // The clock now reads earlier than the stored collection. For -1 it is 09:00 against
        // 10:00, and the step replaces the stored date with 09:00.
        ClockAt(g, setBack);
        Assert.Equal(StoredTime.FormatDate(TenOClock + setBack), prefs.GetString("LastPlayedDate"));
        ClockAt(g, setBack + TimeSpan.FromSeconds(1));
        Assert.Equal(("23:59:59", false), (Timer(g).Text, Box(g).Interactable));

        // The new wait is a full day from the set-back moment; the time waited before it doesn't
        // count.
        ClockAt(g, setBack + TimeSpan.FromHours(24) + TimeSpan.FromMilliseconds(1));
        Assert.Equal(("Ready!", true), (Timer(g).Text, Box(g).Interactable));
    }

    [Fact]
    public void ALastCollectionStoredInTheFutureCountsFromTheStart()
    {
        // The stored date is three days ahead. Counted from there the box would stay shut for four
        // days, so the start of the game takes its place and a day is enough.
        var prefs = Collected(StoredTime.FormatDate(TenOClock.AddDays(3)));

        var g = StartAt(TenOClock, prefs);
        ClockAt(g, TimeSpan.FromHours(1));
        Assert.Equal(("23:00:00", false), (Timer(g).Text, Box(g).Interactable));
        Assert.Equal(TenOClockStored, prefs.GetString("LastPlayedDate"));

        ClockAt(g, TimeSpan.FromHours(24) + TimeSpan.FromMilliseconds(1));
        Assert.True(Box(g).Interactable);
    }

    [Fact]
    public void TheBoxSitsInTheTopBarClearOfItsButtons()
    {
        var g = StartAt(TenOClock);
        Rect box = g.Find("DailyBonusButton").Transform.WorldRect;
        Rect timer = g.Find("TimerPill").Transform.WorldRect;
        Rect bar = g.Find("TopBar").Transform.WorldRect;
        var screen = new Rect(0, 0, g.World.Screen.Width, g.World.Screen.Height);

        // Both rectangles must lie within the bar's height; the screen's edges are checked
        // separately further down.
        Assert.All([box, timer], r => Assert.True(r.YMin >= bar.YMin && r.YMax <= bar.YMax, $"{r} leaves the top bar {bar}"));
        foreach (var neighbour in new[] { "SettingsButton", "Level Number" })
        {
            Rect other = g.Find(neighbour).Transform.WorldRect;
            Assert.False(box.Overlaps(other) || timer.Overlaps(other), $"the daily box covers {neighbour}");
        }
        Assert.All([box, timer], r => Assert.True(r.XMin >= 0 && r.XMax <= screen.XMax && r.YMin >= 0 && r.YMax <= screen.YMax));
        // The topmost object under the centre has to be the button itself, or a label or picture
        // over it would swallow the tap.
        Assert.Same(g.Find("DailyBonusButton"), g.World.Events.RaycastTop(box.Center));
    }
}
