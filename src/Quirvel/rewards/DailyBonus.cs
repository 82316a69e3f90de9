using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// The daily hint box of the level screen: two hints on the first run, then once more than 24 hours have
/// passed since the last collection. While it waits, its timer counts the time left down; when it is
/// ready, the timer says so in the interface language.
/// </summary>
public sealed class DailyBonus : Behaviour
{
    public const string LastPlayedDateKey = "LastPlayedDate";
    public const string FirstTimePlayedKey = "FirstTimePlayed";
    public const string TimeSpanKey = "TimeSpan";

    private static readonly TimeSpan Day = TimeSpan.FromHours(24);

    internal AudioClip? Tic, Coins;
    internal Font arabicFont = UiStyle.ArabicFont, gameFont = UiStyle.BaseFont;
    internal GameObject dailyBonusObj = null!;
    internal GameObject comeTomorrowAgain = null!;
    internal TextLabel hintTimer = null!;
    internal TextLabel hintCount = null!;

    private Button collectHintButton = null!;
    private DateTime lastPlayedDate;
    private TimeSpan timeSpan;
    private TimeSpan next24Hours;
    // The whole seconds left when the countdown was last written: it changes once a second, so the text is
    // formatted once a second rather than at every step.
    private long _shownSeconds = -1;
    // The whole minute of the elapsed time last stored (see CountdownText.DueForStore).
    private long _storedMinute = -1;
    private bool _counting;

    private GameController Hub => GameController.Instance ?? throw new InvalidOperationException(
        "DailyBonus needs the game scene's GameController.");

    /// <summary>The "Ready!" text of a language; null for a language without one.</summary>
    public static string? ReadyText(SystemLanguage language) => language switch
    {
        SystemLanguage.Arabic => "جاهز!",
        SystemLanguage.Chinese => "准备!",
        SystemLanguage.English => "Ready!",
        SystemLanguage.French => "Prêt!",
        SystemLanguage.German => "Bereit!",
        SystemLanguage.Italian or SystemLanguage.Portuguese => "Pronto!",
        SystemLanguage.Japanese => "いいよ！",
        SystemLanguage.Korean => "준비 완료!",
        SystemLanguage.Russian => "Готов!",
        SystemLanguage.Spanish => "Listo!",
        SystemLanguage.Turkish => "Hazır!",
        _ => null,
    };

    protected override void OnStart()
    {
        next24Hours = Day;
        collectHintButton = GetComponent<Button>() ?? throw new InvalidOperationException(
            "DailyBonus belongs on the daily box's button; add a Button to its object.");
        lastPlayedDate = ReadLastPlayedDate();
        timeSpan = StoredTime.TryParseDuration(World.Prefs.GetString(TimeSpanKey), out var stored) ? stored : Day;

        if (World.Prefs.GetString(FirstTimePlayedKey, "true") == "true" || timeSpan > Day)
        {
            collectHintButton.Interactable = true;
            ShowReadyText();
        }
        else
        {
            collectHintButton.Interactable = false;
            hintTimer.IsRightToLeft = false;
        }
    }

    protected override void OnFixedUpdate()
    {
        DateTime now = World.Clock.Now;
        if (lastPlayedDate > now) RestartWait(now);
        timeSpan = now - lastPlayedDate;
        if (timeSpan > Day) collectHintButton.Interactable = true;

        _counting = !collectHintButton.Interactable;
        if (!_counting)
        {
            ShowReadyText();
            return;
        }

        CountdownText.ShowEachSecond(hintTimer, gameFont, next24Hours - timeSpan, "{0:D2}:{1:D2}:{2:D2}", ref _shownSeconds);
        if (CountdownText.DueForStore(timeSpan, ref _storedMinute)) StoreElapsed();
    }

    protected override void OnFocus(bool hasFocus)
    {
        if (!hasFocus) StoreElapsedNow();
    }

    protected override void OnPause(bool paused)
    {
        if (paused) StoreElapsedNow();
    }

    private void StoreElapsedNow()
    {
        if (!_counting) return;
        DateTime now = World.Clock.Now;
        if (lastPlayedDate <= now) timeSpan = now - lastPlayedDate;
        StoreElapsed();
    }

    private void StoreElapsed() => World.Prefs.SetString(TimeSpanKey, StoredTime.FormatDuration(timeSpan));

    public void HintBoxCick()
    {
        var hub = Hub;
        World.Prefs.SetString(FirstTimePlayedKey, "false");
        dailyBonusObj.SetActive(true);
        hub.PlaySoundEffect(Tic);
        hub.PlaySoundEffect(Coins);
        lastPlayedDate = World.Clock.Now;
        World.Prefs.SetString(LastPlayedDateKey, StoredTime.FormatDate(lastPlayedDate));
        next24Hours = Day;
        collectHintButton.Interactable = false;
        _shownSeconds = _storedMinute = -1;
        hub.HintCount = GameController.AddCount(hub.HintCount, 2);
        hintCount.Text = "x2";
        hub.UpdateHintCounter();
        World.GetService<IAnalytics>()?.LogEvent("DAILYBONUS", "Count", 1);
    }

    public void CloseDailyBonusPanel()
    {
        Hub.PlaySoundEffect(Tic);
        var panel = dailyBonusObj.Transform;
        panel.ScaleTo(Vector3.Zero, 0.3f).OnComplete(() =>
        {
            panel.GameObject.SetActive(false);
            panel.LocalScale = new Vector3(1, 1, 0);
        });
    }

    public void OpenComeTomorrowAgain()
    {
        var popUp = comeTomorrowAgain.Transform;
        popUp.LocalScale = Vector3.Zero;
        popUp.ScaleTo(new Vector3(1, 1, 0), 0.3f);
    }

    public void CloseComeTomorrowAgain()
    {
        var panel = dailyBonusObj;
        comeTomorrowAgain.Transform.ScaleTo(Vector3.Zero, 0.3f).OnComplete(() => panel.SetActive(false));
    }

    private void ShowReadyText()
    {
        _shownSeconds = _storedMinute = -1;
        SystemLanguage language = Hub.Language;
        if (ReadyText(language) is not { } text) return;
        hintTimer.Text = text;
        if (language == SystemLanguage.Arabic)
        {
            hintTimer.IsRightToLeft = true;
            if (hintTimer.Font != arabicFont) hintTimer.Font = arabicFont;
        }
        else
        {
            hintTimer.IsRightToLeft = false;
        }
    }

    private DateTime ReadLastPlayedDate()
    {
        DateTime now = World.Clock.Now;
        if (!World.Prefs.HasKey(LastPlayedDateKey)) return now;

        string stored = World.Prefs.GetString(LastPlayedDateKey);
        // An unreadable date starts a fresh wait, and a future one counts from now (see RestartWait). What
        // was read is stored back in the invariant form, so the next run neither restarts the wait nor
        // depends on the regional format again.
        DateTime date = StoredTime.TryParseDate(stored, out var read) ? read : now;
        if (date > now) date = now;
        string invariant = StoredTime.FormatDate(date);
        if (stored != invariant) World.Prefs.SetString(LastPlayedDateKey, invariant);
        return date;
    }

    /// <summary>
    /// A last collection in the future means the clock was set back. The wait then counts from now, so it
    /// never lasts more than a day, and setting the clock forward and back again earns nothing extra.
    /// </summary>
    private void RestartWait(DateTime now)
    {
        lastPlayedDate = now;
        World.Prefs.SetString(LastPlayedDateKey, StoredTime.FormatDate(now));
    }
}
