/*
 * Drives the success panel's progress gift box in a whole simulated game: levels are won by
 * pointer taps, time is stepped, and the tests then read the bar, the buttons, the stored
 * preferences and the events. Each test builds its own game through Game, and reads the box
 * through the static RewardPanelsKit.Gift, which throws until a game scene exists. WinWithFullBox
 * brings a game to the point where the box waits, AssertOffered describes that state, and
 * AssertBoxEmptied the state once the box is taken or refused. A win adds 7 to a stored total, and
 * a total of 100 or more makes the offer.
 */
using Quirvel.Engine;

namespace Quirvel.Tests;

public class ProgressGiftTests
{
    /// <summary>
    /// The total has to be stored before RewardPanelsKit.Game, which starts the scene that reads
    /// it. A zero is not written, so a default game begins without the LAST_PROGRESS_AMOUNT key.
    /// Tests that need a full box pass 98, as one win then gives 98 + 7 = 105.
    /// </summary>
    private static GameHarness Game(float storedProgress = 0, LocalAdvertOptions? adverts = null, int levels = 3, int hints = 1)
    {
        var prefs = new MemoryPreferenceStore();
        if (storedProgress != 0) prefs.SetFloat("LAST_PROGRESS_AMOUNT", storedProgress);
        return RewardPanelsKit.Game(prefs, levels: levels, adverts: adverts, hints: hints);
    }

    private static string ProgressText => RewardPanelsKit.Gift.progressAmountText.Text;

    private static GameObject OpenGift(GameHarness g) => g.Hub.openGiftButton;

    /// <summary>
    /// Looked up by name below the success panel on each call; a missing object throws instead of
    /// giving null.
    /// </summary>
    private static GameObject NoThanks(GameHarness g) => g.InSuccessPanel("GiftNoThanksButton");

    private static GameObject Next(GameHarness g) => g.InSuccessPanel("NextButton");

    /// <summary>Wins the level, lets the box offer settle, and checks it is the full box's offer.</summary>
    private static void WinWithFullBox(GameHarness g)
    {
        g.WinLevel();
        // Through the hub's pop-in and past it, not a frame of the held buttons shows.
        double end = g.World.Time.Time + 3;
        // Three seconds outlast the ordinary pop-in, which would end about 0.25 + 2 + 0.25 = 2.5 s
        // after the panel opens, so a button released by mistake is caught on the frame it grows.
        while (g.World.Time.Time < end)
        {
            g.Step();
            Assert.All(RewardPanelsKit.Gift.successPanelButtons, b => Assert.Equal(0f, b.Transform.LocalScale.X));
        }
        AssertOffered(g);
    }

    private static void AssertOffered(GameHarness g)
    {
        var gift = RewardPanelsKit.Gift;
        Assert.Equal("%100", ProgressText);
        Assert.True(gift.isProgressGift);
        Assert.True(OpenGift(g).ActiveSelf);
        Assert.True(OpenGift(g).Interactable());
        Assert.False(g.Hub.claimButton.ActiveSelf);
        Assert.True(gift.animatingCornerGift.ActiveSelf);
        // The filling picture's parent is hidden while the animated gift stands in its place;
        // AssertBoxEmptied expects it back.
        Assert.False(gift.giftFill.Transform.Parent!.GameObject.ActiveSelf);
        Assert.Equal(1f, NoThanks(g).Scale(), 3);
        // The panel's own buttons are held back while the box waits.
        Assert.All(gift.successPanelButtons, b => Assert.False(b.Interactable));
        Assert.All(gift.successPanelButtons, b => Assert.Equal(0f, b.Transform.LocalScale.X));
    }

    /// <summary>
    /// Emptying drops what lies over 100: a total of 105 becomes 0 and not 5, which is why the next
    /// win shows %7.
    /// </summary>
    private static void AssertBoxEmptied(GameHarness g)
    {
        Assert.Equal("%0", ProgressText);
        Assert.Equal(0f, RewardPanelsKit.Gift.progressBarFill.FillAmount);
        // The default of -1 tells a stored 0 from a missing key, so the emptied total must really
        // have been written.
        Assert.Equal(0f, g.World.Prefs.GetFloat("LAST_PROGRESS_AMOUNT", -1));
        Assert.Equal(0f, NoThanks(g).Scale());
        Assert.True(RewardPanelsKit.Gift.giftFill.Transform.Parent!.GameObject.ActiveSelf);
    }

    // ---- the bar -------------------------------------------------------------------------------

    [Fact]
    public void Each_success_panel_adds_seven_percent_and_the_fifteenth_fills_the_box()
    {
        // Fourteen wins give 14 x 7 = 98, just short, and the fifteenth gives 105. Each win moves
        // on to a new level, so sixteen fixtures leave one to spare.
        var g = Game(levels: 16);
        var gift = RewardPanelsKit.Gift;
        Assert.Equal("%0", ProgressText);
        for (int won = 1; won <= 14; won++)
        {
            g.WinLevel();
            Assert.Equal("%" + 7 * won, ProgressText);
            Assert.Equal(7f * won, g.World.Prefs.GetFloat("LAST_PROGRESS_AMOUNT"));
            Assert.Equal(0.07f * won, gift.progressBarFill.FillAmount, 4);
            Assert.Equal(gift.progressBarFill.FillAmount, gift.giftFill.FillAmount);
            Assert.False(gift.isProgressGift);
            Assert.False(OpenGift(g).ActiveSelf);
            // A tap on Next before the pop-in finds nothing, and the level number checked below
            // would not move.
            g.WaitForSuccessButtons();
            g.Pointer.Tap(Next(g));
            Assert.Equal(won + 1, g.Hub.GetCurrentLevel());
        }

        WinWithFullBox(g);
        // The stored total keeps the 5 over 100, while the label and the bar stop at full.
        Assert.Equal(105f, g.World.Prefs.GetFloat("LAST_PROGRESS_AMOUNT"));
        Assert.Equal(1f, gift.progressBarFill.FillAmount);
        // Held back however long the player waits.
        g.StepSeconds(5);
        AssertOffered(g);
    }

    [Theory]
    [InlineData(0, "%0")]
    [InlineData(49, "%49")]
    [InlineData(98, "%98")]
    [InlineData(105, "%100")]
    public void The_bar_starts_from_the_stored_total(float stored, string shown)
    {
        var g = Game(stored);
        Assert.Equal(shown, ProgressText);
        // The bar is capped like the label: 105 / 100 would be 1.05, and the fill stays at 1. Four
        // decimals absorb float rounding, as with 0.49.
        Assert.Equal(Math.Min(1f, stored / 100), RewardPanelsKit.Gift.progressBarFill.FillAmount, 4);
    }

    [Theory]
    [InlineData(49, "%56")]
    [InlineData(93, "%100")]
    [InlineData(105, "%100")]
    public void The_step_counts_from_the_stored_total_not_from_what_the_label_shows(float stored, string shown)
    {
        // 49 + 7 = 56 makes no offer, 93 + 7 = 100 is the exact limit and already makes it, and
        // 105 goes on to 112 in the store while the label stays at %100.
        var g = Game(stored);
        // Whatever the label says, the total is the stored one.
        RewardPanelsKit.Gift.progressAmountText.Text = "%0";
        g.WinLevel();
        Assert.Equal(shown, ProgressText);
        Assert.Equal(stored + 7, g.World.Prefs.GetFloat("LAST_PROGRESS_AMOUNT"));
        Assert.Equal(stored + 7 >= 100, RewardPanelsKit.Gift.isProgressGift);
    }

    // ---- the success buttons ----------------------------------------------------------------------

    [Theory]
    [InlineData(1.0)]
    [InlineData(0.5)]
    public void The_success_buttons_come_on_a_quarter_second_of_real_time_after_the_panel_and_pop_in_two_seconds_later(double timeScale)
    {
        var g = Game();
        // Half speed tells the two clocks apart. The first 0.25 s is real time and stays as it is,
        // but the 2 s wait then takes 4 real seconds and the 0.25 s pop-in takes 0.5, so the
        // buttons are full size at 0.25 + 2.25 / 0.5 = 4.75 s instead of 2.5 s.
        g.World.Time.TimeScale = (float)timeScale;
        var buttons = RewardPanelsKit.Gift.successPanelButtons;
        g.WinLevel();
        double opened = g.World.Time.UnscaledTime;
        // Steps until the unscaled clock stands t seconds past the opening. The 1e-9 keeps a
        // rounding error from costing one more frame.
        void RealUntil(double t) { while (g.World.Time.UnscaledTime - opened < t - 1e-9) g.Step(); }

        RealUntil(0.2);
        Assert.All(buttons, b => Assert.False(b.Interactable));
        Assert.All(buttons, b => Assert.Equal(0f, b.Transform.LocalScale.X));
        RealUntil(0.26);
        Assert.All(buttons, b => Assert.True(b.Interactable));
        // The pop-in waits 2 s of game time after that, and takes 0.25 s.
        RealUntil(0.25 + 2 / timeScale - 0.02);
        Assert.All(buttons, b => Assert.Equal(0f, b.Transform.LocalScale.X));
        // This lands 0.1 game seconds into the pop-in, when the scale must have left 0; the upper
        // bound lets it pass 1 on the way.
        RealUntil(0.25 + 2 / timeScale + 0.1 / timeScale);
        Assert.All(buttons, b => Assert.InRange(b.Transform.LocalScale.X, 0.05f, 1.2f));
        RealUntil(0.25 + 2.25 / timeScale + 0.01);
        Assert.All(buttons, b => Assert.Equal(1f, b.Transform.LocalScale.X));

        // A press before the pop-in finds nothing: the next button is pressed once it shows.
        g.Pointer.Tap(Next(g));
        Assert.Equal(2, g.Hub.GetCurrentLevel());
    }

    [Fact]
    public void A_press_on_a_button_still_held_back_does_nothing()
    {
        var g = Game();
        g.WinLevel();
        // One second lies after the buttons turn interactable (0.25 s) and before they grow (2.25
        // s), so it is the zero scale that stops this press, not the flag.
        g.StepSeconds(1);
        g.Pointer.Tap(Next(g));
        Assert.Equal(1, g.Hub.GetCurrentLevel());
    }

    // ---- the gift box -------------------------------------------------------------------------------

    [Fact]
    public void The_full_box_opens_with_a_paid_video_and_gives_the_gift_sequence_in_order()
    {
        var g = Game(98, hints: 1);
        var gift = RewardPanelsKit.Gift;
        var audio = (RecordingAudioBackend)g.World.Audio.Backend;
        // The video is loaded before the win, so the press on the box finds one ready.
        g.WaitForVideo();
        WinWithFullBox(g);

        g.Pointer.Tap(OpenGift(g));
        // The sound and this event belong to the press and are checked before the video pays. The
        // hints, the sequence index and gift_box_video come with the reward.
        Assert.Contains("sounds/coins", audio.Played);
        Assert.Equal(1, g.Events.Count("LEVEL_1_New_GiftBox"));
        g.WaitForVideoOnScreen();
        g.WatchToTheEnd();

        // The first box pays entry 0 of FirstGifts on top of the one hint the game began with, and
        // the stored index moves to 1.
        int first = RewardPanelsBuilder.FirstGifts[0];
        Assert.Equal(1 + first, g.Hub.HintCount);
        Assert.Equal(1 + first, g.World.Prefs.GetInt("UserTotalHint"));
        Assert.Equal(1, g.World.Prefs.GetInt("FIRST_GIFT_SEQ_INDEX"));
        Assert.Equal(1, g.Events.Count("gift_box_video"));
        Assert.False(gift.isProgressGift);
        Assert.True(gift.openBoxGiftAnimator.ActiveSelf);
        Assert.Equal("x" + first, gift.openGiftHintText.Text);
        Assert.False(OpenGift(g).Interactable());
        Assert.False(gift.animatingCornerGift.ActiveSelf);
        AssertBoxEmptied(g);
        g.WaitForSuccessButtons();

        // The next button puts the panel back for the next level, and the bar starts again.
        g.Pointer.Tap(Next(g));
        Assert.True(g.Hub.claimButton.ActiveSelf);
        Assert.False(OpenGift(g).ActiveSelf);
        Assert.False(gift.openBoxGiftAnimator.ActiveSelf);
        // Opening the box switched this button off; unless Next switches it on again, the next
        // full box could not be opened.
        Assert.True(OpenGift(g).Interactable());
        g.WinLevel();
        Assert.Equal("%7", ProgressText);
    }

    [Fact]
    public void After_the_gift_sequence_each_box_gives_one_to_three_hints()
    {
        var prefs = new MemoryPreferenceStore();
        // An index equal to the list's length means that the fixed gifts are used up, so the
        // amounts come from the random draws.
        prefs.SetInt("FIRST_GIFT_SEQ_INDEX", RewardPanelsBuilder.FirstGifts.Length);
        var g = RewardPanelsKit.Game(prefs);
        // The seed makes the 300 draws repeatable, and so many draws leave room for each of the
        // three amounts to turn up.
        g.World.Random = new SeededRandom(7);
        var gift = RewardPanelsKit.Gift;
        var amounts = Enumerable.Range(0, 300).Select(_ => gift.SelectedRewardAmount()).ToList();
        Assert.Equal([1, 2, 3], amounts.Distinct().Order());
        // The index stays at the list's length and does not count on with each further box.
        Assert.Equal(RewardPanelsBuilder.FirstGifts.Length, g.World.Prefs.GetInt("FIRST_GIFT_SEQ_INDEX"));
    }

    /// <summary>
    /// The first case fails once, so that a second try can play. The second needs no option, as the
    /// test itself presses the close button. In the third no load succeeds, so that case ends
    /// before the second try.
    /// </summary>
    public static TheoryData<string, LocalAdvertOptions> UnpaidVideos => new()
    {
        { "fails to display", AdvertTestKit.Quick with { FailedDisplays = 1 } },
        { "is closed early", AdvertTestKit.Quick },
        { "is not ready", AdvertTestKit.Quick with { FailedLoads = LocalAdvertOptions.Always } },
    };

    [Theory]
    [MemberData(nameof(UnpaidVideos))]
    public void A_box_video_that_does_not_pay_gives_the_panel_its_buttons_back_and_the_box_can_be_tried_again(string how,
        LocalAdvertOptions adverts)
    {
        var g = Game(98, adverts, hints: 1);
        var gift = RewardPanelsKit.Gift;
        // When each load fails there is no video to wait for, so both waits are skipped.
        bool loads = adverts.FailedLoads == 0;
        if (loads) g.WaitForVideo();
        // Pressed before the no-thanks has come in: the press stops its pop-in.
        g.WinLevel();
        g.StepSeconds(1);
        Assert.Equal(0f, NoThanks(g).Scale());
        g.Pointer.Tap(OpenGift(g));
        if (how == "is closed early")
        {
            g.WaitForVideoOnScreen();
            g.Pointer.Tap(g.Find("CloseVideoButton"));
        }
        g.Step(3);

        Assert.Equal(1, g.Hub.HintCount);
        Assert.True(gift.isProgressGift);
        Assert.Equal("%100", ProgressText);
        Assert.Equal(105f, g.World.Prefs.GetFloat("LAST_PROGRESS_AMOUNT"));
        Assert.True(OpenGift(g).ActiveSelf);
        Assert.True(OpenGift(g).Interactable());
        // Time enough for the no-thanks and the held buttons to pop in after the failed try.
        g.StepSeconds(2.5);
        Assert.Equal(1f, NoThanks(g).Scale(), 3);
        Assert.All(gift.successPanelButtons.Where(b => b.GameObject.ActiveSelf), b =>
        {
            Assert.True(b.Interactable);
            Assert.Equal(1f, b.Transform.LocalScale.X, 3);
        });
        if (!loads) return;

        // Tried again with a video that plays through.
        g.WaitForVideo();
        g.Pointer.Tap(OpenGift(g));
        g.WaitForVideoOnScreen();
        g.WatchToTheEnd();
        // The gift is still entry 0, so the unpaid try did not use up a step of the sequence.
        Assert.Equal(1 + RewardPanelsBuilder.FirstGifts[0], g.Hub.HintCount);
        AssertBoxEmptied(g);
    }

    [Fact]
    public void A_no_thanks_pressed_while_it_comes_back_stays_away()
    {
        var g = Game(98, AdvertTestKit.Quick with { FailedDisplays = 1 });
        g.WaitForVideo();
        g.WinLevel();
        g.StepSeconds(1);
        g.Pointer.Tap(OpenGift(g));
        // Past 0.3 the no-thanks is partly grown and can be hit while its pop-in still runs. The
        // press has to stop that growth, or the scale would be back at 1 a second later.
        g.Host.RunUntil(() => NoThanks(g).Scale() > 0.3f, 300, "the no-thanks to come back after the failed video");
        g.Pointer.Tap(NoThanks(g));
        g.StepSeconds(1);
        Assert.Equal(0f, NoThanks(g).Scale());
        Assert.False(OpenGift(g).ActiveSelf);
        AssertBoxEmptied(g);
    }

    [Fact]
    public void A_claim_pressed_while_the_box_waits_does_not_send_the_boxs_video_to_a_hint()
    {
        var g = Game(98, AdvertTestKit.Quick with { FailedDisplays = 1 }, hints: 1);
        g.WaitForVideo();
        WinWithFullBox(g);
        g.Pointer.Tap(OpenGift(g));
        g.StepSeconds(3);
        // The failed video gave the buttons back but left the box's flag set. This press has to
        // clear the flag, or the claim's video would open the box.
        g.Pointer.Tap(g.Hub.claimButton2);
        Assert.False(RewardPanelsKit.Gift.isProgressGift);
        // The claim's own video pays its key, one hint.
        g.WaitForVideoOnScreen();
        g.WatchToTheEnd();
        Assert.Equal(2, g.Hub.HintCount);

        g.WaitForVideo();
        // The box is still on offer after the claim, so its own press brings it the next paid
        // video: 2 hints plus the first gift.
        g.Pointer.Tap(OpenGift(g));
        g.WaitForVideoOnScreen();
        g.WatchToTheEnd();
        Assert.Equal(2 + RewardPanelsBuilder.FirstGifts[0], g.Hub.HintCount);
        Assert.Equal(1, g.Events.Count("VIDEOHINT"));
    }

    [Fact]
    public void A_spin_left_pending_by_a_closed_wheel_does_not_take_the_boxs_video()
    {
        var g = Game(98, hints: 1);
        // Set by hand to the state a closed wheel could leave behind. A paid video serves the
        // wheel before the box, so opening the box has to drop this flag or the reward would go to
        // a spin.
        g.Hub.isWheelSpinned = true;
        g.WaitForVideo();
        WinWithFullBox(g);
        g.Pointer.Tap(OpenGift(g));
        g.WaitForVideoOnScreen();
        g.WatchToTheEnd();
        Assert.Equal(1 + RewardPanelsBuilder.FirstGifts[0], g.Hub.HintCount);
        Assert.Equal(0, g.Events.Count("CarkHint_1"));
    }

    [Fact]
    public void No_thanks_empties_the_box_and_gives_the_claim_and_the_buttons_back()
    {
        var g = Game(98, hints: 1);
        var gift = RewardPanelsKit.Gift;
        // No video is awaited here, since refusing the box needs none.
        WinWithFullBox(g);

        g.Pointer.Tap(NoThanks(g));

        Assert.True(g.Hub.claimButton.ActiveSelf);
        Assert.False(OpenGift(g).ActiveSelf);
        AssertBoxEmptied(g);
        Assert.Equal(1, g.Hub.HintCount);
        // Only the claim button clears the box's flag.
        Assert.True(gift.isProgressGift);
        g.WaitForSuccessButtons();
        g.WaitForVideo();
        g.Pointer.Tap(g.Hub.claimButton);
        Assert.False(gift.isProgressGift);
        // The claim's video pays a hint, not the emptied box.
        g.WaitForVideoOnScreen();
        g.WatchToTheEnd();
        Assert.Equal(2, g.Hub.HintCount);

        g.Pointer.Tap(Next(g));
        g.WinLevel();
        Assert.Equal("%7", ProgressText);
    }
}
