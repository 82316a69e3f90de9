using System.Collections;
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// The lucky wheel of the wheel panel: a slow idle turn under two rows of chasing lamps, a spin paid for by a
/// rewarded video that stops at a weighted random angle, and the prize of the present under the pointer.
/// </summary>
public sealed partial class LuckyWheelController : Behaviour
{
    public static LuckyWheelController? instance;

    // ---- scene (in the design's order) ----------------------------------------------------

    internal Transform noThanksButton = null!;
    internal GameObject spinButton = null!;
    internal GameObject spinAgainButton = null!;
    internal GameObject wheelGiftPanel = null!;
    internal CollidableObject triangle = null!;
    internal Transform rotateParent = null!;
    internal List<GameObject> allPresents = new();
    internal List<GameObject> giftPanelPresents = new();
    internal Sprite lambOn = null!, lambOff = null!;
    internal List<Image> leftLambs = new(), rightLambs = new();
    internal TextLabel wheelGiftBoxRewardText = null!;

    private bool lambCycle;
    private int leftLambsIndex;
    private int rightLambIndex = 2;
    private Sequence? leftLambRoutine, rightLambRoutine;

    public const string IS_FIRST_SPIN = "IS_FIRST_SPIN";
    public const string SPIN_COUNTER = "SPIN_COUNTER";

    /// <summary>The prize index of the gift box, opened by a tap on the gift panel.</summary>
    public const int GiftBoxPrize = 4;

    /// <summary>The wheel's angle at rest, and where every turn starts from.</summary>
    public const float RestAngle = 22.5f;

    /// <summary>Where the first spin of an installation stops (27° past a whole turn: the first band).</summary>
    public const float FirstSpinStop = 1467f;

    public const float SpinSeconds = 4f;

    // h is drawn from [0, 100); the first band whose last h is not below it gives the stop angle, an integer
    // drawn from [min, max). Every band is four turns and a bit; the gaps between them are never stopped in.
    private static readonly (int lastH, int min, int max)[] StopBands =
    [
        (24, 1465, 1500),
        (54, 1735, 1775),
        (60, 1645, 1685),
        (79, 1555, 1595),
        (89, 1690, 1730),
        (99, 1600, 1640),
    ];

    private static readonly WaitInstruction LampStep = Wait.RealSeconds(0.5f);

    private Tween? _idleTurn;
    private Tween? _spin;
    // Set while the gift box plays its opening; the panel takes no taps until it ends.
    private bool _boxOpening;

    private static GameController? Hub => GameController.Instance;
    private IAnalytics? Analytics => World.GetService<IAnalytics>();
    private IAttribution? Attribution => World.GetService<IAttribution>();
    private ClickableObject? GiftPanelClick => wheelGiftPanel.GetComponent<ClickableObject>();

    protected override void OnCreate() => instance = this;

    protected override void OnEnabled()
    {
        // A spin paid while the panel was hidden goes on to its stop and prize.
        if (_spin is not { IsActive: true }) IdleTurn();
        StartLamps();
    }

    protected override void OnDisabled()
    {
        // Only the idle turn stops with the panel: a spin under way still ends and puts its buttons back.
        if (_idleTurn is { IsActive: true }) _idleTurn.Kill();
        _idleTurn = null;
        StopLightsAnimCycle();
        // A box hidden before its opening ended never reports the end: the panel must take taps again.
        if (_boxOpening) OnGiftBoxExploded();
    }

    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }

    // ---- turning ---------------------------------------------------------------------------

    private void IdleTurn()
    {
        World.Tweens.Kill(rotateParent);
        rotateParent.LocalRotation = QuaternionMath.AroundZ(RestAngle);
        _idleTurn = rotateParent.LocalRotateTo(new Vector3(0, 0, RestAngle + 360f), SpinSeconds, RotateMode.FastBeyond360)
            .SetEase(Ease.Linear)
            .SetLoops(-1, LoopType.Restart);
    }

    public void SpinButtonOnClick()
    {
        var hub = Hub;
        if (hub == null) return;
        hub.isWheelSpinned = true;
        hub.WatchVideoAndGiveHint();
    }

    public void SpinRandomly()
    {
        World.Tweens.Kill(rotateParent);
        _idleTurn = null;
        rotateParent.LocalRotation = QuaternionMath.AroundZ(RestAngle);

        spinButton.Transform.LocalScale = Vector3.Zero;
        World.Tweens.Kill(noThanksButton);
        noThanksButton.LocalScale = Vector3.Zero;

        float stop = DrawStopAngle(World.Random);
        if (World.Prefs.GetInt(IS_FIRST_SPIN, 0) == 0)
        {
            World.Log.Warning("FIRST SPIN!");
            World.Prefs.SetInt(IS_FIRST_SPIN, 1);
            stop = FirstSpinStop;
        }
        _spin = rotateParent.LocalRotateTo(new Vector3(0, 0, stop), SpinSeconds, RotateMode.FastBeyond360).OnComplete(EndOfSpin);

        int n = World.Prefs.GetInt(SPIN_COUNTER, 0) + 1;
        Analytics?.LogEvent("CarkHint_" + n.ToString(System.Globalization.CultureInfo.InvariantCulture), "Count", 1);
        var token = World.GetService<GameConfig>()?.WheelSpinToken;
        if (!string.IsNullOrEmpty(token)) Attribution?.TrackEvent(token);
        World.Prefs.SetInt(SPIN_COUNTER, n);
    }

    /// <summary>A stop angle in degrees: a band by its share, then a whole angle inside it.</summary>
    internal static float DrawStopAngle(IRandomSource random)
    {
        int h = random.Range(0, 100);
        foreach (var (lastH, min, max) in StopBands)
            if (h <= lastH) return random.Range(min, max);
        // Only a random source outside its own range gets here.
        var last = StopBands[^1];
        return random.Range(last.min, last.max);
    }

    private void EndOfSpin()
    {
        SetReturnedPresent();

        spinButton.SetActive(true);
        spinButton.Transform.ScaleTo(2.5f, 0.25f).SetEase(Ease.OutBack);
        noThanksButton.ScaleTo(2f, 0.25f).SetEase(Ease.OutBack);
        spinAgainButton.SetActive(true);

        var panel = wheelGiftPanel.Transform;
        var scale = panel.LocalScale;
        panel.LocalScale = Vector3.Zero;
        wheelGiftPanel.SetActive(true);
        panel.ScaleTo(scale, 0.3f);
    }

    // ---- the prize -------------------------------------------------------------------------

    public void SetReturnedPresent()
    {
        foreach (var picture in giftPanelPresents) picture.SetActive(false);
        var touched = triangle.CollidedObject;
        if (touched == null) return;
        for (int i = 0; i < allPresents.Count; i++)
        {
            if (allPresents[i] != touched) continue;
            if (i < giftPanelPresents.Count) giftPanelPresents[i].SetActive(true);
            GivePrize(i);
            return;
        }
    }

    private void GivePrize(int index)
    {
        var hub = Hub;
        switch (index)
        {
            case 0: NoAdsGiftController.instance?.EnableOneHourNoAdsGift(); break;
            case 1: case 5: case 7: hub?.GiveHintToUser(1); break;
            case 2: hub?.GiveHintToUser(2); break;
            case 3: hub?.GiveSkipToUser(1); break;
            case GiftBoxPrize: World.Log.Info("LUCKY BOX GELDİ"); break;
        }
    }

    public void GiftPanelOnClick()
    {
        var box = giftPanelPresents.Count > GiftBoxPrize ? giftPanelPresents[GiftBoxPrize] : null;
        if (box != null && box.ActiveSelf)
        {
            if (GiftPanelClick is { } click) click.isClickable = false;
            _boxOpening = true;
            int n = ProgressGiftController.instance?.SelectedRewardAmount() ?? 1;
            wheelGiftBoxRewardText.Text = "x" + n.ToString(System.Globalization.CultureInfo.InvariantCulture);
            Hub?.GiveHintToUser(n);
            box.GetComponent<Animator>()?.SetTrigger("getIt");
        }
        else
        {
            spinButton.SetActive(true);
            wheelGiftPanel.SetActive(false);
        }
    }

    /// <summary>The end of the gift box's opening.</summary>
    public void OnGiftBoxExploded()
    {
        _boxOpening = false;
        if (GiftPanelClick is { } click) click.isClickable = true;
        wheelGiftPanel.SetActive(false);
    }

    public void NoThanksOnClick(Button button)
    {
        button.Interactable = false;
        if (spinAgainButton.ActiveSelf) spinAgainButton.SetActive(false);
        World.Prefs.SetInt(SPIN_COUNTER, 0);
    }

    // ---- lamps -----------------------------------------------------------------------------

    private void StartLamps()
    {
        lambCycle = false;
        leftLambsIndex = 0;
        rightLambIndex = 2;
        leftLambRoutine = StartSequence(LeftLambs());
        rightLambRoutine = StartSequence(RightLambs());
    }

    public void StopLightsAnimCycle()
    {
        StopSequence(leftLambRoutine);
        StopSequence(rightLambRoutine);
        leftLambRoutine = rightLambRoutine = null;
    }

    // Both rows share the direction: the left row turns it at its ends, the right row at its own, and as the
    // rows run in step, the lit lamps bounce every 2 s.
    private IEnumerator LeftLambs()
    {
        while (true)
        {
            Light(leftLambs, leftLambsIndex);
            leftLambsIndex += lambCycle ? -1 : 1;
            yield return LampStep;
            if (leftLambsIndex == 2) lambCycle = true;
            else if (leftLambsIndex == 0) lambCycle = false;
        }
    }

    private IEnumerator RightLambs()
    {
        while (true)
        {
            Light(rightLambs, rightLambIndex);
            rightLambIndex += lambCycle ? 1 : -1;
            yield return LampStep;
            if (rightLambIndex == 0) lambCycle = true;
            else if (rightLambIndex == 2) lambCycle = false;
        }
    }

    private void Light(List<Image> row, int index)
    {
        foreach (var lamp in row)
            if (lamp.Sprite == lambOn) lamp.Sprite = lambOff;
        if ((uint)index < (uint)row.Count) row[index].Sprite = lambOn;
    }
}
