/*
 * Checks the hub's panels: how they move, what they show and store, and the buttons and repeating
 * pulse that come with them. The core is a table in which `MoveOf` describes each motion and one
 * theory plays it, comparing the moved value with the easing curve at three moments. The remaining
 * tests cover settings, the wheel, the success panel's likes, claims and confetti, consent, and
 * the shade behind card panels. Timing is counted in fixed frames of `FrameTime`, so waits are
 * chosen just before or after a motion's end. `Won` brings a started game to a fully shown success
 * panel for the tests that need one.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel.Tests.game;

public class HubPanelTests
{
    /// <summary>
    /// The simulated frame length that the frame counts here depend on: a 0.3 second motion is 90
    /// frames and one of 0.5 seconds is 150. It has to agree with the step of the harness.
    /// </summary>
    private const float FrameTime = 1f / 300;

    /// <summary>
    /// Three fixture levels leave room to go on after a win. Consent is passed explicitly because
    /// its panel is open from the start when enabled, and most tests want the hub without it.
    /// </summary>
    private static GameHarness Game(int hints = 1, bool consent = false)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt("UserTotalHint", hints);
        var g = new GameHarness(prefs: prefs, realLevels: false,
            config: GameHarness.TestConfig with { ConsentPanelEnabled = consent });
        for (int i = 1; i <= 3; i++) g.AddFixtureLevel(i);
        return g.Start();
    }

    // ---- the motion table -----------------------------------------------------------------

    public enum Motion { HintOpen, HintClose, SkipOpen, SkipClose, StoreOpen, StoreClose, SettingsOpen, SettingsClose,
        /// <summary>
        /// Consent has a closing motion only: its panel is already at full size when the game
        /// starts.
        /// </summary>
        WheelOpen, WheelClose, PromotionOpen, PromotionClose, ConsentClose }

    /// <summary>
    /// Each move of the table: how it is started (by the pointer where a button starts it), the value it moves,
    /// where it goes from and to, in how long and with which ease, and whether the panel is hidden at the end.
    /// The library's default ease is OutQuad.
    /// </summary>
    private sealed record Move(Action<GameHarness> Prepare, Action<GameHarness> Start, Func<GameHarness, float> Value,
        Func<GameHarness, float> From, Func<GameHarness, float> To, float Duration, Ease Ease,
        Func<GameHarness, GameObject> Panel, bool HiddenAtEnd);

    /// <summary>
    /// Reads one axis to stand for the whole scale of a panel, which is enough to follow its growth
    /// or shrinking.
    /// </summary>
    private static float ScaleOf(Transform t) => t.LocalScale.X;

    /// <summary>
    /// Used as `Prepare` by motions that can begin straight from a freshly started game.
    /// </summary>
    private static void Nothing(GameHarness g) { }

    /// <summary>
    /// A closing motion first opens its panel in `Prepare` and waits past the end of that motion,
    /// 0.4 seconds for 0.3 or 0.6 for 0.5, so the close starts from rest. The wheel waits 2
    /// seconds, since its No Thanks button comes in late. The store is reached by setting the hints
    /// to 0, and the wheel by first showing its floating button. `From` and `To` are functions
    /// because the sliding panels start one canvas width to the left, which is read from the
    /// running game.
    /// </summary>
    private static Move MoveOf(Motion m) => m switch
    {
        Motion.HintOpen => new(Nothing, g => g.Tap("HintButton"), g => ScaleOf(g.Hub.HintPanel.Transform),
            _ => 0, _ => 1, 0.3f, Ease.OutBack, g => g.Hub.HintPanel, false),
        Motion.HintClose => new(g => { g.Tap("HintButton"); g.StepSeconds(0.4); }, g => g.TapIn(g.Hub.HintPanel, "OkButtonHintPanel"),
            g => ScaleOf(g.Hub.HintPanel.Transform), _ => 1, _ => 0, 0.3f, Ease.InBack, g => g.Hub.HintPanel, false),
        Motion.SkipOpen => new(Nothing, g => g.Tap("Skip"), g => ScaleOf(g.Hub.SkipPanel.Transform),
            _ => 0, _ => 1, 0.3f, Ease.OutQuad, g => g.Hub.SkipPanel, false),
        Motion.SkipClose => new(g => { g.Tap("Skip"); g.StepSeconds(0.4); }, g => g.TapIn(g.Hub.SkipPanel, "CloseButton"),
            g => ScaleOf(g.Hub.SkipPanel.Transform), _ => 1, _ => 0, 0.3f, Ease.OutQuad, g => g.Hub.SkipPanel, true),
        Motion.StoreOpen => new(g => g.Hub.HintCount = 0, g => g.Tap("HintButton"), g => g.Hub.StorePanel.LocalPosition.X,
            g => -g.Hub.CanvasRect.Width, _ => 0, 0.5f, Ease.OutBack, g => g.Hub.StorePanel.GameObject, false),
        Motion.StoreClose => new(g => { g.Hub.HintCount = 0; g.Tap("HintButton"); g.StepSeconds(0.6); },
            g => g.TapIn(g.Hub.StorePanel, "CloseButton"), g => g.Hub.StorePanel.LocalPosition.X,
            _ => 0, g => -g.Hub.CanvasRect.Width, 0.3f, Ease.OutQuint, g => g.Hub.StorePanel.GameObject, true),
        Motion.SettingsOpen => new(Nothing, g => g.Tap("SettingsButton"), g => g.Hub.SettingsPanel.LocalPosition.X,
            g => -g.Hub.CanvasRect.Width, _ => 0, 0.5f, Ease.OutBack, g => g.Hub.SettingsPanel.GameObject, false),
        Motion.SettingsClose => new(g => { g.Tap("SettingsButton"); g.StepSeconds(0.6); },
            g => g.TapIn(g.Hub.SettingsPanel, "CloseButton"), g => g.Hub.SettingsPanel.LocalPosition.X,
            _ => 0, g => -g.Hub.CanvasRect.Width, 0.3f, Ease.OutQuint, g => g.Hub.SettingsPanel.GameObject, true),
        Motion.WheelOpen => new(g => g.Hub.WheelButtonOpen(), g => g.Tap("WheelButton"), g => ScaleOf(g.Hub.WheelPanel.Transform),
            _ => 0, _ => 1, 0.3f, Ease.OutQuad, g => g.Hub.WheelPanel, false),
        Motion.WheelClose => new(g => { g.Hub.WheelButtonOpen(); g.Tap("WheelButton"); g.StepSeconds(2); },
            g => g.TapIn(g.Hub.WheelPanel, "WheelNoThanksButton"), g => ScaleOf(g.Hub.WheelPanel.Transform),
            _ => 1, _ => 0, 0.3f, Ease.OutQuad, g => g.Hub.WheelPanel, true),
        // A level or the last level's end shows the promotion; nothing on the hub's screens does.
        Motion.PromotionOpen => new(Nothing, g => { g.Hub.ShowPromotionPanel(); g.Step(); }, g => ScaleOf(g.Hub.PromotionPanel.Transform),
            _ => 0, _ => 1, 0.3f, Ease.OutQuad, g => g.Hub.PromotionPanel, false),
        Motion.PromotionClose => new(g => { g.Hub.ShowPromotionPanel(); g.StepSeconds(0.4); },
            g => g.TapIn(g.Hub.PromotionPanel, "OkButton"), g => ScaleOf(g.Hub.PromotionPanel.Transform),
            _ => 1, _ => 0, 0.3f, Ease.InBack, g => g.Hub.PromotionPanel, false),
        Motion.ConsentClose => new(Nothing, g => g.TapIn(g.Hub.GDPRUserConsentPanel, "AcceptButton"),
            g => ScaleOf(g.Hub.GDPRUserConsentPanel), _ => 1, _ => 0, 0.5f, Ease.InBack, g => g.Hub.GDPRUserConsentPanel.GameObject, true),
        _ => throw new ArgumentOutOfRangeException(nameof(m)),
    };

    [Theory]
    [InlineData(Motion.HintOpen)]
    [InlineData(Motion.HintClose)]
    [InlineData(Motion.SkipOpen)]
    [InlineData(Motion.SkipClose)]
    [InlineData(Motion.StoreOpen)]
    [InlineData(Motion.StoreClose)]
    [InlineData(Motion.SettingsOpen)]
    [InlineData(Motion.SettingsClose)]
    [InlineData(Motion.WheelOpen)]
    [InlineData(Motion.WheelClose)]
    [InlineData(Motion.PromotionOpen)]
    [InlineData(Motion.PromotionClose)]
    [InlineData(Motion.ConsentClose)]
    public void Panels_move_as_the_motion_table_says(Motion motion)
    {
        var move = MoveOf(motion);
        // Only the row that closes the consent panel turns it on; the other rows run without it.
        var g = Game(hints: 1, consent: motion == Motion.ConsentClose);
        move.Prepare(g);
        // Both ends are read after `Prepare` and before the motion starts, so they describe the
        // resting state and not a value already on its way.
        float from = move.From(g), to = move.To(g);

        // The pointer's release starts the move, and that frame already plays one step of it (a direct
        // call is followed by one frame, to match).
        move.Start(g);
        // Rounding is needed because the division is done in floats: 0.3 seconds must give 90
        // frames, and a plain cast could cut a result just under that to 89.
        int frames = (int)MathF.Round(move.Duration / FrameTime);
        int done = 1;
        foreach (var part in new[] { 1, 2, 3 })
        {
            // For a motion of 90 frames the checks fall at 30, 60 and 90. One frame is already
            // done when the loop begins, so the first step is 29 frames, then 30 and 30.
            int at = frames * part / 3;
            g.Step(at - done);
            done = at;
            // Applies the ease to the fraction of time passed. For an OutQuad scale from 0 to 1, a
            // third of the way gives 1 - (2/3)² = 0.556, which a linear motion would miss by far.
            // Back eases may leave the range between the two ends, so the value is not clamped.
            float expected = from + (to - from) * Easing.Evaluate(move.Ease, at / (float)frames);
            // A scale change gets a tolerance of 0.001, while a slide over 1000 units gets 1 unit,
            // so the same relative precision holds for both kinds of motion.
            float tolerance = MathF.Max(1, MathF.Abs(to - from)) * 1e-3f;
            Assert.True(MathF.Abs(expected - move.Value(g)) <= tolerance,
                $"{motion} at {at}/{frames} frames: expected {expected}, got {move.Value(g)}");
        }
        Assert.Equal(to, move.Value(g), 4);
        // Hiding is checked one frame after the value has arrived. Hint and promotion panels are
        // expected to stay active at zero scale, so an inactive object there would fail as well.
        g.Step();
        Assert.Equal(!move.HiddenAtEnd, move.Panel(g).ActiveSelf);
    }

    [Fact]
    public void Opening_the_settings_hides_the_level_menu_and_reads_the_stored_switches()
    {
        var g = Game();
        g.Tap("MenuButton");
        g.StepSeconds(0.4);
        // The switch is changed in the store only, behind the hub's back. `isSoundOn` can then
        // turn false only if opening the settings reads the store again.
        g.World.Prefs.SetInt("PlayerSound", 0);
        // The menu covers the settings button; levels open the settings this way.
        g.Hub.OpenSettingsPanel();
        Assert.False(g.Hub.LevelsBG.ActiveSelf);
        Assert.Equal(Vector3.Zero, g.Hub.LevelsBG.Transform.LocalScale);
        Assert.False(g.Hub.isSoundOn);
        Assert.Equal(g.Hub.CanvasRect.Size, g.Hub.SettingsPanel.Size);
        Assert.Equal(1, g.Events.Count("SETTINGS"));
    }

    [Fact]
    public void The_wheel_panel_keeps_its_pointer_in_place_and_brings_no_thanks_in_after_a_pause()
    {
        var g = Game();
        g.Hub.WheelButtonOpen();
        g.Tap("WheelButton");
        var triangle = g.Hub.wheelTriangle.Transform;
        // Pushes the wheel's pointer away from its place; one frame later it must be back at (0,
        // 470, 0) while the panel is open.
        triangle.LocalPosition = new Vector3(30, 10, 0);
        g.Step();
        Assert.Equal(new Vector3(0, 470, 0), triangle.LocalPosition);
        Assert.True(g.Hub.SpinButton.ActiveSelf);
        // The floating button goes one frame after its press.
        Assert.False(g.Hub.wheel.ActiveSelf);

        var noThanks = g.Hub.WheelNoThanksButton.Transform;
        // The No Thanks button is still invisible about 1.45 seconds after the panel opened and
        // has reached its full scale of 2 about 0.4 seconds later. Tests that press it must wait
        // past both.
        g.StepSeconds(1.45);
        Assert.Equal(0f, noThanks.LocalScale.X);
        g.StepSeconds(0.4);
        Assert.Equal(2f, noThanks.LocalScale.X, 4);
    }

    // ---- the watch-video pulse ------------------------------------------------------------------

    [Fact]
    public void The_watch_video_button_pulses_to_one_point_two_and_back_every_five_seconds()
    {
        var g = Game();
        var t = g.Hub.WatchVideoGetReward;
        var rises = new List<double>();
        float peak = 0, previous = t.LocalScale.X;
        // Starting the game has already played one frame of the first pulse, so the clock is set
        // back by one frame to line up with the pulse's true beginning.
        double start = g.World.Time.Time - FrameTime;
        // The first pulse is already above 1 when the loop starts, so it is not counted as a rise.
        // The three counted rises come at about 5, 10 and 15 seconds, and the limit of 15.2 leaves
        // just enough time to see the third.
        while (g.World.Time.Time - start < 15.2)
        {
            g.Step();
            float s = t.LocalScale.X;
            if (previous <= 1f && s > 1f) rises.Add(g.World.Time.Time - start);
            peak = MathF.Max(peak, s);
            previous = s;
            double since = (g.World.Time.Time - start) % 5;
            // A pulse lasts one second, so between 1.01 and 4.99 seconds of each five-second round
            // the button must rest at 1. The margins keep rounding at the edges from failing the
            // test.
            if (since is > 1.01 and < 4.99) Assert.Equal(1f, s, 4);
        }
        Assert.Equal(1.2f, peak, 3);
        Assert.Equal(3, rises.Count);
        Assert.Equal(5, rises[1] - rises[0], 2);
        Assert.Equal(5, rises[2] - rises[1], 2);
    }

    [Fact]
    public void A_pulse_grows_for_half_a_second_and_shrinks_for_the_next_half()
    {
        var g = Game();
        var t = g.Hub.WatchVideoGetReward;
        g.Step(149);  // with the first frame: half a second
        Assert.Equal(1.2f, t.LocalScale.X, 4);
        // The next 150 frames are the second half of the pulse and bring the scale from 1.2 back
        // to 1.
        g.Step(150);
        Assert.Equal(1f, t.LocalScale.X, 4);
    }

    // ---- the success panel's own buttons ------------------------------------------------------------

    private static GameHarness Won(GameHarness g)
    {
        g.Hub.LevelFinished();
        g.WaitForSuccessPanel();
        // The like buttons have a scale of their own, so an open success panel does not yet mean
        // that they are fully shown. Waiting here lets the caller tap them at once.
        g.Host.RunUntil(() => g.Hub.likeDislikeButtons.Transform.LocalScale.X >= 0.999f, 300, "the like buttons to show");
        return g;
    }

    [Theory]
    [InlineData("Like", "Dislike")]
    [InlineData("Dislike", "Like")]
    public void Like_or_dislike_sends_one_event_and_locks_both_until_the_next_success_panel(string pressed, string other)
    {
        var g = Won(Game());
        var likes = g.Hub.likeDislikeButtons;
        g.TapIn(likes, pressed);
        Assert.Equal(1, g.Events.Count("LEVEL_1_" + pressed));
        // The outline marks the player's choice, so it must be on for the pressed button and off
        // for the other, while both stop reacting.
        Assert.True(GameHarness.FindBelow(likes.Transform, pressed)!.GetComponent<Outline>()!.Enabled);
        Assert.False(GameHarness.FindBelow(likes.Transform, other)!.GetComponent<Outline>()!.Enabled);
        foreach (var b in likes.GetComponentsInChildren<Button>()) Assert.False(b.Interactable);

        // Both buttons are tapped again while locked and still on the screen. The counts must stay
        // at one and zero, so a player can neither vote twice nor change the vote.
        g.TapIn(likes, other);
        g.TapIn(likes, pressed);
        Assert.Equal(1, g.Events.Count("LEVEL_1_" + pressed));
        Assert.Equal(0, g.Events.Count("LEVEL_1_" + other));
        g.StepSeconds(0.55);
        Assert.False(likes.ActiveSelf);

        // Going on to level 2 and winning again opens a new success panel, which must unlock the
        // buttons. The event of the second vote carries level 2 in its name.
        g.TapIn(g.Hub.SuccessPanel, "NextButton");
        Won(g);
        Assert.True(likes.ActiveSelf);
        foreach (var b in likes.GetComponentsInChildren<Button>()) Assert.True(b.Interactable);
        g.TapIn(likes, other);
        Assert.Equal(1, g.Events.Count("LEVEL_2_" + other));
    }

    [Fact]
    public void The_confetti_falls_with_the_success_panel_and_hides_at_the_end_of_its_fall()
    {
        var g = Game();
        g.Hub.LevelFinished();
        // The success panel comes 0.8 seconds after the win, and the extra frame makes sure that
        // the confetti has been switched on before its starting height is read.
        g.StepSeconds(0.8);
        g.Step();
        var confetti = g.Hub.ConfettiFX;
        Assert.True(confetti.ActiveSelf);
        var piece = confetti.Transform.GetChild(0);
        float top = piece.Position.Y;
        // At 0.1 seconds before the end the confetti is still shown and its first piece has
        // dropped by more than 500 units. The 0.15 seconds that follow pass the end, after which
        // it must be hidden.
        g.StepSeconds(ConfettiAnimation.Length - 0.1);
        Assert.True(confetti.ActiveSelf);
        Assert.True(piece.Position.Y < top - 500);
        g.StepSeconds(0.15);
        Assert.False(confetti.ActiveSelf);
    }

    [Theory]
    [InlineData("ClaimButton")]
    [InlineData("ClaimButton2")]
    public void Each_claim_button_sends_the_claim_event_and_its_attribution_token(string button)
    {
        var g = Won(Game());
        g.TapIn(g.Hub.SuccessPanel, button);
        Assert.Equal(1, g.Events.Count("LEVEL_1_CLAIM"));
        Assert.Equal(1, g.Events.Count("claim1"));
    }

    /// <summary>
    /// Both buttons must lead to the same reward: the two starting hints become 3. The last row
    /// sets the gift flag beforehand, which would otherwise send the reward of the video elsewhere.
    /// </summary>
    [Theory]
    [InlineData("ClaimButton", false)]
    [InlineData("ClaimButton2", false)]
    [InlineData("ClaimButton", true)]    // a full gift box's flag left set: the claim clears it, so the video still pays the key
    public void A_claim_plays_a_video_that_pays_the_key_the_panel_shows(string button, bool giftFlagSet)
    {
        var g = Won(Game(hints: 2));
        // The video has to be ready before the claim is pressed. The later steps wait until it is
        // on the screen and then watch it through, since the hint is paid for watching and not for
        // the press.
        g.WaitForVideo();
        if (giftFlagSet) ProgressGiftController.instance!.isProgressGift = true;

        g.TapIn(g.Hub.SuccessPanel, button);
        g.WaitForVideoOnScreen();
        g.WatchToTheEnd();

        Assert.Equal(3, g.Hub.HintCount);
        Assert.Equal("3", g.Hub.SuccessHintCounter.Text);
        Assert.Equal(1, g.Events.Count("VIDEOHINT"));
        Assert.True(g.Hub.RewardAnimator.ActiveSelf);
        // Claimed: both claim buttons are spent until the next success panel.
        Assert.False(g.Hub.claimButton.GetComponent<Button>()!.Interactable);
        Assert.False(g.Hub.claimButton2.GetComponent<Button>()!.Interactable);
    }

    // ---- consent -------------------------------------------------------------------------

    [Theory]
    [InlineData(true, 0, true)]
    [InlineData(true, 1, false)]
    [InlineData(false, 0, false)]
    public void The_consent_panel_shows_only_while_consent_is_on_and_not_yet_given(bool enabled, int stored, bool shown)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt("IS_GDPR_ACCEPTED", stored);
        var g = new GameHarness(prefs: prefs, realLevels: false, config: GameHarness.TestConfig with { ConsentPanelEnabled = enabled });
        g.AddFixtureLevel(1);
        g.Start();
        Assert.Equal(shown, g.Hub.GDPRUserConsentPanel.GameObject.ActiveSelf);
        // The other rows end here, as there is no open panel whose button could be pressed.
        if (!shown) return;
        Assert.Equal(Vector3.One, g.Hub.GDPRUserConsentPanel.LocalScale);
        Assert.True(g.Hub.GDPRAcceptButton.Interactable);
        g.TapIn(g.Hub.GDPRUserConsentPanel, "AcceptButton");
        // The press locks the button at once and stores the answer, without waiting for the panel
        // to finish closing.
        Assert.False(g.Hub.GDPRAcceptButton.Interactable);
        Assert.Equal(1, prefs.GetInt("IS_GDPR_ACCEPTED"));
    }

    [Theory]
    [InlineData("skip")]
    [InlineData("promotion")]
    public void A_card_panel_dims_the_screen_behind_it_while_it_shows_and_not_after(string which)
    {
        var g = Game();
        var shade = g.Find(which == "skip" ? "SkipPanelBackdrop" : "PromotionPanelBackdrop").GetComponent<Image>()!;
        // The shade exists from the start but is fully transparent. Opening a card brings it to
        // the alpha of `UiStyle.Blur`, and closing must take it back to exactly 0.
        Assert.Equal(0f, shade.Color.A);

        if (which == "skip") { g.Hub.SkipCount = 0; g.Hub.ShowSkipPanel(); }
        else g.Hub.ShowPromotionPanel();
        g.StepSeconds(0.5);
        Assert.Equal(UiStyle.Blur.A, shade.Color.A, 3);
        // Only a picture: the bars under it stay pressable, as the hub's actions expect.
        Assert.False(shade.RaycastTarget);

        // The skip panel has a closing method of its own, while the promotion goes through the
        // general `ClosePanel`. Both routes have to clear the shade.
        if (which == "skip") g.Hub.CloseSkipPanel(); else g.Hub.ClosePanel(g.Hub.PromotionPanel);
        g.StepSeconds(0.5);
        Assert.Equal(0f, shade.Color.A);
    }

    [Fact]
    public void Reward_key_animation_shows_and_hides_and_the_failed_advert_notice_closes()
    {
        var g = Game();
        g.Hub.RewardKeyAnim();
        Assert.True(g.Hub.RewardAnimator.ActiveSelf);
        // Calls the method for the animation's end directly, so the test checks the hiding without
        // waiting for the animation to play.
        g.Hub.RewardKeyAnimOnComplete();
        Assert.False(g.Hub.RewardAnimator.ActiveSelf);

        // The notice is switched on by hand, as no failed advert is played here; the test is only
        // about its OK button closing it.
        g.Hub.panelFailedLoadAds.SetActive(true);
        g.TapIn(g.Hub.panelFailedLoadAds, "OkButton");
        Assert.False(g.Hub.panelFailedLoadAds.ActiveSelf);
    }
}
