/*
 * Opens and closes the hub's panels and spends or credits the hint and skip counts behind them.
 * Most panels are activated, scaled up from zero and deactivated only when their closing tween
 * completes; the store and settings panels slide sideways through SlideIn and SlideOut instead.
 * HintCount and SkipCount are shared with the rest of the hub, so the methods here follow each
 * change with the matching counter update. StartPanelsBeforeFirstFrame has to run once, since a
 * second call would start another pulse and subscribe the push handlers again.
 */
using System.Collections;
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

public sealed partial class GameController
{
    // Scene objects the panels need beyond the design's fields.
    internal GameObject openGiftButtonPanel = null!;
    internal Button storeWatchButton = null!;
    internal Transform luckyWheelDisc = null!;

    private IPushMessaging? Push => World.GetService<IPushMessaging>();

    /// <summary>Before the first frame: the consent panel check, the watch-video pulse, push messages.</summary>
    private void StartPanelsBeforeFirstFrame()
    {
        // A missing flag reads as 0, so with isGDPROn set the panel shows on each start until
        // GetUserConsentForGDPR stores 1.
        if (World.Prefs.GetInt(IS_GDPR_ACCEPTED, 0) != 0 || !isGDPROn)
        {
            GDPRUserConsentPanel.GameObject.SetActive(false);
        }
        else
        {
            GDPRAcceptButton.Interactable = true;
            GDPRUserConsentPanel.LocalScale = Vector3.One;
            GDPRUserConsentPanel.GameObject.SetActive(true);
        }

        StartSequence(WatchVideoPulse());

        // Without a registered push service the property is null and nothing is subscribed.
        if (Push is { } push)
        {
            push.TokenReceived += OnTokenReceived;
            push.MessageReceived += OnMessageReceived;
        }
    }

    private IEnumerator WatchVideoPulse()
    {
        var wait = Wait.Seconds(5f);
        while (true)
        {
            // Each round starts again from scale 1, then grows for 0.5 s and shrinks for 0.5 s,
            // which leaves about 4 s of rest in the 5 s wait.
            WatchVideoGetReward.LocalScale = Vector3.One;
            var t = WatchVideoGetReward;
            t.ScaleTo(1.2f, 0.5f).OnComplete(() => t.ScaleTo(1f, 0.5f));
            yield return wait;
        }
    }

    // ---- hints and skips -------------------------------------------------------------------

    public void GetHint()
    {
        // With no key left the press leads to the store; otherwise ShowHint decides whether a key
        // is really spent.
        if (HintCount <= 0) OpenStorePanel();
        else ShowHint();
    }

    private void ShowHint()
    {
        var level = CurrentLevelManager();
        // Leaves before anything is charged, so a press without a level, or on a hint the level
        // reports as displayed, costs no key.
        if (level == null || level.IsHintDisplayed()) return;
        OpenHintPanel(level);
        HintCount -= 1;
        UpdateHintCounter();
        Analytics?.LogEvent("LEVEL_" + CurrentlyActiveLevel + "_HINT", "Count", 1);
    }

    /// <summary>A level's hint as the hint panel shows it: translated, "[n]" a line break.</summary>
    internal string ShownHint(LevelManager level) => Localization.GetEquivalent(level.GetHint().Trim(), Language).Replace("[n]", "\n");

    private void OpenHintPanel(LevelManager level)
    {
        // The hands come by a delayed call under this name, and CloseHintPanel cancels it by the
        // same name; the two must stay in step.
        Invoke(nameof(HandsOpen), 0.3f);
        progresPanel.SetActive(false);
        BLUR.SetActive(true);
        PlaySoundEffect(Tic);

        var text = HintPanel.GetComponentInChildren<TextLabel>();
        if (text != null) text.Text = ShownHint(level);

        // Both branches set the warning and the two positions, because the one panel serves all
        // levels and would otherwise keep the layout of the last hint shown.
        if (level.IOSWarningEnabled)
        {
            IOSWarning.SetActive(true);
            HintPanelBG.Transform.LocalPosition = new Vector3(0, 200, 0);
            OkButtonHintPanel.Transform.LocalPosition = new Vector3(0, -835, 0);
        }
        else
        {
            HintPanelBG.Transform.LocalPosition = Vector3.Zero;
            OkButtonHintPanel.Transform.LocalPosition = new Vector3(0, -475, 0);
            IOSWarning.SetActive(false);
        }
        HintPanel.Transform.ScaleTo(new Vector3(1, 1, 1), 0.3f).SetEase(Ease.OutBack);
    }

    /// <summary>
    /// The hint panel's OK: the panel shrinks as every panel does, and the hands it brought go with it,
    /// also when OK comes before they were up.
    /// </summary>
    public void CloseHintPanel()
    {
        ClosePanel(HintPanel);
        CancelInvoke(nameof(HandsOpen));
        Hands.SetActive(false);
    }

    public void ShowSkipPanel()
    {
        PlaySoundEffect(Tic);
        skipPriceText.Text = "X 1";
        // Three cases: a skip in stock is spent at once, exactly zero opens the panel, and a press
        // while the panel is already active does not restart its opening tween.
        if (SkipCount > 0)
        {
            // A skip is only spent when there is a level to skip to.
            if (!HasNextLevel()) return;
            SkipCount -= 1;
            UpdateSkipCounter();
            NextLevel();
        }
        else if (SkipCount == 0 && !SkipPanel.ActiveSelf)
        {
            SkipPanel.SetActive(true);
            panelSkipButton.Interactable = true;
            SkipPanel.Transform.LocalScale = Vector3.Zero;
            SkipPanel.Transform.ScaleTo(new Vector3(1, 1, 1), 0.3f);
        }
    }

    /// <summary>
    /// Blocks a second press on the panel's button; ShowSkipPanel makes it interactable again at
    /// the next opening.
    /// </summary>
    public void SkipPanelButtonOnClick() => panelSkipButton.Interactable = false;

    public void SkipLevel()
    {
        // Here a skip is paid with a hint key. With 1 key the test gives 0 and the skip goes
        // ahead; with 0 keys it gives -1, so only the animator's trigger is set and the panel
        // stays open.
        if (HintCount - 1 < 0)
        {
            SkipPanelAnimator?.SetTrigger("NotEnoughHint");
        }
        else if (HasNextLevel())
        {
            HintCount -= 1;
            UpdateHintCounter();
            NextLevel();
            CloseSkipPanel();
        }
        else
        {
            // The last level: nothing to skip to, so nothing is spent.
            CloseSkipPanel();
        }
        Analytics?.LogEvent("LEVEL_" + CurrentlyActiveLevel + "_SKIPPED", "Count", 1);
    }

    /// <summary>
    /// A level exists when its template does: on level 7 this looks for "8" in the level folder.
    /// </summary>
    private bool HasNextLevel() => World.Resources.Exists($"{LevelFolder}/{CurrentlyActiveLevel + 1}");

    public void CloseSkipPanel()
    {
        PlaySoundEffect(Tic);
        // The local keeps the completion tied to this object, even if the field is given another
        // one during the 0.3 s.
        var panel = SkipPanel;
        panel.Transform.ScaleTo(Vector3.Zero, 0.3f).OnComplete(() => panel.SetActive(false));
    }

    public void GiveHintToUser(int howManyHints)
    {
        HintCount = AddCount(HintCount, howManyHints);
        UpdateHintCounter();
    }

    public void GiveSkipToUser(int howManySkips)
    {
        SkipCount = AddCount(SkipCount, howManySkips);
        UpdateSkipCounter();
    }

    /// <summary>
    /// Only asks for the video and credits nothing itself. The wheel and gift flags stay as they
    /// are, which is why WatchVideoForHint clears them before calling this.
    /// </summary>
    public void WatchVideoAndGiveHint()
    {
        PlaySoundEffect(Tic);
        ApplovinAdsController.instance?.ShowRewardedAd();
    }

    public void RewardKeyAnim() => RewardAnimator.SetActive(true);

    public void RewardKeyAnimOnComplete() => RewardAnimator.SetActive(false);

    // ---- panels ---------------------------------------------------------------------------

    public void OpenStorePanel()
    {
        PlaySoundEffect(Tic);
        SlideIn(StorePanel);
        Analytics?.LogEvent("STORE", "Count", 1);
        // Runs after SlideIn has activated the panel, since the font pass reaches active texts
        // only.
        UpdateAllTextFontTypes();
    }

    public void CloseStorePanel()
    {
        PlaySoundEffect(Tic);
        SlideOut(StorePanel);
    }

    /// <summary>Sized to the canvas, placed one width to the left, shown, and slid in.</summary>
    private void SlideIn(Transform panel)
    {
        // With both anchors on the centre, SizeDelta is the panel's full size and x = 0 is the
        // middle. The size must be set before the position, which reads Width: a panel 1080 wide
        // starts at x = -1080.
        panel.AnchorMin = panel.AnchorMax = new Vector2(0.5f, 0.5f);
        panel.SizeDelta = CanvasRect.Size;
        panel.LocalPosition = new Vector3(-panel.Width, 0, 0);
        panel.GameObject.SetActive(true);
        panel.LocalMoveXTo(0, 0.5f).SetEase(Ease.OutBack);
    }

    private static void SlideOut(Transform panel)
    {
        // Leaves on the side it came from, and stays active until the slide ends so that it can be
        // seen leaving.
        panel.LocalMoveXTo(-panel.Width, 0.3f).SetEase(Ease.OutQuint).OnComplete(() => panel.GameObject.SetActive(false));
    }

    public void OnExitStoreWatchVideo() =>
        Analytics?.LogEvent("LEVEL_" + CurrentlyActiveLevel + "_Store_Videohint", "Count", 1);

    public void ShowPromotionPanel()
    {
        PlaySoundEffect(Tic);
        PromotionPanel.SetActive(true);
        PromotionPanel.Transform.LocalScale = Vector3.Zero;
        PromotionPanel.Transform.ScaleTo(new Vector3(1, 1, 1), 0.3f);
    }

    public void ClaimButtonOnClick()
    {
        // The gift flag is cleared before any video is asked for, as ClaimKeyWithVideo relies on.
        if (ProgressGiftController.instance != null) ProgressGiftController.instance.isProgressGift = false;
        Analytics?.LogEvent("LEVEL_" + CurrentlyActiveLevel + "_CLAIM", "Count", 1);
        // Attribution is optional: an empty token in the configuration skips the event.
        if (!string.IsNullOrEmpty(Config.ClaimToken)) Attribution?.TrackEvent(Config.ClaimToken);
    }

    public void EnableLikeButtons()
    {
        likeDislikeButtons.SetActive(true);
        // The same buttons serve again and again, so this undoes what LikeDislikeButtonOnClick
        // left behind: the chosen button's outline and the disabled state of them all.
        foreach (var child in likeDislikeButtons.Transform.Children)
        {
            var outline = child.GameObject.GetComponent<Outline>();
            if (outline != null) outline.Enabled = false;
            var b = child.GameObject.GetComponent<Button>();
            if (b != null) b.Interactable = true;
        }
        likeDislikeButtons.Transform.LocalScale = new Vector3(0, 0, 1);
        likeDislikeButtons.Transform.ScaleTo(new Vector3(1, 1, 1), 0.25f).SetEase(Ease.OutBack);
    }

    public void LikeDislikeButtonOnClick(GameObject clickedButton)
    {
        Analytics?.LogEvent("LEVEL_" + CurrentlyActiveLevel + "_" + clickedButton.Name, "Count", 1);
        // All buttons are locked before the animation starts, so one showing takes one vote.
        foreach (var child in likeDislikeButtons.Transform.Children)
        {
            var b = child.GameObject.GetComponent<Button>();
            if (b != null) b.Interactable = false;
        }
        var outline = clickedButton.GetComponent<Outline>();
        if (outline != null) outline.Enabled = true;
        var parent = likeDislikeButtons;
        // The punch adds half the button's own scale for 0.25 s, then the whole group shrinks for
        // 0.25 s and is hidden, about half a second after the click.
        clickedButton.Transform.PunchScale(clickedButton.Transform.LocalScale * 0.5f, 0.25f, 0, 1f)
            .OnComplete(() => parent.Transform.ScaleTo(new Vector3(0, 0, 1), 0.25f)
                .OnComplete(() => { if (parent.ActiveSelf) parent.SetActive(false); }));
    }

    /// <summary>
    /// Called by the event at the end of the clip that ConfettiAnimation.Attach builds.
    /// </summary>
    public void OnConfettiCompleted() => ConfettiFX.SetActive(false);

    // ---- the wheel -------------------------------------------------------------------------

    public void WheelButton() => StartSequence(WheelButtonSequence());

    private IEnumerator WheelButtonSequence()
    {
        // The panel is made active before the spin is requested, and the wheel object is hidden
        // one frame later.
        OpenWheelPanel();
        LuckyWheelController.instance?.SpinButtonOnClick();
        yield return null;
        wheel.SetActive(false);
    }

    public void WheelButtonOpen() => StartSequence(WheelOffer());

    private void OpenWheelPanel()
    {
        PlaySoundEffect(Tic);
        WheelPanel.SetActive(true);
        WheelPanel.Transform.LocalScale = Vector3.Zero;
        var triangle = wheelTriangle.Transform;
        // Puts the triangle back at the same local position on each step of the tween, so it is
        // held there while the panel grows.
        WheelPanel.Transform.ScaleTo(Vector3.One, 0.3f).OnUpdate(() => triangle.LocalPosition = new Vector3(0, 470, 0));
        SpinButton.SetActive(true);
        var noThanks = WheelNoThanksButton;
        var b = noThanks.GetComponent<Button>();
        if (b != null) b.Interactable = true;
        noThanks.Transform.LocalScale = Vector3.Zero;
        // The button starts at scale zero, so it stays out of sight for 1.5 s and reaches its full
        // scale of 2 after 1.8 s.
        noThanks.Transform.ScaleTo(2f, 0.3f).SetDelay(1.5f);
    }

    public void CloseWheelPanel()
    {
        PlaySoundEffect(Tic);
        var panel = WheelPanel;
        panel.Transform.ScaleTo(Vector3.Zero, 0.3f).OnComplete(() => panel.SetActive(false));
    }

    // ---- consent, links, notices ------------------------------------------------------------

    public void GetUserConsentForGDPR()
    {
        // Disabled first, so a second tap during the 0.5 s closing tween does not repeat the
        // consent.
        GDPRAcceptButton.Interactable = false;
        World.Prefs.SetInt(IS_GDPR_ACCEPTED, 1);
        World.GetService<IAdvertService>()?.SetHasUserConsent(true);
        CloseGDPRPanel();
    }

    public void CloseGDPRPanel()
    {
        PlaySoundEffect(Tic);
        var panel = GDPRUserConsentPanel;
        panel.ScaleTo(Vector3.Zero, 0.5f).SetEase(Ease.InBack).OnComplete(() => panel.GameObject.SetActive(false));
    }

    public void PanelKapa() => panelFailedLoadAds.SetActive(false);

    public void GoToGDPRPrivacyPage() { PlaySoundEffect(Tic); OpenLink(Config.ConsentPrivacyPolicyUrl); }
    public void GoToGDPRTermsPage() { PlaySoundEffect(Tic); OpenLink(Config.ConsentTermsOfUseUrl); }
    public void GoToPrivacyPage() { PlaySoundEffect(Tic); OpenLink(Config.PrivacyPolicyUrl); }
    public void GoToTermsPage() { PlaySoundEffect(Tic); OpenLink(Config.TermsOfUseUrl); }

    public void RateUs()
    {
        PlaySoundEffect(Tic);
        // Platforms other than these two open no page; the press only plays its sound.
        switch (World.Platform)
        {
            case RuntimePlatform.IPhone:
                OpenLink(Config.StorePageIos);
                break;
            case RuntimePlatform.Android:
                OpenLink(Config.StorePageAndroid + "?id=" + Uri.EscapeDataString(ApplicationIdentifier));
                break;
        }
    }

    public const string ApplicationIdentifier = "com.quirvel.game";

    public void SendEmail()
    {
        PlaySoundEffect(Tic);
        // The configured contact may come with or without the scheme; it is cut off here because
        // the link below adds its own.
        var address = Config.ContactMail.StartsWith("mailto:", StringComparison.Ordinal)
            ? Config.ContactMail["mailto:".Length..]
            : Config.ContactMail;
        // "My Subject" becomes "My%20Subject" and the line break "%0D%0A". A real plus sign is
        // already "%2B" by the time the escape replaces "+", so it survives.
        OpenLink("mailto:" + address + "?subject=" + MyEscapeURL("My Subject") + "&body=" + MyEscapeURL("My Body\r\nFull of non-escaped chars"));
    }

    /// <summary>The standard URL escape with every "+" written as "%20", as mail clients expect.</summary>
    internal static string MyEscapeURL(string url) => System.Net.WebUtility.UrlEncode(url).Replace("+", "%20");

    /// <summary>Opens web and mail links only; anything else is refused and logged.</summary>
    internal void OpenLink(string url)
    {
        if (!LinkRules.IsAllowed(url))
        {
            World.Log.Warning("Link refused: " + url);
            return;
        }
        World.Links.Open(url);
    }

    internal void OnTokenReceived(object? sender, string token)
    {
        // The registration token is a credential of the player's device: never logged, never stored.
    }

    // The log escapes control characters, so a sender cannot forge log lines.
    internal void OnMessageReceived(object? sender, PushMessage e) =>
        World.Log.Info("Received a new message from: " + e.From);
}
