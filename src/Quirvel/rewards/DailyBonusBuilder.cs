/*
 * Builds the daily box and its panels in code and wires them together. Build makes the reward
 * panel first and the box second, then hands the panel's parts to the DailyBonus behaviour on the
 * box, whose methods all the buttons call. The share notice and reminder card follow the same
 * pattern: an active holder carries the behaviour, and the visible part below it starts hidden.
 * Labels put in InterfaceTexts join the interface texts; the timer and hint count are written by
 * DailyBonus.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// The daily box of the level screen with its reward panel and come-back-tomorrow pop-up, and the small
/// pieces that came with it: the share script and its copied notice, the due-reminder card and the store
/// panel's behaviour. Runs while the scene is built, after the overlays.
/// </summary>
internal static class DailyBonusBuilder
{
    private const float BoxSize = 108;

    /// <summary>
    /// The hub's StorePanel must exist before this runs, since the Store behaviour is added to it
    /// at the end.
    /// </summary>
    public static void Build(Transform canvas, Transform overlays, GameController hub, TextController texts)
    {
        var world = canvas.GameObject.World;
        var panel = BuildRewardPanel(overlays, texts, out var hintCount, out var claim, out var close, out var popUp, out var ok);
        var bonus = BuildBox(canvas, overlays, out var timer);
        // DailyBonus declares its objects and labels as non-null without checking them, and its
        // OnStart already uses hintTimer, so these fields must be filled before it starts.
        bonus.Tic = world.Resources.Load<AudioClip>(GameSounds.Tap);
        bonus.Coins = world.Resources.Load<AudioClip>(GameSounds.Coins);
        bonus.dailyBonusObj = panel;
        bonus.comeTomorrowAgain = popUp;
        bonus.hintTimer = timer;
        bonus.hintCount = hintCount;
        // Claiming adds no hints: HintBoxCick credited them when the box was pressed. This button
        // only brings up the come-again pop-up, whose OK closes the whole panel.
        claim.OnClick.Add(bonus, static b => b.OpenComeTomorrowAgain());
        close.OnClick.Add(bonus, static b => b.CloseDailyBonusPanel());
        ok.OnClick.Add(bonus, static b => b.CloseComeTomorrowAgain());

        hub.shareScript = new GameObject(world, "Share", canvas).AddComponent<ShareScript>();
        BuildShareToast(overlays);
        BuildReminderCard(overlays);
        hub.StorePanel.GameObject.AddComponent<Store>();
    }

    /// <summary>In the top bar between the settings button and the level label, so the play area stays free.</summary>
    private static DailyBonus BuildBox(Transform canvas, Transform overlays, out TextLabel timer)
    {
        var box = UiKit.Button(canvas, "DailyBonusButton", Vector2.Zero, new Vector2(BoxSize, BoxSize), UiStyle.Gold, null, out _);
        box.Transform.AnchorMin = box.Transform.AnchorMax = new Vector2(0, 1);
        // Measured from the top left corner to the box's centre: y is -16 - 54 = -70, which leaves
        // 16 units above the box.
        box.Transform.AnchoredPosition = new Vector2(250, -16 - BoxSize / 2);
        // Takes the overlays' place among the canvas's children, so the box comes before them in
        // the order instead of last.
        box.Transform.SetSiblingIndex(overlays.GetSiblingIndex());
        // The icon ignores touches so that a press on it reaches the button beneath.
        UiKit.Emoji(box.Transform, "GiftIcon", "gift", new Vector2(0, 4), 78, raycast: false);

        // The centre is at -54 - 22 = -76 and the pill is 44 high, so its top edge at -54 meets
        // the bottom of the box.
        var pill = UiKit.Picture(box.Transform, "TimerPill", UiStyle.RoundedButton, new Vector2(0, -BoxSize / 2 - 22),
            new Vector2(160, 44), UiStyle.Ink);
        timer = UiKit.Text(pill.Transform, "HintTimer", "", Vector2.Zero, new Vector2(150, 38), 28, UiStyle.BarText);
        // Its ready text is written per language by the daily bonus itself, not taken from the tables.
        timer.GameObject.Tag = UiKit.UntranslatedTag;

        // Must share the object with the box's Button: DailyBonus looks for one there in OnStart
        // and throws if it finds none.
        var bonus = box.GameObject.AddComponent<DailyBonus>();
        box.OnClick.Add(bonus, static b => b.HintBoxCick());
        return bonus;
    }

    private static GameObject BuildRewardPanel(Transform overlays, TextController texts, out TextLabel hintCount,
        out Button claim, out Button close, out GameObject popUp, out Button ok)
    {
        var panel = UiKit.Stretch(overlays, "DailyBonusPanel");
        var back = panel.AddComponent<Image>();
        back.Sprite = UiStyle.Plain;
        back.Color = UiStyle.Blur;
        // The backdrop takes touches itself, so they do not pass through to what lies behind the
        // panel.
        back.RaycastTarget = true;

        var size = new Vector2(860, 880);
        var card = UiKit.Panel(panel.Transform, "DailyBonusCard", size, "Daily Bonus", out var title);
        texts.InterfaceTexts.Add(title!);
        UiKit.Emoji(card.Transform, "GiftIcon", "gift", new Vector2(0, 150), 200, raycast: false);
        UiKit.Emoji(card.Transform, "KeyIcon", "key", new Vector2(-75, -60), 110, raycast: false);
        // Has to agree with the 2 hints that HintBoxCick adds; that method writes the same text
        // again.
        hintCount = UiKit.Text(card.Transform, "HintCount", "x2", new Vector2(75, -60), new Vector2(170, 110), UiStyle.TitleSize);
        hintCount.GameObject.Tag = "NO_RTL_TEXT";
        claim = UiKit.Button(card.Transform, "ClaimButton", new Vector2(0, -270), new Vector2(420, 140), UiStyle.Positive, "CLAIM", out var claimText);
        texts.InterfaceTexts.Add(claimText!);
        // The offset puts the centre at (360, 370) on the 860 by 880 card; with a half size of 55,
        // 15 units remain to the top and right edges.
        close = UiKit.IconButton(card.Transform, "CloseButton", "cross", new Vector2(size.X / 2 - 70, size.Y / 2 - 70), 110, UiStyle.Panel);

        // As large as the card, so the card's buttons are out of reach while it shows.
        popUp = UiKit.Panel(panel.Transform, "ComeTomorrowAgain", size, null, out _);
        UiKit.Emoji(popUp.Transform, "CalendarIcon", "calendar", new Vector2(0, 170), 200, raycast: false);
        texts.InterfaceTexts.Add(UiKit.Text(popUp.Transform, "Message", "COME AGAIN TOMORROW!", new Vector2(0, -40),
            new Vector2(760, 160), UiStyle.TitleSize));
        ok = UiKit.Button(popUp.Transform, "OkButton", new Vector2(0, -270), new Vector2(340, 130), UiStyle.Positive, "OK", out var okText);
        texts.InterfaceTexts.Add(okText!);
        // Hidden by scale and left active, because OpenComeTomorrowAgain only scales it up and
        // never activates it.
        popUp.Transform.LocalScale = Vector3.Zero;

        // Stays inactive until HintBoxCick switches it on.
        panel.SetActive(false);
        return panel;
    }

    private static void BuildShareToast(Transform overlays)
    {
        var holder = UiKit.Node(overlays, "ShareNotice");
        // Kept on the holder, so hiding the toast does not deactivate the object that carries its
        // behaviour.
        var notice = holder.AddComponent<ShareToast>();
        var toast = UiKit.Picture(holder.Transform, "ShareToast", UiStyle.RoundedButton, new Vector2(0, -600),
            new Vector2(260, 130), UiStyle.Ink);
        UiKit.Emoji(toast.Transform, "ShareIcon", "share", new Vector2(-55, 0), 88, raycast: false);
        UiKit.Emoji(toast.Transform, "CheckIcon", "check", new Vector2(55, 0), 88, raycast: false);
        toast.GameObject.SetActive(false);
        notice.toast = toast.GameObject;
    }

    private static void BuildReminderCard(Transform overlays)
    {
        var holder = UiKit.Node(overlays, "ReminderNotice");
        var notice = holder.AddComponent<ReminderNotice>();
        var card = UiKit.Button(holder.Transform, "ReminderCard", new Vector2(0, -520), new Vector2(940, 320), UiStyle.Panel,
            null, out _, UiStyle.RoundedPanel);
        var edge = card.GameObject.AddComponent<Outline>();
        edge.Color = UiStyle.PanelEdge;
        edge.Distance = new Vector2(4, -4);
        UiKit.Emoji(card.Transform, "BellIcon", "bell", new Vector2(-380, 0), 110, raycast: false);
        // Title and text share a column from -300 to 440, clear of the bell, which ends at -325.
        // Their boxes meet at height 15: the title runs from 15 to 125, the text from -135 to 15.
        notice.title = UiKit.Text(card.Transform, "Title", "", new Vector2(70, 70), new Vector2(740, 110),
            UiStyle.BodySize, UiStyle.Ink, TextAlignment.Left);
        notice.text = UiKit.Text(card.Transform, "Text", "", new Vector2(70, -60), new Vector2(740, 150),
            UiStyle.SmallSize, UiStyle.InkSoft, TextAlignment.Left);
        // The whole card is the button, and pressing it anywhere calls ShowNext.
        card.OnClick.Add(notice, static n => n.ShowNext());
        card.GameObject.SetActive(false);
        notice.card = card.GameObject;
    }
}
