/*
 * Keeps rewarded videos going as a loop driven by the advert service's events. OnCreate starts the
 * service; OnStart passes on the stored consent and listens for the ready event, which attaches
 * the other handlers and asks for the first video. After that a failed load, a failed display and
 * a dismissal each lead to a new load request. ShowRewardedAd takes no purpose from its caller:
 * when the reward event arrives, flags on GameController and ProgressGiftController decide what
 * the video paid for. OnDestroyed detaches the handlers from the service kept in _ads.
 */
using System.Globalization;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// The advert controller: starts the mediation and app-event services, keeps one rewarded video loaded,
/// shows it with sound and music off, reports its revenue, and decides what a paid video gives: a wheel
/// spin, the gift box, or one hint.
/// </summary>
public sealed partial class ApplovinAdsController : Behaviour
{
    public static ApplovinAdsController? instance;

    private const string IS_GDPR_ACCEPTED = "IS_GDPR_ACCEPTED";
    /// <summary>
    /// The gap stays the same however many loads fail in a row, so failures that come back at once
    /// give at most 20 requests a minute.
    /// </summary>
    private const float LoadRetrySeconds = 3f;

    /// <summary>
    /// Assigned from outside this class and each optional: SetVideoButtons skips those left null.
    /// </summary>
    internal Button? skipPanelVideoButton;
    internal Button? mainMenuVideoButton;
    internal Button? storePanelVideoButton;

    // The service whose events we took, so we let go of the same one.
    private IAdvertService? _ads;

    /// <summary>
    /// These are looked up again at each use, and null means no such service is registered. The
    /// calls go through a null check, so the game runs on without adverts or reporting.
    /// </summary>
    private IAdvertService? Ads => World.GetService<IAdvertService>();
    private IAttribution? Attribution => World.GetService<IAttribution>();
    private IAnalytics? Analytics => World.GetService<IAnalytics>();
    private IAppEvents? AppEvents => World.GetService<IAppEvents>();
    private GameConfig? _config;
    /// <summary>
    /// The first use settles the configuration for this object's life. If none is registered by
    /// then, a GameConfig with its default values is kept, and one registered later is not picked
    /// up.
    /// </summary>
    private GameConfig Config => _config ??= World.GetService<GameConfig>() ?? new GameConfig();
    private static GameController? Hub => GameController.Instance;
    private static Settings? GameSettings => GameController.Instance?.gameSettings;

    private string RewardedAdUnitId => Config.RewardedUnitId;

    // ---- start ------------------------------------------------------------------------

    protected override void OnCreate()
    {
        if (Ads is { } ads)
        {
            // The key has to be in place before InitializeSdk, which starts the service with it.
            ads.SetSdkKey(Config.AdsSdkKey);
            ads.InitializeSdk();
        }
        instance = this;

        if (AppEvents is { } appEvents)
        {
            // Activation needs an initialized service, so it is either called now or handed over
            // as the callback to run once initialization is done.
            if (appEvents.IsInitialized) appEvents.ActivateApp();
            else appEvents.Initialize(appEvents.ActivateApp);
        }
    }

    protected override void OnStart()
    {
        _ads = Ads;
        if (_ads == null) return;
        // Removing a handler that is not attached does nothing, so this pair leaves exactly one
        // subscription however often it runs.
        _ads.SdkInitialized -= OnSdkInitializedEvent;
        _ads.SdkInitialized += OnSdkInitializedEvent;
        // Only a stored 1 counts as consent; a missing entry reads as 0 and is passed on as a
        // refusal.
        _ads.SetHasUserConsent(World.Prefs.GetInt(IS_GDPR_ACCEPTED, 0) == 1);
    }

    private void OnSdkInitializedEvent()
    {
        World.Log.Info("MAX SDK Initialized");
        if (_ads == null) return;
        _ads.RewardedAdRevenuePaid -= Rewarded_OnAdRevenuePaidEvent;
        _ads.RewardedAdRevenuePaid += Rewarded_OnAdRevenuePaidEvent;
        InitializeRewardedAds();
    }

    /// <summary>
    /// Needs _ads to be set, which OnSdkInitializedEvent checks just before the call.
    /// </summary>
    private void InitializeRewardedAds()
    {
        var ads = _ads!;
        // Taken off first: a service that starts again must not deliver each event twice.
        ReleaseRewardedHandlers(ads);
        ads.RewardedAdLoaded += OnRewardedAdLoadedEvent;
        ads.RewardedAdLoadFailed += OnRewardedAdFailedEvent;
        ads.RewardedAdDisplayFailed += OnRewardedAdFailedToDisplayEvent;
        ads.RewardedAdDisplayed += OnRewardedAdDisplayedEvent;
        ads.RewardedAdClicked += OnRewardedAdClickedEvent;
        ads.RewardedAdHidden += OnRewardedAdDismissedEvent;
        ads.RewardedAdReceivedReward += OnRewardedAdReceivedRewardEvent;
        LoadRewardedAd();
    }

    /// <summary>
    /// Must mirror the list in InitializeRewardedAds: a handler added there but not here would be
    /// doubled when the service starts again, and would outlive this object. The revenue and ready
    /// events are detached separately in OnDestroyed.
    /// </summary>
    private void ReleaseRewardedHandlers(IAdvertService ads)
    {
        ads.RewardedAdLoaded -= OnRewardedAdLoadedEvent;
        ads.RewardedAdLoadFailed -= OnRewardedAdFailedEvent;
        ads.RewardedAdDisplayFailed -= OnRewardedAdFailedToDisplayEvent;
        ads.RewardedAdDisplayed -= OnRewardedAdDisplayedEvent;
        ads.RewardedAdClicked -= OnRewardedAdClickedEvent;
        ads.RewardedAdHidden -= OnRewardedAdDismissedEvent;
        ads.RewardedAdReceivedReward -= OnRewardedAdReceivedRewardEvent;
    }

    // ---- loading ------------------------------------------------------------------------

    private void LoadRewardedAd() => (_ads ?? Ads)?.LoadRewardedAd(RewardedAdUnitId);

    private void OnRewardedAdLoadedEvent(string adUnitId)
    {
        World.Log.Info("Rewarded ad loaded");
        SetVideoButtons(true);
    }

    private void OnRewardedAdFailedEvent(string adUnitId, int errorCode)
    {
        // The buttons stay disabled until a later load succeeds and OnRewardedAdLoadedEvent
        // enables them.
        SetVideoButtons(false);
        World.Log.Info("Rewarded ad failed to load with error code: " + errorCode.ToString(CultureInfo.InvariantCulture));
        // Invoke finds the method by its name, so LoadRewardedAd must stay callable without
        // arguments.
        Invoke(nameof(LoadRewardedAd), LoadRetrySeconds);
    }

    private void SetVideoButtons(bool interactable)
    {
        if (skipPanelVideoButton != null) skipPanelVideoButton.Interactable = interactable;
        if (mainMenuVideoButton != null) mainMenuVideoButton.Interactable = interactable;
        if (storePanelVideoButton != null) storePanelVideoButton.Interactable = interactable;
    }

    /// <summary>Whether a rewarded video is loaded and can be shown now.</summary>
    public bool rewardAdsStatus() => (_ads ?? Ads)?.IsRewardedAdReady(RewardedAdUnitId) == true;

    // ---- showing ------------------------------------------------------------------------

    public void ShowRewardedAd()
    {
        var ads = _ads ?? Ads;
        if (ads == null) return;
        // With nothing loaded the call only requests a video and returns; it does not show that
        // video once it arrives, so the player has to ask again.
        if (!ads.IsRewardedAdReady(RewardedAdUnitId))
        {
            LoadRewardedAd();
            return;
        }
        ads.ShowRewardedAd(RewardedAdUnitId);
        // An empty token in the configuration turns off this one attribution event; the app event
        // below is logged either way.
        if (!string.IsNullOrEmpty(Config.RewardedShownToken)) Attribution?.TrackEvent(Config.RewardedShownToken);
        AppEvents?.LogAppEvent("rewarded_show", 1.0);
        GameSettings?.TurnOffSound();
        GameSettings?.TurnOffMusic();
    }

    private void OnRewardedAdFailedToDisplayEvent(string adUnitId, int errorCode)
    {
        World.Log.Info("Rewarded ad failed to display with error code: " + errorCode.ToString(CultureInfo.InvariantCulture));
        LoadRewardedAd();
        // No video will be hidden after this one, so nothing else would give the player their sound back.
        ApplyStoredSoundAndMusic();
    }

    private void OnRewardedAdDisplayedEvent(string adUnitId) => World.Log.Info("Rewarded ad displayed");

    private void OnRewardedAdClickedEvent(string adUnitId) => World.Log.Info("Rewarded ad clicked");

    private void OnRewardedAdDismissedEvent(string adUnitId)
    {
        World.Log.Info("Rewarded ad dismissed");
        LoadRewardedAd();
        RestoreSoundAfterVideo();
        Hub?.GetUserSettings();
    }

    // ---- the reward ------------------------------------------------------------------------

    private void OnRewardedAdReceivedRewardEvent(string adUnitId, AdReward reward)
    {
        World.Log.Info("Rewarded ad received reward");
        var hub = Hub;
        // Without a game controller there is nobody to credit, so the reward is dropped and the
        // flags stay as they are.
        if (hub == null) return;
        var gift = ProgressGiftController.instance;

        // The wheel is tested before the gift, and each branch clears only its own flag. With both
        // set, the first video goes to the wheel, the next to the gift box, and a third gives a
        // hint, unless other code changes the flags in between.
        if (hub.isWheelSpinned)
        {
            // The hidden event that follows restores the sound and re-reads the settings.
            LuckyWheelController.instance?.SpinRandomly();
            hub.isWheelSpinned = false;
        }
        else if (gift != null && gift.isProgressGift)
        {
            World.Log.Info("ADASDASD222");
            gift.AfterGiftOpenedAndWatchedVideo();
            gift.isProgressGift = false;
            if (!string.IsNullOrEmpty(Config.GiftBoxVideoToken)) Attribution?.TrackEvent(Config.GiftBoxVideoToken);
            AppEvents?.LogAppEvent("gift_box_video", 1.0);
            RestoreSoundAfterVideo();
            hub.GetUserSettings();
        }
        else
        {
            World.Log.Info("ADASDASD");
            hub.GiveHintToUser(1);
            Analytics?.LogEvent("VIDEOHINT", "Count", 1);
            // Counted a second time under the level's own name: on level 12 the event is
            // LEVEL_12_VIDEOHINT. The invariant format keeps the name the same in every region.
            Analytics?.LogEvent("LEVEL_" + hub.GetCurrentLevel().ToString(CultureInfo.InvariantCulture) + "_VIDEOHINT", "Count", 1);
            RestoreSoundAfterVideo();
            if (hub.PromotionPanel.ActiveSelf) hub.ClosePanel(hub.PromotionPanel);
            hub.GetUserSettings();
            hub.RewardKeyAnim();
        }
    }

    /// <summary>Sound and music back on, but only for a player whose stored music setting is on.</summary>
    private void RestoreSoundAfterVideo()
    {
        // A missing entry counts as 1, so a player who never changed the setting gets both back.
        // With music stored as off, nothing is switched here.
        if (World.Prefs.GetInt("PlayerMusic", 1) != 1) return;
        GameSettings?.TurnOnSound();
        GameSettings?.TurnOnMusic();
    }

    /// <summary>Sound and music exactly as the player stored them.</summary>
    private void ApplyStoredSoundAndMusic()
    {
        var settings = GameSettings;
        if (settings == null) return;
        // The two settings are read independently: PlayerSound 0 with PlayerMusic 1 gives sound
        // off and music on.
        if (World.Prefs.GetInt("PlayerSound", 1) == 1) settings.TurnOnSound(); else settings.TurnOffSound();
        if (World.Prefs.GetInt("PlayerMusic", 1) == 1) settings.TurnOnMusic(); else settings.TurnOffMusic();
        Hub?.GetUserSettings();
    }

    // ---- revenue and app events ----------------------------------------------------------

    private void Rewarded_OnAdRevenuePaidEvent(string adUnitId, AdInfo adInfo)
    {
        Attribution?.TrackAdRevenue("applovin_max_sdk", adInfo.Revenue, "USD",
            adInfo.NetworkName, adInfo.AdUnitIdentifier, adInfo.Placement);
    }

    protected override void OnPause(bool paused)
    {
        if (paused) return;
        // Runs on return to the foreground. If initialization is still under way, the callback
        // given in OnCreate does the activation instead.
        if (AppEvents is { IsInitialized: true } appEvents) appEvents.ActivateApp();
    }

    protected override void OnDestroyed()
    {
        if (_ads != null)
        {
            _ads.SdkInitialized -= OnSdkInitializedEvent;
            _ads.RewardedAdRevenuePaid -= Rewarded_OnAdRevenuePaidEvent;
            ReleaseRewardedHandlers(_ads);
            _ads = null;
        }
        // Cleared only if it still points here, so a newer controller that has already taken the
        // place is kept.
        if (instance == this) instance = null;
    }
}
