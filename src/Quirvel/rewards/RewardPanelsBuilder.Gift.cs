/*
 * Builds the gift widgets in code and wires them to their controllers. BuildProgressGift extends
 * the shared success panel, has BuildGetGiftPanel make the box panel and return its parts through
 * out parameters, and only then hands all the references to ProgressGiftController. BuildNoAdsGift
 * stands apart: it adds a button to the top bar and puts NoAdsGiftController on it. Parts looked
 * up through Required must exist beforehand, or the build stops with an exception naming the
 * missing one.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

internal static partial class RewardPanelsBuilder
{
    /// <summary>Hints of the first gift openings, in order; later ones are 1 to 3 at random.</summary>
    internal static readonly int[] FirstGifts = [3, 2, 2];

    // ---- the success panel's progress gift -----------------------------------------------------

    private static void BuildProgressGift(Transform overlays, GameController hub, TextController texts, ProgressGiftController gift)
    {
        var panel = Required(hub.SuccessPanel, "the success panel").Transform;
        var world = panel.GameObject.World;

        // Over the panel's top edge: the bar, its percentage, and the gift at its end.
        var holder = UiKit.Node(panel, "ProgressGift", new Vector2(0, 705), new Vector2(820, 150));
        // The bar is 660 wide around x = -60, so it ends at 270; the gift, 130 wide around 330,
        // begins at 265 and just overlaps that end.
        var bar = UiKit.Picture(holder.Transform, "ProgressBar", UiStyle.RoundedButton, new Vector2(-60, 0), new Vector2(660, 60), UiStyle.Locked);
        var fill = UiKit.Picture(bar.Transform, "ProgressBarFill", UiStyle.RoundedButton, Vector2.Zero, new Vector2(660, 60), UiStyle.Positive);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = 0;
        fill.FillAmount = 0;
        // Number tags the label and leaves it out of InterfaceTexts, where Listed puts the labels
        // made of words.
        var amount = Number(UiKit.Text(bar.Transform, "ProgressAmountText", "%0", Vector2.Zero, new Vector2(300, 56), 40, UiStyle.Ink));

        var icon = UiKit.Node(holder.Transform, "GiftIcon", new Vector2(330, 0), new Vector2(130, 130));
        // Two equal gifts lie on top of each other: a pale one at 35 % opacity and, added after
        // it, one revealed vertically by FillAmount. At 0 just the pale one shows; raising the
        // amount seems to fill it.
        var shade = UiKit.Emoji(icon.Transform, "GiftShade", "gift", Vector2.Zero, 120, raycast: false);
        shade.Color = new Color(1, 1, 1, 0.35f);
        var giftFill = UiKit.Emoji(icon.Transform, "GiftFill", "gift", Vector2.Zero, 120, raycast: false);
        giftFill.Type = ImageType.Filled;
        giftFill.FillMethod = FillMethod.Vertical;
        giftFill.FillOrigin = 0;
        giftFill.FillAmount = 0;

        var corner = UiKit.Emoji(holder.Transform, "AnimatingCornerGift", "gift", new Vector2(330, 0), 150, raycast: false);
        // The shake takes the first 0.4 s and the swelling the whole second. Both tracks end on
        // their starting values, so the loop repeats without a jerk.
        var jump = new AnimationClip("Jump", 1f, loop: true)
            .Rotation("", (0f, 0f), (0.1f, -12f), (0.2f, 12f), (0.3f, -12f), (0.4f, 0f), (1f, 0f))
            .Scale("", (0f, Vector3.One), (0.5f, new Vector3(1.15f)), (1f, Vector3.One));
        corner.GameObject.AddComponent<Animator>().AddState("Jump", jump);
        corner.GameObject.SetActive(false);

        // The open-gift button takes the claim button's place, which it hides; the other claim button stays.
        var open = Required(hub.openGiftButton, "the open-gift button").Transform;
        open.LocalPosition = new Vector3(-200, -400, 0);
        open.SizeDelta = new Vector2(340, 130);
        if (open.Find("GiftIcon") is { } giftIcon)
        {
            // Icon and text share the 340-wide button: the icon spans -150 to -70 and the text -65
            // to 155, inside edges at -170 and 170. Change one and the other has to follow.
            giftIcon.LocalPosition = new Vector3(-110, 0, 0);
            giftIcon.SizeDelta = new Vector2(80, 80);
        }
        if (open.Find("Text") is { } openText)
        {
            openText.LocalPosition = new Vector3(45, 0, 0);
            openText.SizeDelta = new Vector2(220, 100);
            if (openText.GameObject.GetComponent<TextLabel>() is { } label) label.FontSize = 40;
        }
        var openButton = Required(open.GameObject.GetComponent<Button>(), "a button on the open-gift button");
        openButton.OnClick.Add(gift, static g => g.OpenGiftButtonOnClick());

        // A child as large as the button and added after its icon and text, so it covers them once
        // activated. Until then it stays inactive.
        var opened = UiKit.Picture(open, "OpenedGiftBox", UiStyle.RoundedButton, Vector2.Zero, new Vector2(340, 130), UiStyle.Gold);
        UiKit.Emoji(opened.Transform, "KeyIcon", "key", new Vector2(-70, 0), 90, raycast: false);
        var openedHint = Number(UiKit.Text(opened.Transform, "OpenGiftHintText", "x1", new Vector2(55, 0), new Vector2(150, 100), 60, UiStyle.Ink));
        var pop = new AnimationClip("Open", 0.45f).Scale("", (0f, new Vector3(0.5f)), (0.25f, new Vector3(1.15f)), (0.45f, Vector3.One));
        opened.GameObject.AddComponent<Animator>().AddState("Open", pop);
        opened.GameObject.SetActive(false);

        // Under the panel, out of the way of its buttons.
        var noThanks = UiKit.Button(panel, "GiftNoThanksButton", new Vector2(0, -715), new Vector2(320, 80), UiStyle.InkSoft,
            "No, thanks", out var noThanksText, fontSize: 36);
        Listed(texts, noThanksText!);
        noThanks.OnClick.Add(gift, static g => g.NoThanksOnClick());
        // Hidden by its scale while the object stays active, so SetActive alone will not bring it
        // into view; the scale has to be raised.
        noThanks.Transform.LocalScale = Vector3.Zero;

        var next = Required(panel.Find("NextButton")?.GameObject.GetComponent<Button>(), "the success panel's next button");
        next.OnClick.Add(gift, static g => g.OnNextLevelButtonSet());
        var claim = Required(hub.claimButton?.GetComponent<Button>(), "the claim button");
        var claim2 = Required(hub.claimButton2?.GetComponent<Button>(), "the second claim button");

        // The hub shows its cover over the play area once per level won, just before the success panel opens:
        // a one-frame clip under it runs the panel's progress step then, ahead of the hub's button gating.
        var step = UiKit.Node(Required(hub.succes, "the hub's success cover").Transform, "ProgressStep");
        // The chain is clip event, relay, ProgressToGift. The clip has no length and its event
        // sits at 0, so it fires as soon as the state plays. The event names its method as a
        // string, hence the nameof, and the relay sits on the animator's own node to receive it.
        var relay = step.AddComponent<AnimationEventManager>();
        relay.OnAnimationEvent.Add(gift, static g => g.ProgressToGift());
        step.AddComponent<Animator>().AddState("Step",
            new AnimationClip("ProgressStep", 0f).Event(0f, nameof(AnimationEventManager.OnAnimationEventCall)));

        var getGift = BuildGetGiftPanel(overlays, texts, gift, out var boxAnimator, out var rewardHint,
            out var getIt, out var loseIt, out var close, out var ok);

        gift.firstGiftsSeq = FirstGifts;
        gift.giftBoxAnimator = boxAnimator;
        gift.successPanelButtons = [next, claim, claim2];
        gift.coinsSound = world.Resources.Load<AudioClip>(GameSounds.Coins);
        gift.giftPanelButtons = [getIt, loseIt, close, ok];
        gift.giftFill = giftFill;
        gift.progressBarFill = fill;
        gift.progressAmountText = amount;
        gift.rewardHintText = rewardHint;
        gift.openGiftHintText = openedHint;
        gift.getGiftPanel = getGift.Transform;
        gift.loseItButton = loseIt.Transform;
        gift.closeButton = close.Transform;
        gift.getItButton = getIt.Transform;
        gift.okButton = ok.Transform;
        gift.claimButton = claim.GameObject;
        gift.openGiftButton = open.GameObject;
        // The field takes the whole object, not its Animator: activating it shows the opened box.
        gift.openBoxGiftAnimator = opened.GameObject;
        gift.noThanksButton = noThanks.GameObject;
        gift.animatingCornerGift = corner.GameObject;
    }

    /// <summary>A second way to hand out the box, kept ready though nothing in the game opens it.</summary>
    private static GameObject BuildGetGiftPanel(Transform overlays, TextController texts, ProgressGiftController gift,
        out Animator boxAnimator, out TextLabel rewardHint, out Button getIt, out Button loseIt, out Button close, out Button ok)
    {
        var size = new Vector2(860, 1000);
        var card = UiKit.Panel(overlays, "GetGiftPanel", size, "GIFT BOX", out var title);
        Listed(texts, title!);
        // Room for two lines ("ПОДАРОЧНАЯ КОРОБКА"), down to the box's top.
        title!.Transform.SizeDelta = new Vector2(size.X - 300, 170);
        // Spans y = 300 to 470, just above the box's top at 290. The width of 560 ends at x = 280,
        // clear of the close button, which begins at 305.
        title.Transform.LocalPosition = new Vector3(0, size.Y / 2 - 115, 0);

        // The clips below find the children by the names "Box" and "Reward"; renaming either means
        // changing the clips too.
        var box = UiKit.Node(card.Transform, "GiftBox", new Vector2(0, 110), new Vector2(360, 360));
        UiKit.Emoji(box.Transform, "Box", "gift", Vector2.Zero, 260, raycast: false);
        var reward = UiKit.Node(box.Transform, "Reward", Vector2.Zero, new Vector2(360, 360));
        Listed(texts, UiKit.Text(reward.Transform, "Congratulations", "CONGRATULATIONS!", new Vector2(0, 140), new Vector2(760, 100),
            UiStyle.TitleSize, UiStyle.Positive));
        UiKit.Emoji(reward.Transform, "KeyIcon", "key", new Vector2(-60, -30), 130, raycast: false);
        rewardHint = Number(UiKit.Text(reward.Transform, "RewardHintText", "x1", new Vector2(75, -30), new Vector2(160, 110), UiStyle.TitleSize));
        reward.SetActive(false);

        // Besides the hop, the single keys for scale and Reward undo what GetIt leaves behind: a
        // box shrunk to nothing and a visible reward.
        var jump = new AnimationClip("Jump", 0.8f, loop: true)
            .Position("Box", (0f, Vector2.Zero), (0.4f, new Vector2(0, 30)), (0.8f, Vector2.Zero))
            .Scale("Box", (0f, Vector3.One))
            .Active("Reward", (0f, false));
        // The box swells to 1.3, then vanishes at 0.5 s, the moment Reward is switched on at scale
        // 0.3; it overshoots to 1.1 and settles at 1. The single position key drops a box caught
        // in mid-hop back to its place.
        var burst = new AnimationClip("GetIt", 0.9f)
            .Position("Box", (0f, Vector2.Zero))
            .Scale("Box", (0f, Vector3.One), (0.35f, new Vector3(1.3f)), (0.5f, Vector3.Zero))
            .Active("Reward", (0f, false), (0.5f, true))
            .Scale("Reward", (0.5f, new Vector3(0.3f)), (0.75f, new Vector3(1.1f)), (0.9f, Vector3.One));
        boxAnimator = box.AddComponent<Animator>();
        boxAnimator.AddState("Jump", jump);
        boxAnimator.AddState("GetIt", burst);
        boxAnimator.DefaultState = "Jump";
        // The trigger names are plain strings and must match those the calling code sets, letter
        // for letter.
        boxAnimator.AddAnyStateTransition("GetIt").OnTrigger("getIt");
        boxAnimator.AddAnyStateTransition("Jump").OnTrigger("backToJump");

        getIt = UiKit.Button(card.Transform, "GetItButton", new Vector2(0, -230), new Vector2(420, 140), UiStyle.Positive, "GET IT", out var getItText);
        Listed(texts, getItText!);
        getIt.OnClick.Add(gift, static g => g.GetItOnClick());
        loseIt = UiKit.Button(card.Transform, "LoseItButton", new Vector2(0, -390), new Vector2(300, 90), UiStyle.InkSoft, "LOSE IT",
            out var loseItText, fontSize: 40);
        Listed(texts, loseItText!);
        loseIt.OnClick.Add(gift, static g => g.CloseGetGiftPanel());
        close = UiKit.IconButton(card.Transform, "CloseButton", "cross", new Vector2(size.X / 2 - 70, size.Y / 2 - 70), 110, UiStyle.Panel);
        close.OnClick.Add(gift, static g => g.CloseGetGiftPanel());
        ok = UiKit.Button(card.Transform, "OkButton", new Vector2(0, -230), new Vector2(340, 130), UiStyle.Positive, "OK", out var okText);
        Listed(texts, okText!);
        ok.OnClick.Add(gift, static g => g.CloseGetGiftPanel());
        // OK lies on the same spot as GET IT, so the two should not be shown together; it starts
        // inactive.
        ok.GameObject.SetActive(false);

        // Hidden twice over: showing the panel takes both activating it and raising its scale.
        card.Transform.LocalScale = Vector3.Zero;
        card.SetActive(false);
        return card;
    }

    // ---- the no-ads gift -------------------------------------------------------------------------

    /// <summary>
    /// In the top bar between the level number and the menu. During the gift hour it shows the time left and
    /// takes no taps; otherwise it opens the wheel for a spin, where the hour can be won.
    /// </summary>
    private static void BuildNoAdsGift(Transform canvas, GameController hub)
    {
        var bar = canvas.Find("TopBar") ?? canvas;
        var button = UiKit.IconButton(bar, "NoAdsButton", "video", Vector2.Zero, 100, UiStyle.Gold);
        // With both anchors in the parent's top right corner, the position set next counts from
        // there, so the button keeps its distance whatever the bar's width. The zero position
        // given above no longer matters.
        button.Transform.AnchorMin = button.Transform.AnchorMax = new Vector2(1, 1);
        button.Transform.AnchoredPosition = new Vector2(-225, -75);
        UiKit.Emoji(button.Transform, "NoEntryBadge", "noentry", new Vector2(30, -30), 50, raycast: false);
        var pill = UiKit.Picture(button.Transform, "NoAdsTimerPanel", UiStyle.RoundedButton, new Vector2(0, -82), new Vector2(150, 46), UiStyle.Ink);
        var timer = UiKit.Text(pill.Transform, "NoAdsGiftTimer", "00:00", Vector2.Zero, new Vector2(136, 40), 32, UiStyle.BarText);
        // NoAdsGiftController switches the pill on in its fixed update while the hour runs, and
        // off when the hour ends.
        pill.GameObject.SetActive(false);
        button.OnClick.Add(hub, static h => h.WheelButton());

        // It has to sit on the button's own object, because it fetches its Button from there and
        // throws without one. Adding it runs no code that uses the label or the panel, but its
        // fixed update needs both, so they are set right here.
        var noAds = button.GameObject.AddComponent<NoAdsGiftController>();
        noAds.gameFont = hub.gameFontType;
        noAds.noAdsGiftTimer = timer;
        noAds.timerPanel = pill.GameObject;
    }
}
