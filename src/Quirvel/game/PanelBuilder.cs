/*
 * Builds the game scene's panels in code and hands their parts to the hub. BuildAll runs once over
 * the overlays; each method makes one panel, ties its buttons to hub methods and stores in hub
 * fields whatever the hub later shows, moves or rewrites. Fixed texts go through Listed into the
 * text controller's list, while counters, the price, the hint and the success message stay off it
 * because they are not fixed interface texts. Most panels are switched off as their last step,
 * after their parts are wired.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// The shared panels of the game scene. Sizes are for the 1080-wide canvas; panels sit centred in the
/// overlays and open by scaling or sliding, as the hub does it.
/// </summary>
internal static class PanelBuilder
{
    /// <summary>
    /// The order of the calls is the order of the panels under the overlays, and a later one lies
    /// over an earlier one. Moving a call therefore changes what covers what. The hub's panel
    /// fields are filled in here, so nothing may open a panel before this has run.
    /// </summary>
    public static void BuildAll(Transform overlays, GameController hub, TextController texts)
    {
        BuildHintPanel(overlays, hub, texts);
        BuildSuccessPanel(overlays, hub, texts);
        BuildSkipPanel(overlays, hub, texts);
        BuildStorePanel(overlays, hub, texts);
        BuildPromotionPanel(overlays, hub, texts);
        BuildWheelPanel(overlays, hub, texts);
        BuildConsentPanel(overlays, hub, texts);
        BuildFailedAdsNotice(overlays, hub, texts);
        SettingsPanelBuilder.Build(overlays, hub, texts);
        MenuPanelBuilder.Build(overlays, hub, texts);
    }

    /// <summary>
    /// Hands the label back, so a call can wrap the line that makes it. A fixed text that skips
    /// this step is missing from the interface texts.
    /// </summary>
    private static TextLabel Listed(TextController texts, TextLabel label)
    {
        texts.InterfaceTexts.Add(label);
        return label;
    }

    /// <summary>A panel that is hidden while the hub's font pass runs takes its language's font as it shows.</summary>
    private static void FollowsLanguage(GameObject panel) => panel.AddComponent<ChangeFont>();

    /// <summary>
    /// The centre sits 70 in from the top right corner. For the 880x760 skip panel that is (370,
    /// 310), and the 110-wide button ends 15 short of the edge. The size passed in must be the one
    /// the panel was built with. The caller adds the click.
    /// </summary>
    private static Button CloseButton(Transform panel, Vector2 size)
    {
        return UiKit.IconButton(panel, "CloseButton", "cross", new Vector2(size.X / 2 - 70, size.Y / 2 - 70), 110, UiStyle.Panel);
    }

    /// <summary>
    /// A gold pill with a key on the left and a number on the right. The key covers -95 to -15 and
    /// the number's box -5 to 105, so a longer count needs a wider pill. The 0 is a placeholder
    /// text until the hub writes the count through the label handed out.
    /// </summary>
    private static void Counter(Transform parent, string name, Vector2 at, out TextLabel counter)
    {
        var pill = UiKit.Picture(parent, name + "Pill", UiStyle.RoundedButton, at, new Vector2(240, 110), UiStyle.Gold);
        UiKit.Emoji(pill.Transform, "KeyIcon", "key", new Vector2(-55, 0), 80, raycast: false);
        counter = UiKit.Text(pill.Transform, name, "0", new Vector2(50, 0), new Vector2(110, 90), UiStyle.CounterSize, UiStyle.Ink);
        counter.GameObject.Tag = "NO_RTL_TEXT";
    }

    // ---- hint ----------------------------------------------------------------------------

    private static void BuildHintPanel(Transform overlays, GameController hub, TextController texts)
    {
        var panel = UiKit.Node(overlays, "HintPanel", Vector2.Zero, new Vector2(940, 1900));
        // Hidden by scale alone: the panel itself stays active, and only the warning block inside
        // it is switched off.
        panel.Transform.LocalScale = new Vector3(0, 0, 1);

        // Short enough that the OK button sits below it, in both of its places.
        var card = UiKit.Panel(panel.Transform, "HintPanelBG", new Vector2(900, 800), null, out _);
        UiKit.Emoji(card.Transform, "HintIcon", "hint", new Vector2(0, 290), 150, raycast: false);
        // The first text under the panel is the hint itself.
        var hint = UiKit.Text(card.Transform, "HintText", "", new Vector2(0, -60), new Vector2(780, 480), UiStyle.BodySize);
        hint.AutoSize = true;

        // The block covers -340 to -760, which takes in the card's lower edge at -400 and the OK
        // button's band of -405 to -545. The button's position below is thus the one for a hidden
        // warning.
        var warning = UiKit.Panel(panel.Transform, "IOSWarning", new Vector2(900, 420), null, out _);
        warning.Transform.LocalPosition = new Vector3(0, -550, 0);
        Listed(texts, UiKit.Text(warning.Transform, "WarningText", "You have to turn the phone's rotating feature on.",
            new Vector2(0, 70), new Vector2(800, 200), UiStyle.BodySize));
        var confirm = UiKit.Button(warning.Transform, "DontShowAgain", new Vector2(-250, -110), new Vector2(110, 110), UiStyle.Secondary);
        var check = UiKit.Emoji(confirm.Transform, "CheckMark", "check", Vector2.Zero, 80, raycast: false);
        // This image's active state is the check box's state. It starts off, so the first press
        // shows it and stores 1, and the next hides it and stores 0.
        check.GameObject.SetActive(false);
        // The block is switched off apart from its panel, so it takes the language's font by
        // itself when it shows.
        FollowsLanguage(warning);
        var iosPanel = warning.AddComponent<IOSWarningPanel>();
        iosPanel.checkMarkImage = check;
        confirm.OnClick.Add(iosPanel, static p => p.ConfirmButtonOnClick());
        Listed(texts, UiKit.Text(warning.Transform, "DontShowAgainText", "Don't show again.", new Vector2(90, -110),
            new Vector2(520, 100), UiStyle.SmallSize, UiStyle.InkSoft, TextAlignment.Left));
        warning.SetActive(false);

        var ok = UiKit.Button(panel.Transform, "OkButtonHintPanel", new Vector2(0, -475), new Vector2(380, 140), UiStyle.Positive, "OK", out var okText);
        Listed(texts, okText!);
        ok.OnClick.Add(hub, static h => h.CloseHintPanel());

        hub.HintPanel = panel;
        hub.HintPanelBG = card;
        hub.IOSWarning = warning;
        hub.OkButtonHintPanel = ok.GameObject;
    }

    // ---- success -------------------------------------------------------------------------

    private static void BuildSuccessPanel(Transform overlays, GameController hub, TextController texts)
    {
        var size = new Vector2(940, 1440);
        var panel = UiKit.Panel(overlays, "SuccessPanel", size, null, out _);
        // The first text under the panel shows the level's success message.
        UiKit.Text(panel.Transform, "SuccessText", "", new Vector2(0, 520), new Vector2(820, 220), UiStyle.TitleSize, UiStyle.Ink);
        UiKit.Emoji(panel.Transform, "Trophy", "trophy", new Vector2(0, 300), 200, raycast: false);

        Counter(panel.Transform, "SuccessHintCounter", new Vector2(0, 130), out var counter);
        hub.SuccessHintCounter = counter;
        // Starts at 125, just right of the counter pill's edge at 120, and stays off until the hub
        // switches it on.
        var animKey = UiKit.Emoji(panel.Transform, "SuccessPanelAnimatingKey", "key", new Vector2(170, 130), 90, raycast: false);
        animKey.GameObject.SetActive(false);
        hub.SuccessPanelAnimatingKey = animKey.GameObject;

        var next = UiKit.Button(panel.Transform, "NextButton", new Vector2(0, -40), new Vector2(520, 150), UiStyle.Positive, "Next", out var nextText);
        Listed(texts, nextText!);
        next.OnClick.Add(hub, static h => h.NextLevel());

        // The claim pair and the gift button each have their own row: the gift controller decides which show.
        var claim = UiKit.Button(panel.Transform, "ClaimButton", new Vector2(-190, -210), new Vector2(340, 130), UiStyle.Gold, "CLAIM", out var claimText);
        Listed(texts, claimText!);
        claimText!.Color = UiStyle.Ink;
        claim.OnClick.Add(hub, static h => h.ClaimKeyWithVideo());
        var claim2 = UiKit.Button(panel.Transform, "ClaimButton2", new Vector2(190, -210), new Vector2(340, 130), UiStyle.Accent, "GET IT", out var claim2Text);
        Listed(texts, claim2Text!);
        claim2.OnClick.Add(hub, static h => h.ClaimKeyWithVideo());
        hub.claimButton = claim.GameObject;
        hub.claimButton2 = claim2.GameObject;

        var gift = UiKit.IconTextButton(panel.Transform, "OpenGiftButton", "gift", "OPEN GIFT", new Vector2(0, -380),
            new Vector2(520, 140), UiStyle.Gold, out var giftText, UiStyle.Ink);
        Listed(texts, giftText);
        // This button can be off while the rest of the panel shows, so it follows the language by
        // itself.
        FollowsLanguage(gift.GameObject);
        hub.openGiftButton = gift.GameObject;

        var likes = UiKit.Node(panel.Transform, "LikeDislikeButtons", new Vector2(0, -560), new Vector2(400, 130));
        foreach (var (name, emoji, x) in new[] { ("Like", "thumbsup", -110f), ("Dislike", "thumbsdown", 110f) })
        {
            var b = UiKit.IconButton(likes.Transform, name, emoji, new Vector2(x, 0), 120, UiStyle.Secondary);
            var outline = b.GameObject.AddComponent<Outline>();
            outline.Color = UiStyle.Gold;
            outline.Distance = new Vector2(6, -6);
            // Each button carries its outline from the start, switched off, so marking a choice
            // means enabling it rather than adding a component.
            outline.Enabled = false;
            // The button's own object goes along as an argument: it tells the hub which of the two
            // was pressed, and the static lambda captures nothing from the loop.
            b.OnClick.Add(hub, static (h, go) => h.LikeDislikeButtonOnClick(go), b.GameObject);
        }
        hub.likeDislikeButtons = likes;

        hub.SuccessPanel = panel;
    }

    // ---- skip ----------------------------------------------------------------------------

    private static void BuildSkipPanel(Transform overlays, GameController hub, TextController texts)
    {
        var size = new Vector2(880, 760);
        // Made before the panel so that it lies under it. It is a sibling, not a child, and so
        // stays active while the panel is off; its shade then falls to clear. At a panel scale of
        // 0.5 it has half its full alpha.
        var backdrop = PanelBackdrop.Before(overlays, "SkipPanel");
        var panel = UiKit.Panel(overlays, "SkipPanel", size, "Skip", out var title);
        // The backdrop reads this field in every update, so it has to be set before the first one
        // runs.
        backdrop.Panel = panel;
        Listed(texts, title!);
        UiKit.Emoji(panel.Transform, "SkipIcon", "skip", new Vector2(0, 120), 170, raycast: false);
        var price = UiKit.Picture(panel.Transform, "PricePill", UiStyle.RoundedButton, new Vector2(0, -60), new Vector2(260, 110), UiStyle.Gold);
        UiKit.Emoji(price.Transform, "KeyIcon", "key", new Vector2(-60, 0), 80, raycast: false);
        hub.skipPriceText = UiKit.Text(price.Transform, "Price", "X 1", new Vector2(45, 0), new Vector2(140, 90), UiStyle.CounterSize);
        hub.skipPriceText.GameObject.Tag = "NO_RTL_TEXT";

        var skip = UiKit.Button(panel.Transform, "PanelSkipButton", new Vector2(-205, -230), new Vector2(380, 140), UiStyle.Accent, "Skip", out var skipText);
        Listed(texts, skipText!);
        // One press runs two hub methods, the panel's own reaction and the skip itself, added in
        // that order.
        skip.OnClick.Add(hub, static h => h.SkipPanelButtonOnClick());
        skip.OnClick.Add(hub, static h => h.SkipLevel());
        hub.panelSkipButton = skip;

        // Short of a hint for the skip: a video pays one.
        var watch = UiKit.Button(panel.Transform, "SkipPanelWatchButton", new Vector2(205, -230), new Vector2(380, 140), UiStyle.Positive, null, out _);
        UiKit.Emoji(watch.Transform, "VideoIcon", "video", new Vector2(-110, 0), 90, raycast: false);
        Listed(texts, UiKit.Text(watch.Transform, "Text", "Watch", new Vector2(45, 0), new Vector2(230, 110), UiStyle.ButtonTextSize, UiStyle.BarText));
        watch.OnClick.Add(hub, static h => h.WatchVideoForHint());
        // Starts unpressable. The hub keeps the button so that it can be enabled later; the
        // store's watch button works the same way.
        watch.Interactable = false;
        hub.skipPanelWatchButton = watch;
        CloseButton(panel.Transform, size).OnClick.Add(hub, static h => h.CloseSkipPanel());

        FollowsLanguage(panel);
        hub.SkipPanelAnimator = SkipPanelAnimation.Attach(panel, price.Transform);
        // The panel is both scaled to zero and switched off, so opening it has to undo both. The
        // backdrop reads the same two values.
        panel.Transform.LocalScale = Vector3.Zero;
        panel.SetActive(false);
        hub.SkipPanel = panel;
    }

    // ---- store ---------------------------------------------------------------------------

    private static void BuildStorePanel(Transform overlays, GameController hub, TextController texts)
    {
        var panel = UiKit.Stretch(overlays, "StorePanel");
        var back = panel.AddComponent<Image>();
        back.Sprite = UiStyle.Plain;
        back.Color = UiStyle.Background;
        // The store fills the screen with an opaque colour and takes the pointer, so nothing under
        // it can be pressed. That is also why it needs no backdrop.
        back.RaycastTarget = true;

        FollowsLanguage(panel);
        var close = UiKit.ScreenHeader(panel.Transform, "key", out _);
        close.OnClick.Add(hub, static h => h.CloseStorePanel());
        Listed(texts, UiKit.Text(panel.Transform, "Title", "Store", new Vector2(0, 620), new Vector2(800, 140), UiStyle.TitleSize));
        Counter(panel.Transform, "StoreHintCounter", new Vector2(0, 460), out var counter);
        hub.StoreHintCounter = counter;

        var offer = UiKit.Panel(panel.Transform, "FreeOffer", new Vector2(860, 620), null, out _);
        Listed(texts, UiKit.Text(offer.Transform, "FreeText", "Free", new Vector2(0, 220), new Vector2(700, 110), UiStyle.TitleSize, UiStyle.Positive));
        UiKit.Emoji(offer.Transform, "Video", "video", new Vector2(-120, 40), 180, raycast: false);
        UiKit.Emoji(offer.Transform, "Key", "key", new Vector2(120, 40), 150, raycast: false);
        var watch = UiKit.Button(offer.Transform, "WatchButton", new Vector2(0, -190), new Vector2(460, 140), UiStyle.Positive, "Watch", out var watchText);
        Listed(texts, watchText!);
        // The first handler is the one the skip panel's watch button uses too; the second is for
        // the store alone.
        watch.OnClick.Add(hub, static h => h.WatchVideoForHint());
        watch.OnClick.Add(hub, static h => h.OnExitStoreWatchVideo());
        watch.Interactable = false;
        hub.storeWatchButton = watch;

        // Switched off at full scale, unlike the skip and promotion panels, so showing it needs no
        // scaling up.
        panel.SetActive(false);
        hub.StorePanel = panel.Transform;
    }

    // ---- promotion, wheel, consent, failed advert --------------------------------------------

    private static void BuildPromotionPanel(Transform overlays, GameController hub, TextController texts)
    {
        var size = new Vector2(880, 700);
        // As with the skip panel, the backdrop comes first and learns its panel once that exists.
        var backdrop = PanelBackdrop.Before(overlays, "PromotionPanel");
        var panel = UiKit.Panel(overlays, "PromotionPanel", size, "COMING SOON...", out var title);
        backdrop.Panel = panel;
        Listed(texts, title!);
        UiKit.Emoji(panel.Transform, "Rocket", "rocket", new Vector2(0, 90), 170, raycast: false);
        Listed(texts, UiKit.Text(panel.Transform, "Message", "Hi, we’re still working on new levels. Stay tuned for the next update.",
            new Vector2(0, -95), new Vector2(760, 170), UiStyle.BodySize));
        var ok = UiKit.Button(panel.Transform, "OkButton", new Vector2(0, -260), new Vector2(340, 130), UiStyle.Positive, "OK", out var okText);
        Listed(texts, okText!);
        // The hub's field is read when the button is pressed, not now, so it does no harm that it
        // is filled a few lines further down.
        ok.OnClick.Add(hub, static h => h.ClosePanel(h.PromotionPanel));
        FollowsLanguage(panel);
        panel.Transform.LocalScale = Vector3.Zero;
        panel.SetActive(false);
        hub.PromotionPanel = panel;
    }

    /// <summary>
    /// Builds the wheel's disc, pointer and two buttons. Unlike its neighbours, this method neither
    /// scales the panel down nor switches it off.
    /// </summary>
    private static void BuildWheelPanel(Transform overlays, GameController hub, TextController texts)
    {
        var panel = UiKit.Node(overlays, "WheelPanel", Vector2.Zero, new Vector2(1000, 1500));
        var wheel = UiKit.Node(panel.Transform, "Wheel", new Vector2(0, 100), new Vector2(860, 860));
        var disc = wheel.AddComponent<Image>();
        disc.Sprite = UiStyle.Round;
        disc.Color = UiStyle.Secondary;
        disc.RaycastTarget = false;
        // A child of the panel, not of the wheel, so it stays put while the disc turns. It covers
        // 410 to 530 and the disc ends at 530, so it points down from just inside the rim, and
        // being built later it lies on top.
        var triangle = UiKit.Emoji(panel.Transform, "WheelTriangle", "arrowdown", new Vector2(0, 470), 120, raycast: false);
        hub.wheelTriangle = triangle.GameObject;

        var spin = UiKit.Button(panel.Transform, "SpinButton", new Vector2(0, -470), new Vector2(420, 150), UiStyle.Accent, "SPIN", out var spinText);
        Listed(texts, spinText!);
        // The wheel's controller is looked up at each press, so it need not exist while the panel
        // is built. With none there, a press does nothing.
        spin.OnClick.Add(hub, static h => LuckyWheelController.instance?.SpinButtonOnClick());
        hub.SpinButton = spin.GameObject;

        // Drawn at twice its size once a spin ends: wide enough for "Hayır, teşekkürler" on one line, with a slim margin.
        var no = UiKit.Button(panel.Transform, "WheelNoThanksButton", new Vector2(0, -640), new Vector2(260, 60), UiStyle.InkSoft, "No, thanks", out var noText);
        Listed(texts, noText!);
        noText!.FontSize = 30;
        // At double size the button is 520x120 and covers -580 to -700, which clears the spin
        // button's lower edge at -545 by 35. The label's box becomes 480x104 and the font 60, so
        // raising any of these numbers counts twice.
        noText.Transform.SizeDelta = new Vector2(240, 52);
        no.OnClick.Add(hub, static h => h.CloseWheelPanel());
        hub.WheelNoThanksButton = no.GameObject;

        FollowsLanguage(panel);
        hub.WheelPanel = panel;
        hub.luckyWheelDisc = wheel.Transform;
    }

    /// <summary>
    /// Asks for agreement to the terms. The dimmed sheet is the panel itself and takes the pointer,
    /// where a PanelBackdrop would let presses through, and there is no close button: the two link
    /// buttons lead to pages and Accept gives the consent.
    /// </summary>
    private static void BuildConsentPanel(Transform overlays, GameController hub, TextController texts)
    {
        var panel = UiKit.Stretch(overlays, "GDPRUserConsentPanel");
        var back = panel.AddComponent<Image>();
        back.Sprite = UiStyle.Plain;
        back.Color = UiStyle.Blur;
        back.RaycastTarget = true;
        var card = UiKit.Panel(panel.Transform, "ConsentCard", new Vector2(900, 1100), null, out _);
        UiKit.Emoji(card.Transform, "Shield", "shield", new Vector2(0, 390), 170, raycast: false);
        Listed(texts, UiKit.Text(card.Transform, "ConsentText",
            "We've updated our Privacy Policy and Terms of Service. Please, confirm that you agree our Terms of Service and have read the Privacy Policy by tapping 'Accept'.",
            new Vector2(0, 110), new Vector2(800, 360), UiStyle.SmallSize + 4));
        // One link a row: "DATENSCHUTZERKLÄRUNG" and "КОНФИДЕНЦИАЛЬНОСТИ" are single words too long for half a card.
        var privacy = UiKit.Button(card.Transform, "PrivacyButton", new Vector2(0, -170), new Vector2(800, 100), UiStyle.Secondary, "PRIVACY POLICY", out var pText);
        Listed(texts, pText!);
        pText!.FontSize = UiStyle.SmallSize;
        privacy.OnClick.Add(hub, static h => h.GoToGDPRPrivacyPage());
        // The rows are packed closely: 20 between the two links and 30 from this one to the Accept
        // button. Making a link taller means moving those below it, and the card ends 40 under
        // Accept.
        var terms = UiKit.Button(card.Transform, "TermsButton", new Vector2(0, -290), new Vector2(800, 100), UiStyle.Secondary, "Terms of Use", out var tText);
        Listed(texts, tText!);
        tText!.FontSize = UiStyle.SmallSize;
        terms.OnClick.Add(hub, static h => h.GoToGDPRTermsPage());
        var accept = UiKit.Button(card.Transform, "AcceptButton", new Vector2(0, -440), new Vector2(480, 140), UiStyle.Positive, "Accept", out var aText);
        Listed(texts, aText!);
        accept.OnClick.Add(hub, static h => h.GetUserConsentForGDPR());
        FollowsLanguage(panel);
        hub.GDPRAcceptButton = accept;
        hub.GDPRUserConsentPanel = panel.Transform;
        panel.SetActive(false);
    }

    /// <summary>
    /// The notice speaks in pictures, so OK is the one label to translate.
    /// </summary>
    private static void BuildFailedAdsNotice(Transform overlays, GameController hub, TextController texts)
    {
        var size = new Vector2(800, 600);
        var panel = UiKit.Panel(overlays, "PanelFailedLoadAds", size, null, out _);
        UiKit.Emoji(panel.Transform, "Video", "video", new Vector2(-60, 120), 170, raycast: false);
        // Built after the video picture and overlapping its lower right corner, so the two read as
        // one sign. Swapping the lines would put the sign underneath.
        UiKit.Emoji(panel.Transform, "NoEntry", "noentry", new Vector2(70, 60), 120, raycast: false);
        UiKit.Emoji(panel.Transform, "Clock", "clock", new Vector2(0, -80), 100, raycast: false);
        var ok = UiKit.Button(panel.Transform, "OkButton", new Vector2(0, -210), new Vector2(300, 120), UiStyle.Positive, "OK", out var okText);
        Listed(texts, okText!);
        ok.OnClick.Add(hub, static h => h.PanelKapa());
        FollowsLanguage(panel);
        panel.SetActive(false);
        hub.panelFailedLoadAds = panel;
    }
}
