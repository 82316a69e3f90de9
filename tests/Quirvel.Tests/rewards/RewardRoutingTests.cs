/*
 * Pins down who receives a paid video: a pending wheel spin first, then a waiting gift box, and
 * otherwise the player as a hint. Two flags carry that choice, isWheelSpinned on the hub and
 * isProgressGift on the gift controller, and the reward clears the flag it serves. A flag left
 * over from something abandoned has to be dropped before a hint video pays, or the hint would be
 * lost to it. The last tests cover the promotion panel and the muting around a video.
 */
namespace Quirvel.Tests;

public class RewardRoutingTests
{
    [Theory]
    // wheel, gift  -> hints paid, wheel after, gift after, gift box opened
    [InlineData(false, false, 1, false, false, false)]
    [InlineData(true, false, 0, false, false, false)]
    [InlineData(false, true, 0, false, false, true)]
    [InlineData(true, true, 0, false, true, false)]
    public void A_paid_video_spins_the_wheel_else_opens_the_gift_box_else_pays_a_hint(
        bool wheel, bool gift, int hintsPaid, bool wheelAfter, bool giftAfter, bool giftOpened)
    {
        // In the last row both flags are set: the wheel takes the reward and its flag falls, the
        // gift's flag stays up for a later video, and neither a hint nor the box is paid.
        var g = AdvertTestKit.Game();
        g.WaitForVideo();
        int hints = g.Hub.HintCount;

        g.RequestVideoFor(wheel, gift);
        g.WatchToTheEnd();

        Assert.Equal(1, g.LogCount("Rewarded ad received reward"));
        Assert.Equal(hints + hintsPaid, g.Hub.HintCount);
        Assert.Equal(hints + hintsPaid, g.World.Prefs.GetInt("UserTotalHint", -1));
        Assert.Equal(wheelAfter, g.Hub.isWheelSpinned);
        Assert.Equal(giftAfter, ProgressGiftController.instance!.isProgressGift);

        // hintsPaid is 0 or 1, so it also serves as the expected count of the hint's events and
        // log lines.
        Assert.Equal(hintsPaid, g.Events.Count("VIDEOHINT"));
        Assert.Equal(hintsPaid, g.Events.Count("LEVEL_1_VIDEOHINT"));
        Assert.Equal(hintsPaid == 1, g.Hub.RewardAnimator.ActiveSelf);
        Assert.Equal(hintsPaid, g.LogCount("ADASDASD"));

        int opened = giftOpened ? 1 : 0;
        Assert.Equal(opened, g.LogCount("ADASDASD222"));
        Assert.Equal(opened, g.Events.Count("gift_box_video"));
        Assert.Equal(opened, g.Events.Count("giftvd"));
    }

    [Fact]
    public void With_both_flags_the_wheel_spins_first_and_the_next_video_opens_the_gift_box()
    {
        var g = AdvertTestKit.Game();
        g.WaitForVideo();
        g.RequestVideoFor(wheel: true, gift: true);
        g.WatchToTheEnd();
        Assert.False(g.Hub.isWheelSpinned);
        Assert.True(ProgressGiftController.instance!.isProgressGift);

        g.WaitForVideo();
        // Called directly and not through the hint button, whose press would drop the waiting box.
        g.Hub.WatchVideoAndGiveHint();
        g.WatchToTheEnd();
        Assert.False(ProgressGiftController.instance.isProgressGift);
        Assert.Equal(1, g.Events.Count("gift_box_video"));
        Assert.Equal(0, g.Events.Count("VIDEOHINT"));
    }

    [Fact]
    public void A_spin_left_pending_by_a_closed_wheel_panel_does_not_take_a_hint_video()
    {
        // Loading takes 2 s, so no video is ready after the few steps below and the request leaves
        // its spin pending.
        var g = AdvertTestKit.Game(new LocalAdvertOptions { VideoSeconds = 2, LoadSeconds = 2 });
        g.Step(5);
        // The spin was pressed before any video was ready, then the panel was closed.
        g.RequestVideoFor(wheel: true, gift: false);
        g.Hub.CloseWheelPanel();
        g.WaitForVideo();
        int hints = g.Hub.HintCount;

        g.Pointer.Tap(g.Find("WatchVideo&GetHint"));
        g.WatchToTheEnd();

        // The hint is paid and the flag is down, so the abandoned spin took nothing from this
        // video.
        Assert.Equal(hints + 1, g.Hub.HintCount);
        Assert.False(g.Hub.isWheelSpinned);
        Assert.Equal(1, g.Events.Count("VIDEOHINT"));
    }

    [Fact]
    public void A_gift_box_left_pending_by_an_unpaid_video_does_not_take_a_hint_video()
    {
        var g = AdvertTestKit.Game();
        g.WaitForVideo();
        g.RequestVideoFor(wheel: false, gift: true);
        g.WaitForVideoOnScreen();
        g.Pointer.Tap(g.Find("CloseVideoButton"));
        g.Step(2);
        // An unpaid video keeps the box's flag, so that the box can be tried again. The tap on the
        // hint button below is what has to clear it.
        Assert.True(ProgressGiftController.instance!.isProgressGift);

        g.WaitForVideo();
        int hints = g.Hub.HintCount;
        g.Pointer.Tap(g.Find("WatchVideo&GetHint"));
        g.WatchToTheEnd();

        Assert.Equal(hints + 1, g.Hub.HintCount);
        Assert.False(ProgressGiftController.instance.isProgressGift);
        Assert.Equal(0, g.Events.Count("gift_box_video"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_hint_video_closes_the_promotion_panel_only_when_it_is_open(bool promotionOpen)
    {
        var g = AdvertTestKit.Game();
        g.WaitForVideo();
        if (promotionOpen)
        {
            g.Hub.ShowPromotionPanel();
            // Lets the panel finish opening before the video is asked for.
            g.StepSeconds(0.4);
        }
        g.Pointer.Tap(g.Find("WatchVideo&GetHint"));
        g.WatchToTheEnd();
        g.StepSeconds(0.4);

        var promotion = g.Hub.PromotionPanel;
        // Closing shrinks the panel to scale 0 but leaves it active, so ActiveSelf only tells
        // whether it was opened at all; the scale is what shows it closed.
        Assert.Equal(promotionOpen, promotion.ActiveSelf);
        Assert.Equal(0f, promotion.Transform.LocalScale.X, 3);
    }

    [Theory]
    // stored music, stored sound (null: never stored) -> music and sound after the video
    [InlineData(null, null, true, true)]
    [InlineData(1, 1, true, true)]
    [InlineData(1, 0, true, false)]
    [InlineData(0, 1, false, true)]
    [InlineData(0, 0, false, false)]
    public void Sound_and_music_are_off_while_the_video_plays_and_come_back_as_stored(int? music, int? sound,
        bool musicAfter, bool soundAfter)
    {
        // A hint and a spin end the reward in different ways, and the sound has to come back after
        // both.
        foreach (bool wheel in new[] { false, true })
        {
            var g = AdvertTestKit.Game(music: music, sound: sound);
            g.WaitForVideo();
            // A setting that was never stored counts as on, as the first row expects.
            Assert.Equal(musicAfter, g.Hub.isMusicOn);
            Assert.Equal(soundAfter, g.Hub.isSoundOn);

            g.RequestVideoFor(wheel, gift: false);
            g.WaitForVideoOnScreen();
            Assert.False(g.Hub.isMusicOn);
            Assert.False(g.Hub.isSoundOn);

            g.WatchToTheEnd();
            Assert.Equal(musicAfter, g.Hub.isMusicOn);
            Assert.Equal(soundAfter, g.Hub.isSoundOn);
            // Muting for a video stores nothing.
            Assert.Equal(music, g.World.Prefs.HasKey("PlayerMusic") ? g.World.Prefs.GetInt("PlayerMusic", -1) : null);
        }
    }
}
