using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// The reward parts of the game scene's panels: the lucky wheel's presents, lamps, pointer and gift panel;
/// the success panel's progress bar, gift box and no-thanks; the get-gift panel; and the no-ads gift's
/// button in the top bar. Runs while the scene is built, after the shared panels and the reward components.
/// </summary>
internal static partial class RewardPanelsBuilder
{
    public static void Build(Transform canvas, Transform overlays, GameController hub, TextController texts, GameObject rewards)
    {
        BuildWheel(hub, texts);
        var gift = rewards.GetComponent<ProgressGiftController>() ?? rewards.AddComponent<ProgressGiftController>();
        BuildProgressGift(overlays, hub, texts, gift);
        BuildNoAdsGift(canvas, hub);
    }

    private static TextLabel Listed(TextController texts, TextLabel label)
    {
        texts.InterfaceTexts.Add(label);
        return label;
    }

    private static TextLabel Number(TextLabel label)
    {
        label.GameObject.Tag = "NO_RTL_TEXT";
        return label;
    }

    private static T Required<T>(T? found, string what) where T : class =>
        found ?? throw new InvalidOperationException($"The reward panels need {what}; build the shared panels first.");

    // ---- the wheel -----------------------------------------------------------------------------

    // The wheel's angle (modulo 360) that brings each prize's present under the pointer, by prize index.
    // Spins only stop in 25–60, 115–155, 160–200, 205–245, 250–290 and 295–335, so the presents at 0 and 90
    // are never won: those are two of the three one-hint presents, and every other prize has a present that
    // can be won. Shares: one hint 30 %, two hints 25 % (and the first spin), a skip 19 %, the gift box 10 %,
    // the no-ads hour 10 %, nothing 6 %.
    internal static readonly int[] PrizeStopAngle = [180, 315, 45, 135, 270, 0, 225, 90];

    private const float PresentRadius = 262;
    private const float PresentSize = 110;
    // Each present reports contact over a wedge of the wheel: out to the rim, in towards the middle, and
    // 21.5° either side of its middle. The pointer's contact box is a thin strip at the arrow's tip, so a
    // present touches it when the pointer lies within 22.2° of the present's middle: always for the present
    // of a stop (stops lie within 20° of a middle), never for its neighbours (at least 25° away).
    private const float WedgeInner = 150, WedgeOuter = 420, WedgeHalfAngle = 21.5f;
    private static readonly Vector2 PointerContactSize = new(8, 40), PointerContactOffset = new(0, -40);

    private static readonly Color[] SegmentColors = [UiStyle.Accent, UiStyle.Gold, UiStyle.Positive, UiStyle.Panel];
    private static readonly Sprite LampOn = UiStyle.Emoji("lightbulb");
    private static readonly Sprite LampOff = Sprite.Ring(10, "lamp-off");

    private static void BuildWheel(GameController hub, TextController texts)
    {
        var panel = Required(hub.WheelPanel, "the wheel panel");
        var disc = Required(hub.luckyWheelDisc, "the wheel's disc");
        bool wasActive = panel.ActiveSelf;
        // Wired while hidden: the wheel starts its idle turn and lamps when it is shown.
        panel.SetActive(false);
        var pt = panel.Transform;

        var backdrop = UiKit.Node(pt, "WheelBackdrop", Vector2.Zero, new Vector2(4000, 4000)).AddComponent<Image>();
        backdrop.Sprite = UiStyle.Plain;
        backdrop.Color = UiStyle.Blur;
        backdrop.RaycastTarget = true;
        backdrop.Transform.SetAsFirstSibling();

        var presents = new List<GameObject>();
        for (int prize = 0; prize < PrizeStopAngle.Length; prize++)
        {
            // A present at this angle (anticlockwise from the top) reaches the pointer when the wheel has
            // turned the same angle the other way round.
            float at = -PrizeStopAngle[prize];
            var segment = UiKit.Picture(disc, "Segment" + prize, UiStyle.Round, Vector2.Zero, disc.SizeDelta - new Vector2(20, 20),
                SegmentColors[prize % SegmentColors.Length]);
            segment.Type = ImageType.Filled;
            segment.FillMethod = FillMethod.Radial360;
            segment.FillOrigin = 2;
            segment.FillClockwise = true;
            segment.FillAmount = 1f / PrizeStopAngle.Length;
            segment.Transform.LocalRotation = QuaternionMath.AroundZ(at + 22.5f);
        }
        UiKit.Picture(disc, "WheelCap", UiStyle.Round, Vector2.Zero, new Vector2(150, 150), UiStyle.Panel);
        for (int prize = 0; prize < PrizeStopAngle.Length; prize++)
        {
            float at = -PrizeStopAngle[prize];
            float rad = at * MathF.PI / 180f;
            var present = PrizePicture(disc, "Present" + prize, prize,
                new Vector2(-PresentRadius * MathF.Sin(rad), PresentRadius * MathF.Cos(rad)), PresentSize);
            present.Transform.LocalRotation = QuaternionMath.AroundZ(at);
            var wedge = present.AddComponent<PolygonCollider2D>();
            wedge.IsTrigger = true;
            wedge.Points = WedgePoints();
            presents.Add(present);
        }

        var pointer = hub.wheelTriangle;
        var contact = pointer.AddComponent<BoxCollider2D>();
        contact.Size = PointerContactSize;
        contact.Offset = PointerContactOffset;
        pointer.AddComponent<Rigidbody2D>();
        var triangle = pointer.AddComponent<CollidableObject>();

        var left = new List<Image>();
        var right = new List<Image>();
        for (int i = 0; i < 3; i++)
        {
            float y = disc.LocalPosition.Y + 250 - 250 * i;
            left.Add(Lamp(pt, "LeftLamp" + i, new Vector2(-470, y)));
            right.Add(Lamp(pt, "RightLamp" + i, new Vector2(470, y)));
        }

        var giftPanel = UiKit.Picture(pt, "WheelGiftPanel", UiStyle.Round, new Vector2(disc.LocalPosition.X, disc.LocalPosition.Y),
            new Vector2(360, 360), UiStyle.Panel, raycast: true);
        var edge = giftPanel.GameObject.AddComponent<Outline>();
        edge.Color = UiStyle.PanelEdge;
        edge.Distance = new Vector2(6, -6);
        var click = giftPanel.GameObject.AddComponent<ClickableObject>();
        var giftPictures = new List<GameObject>();
        TextLabel boxReward = null!;
        AnimationEventManager boxOpened = null!;
        for (int prize = 0; prize < PrizeStopAngle.Length; prize++)
        {
            var picture = prize == LuckyWheelController.GiftBoxPrize
                ? WheelGiftBox(giftPanel.Transform, out boxReward, out boxOpened)
                : PrizePicture(giftPanel.Transform, "GiftPanelPresent" + prize, prize, new Vector2(0, 10), 190);
            picture.SetActive(false);
            giftPictures.Add(picture);
        }
        giftPanel.GameObject.SetActive(false);

        // Built for a scale of 2.5, as the wheel pops it in after each spin.
        var spin = Required(hub.SpinButton, "the spin button").Transform;
        spin.SizeDelta = new Vector2(168, 60);
        spin.LocalScale = new Vector3(2.5f);
        if (spin.Find("Text") is { } spinText)
        {
            spinText.SizeDelta = new Vector2(150, 52);
            if (spinText.GameObject.GetComponent<TextLabel>() is { } label) label.FontSize = 22;
        }
        var again = UiKit.Button(spin, "SpinAgainButton", Vector2.Zero, new Vector2(168, 60), UiStyle.Accent, "SPIN AGAIN!",
            out var againText, fontSize: 20);
        // As the spin label: the button's own margin would leave two lines of it no room at this scale.
        againText!.Transform.SizeDelta = new Vector2(156, 56);
        Listed(texts, againText!);
        again.GameObject.SetActive(false);

        var wheel = panel.AddComponent<LuckyWheelController>();
        wheel.noThanksButton = Required(hub.WheelNoThanksButton, "the wheel's no-thanks button").Transform;
        wheel.spinButton = spin.GameObject;
        wheel.spinAgainButton = again.GameObject;
        wheel.wheelGiftPanel = giftPanel.GameObject;
        wheel.triangle = triangle;
        wheel.rotateParent = disc;
        wheel.allPresents = presents;
        wheel.giftPanelPresents = giftPictures;
        wheel.lambOn = LampOn;
        wheel.lambOff = LampOff;
        wheel.leftLambs = left;
        wheel.rightLambs = right;
        wheel.wheelGiftBoxRewardText = boxReward;

        click.FunctionOnClick.Add(wheel, static w => w.GiftPanelOnClick());
        boxOpened.OnAnimationEvent.Add(wheel, static w => w.OnGiftBoxExploded());
        again.OnClick.Add(wheel, static w => w.SpinButtonOnClick());
        var noThanks = Required(wheel.noThanksButton.GameObject.GetComponent<Button>(), "a button on the wheel's no-thanks");
        noThanks.OnClick.Add(wheel, static (w, b) => w.NoThanksOnClick(b), noThanks);
        noThanks.OnClick.Add(wheel, static w => w.StopLightsAnimCycle());

        panel.SetActive(wasActive);
    }

    /// <summary>The present's wedge in its own space: its middle points away from the wheel's centre.</summary>
    private static Vector2[] WedgePoints()
    {
        float w = WedgeHalfAngle * MathF.PI / 180f;
        Vector2 At(float r, float a) => new(-r * MathF.Sin(a), r * MathF.Cos(a) - PresentRadius);
        return [At(WedgeInner, -w), At(WedgeOuter, -w), At(WedgeOuter, w), At(WedgeInner, w)];
    }

    private static Image Lamp(Transform parent, string name, Vector2 at)
    {
        var lamp = UiKit.Picture(parent, name, LampOff, at, new Vector2(60, 60), UiStyle.Gold);
        lamp.PreserveAspect = true;
        return lamp;
    }

    /// <summary>The picture of a prize: what it gives, with its count where it has one.</summary>
    private static GameObject PrizePicture(Transform parent, string name, int prize, Vector2 at, float size)
    {
        var (emoji, count) = prize switch
        {
            0 => ("video", null),
            2 => ("key", "x2"),
            3 => ("skip", "x1"),
            LuckyWheelController.GiftBoxPrize => ("gift", null),
            6 => ("sad", null),
            _ => ("key", (string?)"x1"),
        };
        var picture = UiKit.Emoji(parent, name, emoji, at, size, raycast: false);
        if (prize == 0)
        {
            UiKit.Emoji(picture.Transform, "NoEntry", "noentry", new Vector2(size * 0.3f, -size * 0.3f), size * 0.55f, raycast: false);
            UiKit.Emoji(picture.Transform, "Clock", "clock", new Vector2(-size * 0.3f, -size * 0.3f), size * 0.45f, raycast: false);
        }
        if (count != null)
            Number(UiKit.Text(picture.Transform, "Count", count, new Vector2(0, -size * 0.55f), new Vector2(size, size * 0.4f),
                size * 0.32f, UiStyle.Ink));
        return picture.GameObject;
    }

    /// <summary>The gift panel's box: it wobbles until tapped, then bursts open on the hints it gave.</summary>
    private static GameObject WheelGiftBox(Transform giftPanel, out TextLabel rewardText, out AnimationEventManager opened)
    {
        var holder = UiKit.Node(giftPanel, "GiftPanelPresent" + LuckyWheelController.GiftBoxPrize, new Vector2(0, 10), new Vector2(220, 220));
        UiKit.Emoji(holder.Transform, "Box", "gift", Vector2.Zero, 190, raycast: false);
        var reward = UiKit.Node(holder.Transform, "Reward", Vector2.Zero, new Vector2(220, 220));
        UiKit.Emoji(reward.Transform, "KeyIcon", "key", new Vector2(-48, 0), 110, raycast: false);
        rewardText = Number(UiKit.Text(reward.Transform, "WheelGiftBoxRewardText", "x1", new Vector2(62, 0), new Vector2(120, 90), 60));
        reward.SetActive(false);

        var idle = new AnimationClip("Wobble", 1.2f, loop: true)
            .Rotation("Box", (0f, -6f), (0.6f, 6f), (1.2f, -6f))
            .Scale("Box", (0f, Vector3.One))
            .Alpha("Box", (0f, 1f))
            .Active("Reward", (0f, false));
        var open = new AnimationClip("GetIt", 1.6f)
            .Rotation("Box", (0f, 0f), (0.1f, -14f), (0.2f, 14f), (0.3f, -14f), (0.4f, 14f), (0.5f, 0f))
            .Scale("Box", (0f, Vector3.One), (0.55f, new Vector3(1.35f)), (0.75f, new Vector3(0.2f)))
            .Alpha("Box", (0f, 1f), (0.55f, 1f), (0.75f, 0f))
            .Active("Reward", (0f, false), (0.7f, true))
            .Scale("Reward", (0.7f, new Vector3(0.2f)), (0.95f, new Vector3(1.2f)), (1.1f, Vector3.One))
            .Event(1.6f, nameof(AnimationEventManager.OnAnimationEventCall));
        var animator = holder.AddComponent<Animator>();
        animator.AddState("Wobble", idle);
        animator.AddState("GetIt", open);
        animator.DefaultState = "Wobble";
        animator.AddAnyStateTransition("GetIt").OnTrigger("getIt");

        // The clip's last event says the box has burst.
        opened = holder.AddComponent<AnimationEventManager>();
        return holder;
    }
}
