using System.Globalization;
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// The success panel's progress bar and the gift box it opens at 100 %: each success panel adds a step, a
/// full bar offers the box for a rewarded video or a no-thanks. It also holds the success panel's buttons
/// back while they should not be pressed, and hands out the gift sequence's hint amounts.
/// </summary>
public sealed partial class ProgressGiftController : Behaviour
{
    // ---- scene and state (in the design's order) ---------------------------------------------

    internal bool once;
    /// <summary>The next rewarded video opens the gift box.</summary>
    public bool isProgressGift;
    public static ProgressGiftController? instance;
    internal int[] firstGiftsSeq = [];
    internal Animator? giftBoxAnimator;
    internal int progressAmountPercent = 7;
    internal Button[] successPanelButtons = [];
    internal AudioClip? coinsSound;
    internal Button[] giftPanelButtons = [];
    internal Image giftFill = null!, progressBarFill = null!;
    internal TextLabel progressAmountText = null!;
    internal TextLabel rewardHintText = null!, openGiftHintText = null!;
    internal Transform getGiftPanel = null!, loseItButton = null!, closeButton = null!, getItButton = null!, okButton = null!;
    internal GameObject claimButton = null!, openGiftButton = null!, openBoxGiftAnimator = null!, noThanksButton = null!,
        animatingCornerGift = null!;
    internal int hintSeqIndex;
    private float progressAmount;
    private AudioClip? ticSound;

    public const string LAST_PROGRESS_AMOUNT = "LAST_PROGRESS_AMOUNT";
    public const string FIRST_GIFT_SEQ_INDEX = "FIRST_GIFT_SEQ_INDEX";

    // The box asked for a video that has not paid yet; a video that ends unpaid gives the panel back.
    private bool _awaitingVideo;
    private IAdvertService? _ads;

    private static GameController? Hub => GameController.Instance;

    protected override void OnCreate()
    {
        instance = this;
        once = true;
    }

    protected override void OnStart()
    {
        if (openGiftButton.ActiveSelf && once) DisableSuccessButtons();
        ticSound = Hub?.Tic;
        progressAmount = progressAmountPercent / 100f;
        CloseGetGiftPanel();
        // The scene's start binding: the bar shows the stored total from the first panel on.
        SetInitialValues();

        _ads = World.GetService<IAdvertService>();
        if (_ads != null)
        {
            _ads.RewardedAdDisplayFailed += OnVideoFailedToDisplay;
            _ads.RewardedAdHidden += OnVideoHidden;
        }
    }

    protected override void OnUpdate()
    {
        if (openGiftButton.ActiveSelf && once) DisableSuccessButtons();
    }

    protected override void OnDestroyed()
    {
        if (_ads != null)
        {
            _ads.RewardedAdDisplayFailed -= OnVideoFailedToDisplay;
            _ads.RewardedAdHidden -= OnVideoHidden;
            _ads = null;
        }
        if (instance == this) instance = null;
    }

    // ---- the success panel's buttons ------------------------------------------------------------

    public void DisableSuccessButtons()
    {
        foreach (var b in successPanelButtons)
        {
            // A pop-in still waiting would bring the button back over the hold.
            World.Tweens.Kill(b.Transform);
            b.Interactable = false;
            b.Transform.LocalScale = Vector3.Zero;
        }
    }

    public void EnableSuccessButtons()
    {
        foreach (var b in successPanelButtons)
        {
            // The latest call decides when they pop in.
            World.Tweens.Kill(b.Transform);
            b.Interactable = true;
            b.Transform.LocalScale = Vector3.Zero;
            b.Transform.ScaleTo(Vector3.One, 0.25f).SetEase(Ease.OutBack).SetDelay(2f);
        }
    }

    // ---- the progress bar ----------------------------------------------------------------------

    public void ProgressToGift()
    {
        // The label shows the total rounded and capped at 100; the stored value is the total itself.
        float old = World.Prefs.GetFloat(LAST_PROGRESS_AMOUNT, 0);
        float total = old + progressAmountPercent;
        World.Prefs.SetFloat(LAST_PROGRESS_AMOUNT, total);
        SetFills(old / 100f + progressAmount);
        progressAmountText.Text = Percent(progressBarFill.FillAmount);

        if (total < 100)
        {
            EnableSuccessButtons();
            return;
        }

        once = true;
        DisableSuccessButtons();
        progressAmountText.Text = "%100";
        isProgressGift = true;
        claimButton.SetActive(false);
        openGiftButton.SetActive(true);
        animatingCornerGift.SetActive(true);
        giftFill.Transform.Parent!.GameObject.SetActive(false);
        var noThanks = noThanksButton.Transform;
        World.Tweens.Kill(noThanks);
        noThanks.LocalScale = Vector3.Zero;
        noThanks.ScaleTo(Vector3.One, 0.5f).SetEase(Ease.OutBack).SetDelay(2f);
        DisableSuccessButtons();
    }

    public void SetInitialValues()
    {
        SetFills(World.Prefs.GetFloat(LAST_PROGRESS_AMOUNT, 0) / 100f);
        progressAmountText.Text = Percent(progressBarFill.FillAmount);
    }

    private void SetFills(float fill)
    {
        giftFill.FillAmount = fill;
        progressBarFill.FillAmount = fill;
    }

    private static string Percent(float fill) =>
        "%" + ((int)Math.Round(fill * 100.0, MidpointRounding.ToEven)).ToString(CultureInfo.InvariantCulture);

    // ---- the gift box -----------------------------------------------------------------------

    public void OpenGiftButtonOnClick()
    {
        World.Tweens.Kill(noThanksButton.Transform);
        var hub = Hub;
        hub?.PlaySoundEffect(coinsSound);
        // Pressing the box is asking for the box: a claim pressed meanwhile, or a spin left pending by a
        // closed wheel, must not take this video.
        isProgressGift = true;
        if (hub != null) hub.isWheelSpinned = false;
        bool ready = ApplovinAdsController.instance?.rewardAdsStatus() == true;
        _awaitingVideo = ready;
        hub?.WatchVideoAndGiveHint();
        World.GetService<IAnalytics>()?.LogEvent(
            "LEVEL_" + (hub?.GetCurrentLevel() ?? 0).ToString(CultureInfo.InvariantCulture) + "_New_GiftBox", "Count", 1);
        // No video to show: the request only started a load.
        if (!ready) GiftVideoNotPaid();
    }

    public void AfterGiftOpenedAndWatchedVideo()
    {
        _awaitingVideo = false;
        once = false;
        int n = SelectedRewardAmount();
        openGiftHintText.Text = "x" + n.ToString(CultureInfo.InvariantCulture);
        openBoxGiftAnimator.SetActive(true);
        Hub?.GiveHintToUser(n);
        EnableSuccessButtons();
        animatingCornerGift.SetActive(false);
        SetInteractable(openGiftButton, false);
        ResetProgress();
    }

    public void NoThanksOnClick()
    {
        _awaitingVideo = false;
        Hub?.PlaySoundEffect(ticSound);
        claimButton.SetActive(true);
        openGiftButton.SetActive(false);
        once = true;
        EnableSuccessButtons();
        ResetProgress();
    }

    public void OnNextLevelButtonSet()
    {
        _awaitingVideo = false;
        claimButton.SetActive(true);
        openGiftButton.SetActive(false);
        once = true;
        openBoxGiftAnimator.SetActive(false);
        SetInteractable(openGiftButton, true);
    }

    /// <summary>
    /// The box's video ended without paying (it failed to show, was closed early, or none was ready): the
    /// box stays full for another try, and the panel's buttons and the no-thanks come back so the player is
    /// never left with nothing to press.
    /// </summary>
    private void GiftVideoNotPaid()
    {
        _awaitingVideo = false;
        if (!openGiftButton.ActiveSelf) return;
        once = false;
        EnableSuccessButtons();
        var noThanks = noThanksButton.Transform;
        World.Tweens.Kill(noThanks);
        noThanks.ScaleTo(Vector3.One, 0.5f).SetEase(Ease.OutBack);
    }

    private void OnVideoFailedToDisplay(string adUnitId, int errorCode)
    {
        if (_awaitingVideo) GiftVideoNotPaid();
    }

    // A paid video opens the box before it is hidden, so one still awaited here did not pay.
    private void OnVideoHidden(string adUnitId)
    {
        if (_awaitingVideo) GiftVideoNotPaid();
    }

    /// <summary>Empties the bar and puts the box's buttons away.</summary>
    private void ResetProgress()
    {
        SetFills(0);
        progressAmountText.Text = "%0";
        okButton.GameObject.SetActive(false);
        // Stopped first, so a scale-in still under way cannot bring one back.
        foreach (var t in new[] { closeButton, loseItButton, getGiftPanel, noThanksButton.Transform })
        {
            World.Tweens.Kill(t);
            t.LocalScale = Vector3.Zero;
        }
        giftFill.Transform.Parent!.GameObject.SetActive(true);
        loseItButton.GameObject.SetActive(true);
        World.Prefs.SetFloat(LAST_PROGRESS_AMOUNT, 0);
    }

    /// <summary>The hints of the next gift: the gift sequence in order, then 1 to 3 at random.</summary>
    public int SelectedRewardAmount()
    {
        int i = World.Prefs.GetInt(FIRST_GIFT_SEQ_INDEX, 0);
        hintSeqIndex = i;
        if (i >= 0 && i < firstGiftsSeq.Length)
        {
            hintSeqIndex = i + 1;
            World.Prefs.SetInt(FIRST_GIFT_SEQ_INDEX, i + 1);
            return firstGiftsSeq[i];
        }
        return World.Random.Range(1, 4);
    }

    // ---- the get-gift panel --------------------------------------------------------------------

    public void ShowGetGiftPanel()
    {
        var panel = getGiftPanel;
        if (panel.GameObject.ActiveSelf) return;
        isProgressGift = true;
        SetGiftButtons(true);
        panel.GameObject.SetActive(true);
        panel.LocalScale = Vector3.Zero;
        panel.ScaleTo(Vector3.One, 0.5f).SetEase(Ease.OutBack);
        foreach (var t in new[] { loseItButton, closeButton })
        {
            t.LocalScale = Vector3.Zero;
            t.ScaleTo(Vector3.One, 0.5f).SetEase(Ease.OutBack).SetDelay(3f);
        }
    }

    public void GetItOnClick()
    {
        SetInteractable(getItButton.GameObject, false);
        Hub?.PlaySoundEffect(ticSound);
        Hub?.WatchVideoAndGiveHint();
    }

    public void ProgressGiftOnWatchedVideo()
    {
        giftBoxAnimator?.SetTrigger("getIt");
        Hub?.PlaySoundEffect(coinsSound);
        int n = SelectedRewardAmount();
        rewardHintText.Text = "x" + n.ToString(CultureInfo.InvariantCulture);
        Hub?.GiveHintToUser(n);
        EnableSuccessButtons();
        World.Tweens.Kill(closeButton);
        closeButton.GameObject.SetActive(false);
        okButton.GameObject.SetActive(true);
        World.Tweens.Kill(loseItButton);
        loseItButton.GameObject.SetActive(false);
    }

    public void CloseGetGiftPanel()
    {
        Hub?.PlaySoundEffect(ticSound);
        SetGiftButtons(false);
        if (!getGiftPanel.GameObject.ActiveSelf) return;
        var text = progressAmountText;
        var bar = progressBarFill;
        giftFill.FillTo(0, 0.25f).SetEase(Ease.Linear);
        bar.FillTo(0, 0.25f).SetEase(Ease.Linear)
            .OnUpdate(() => text.Text = Percent(bar.FillAmount))
            .OnComplete(ShrinkGetGiftPanel);
    }

    private void ShrinkGetGiftPanel()
    {
        getGiftPanel.ScaleTo(Vector3.Zero, 0.5f).SetEase(Ease.InBack).OnComplete(() =>
        {
            ResetProgress();
            isProgressGift = false;
            giftBoxAnimator?.SetTrigger("backToJump");
            getGiftPanel.GameObject.SetActive(false);
            SetGiftButtons(true);
            EnableSuccessButtons();
        });
    }

    private void SetGiftButtons(bool interactable)
    {
        foreach (var b in giftPanelButtons) b.Interactable = interactable;
    }

    private static void SetInteractable(GameObject go, bool on)
    {
        if (go.GetComponent<Button>() is { } b) b.Interactable = on;
    }
}
