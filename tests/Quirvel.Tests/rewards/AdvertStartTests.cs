/*
 * Tests how the game scene starts the rewarded-video service and keeps its video buttons in step
 * with loading. AdvertTestKit.Game sets up a game whose advert options decide how long loads take
 * and how many fail. Tests then step time forward and judge the result by request counts, log
 * lines, events and button states.
 */
using Quirvel.Engine;

namespace Quirvel.Tests;

public class AdvertStartTests
{
    [Fact]
    public void The_scene_starts_the_service_with_the_configured_key_and_loads_a_video_for_the_configured_unit()
    {
        var g = AdvertTestKit.Game();
        Assert.Equal("test-sdk-key", g.Adverts.SdkKey);
        g.WaitForVideo();
        Assert.True(g.Adverts.IsSdkInitialized);
        Assert.Equal(1, g.LogCount("MAX SDK Initialized"));
        Assert.Equal(1, g.LogCount("Rewarded ad loaded"));
        Assert.True(g.Adverts.IsRewardedAdReady("0123456789abcdef"));
        // The request made at the start is enough; waiting for the video must not add another.
        Assert.Equal(1, g.Adverts.LoadRequests);
    }

    /// <summary>
    /// Null stands for no stored answer; 2 shows that the rule is equal to one, not merely
    /// non-zero.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void Consent_is_passed_only_when_the_stored_answer_is_one(int? stored, bool consent)
    {
        var g = AdvertTestKit.Game(consent: stored);
        Assert.Equal(consent, g.Adverts.HasUserConsent);
    }

    [Fact]
    public void The_app_is_activated_at_start_and_on_every_resume_but_not_on_pause()
    {
        var g = AdvertTestKit.Game();
        Assert.Equal(1, g.Events.Count("activate_app"));
        g.World.SendPause(true);
        Assert.Equal(1, g.Events.Count("activate_app"));
        // Pause and resume come through the same call, and only false, the resume, may add an
        // activation.
        g.World.SendPause(false);
        Assert.Equal(2, g.Events.Count("activate_app"));
    }

    [Fact]
    public void The_video_buttons_wait_for_the_first_load_and_come_on_with_it()
    {
        var g = AdvertTestKit.Game();
        Assert.All(VideoButtons(g), b => Assert.False(b.Interactable));
        g.WaitForVideo();
        Assert.All(VideoButtons(g), b => Assert.True(b.Interactable));
    }

    [Fact]
    public void A_failed_load_switches_the_buttons_off_and_tries_again_three_seconds_later()
    {
        var g = AdvertTestKit.Game(new LocalAdvertOptions { FailedLoads = 2 });
        const string failed = "Rewarded ad failed to load with error code: 204";
        g.Host.RunUntil(() => g.World.Log.Contains(failed), 600, "the first load to fail");
        Assert.All(VideoButtons(g), b => Assert.False(b.Interactable));
        Assert.False(AdvertTestKit.Ads.rewardAdsStatus());
        Assert.Equal(1, g.Adverts.LoadRequests);

        // The two steps close in on the delay: no new request after 2.95 seconds, one by 3.05.
        g.StepSeconds(2.95);
        Assert.Equal(1, g.Adverts.LoadRequests);
        g.StepSeconds(0.1);
        Assert.Equal(2, g.Adverts.LoadRequests);

        g.WaitForVideo();
        Assert.Equal(2, g.LogCount(failed));
        // Two loads fail as configured and the third succeeds, hence three requests for two
        // failures.
        Assert.Equal(3, g.Adverts.LoadRequests);
        Assert.All(VideoButtons(g), b => Assert.True(b.Interactable));
    }

    [Fact]
    public void A_load_that_keeps_failing_is_retried_every_three_seconds_with_the_buttons_off()
    {
        var g = AdvertTestKit.Game(new LocalAdvertOptions { FailedLoads = LocalAdvertOptions.Always, LoadSeconds = 0 });
        // Ten retries fit into 30.5 seconds if each takes just over three, which makes 11 requests
        // with the first; the frames lost in between may push the last one out.
        g.StepSeconds(30.5);
        // A request at the start, then one 3 s after each failure (a failure comes a frame after its request).
        Assert.InRange(g.Adverts.LoadRequests, 10, 11);
        Assert.False(AdvertTestKit.Ads.rewardAdsStatus());
        Assert.All(VideoButtons(g), b => Assert.False(b.Interactable));
    }

    [Fact]
    public void A_press_without_a_ready_video_starts_a_load_and_shows_nothing()
    {
        // A five-second load outlasts the few steps taken here, so no video is ready at the press.
        var g = AdvertTestKit.Game(new LocalAdvertOptions { LoadSeconds = 5 });
        g.Step(5);
        int before = g.Adverts.LoadRequests;
        g.RequestVideoFor(wheel: true, gift: false);
        g.Step(5);
        Assert.False(g.Adverts.IsShowing);
        // The press sends its own request although the first load is still under way.
        Assert.Equal(before + 1, g.Adverts.LoadRequests);
        Assert.True(g.Hub.isWheelSpinned);
        Assert.True(g.Hub.isSoundOn);
        Assert.Equal(0, g.Events.Count("rewarded_show"));
    }

    [Fact]
    public void A_new_game_scene_takes_the_service_over_and_each_video_pays_once()
    {
        var g = AdvertTestKit.Game();
        g.WaitForVideo();
        g.World.LoadScene(GameScenes.Game);
        g.Step(1);
        Assert.True(AdvertTestKit.Ads.rewardAdsStatus());
        // The video held since the last scene answers the new scene's load at once.
        g.Host.RunUntil(() => g.Hub.watchVideoButton.Interactable, 3, "the new scene's video buttons to come on");
        // Read after the scene change and before the tap, so the difference is what this one video
        // paid.
        int hints = g.Hub.HintCount;

        g.Pointer.Tap(g.Find("WatchVideo&GetHint"));
        g.WatchToTheEnd();
        Assert.Equal(hints + 1, g.Hub.HintCount);
        // A handler left over from the first scene would show up here as a second event.
        Assert.Equal(1, g.Events.Count("VIDEOHINT"));
        // Each of the two scenes starts the service, so the message is logged twice.
        Assert.Equal(2, g.LogCount("MAX SDK Initialized"));
    }

    private static Button[] VideoButtons(GameHarness g) =>
        [g.Hub.watchVideoButton, g.Hub.storeWatchButton, g.Hub.skipPanelWatchButton];
}
