using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// The one-hour no-ads gift, a lucky-wheel prize: a stored flag and a countdown on the timer panel of its
/// button, which stays disabled for the hour. After a restart the hour counts from the last focus loss.
/// </summary>
public sealed class NoAdsGiftController : Behaviour
{
    public static NoAdsGiftController? instance;

    public const string NOADS_GIFT_ENABLED = "NOADS_GIFT_ENABLED";
    public const string LastNoAdsDateKey = "LastNoAdsDate";
    /// <summary>The gift's elapsed time. Not "TimeSpan": the daily bonus keeps its own wait there.</summary>
    public const string TimeSpanKey = "NoAdsTimeSpan";

    private static readonly TimeSpan Hour = TimeSpan.FromHours(1);

    internal Font gameFont = UiStyle.BaseFont;
    internal TextLabel noAdsGiftTimer = null!;
    internal GameObject timerPanel = null!;
    private Button? noAdsButton;
    private DateTime lastPlayedDate;
    private TimeSpan timeSpan;
    private TimeSpan next24Hours;
    // The whole seconds shown last: the text changes once a second, not every step.
    private long _shownSeconds = -1;
    // The whole minute of the elapsed time last stored (see CountdownText.DueForStore).
    private long _storedMinute = -1;

    private Button NoAdsButton => noAdsButton ??= GetComponent<Button>() ?? throw new InvalidOperationException(
        "NoAdsGiftController belongs on the no-ads button; add a Button to its object.");

    /// <summary>Whether the gift hour is running.</summary>
    public bool IsGiftRunning => World.Prefs.GetInt(NOADS_GIFT_ENABLED, 0) == 1;

    protected override void OnCreate() => instance = this;

    protected override void OnStart()
    {
        _ = NoAdsButton;
        next24Hours = Hour;
        ReadStoredTimes();
    }

    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }

    public void EnableOneHourNoAdsGift()
    {
        World.Prefs.DeleteKey(TimeSpanKey);
        World.Prefs.DeleteKey(LastNoAdsDateKey);
        NoAdsButton.Interactable = false;
        next24Hours = Hour;
        ReadStoredTimes();
        _shownSeconds = _storedMinute = -1;
        World.Prefs.SetInt(NOADS_GIFT_ENABLED, 1);
    }

    private void ReadStoredTimes()
    {
        DateTime now = World.Clock.Now;
        // Unreadable: the hour starts now. In the future (the clock was set back): now too, so it still ends.
        lastPlayedDate = StoredTime.TryParseDate(World.Prefs.GetString(LastNoAdsDateKey), out var date) && date <= now
            ? date
            : now;
        timeSpan = StoredTime.TryParseDuration(World.Prefs.GetString(TimeSpanKey), out var elapsed) ? elapsed : Hour;
    }

    protected override void OnFixedUpdate()
    {
        if (!IsGiftRunning) return;
        DateTime now = World.Clock.Now;
        // The clock was set back under the running hour: it goes on from where it was instead of growing.
        if (lastPlayedDate > now) lastPlayedDate = now - Clamp(timeSpan);
        timeSpan = now - lastPlayedDate;

        // Minutes and seconds only: a full hour left reads 00:00.
        CountdownText.ShowEachSecond(noAdsGiftTimer, gameFont, Clamp(next24Hours - timeSpan), "{1:D2}:{2:D2}", ref _shownSeconds);
        if (CountdownText.DueForStore(timeSpan, ref _storedMinute)) StoreElapsed();
        if (!timerPanel.ActiveSelf) timerPanel.SetActive(true);
        NoAdsButton.Interactable = false;

        if (timeSpan > TimeSpan.FromMinutes(60))
        {
            World.Prefs.SetInt(NOADS_GIFT_ENABLED, 0);
            lastPlayedDate = now;
            NoAdsButton.Interactable = true;
            World.Prefs.SetString(LastNoAdsDateKey, StoredTime.FormatDate(now));
            timerPanel.SetActive(false);
            _shownSeconds = _storedMinute = -1;
        }
    }

    protected override void OnFocus(bool hasFocus)
    {
        if (hasFocus) return;
        StoreElapsedNow();
        World.Prefs.SetString(LastNoAdsDateKey, StoredTime.FormatDate(World.Clock.Now));
    }

    protected override void OnPause(bool paused)
    {
        if (paused) StoreElapsedNow();
    }

    // The elapsed time as of now, but only once the countdown has run: before that it holds the stored one.
    private void StoreElapsedNow()
    {
        if (!IsGiftRunning || _storedMinute < 0) return;
        DateTime now = World.Clock.Now;
        if (lastPlayedDate <= now) timeSpan = now - lastPlayedDate;
        StoreElapsed();
    }

    private void StoreElapsed() => World.Prefs.SetString(TimeSpanKey, StoredTime.FormatDuration(timeSpan));

    private static TimeSpan Clamp(TimeSpan t) => t < TimeSpan.Zero ? TimeSpan.Zero : t > Hour ? Hour : t;
}
