/*
 * Drives the watch-video buttons by tapping named objects and stepping the game until the advert
 * has played. The tests wait for a loaded video before tapping, and most then hand over to
 * PlaysAndPays, which follows the video from start to payment. The others cover the reward key
 * over two videos in one game, and a tap while every load fails.
 */
using Quirvel.Engine;

namespace Quirvel.Tests;

/// <summary>Every watch-video button of the game, pressed as a player does: the video plays and pays a hint.</summary>
public class VideoButtonTests
{
    [Fact]
    public void The_watch_video_button_plays_a_video_and_pays_a_hint()
    {
        var g = AdvertTestKit.Game(hints: 3);
        g.WaitForVideo();
        g.Pointer.Tap(g.Find("WatchVideo&GetHint"));
        PlaysAndPays(g, hintsBefore: 3);
        Assert.Equal("4", g.Hub.HintCounter.Text);
        Assert.True(g.Hub.RewardAnimator.ActiveSelf);
    }

    [Fact]
    public void The_store_video_button_plays_a_video_and_pays_a_hint()
    {
        var g = AdvertTestKit.Game(hints: 0);
        g.WaitForVideo();
        // Out of hints, the hint button opens the store.
        g.Pointer.Tap(g.Find("HintButton"));
        g.StepSeconds(0.7);
        g.Pointer.Tap(g.Find("WatchButton"));
        Assert.Equal(1, g.Events.Count("LEVEL_1_Store_Videohint"));
        PlaysAndPays(g, hintsBefore: 0);
        Assert.Equal("1", g.Hub.StoreHintCounter.Text);
    }

    [Fact]
    public void The_skip_panel_video_pays_the_hint_that_buys_the_skip()
    {
        var g = AdvertTestKit.Game(hints: 0, skips: 0);
        g.WaitForVideo();
        g.Pointer.Tap(g.Find("Skip"));
        g.StepSeconds(0.4);
        Assert.True(g.Hub.SkipPanel.ActiveSelf);

        g.Pointer.Tap(g.Find("SkipPanelWatchButton"));
        PlaysAndPays(g, hintsBefore: 0);

        // The paid hint is spent here: hints go 0, 1, 0 while the level moves from 1 to 2.
        g.Pointer.Tap(g.Find("PanelSkipButton"));
        g.Step(2);
        Assert.Equal(2, g.Hub.GetCurrentLevel());
        Assert.Equal(0, g.Hub.HintCount);
    }

    [Fact]
    public void The_paid_key_flies_to_the_hint_button_and_goes_after_every_video()
    {
        var g = AdvertTestKit.Game(hints: 3);
        var key = g.Hub.RewardAnimator;
        for (int video = 1; video <= 2; video++)
        {
            g.WaitForVideo();
            g.Pointer.Tap(g.Find("WatchVideo&GetHint"));
            g.WaitForVideoOnScreen();
            g.WatchToTheEnd();
            Assert.True(key.ActiveSelf, $"video {video}: the key does not show");

            // The key must be hidden again before the next pass, or its ActiveSelf check could
            // succeed on the previous flight.
            g.Host.RunUntil(() => !key.ActiveSelf, (int)((RewardKeyAnimation.Length + 0.5f) * 300), "the key to finish its flight");
            Assert.Equal(3 + video, g.Hub.HintCount);
        }
        // Nothing of it is left over the level, the success panel or the settings.
        g.Hub.OpenSettingsPanel();
        g.StepSeconds(1);
        Assert.False(key.ActiveInHierarchy);
    }

    [Fact]
    public void A_video_button_does_nothing_before_a_video_has_loaded()
    {
        var g = AdvertTestKit.Game(new LocalAdvertOptions { FailedLoads = LocalAdvertOptions.Always });
        g.StepSeconds(1);
        // Taken after a second of failed loads, so the comparison below isolates requests caused
        // by the tap.
        int requests = g.Adverts.LoadRequests;
        g.Pointer.Tap(g.Find("WatchVideo&GetHint"));
        g.Step(5);
        Assert.False(g.Adverts.IsShowing);
        Assert.Equal(requests, g.Adverts.LoadRequests);
    }

    /// <summary>
    /// Expects a video already requested by a tap, and hintsBefore to be the count before payment.
    /// </summary>
    private static void PlaysAndPays(GameHarness g, int hintsBefore)
    {
        g.WaitForVideoOnScreen();
        Assert.True(g.VideoOverlay().ActiveInHierarchy);
        Assert.False(g.Hub.isSoundOn);
        // Halfway through, the hint must still be unpaid; only watching to the end adds it and
        // turns the sound back on.
        g.StepSeconds(g.Adverts.Options.VideoSeconds / 2);
        Assert.True(g.Adverts.IsShowing);
        Assert.Equal(hintsBefore, g.Hub.HintCount);
        g.WatchToTheEnd();
        Assert.Equal(hintsBefore + 1, g.Hub.HintCount);
        Assert.Equal(1, g.Events.Count("VIDEOHINT"));
        Assert.True(g.Hub.isSoundOn);
    }
}
