/*
 * Assembles the whole game screen in one call to Build and keeps no state between calls. Build
 * makes a canvas the size of the screen, creates the GameController hub inactive, then passes that
 * hub through the private builders, which add their widgets and store on it the references it
 * works with. Buttons hold no logic here: each click is handed to a hub method. Switching the hub
 * on comes after all the wiring, because that runs its start-up, which loads the first level into
 * the play area built here. The order of the builders also sets sibling order under the canvas, so
 * covers and overlays come after the things they cover.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// Builds the game scene: the level screen (bars, play area, buttons), the overlays and the shared panels,
/// and wires the hub's fields. Panels start hidden or at scale zero, as the hub opens them by scaling.
/// </summary>
public static class GameScene
{
    public static void Build(World world)
    {
        // The hub finds its music source by looking up the name "Canvas"; under another name the
        // lookup gives null and the music is never started.
        var canvas = new GameObject(world, "Canvas");
        var ct = canvas.Transform;
        ct.SizeDelta = new Vector2(world.Screen.Width, world.Screen.Height);
        // Half the screen in each direction puts the canvas centre at mid-screen, so world
        // positions run from 0 to the screen's width and height, the range IsObjectOutOfScreen
        // tests against.
        ct.LocalPosition = new Vector3(world.Screen.Width / 2f, world.Screen.Height / 2f, 0);
        var music = canvas.AddComponent<AudioSource>();
        music.Clip = world.Resources.Load<AudioClip>(GameSounds.Music);
        music.Loop = true;
        music.Volume = 0.45f;

        var bg = UiKit.Stretch(ct, "Background").AddComponent<Image>();
        bg.Sprite = UiStyle.Plain;
        bg.Color = UiStyle.Background;
        bg.RaycastTarget = false;

        // The hub object first, inactive while its fields are wired: its creation callback needs them.
        var hubObject = new GameObject(world, "GameController", ct);
        hubObject.SetActive(false);
        var hub = hubObject.AddComponent<GameController>();
        var texts = hubObject.AddComponent<TextController>();

        var mid = BuildPlayArea(ct, hub);
        BuildTopBar(ct, hub);
        BuildBottomBar(ct, hub, texts);

        var overlays = UiKit.Stretch(ct, "OVERLAYS");
        BuildOverlays(overlays.Transform, hub, texts);
        DailyBonusBuilder.Build(ct, overlays.Transform, hub, texts);

        hub.MID = mid;
        hub.CanvasRect = ct;
        // A clip that fails to load costs only its sound, since PlaySoundEffect returns at once on
        // null.
        hub.Applause = world.Resources.Load<AudioClip>(GameSounds.Applause)!;
        hub.Tic = world.Resources.Load<AudioClip>(GameSounds.Tap)!;
        hub.isGDPROn = world.GetService<GameConfig>()?.ConsentPanelEnabled ?? false;

        // Unlike the hub, this object is active from the start, so its components are added before
        // the new hub's start-up has set GameController.Instance.
        var rewards = new GameObject(world, "Rewards", ct);
        var ads = rewards.AddComponent<ApplovinAdsController>();
        // The button references are copied from the hub here, so the builders that create these
        // buttons must already have run.
        ads.mainMenuVideoButton = hub.watchVideoButton;
        ads.storePanelVideoButton = hub.storeWatchButton;
        ads.skipPanelVideoButton = hub.skipPanelWatchButton;
        rewards.AddComponent<ProgressGiftController>();
        RewardPanelsBuilder.Build(ct, overlays.Transform, hub, texts, rewards);
        rewards.AddComponent<NotificationTexts>();
        rewards.AddComponent<MobileNotificationManager>();

        // Start-up runs from here: SetGameInitials loads a level into MID and uses the counters,
        // RewardAnimator, WheelPanel and SuccessPanel without null checks, so a field still
        // unwired at this point would throw.
        hubObject.SetActive(true);

        // A null or empty panel name fails the length pattern, so ordinary play gets no opener
        // object.
        if (world.GetService<GameOptions>()?.OpenPanel is { Length: > 0 } panel)
            new GameObject(world, "DeveloperPanelOpener", ct).AddComponent<DeveloperPanelOpener>().Panel = panel;
    }

    /// <summary>
    /// Horizontal offset from the screen's centre line, shared by the hint button and the reward
    /// key's animation so that the two stay in step when the button is moved.
    /// </summary>
    private const float HintButtonX = -380;

    private static GameObject BuildPlayArea(Transform canvas, GameController hub)
    {
        var mid = UiKit.Stretch(canvas, "MID");
        // On a stretched rectangle the offsets are insets from the parent's edges: up from the
        // bottom by one bar height, and down, hence negative, from the top by the other.
        mid.Transform.OffsetMin = new Vector2(0, UiStyle.BottomBarHeight);
        mid.Transform.OffsetMax = new Vector2(0, -UiStyle.TopBarHeight);
        var area = mid.AddComponent<Image>();
        area.Sprite = UiStyle.Plain;
        area.Color = UiStyle.PlayArea;
        area.RaycastTarget = false;

        // Covers the play area once a level is won, so nothing reaches the finished level.
        var succes = UiKit.Stretch(canvas, "succes");
        succes.Transform.OffsetMin = mid.Transform.OffsetMin;
        succes.Transform.OffsetMax = mid.Transform.OffsetMax;
        var cover = succes.AddComponent<Image>();
        cover.Sprite = UiStyle.Plain;
        // Invisible but still a raycast target, so it stops presses without hiding the finished
        // level. RestartLevel also reads this object's active state to refuse reloading a level
        // already won.
        cover.Color = Color.Clear;
        cover.RaycastTarget = true;
        succes.SetActive(false);
        hub.succes = succes;

        var customHint = UiKit.Stretch(canvas, "CustomHintArea");
        customHint.Transform.OffsetMin = mid.Transform.OffsetMin;
        customHint.Transform.OffsetMax = mid.Transform.OffsetMax;
        return mid;
    }

    private static void BuildTopBar(Transform canvas, GameController hub)
    {
        var bar = Bar(canvas, "TopBar", top: true, UiStyle.TopBarHeight);
        // Negative because it is measured down from the top edge; half the bar's height centres
        // the buttons in it.
        float y = -UiStyle.TopBarHeight / 2;

        var settings = UiKit.IconButton(bar.Transform, "SettingsButton", "gear", Vector2.Zero, 130, UiStyle.Secondary);
        Anchor(settings.Transform, new Vector2(0, 1), new Vector2(100, y));
        settings.OnClick.Add(hub, static h => h.OpenSettingsPanel());

        var menu = UiKit.IconButton(bar.Transform, "MenuButton", "menu", Vector2.Zero, 130, UiStyle.Secondary);
        Anchor(menu.Transform, new Vector2(1, 1), new Vector2(-100, y));
        menu.OnClick.Add(hub, static h => h.ShowMenuPanel());

        // The text only holds the place until LoadTemplate writes the number of the level it
        // loads.
        var label = UiKit.Text(bar.Transform, "Level Number", "Lvl.1", Vector2.Zero, new Vector2(400, 130),
            UiStyle.TitleSize, UiStyle.BarText);
        Anchor(label.Transform, new Vector2(0.5f, 1), new Vector2(0, y));
        label.OutlineWidth = 0.2f;
        label.OutlineColor = UiStyle.Ink;
        hub.LevelBar = label;
    }

    private static void BuildBottomBar(Transform canvas, GameController hub, TextController texts)
    {
        var bar = Bar(canvas, "BottomBar", top: false, UiStyle.BottomBarHeight);
        float y = UiStyle.BottomBarHeight / 2;

        // Hint button: the key picture and the count of keys.
        var hint = UiKit.Button(bar.Transform, "HintButton", Vector2.Zero, new Vector2(230, 150), UiStyle.Gold, null, out _);
        Anchor(hint.Transform, new Vector2(0.5f, 0), new Vector2(HintButtonX, y));
        UiKit.Emoji(hint.Transform, "Key", "key", new Vector2(-45, 0), 92, raycast: false);
        hub.HintCounter = UiKit.Text(hint.Transform, "HintCounter", "1", new Vector2(55, 0), new Vector2(100, 100),
            UiStyle.CounterSize, UiStyle.Ink);
        hub.HintCounter.GameObject.Tag = "NO_RTL_TEXT";
        hint.OnClick.Add(hub, static h => h.GetHint());
        // The hub turns this button and the skip button off when a level is won, and each load
        // sets them again, leaving both off on level 233.
        hub.hintButton = hint;

        var restart = UiKit.IconButton(bar.Transform, "Restart", "restart", Vector2.Zero, 150, UiStyle.Secondary);
        Anchor(restart.Transform, new Vector2(0.5f, 0), new Vector2(-125, y));
        restart.OnClick.Add(hub, static h => h.RestartLevel());

        var watch = UiKit.Button(bar.Transform, "WatchVideo&GetHint", Vector2.Zero, new Vector2(200, 150), UiStyle.Positive, null, out _);
        Anchor(watch.Transform, new Vector2(0.5f, 0), new Vector2(125, y));
        UiKit.Emoji(watch.Transform, "VideoIcon", "video", new Vector2(-42, 0), 80, raycast: false);
        UiKit.Emoji(watch.Transform, "WatchVideo&GetHintKeyImg", "key", new Vector2(48, 0), 72, raycast: false);
        watch.OnClick.Add(hub, static h => h.WatchVideoForHint());
        // Off until a video has loaded: a press with nothing to show does nothing the player can see.
        watch.Interactable = false;
        // The same button is kept twice, as a transform and as a Button; Build passes the second
        // to the ads controller.
        hub.WatchVideoGetReward = watch.Transform;
        hub.watchVideoButton = watch;

        var skip = UiKit.Button(bar.Transform, "Skip", Vector2.Zero, new Vector2(230, 150), UiStyle.Accent, null, out _);
        Anchor(skip.Transform, new Vector2(0.5f, 0), new Vector2(380, y));
        UiKit.Emoji(skip.Transform, "SkipIcon", "skip", new Vector2(-45, 0), 84, raycast: false);
        hub.SkipCounter = UiKit.Text(skip.Transform, "SkipCounter", "0", new Vector2(55, 0), new Vector2(100, 100),
            UiStyle.CounterSize, UiStyle.BarText);
        hub.SkipCounter.GameObject.Tag = "NO_RTL_TEXT";
        skip.OnClick.Add(hub, static h => h.ShowSkipPanel());
        hub.skipButton = skip;
    }

    /// <summary>A full-width bar along the top or bottom edge that takes the pointer (nothing falls through it).</summary>
    private static GameObject Bar(Transform canvas, string name, bool top, float height)
    {
        var bar = UiKit.Stretch(canvas, name);
        // Stretch spans the parent with anchors (0,0) to (1,1). Raising the minimum to (0,1), or
        // lowering the maximum to (1,0), collapses the height onto one edge and keeps the full
        // width.
        if (top) bar.Transform.AnchorMin = new Vector2(0, 1);
        else bar.Transform.AnchorMax = new Vector2(1, 0);
        // With the pivot on the anchored edge, the bar's height extends into the screen and not
        // past it.
        bar.Transform.Pivot = new Vector2(0.5f, top ? 1 : 0);
        // Size is relative to the anchors: 0 means exactly the parent's width, while the height is
        // absolute because both anchors share one y.
        bar.Transform.SizeDelta = new Vector2(0, height);
        var img = bar.AddComponent<Image>();
        img.Sprite = UiStyle.Plain;
        img.Color = UiStyle.Bar;
        img.RaycastTarget = true;
        return bar;
    }

    private static void Anchor(Transform t, Vector2 anchor, Vector2 position)
    {
        // Equal anchors make the position an offset from a single point of the parent: anchor
        // (1,1) with x -100 lies 100 left of the right edge at any screen width.
        t.AnchorMin = t.AnchorMax = anchor;
        t.AnchoredPosition = position;
    }

    private static void BuildOverlays(Transform overlays, GameController hub, TextController texts)
    {
        var world = overlays.GameObject.World;

        var wheel = UiKit.IconButton(overlays, "WheelButton", "wheel", new Vector2(380, 560), 170, UiStyle.Gold);
        wheel.OnClick.Add(hub, static h => h.WheelButton());
        // Shown by the hub's WheelOffer, which hides it again after 8 seconds if it is still up.
        wheel.GameObject.SetActive(false);
        hub.wheel = wheel.GameObject;

        var blur = UiKit.Stretch(overlays, "BLUR").AddComponent<Image>();
        blur.Sprite = UiStyle.Plain;
        blur.Color = UiStyle.Blur;
        // While shown it takes presses meant for the level and bars beneath. The panels are built
        // after it, so they come later among the siblings and stay above it.
        blur.RaycastTarget = true;
        blur.GameObject.SetActive(false);
        hub.BLUR = blur.GameObject;

        var hands = UiKit.Node(overlays, "Hands", new Vector2(0, -560), new Vector2(600, 160));
        UiKit.Emoji(hands.Transform, "HandLeft", "party", new Vector2(-220, 0), 140, raycast: false);
        UiKit.Emoji(hands.Transform, "HandRight", "party", new Vector2(220, 0), 140, raycast: false);
        // HandsOpen shows them 0.3 seconds after the success panel opens; a level load hides them
        // and cancels a pending call.
        hands.SetActive(false);
        hub.Hands = hands;

        PanelBuilder.BuildAll(overlays, hub, texts);

        var confetti = UiKit.Stretch(overlays, "ConfettiFX");
        for (int i = 0; i < 14; i++)
        {
            // Fourteen pieces run from x -470 to 466 in steps of 72, while y cycles through 700,
            // 610, 520 and 430; piece 5, for example, sits at (-110, 610).
            float x = -470 + i * 72;
            float yy = 700 - (i % 4) * 90;
            UiKit.Emoji(confetti.Transform, "Confetti" + i, i % 2 == 0 ? "confetti" : "sparkles", new Vector2(x, yy), 70, raycast: false);
        }
        ConfettiAnimation.Attach(confetti, hub);
        confetti.SetActive(false);
        hub.ConfettiFX = confetti;

        var reward = UiKit.Emoji(overlays, "RewardKeyAnimation", "key", Vector2.Zero, 260, raycast: false);
        // The hint button's place: the bottom bar's middle height, left of centre as the bar lays it out.
        var hintButtonAt = new Vector2(HintButtonX, -world.Screen.Height / 2f + UiStyle.BottomBarHeight / 2);
        // The target is measured from the centre of the overlays, while the button is anchored to
        // the bottom edge, so half the screen height is taken off: a screen 1920 high with a bar
        // 200 high gives y = -960 + 100 = -860.
        RewardKeyAnimation.Attach(reward.GameObject, hub, hintButtonAt);
        reward.GameObject.SetActive(false);
        hub.RewardAnimator = reward.GameObject;

        // Left active here; OpenSuccessPanel hides it when a level is won.
        hub.progresPanel = UiKit.Node(overlays, "ProgressPanel", new Vector2(0, -300), new Vector2(700, 80));
        _ = world;
    }
}
