/*
 * Plays the local rewarded video from request to close and checks what it shows, logs and pays. A
 * test waits for a loaded video, asks for it, mostly by the hint button, and then lets it run out,
 * closes it early or has its display fail. The hint count, the log lines and the recorded events
 * tell which way it went. Only a video watched to its end pays, but in all three cases a new load
 * follows.
 */
using System.Numerics;
using System.Text.Json;
using Quirvel.Engine;

namespace Quirvel.Tests;

public class RewardedVideoTests
{
    [Fact]
    public void A_video_covers_the_whole_screen_over_the_overlays_and_takes_every_pointer()
    {
        var g = AdvertTestKit.Game();
        g.WaitForVideo();
        g.Pointer.Tap(g.Find("WatchVideo&GetHint"));
        g.WaitForVideoOnScreen();

        var overlay = g.VideoOverlay();
        var canvas = g.Find("OVERLAYS").Transform.Parent!;
        Assert.Same(canvas, overlay.Transform.Parent);
        // Both hang under the same canvas, where the order of siblings decides what lies on top.
        Assert.True(overlay.Transform.GetSiblingIndex() > g.Find("OVERLAYS").Transform.GetSiblingIndex());
        // Points just inside two opposite corners, the centre and a spot near one edge; whatever
        // takes the pointer there must belong to the overlay.
        foreach (var p in new[] { new Vector2(5, 5), new Vector2(540, 960), new Vector2(1075, 1915), new Vector2(125 + 540, 115) })
        {
            var hit = g.World.Events.RaycastTop(p);
            Assert.NotNull(hit);
            Assert.True(hit!.Transform.IsChildOf(overlay.Transform), $"{hit.Name} took the pointer at {p}");
        }

        // Nothing underneath reacts: the hint button stays shut.
        int hints = g.Hub.HintCount;
        g.Pointer.Tap(g.Find("HintButton"));
        g.Step(5);
        Assert.Equal(hints, g.Hub.HintCount);
        // A closed hint panel has scale 0, so this shows that the tap did not reach the button
        // beneath.
        Assert.Equal(0f, g.Hub.HintPanel.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void The_countdown_runs_in_game_seconds_then_the_video_pays_and_goes()
    {
        var g = AdvertTestKit.Game(new LocalAdvertOptions());
        g.WaitForVideo();
        int hints = g.Hub.HintCount;
        g.Pointer.Tap(g.Find("WatchVideo&GetHint"));
        g.WaitForVideoOnScreen();
        var countdown = GameHarness.FindBelow(g.VideoOverlay().Transform, "Countdown")!.GetComponent<TextLabel>()!;

        // The label rounds the remaining time up: after 1.5 s of 5 there are 3.5 left and it reads
        // 4, and after 4.5 s the last half second reads 1. The final 0.6 s brings the total to 5.1
        // s, just past the end.
        Assert.Equal("5", countdown.Text);
        g.StepSeconds(1.5);
        Assert.Equal("4", countdown.Text);
        g.StepSeconds(3.0);
        Assert.Equal("1", countdown.Text);
        // Half a second before the end nothing has been paid yet.
        Assert.Equal(hints, g.Hub.HintCount);
        g.StepSeconds(0.6);
        Assert.False(g.Adverts.IsShowing);
        Assert.Null(g.World.Find(LocalAdvertService.OverlayName));
        Assert.Equal(hints + 1, g.Hub.HintCount);
    }

    [Fact]
    public void The_service_reports_display_revenue_reward_and_hide_in_that_order_and_a_new_video_loads()
    {
        var g = AdvertTestKit.Game();
        g.WaitForVideo();
        g.Pointer.Tap(g.Find("WatchVideo&GetHint"));
        g.WatchToTheEnd();

        var log = g.World.Log.Lines.Select(l => l.Message).ToList();
        int displayed = log.IndexOf("Rewarded ad displayed");
        int reward = log.IndexOf("Rewarded ad received reward");
        int dismissed = log.IndexOf("Rewarded ad dismissed");
        // IndexOf gives -1 for a missing line. Checking the first index is enough, since the other
        // two must be larger.
        Assert.True(displayed >= 0 && displayed < reward && reward < dismissed, string.Join(" | ", log));
        // Revenue and hint are recorded as events and not as log lines, so they are ordered
        // against each other and not against the three lines above.
        int revenue = g.Events.Events.FindIndex(e => e.Name == "ad_revenue");
        int paid = g.Events.Events.FindIndex(e => e.Name == "VIDEOHINT");
        Assert.True(revenue >= 0 && revenue < paid);

        // One load at the start and one after this video.
        Assert.Equal(2, g.Adverts.LoadRequests);
        g.WaitForVideo();
    }

    [Fact]
    public void A_tap_on_the_video_is_a_click_and_nothing_more()
    {
        var g = AdvertTestKit.Game();
        g.WaitForVideo();
        g.Pointer.Tap(g.Find("WatchVideo&GetHint"));
        g.WaitForVideoOnScreen();
        g.Pointer.Tap(g.Find("VideoPicture"));
        g.Step(2);
        Assert.Equal(1, g.LogCount("Rewarded ad clicked"));
        Assert.True(g.Adverts.IsShowing);
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void Closing_early_pays_nothing_and_gives_the_sound_back(int? music, bool musicAfter)
    {
        var g = AdvertTestKit.Game(music: music);
        g.WaitForVideo();
        int hints = g.Hub.HintCount;
        g.Pointer.Tap(g.Find("WatchVideo&GetHint"));
        g.WaitForVideoOnScreen();
        // Well short of the video's end, so the close comes before any reward.
        g.StepSeconds(0.5);
        g.Pointer.Tap(g.Find("CloseVideoButton"));
        g.Step(2);

        Assert.False(g.Adverts.IsShowing);
        Assert.Equal(hints, g.Hub.HintCount);
        Assert.Equal(0, g.LogCount("Rewarded ad received reward"));
        // The dismissal is reported without a reward too, so it cannot be taken as a sign that the
        // video paid.
        Assert.Equal(1, g.LogCount("Rewarded ad dismissed"));
        Assert.Equal(0, g.Events.Count("VIDEOHINT"));
        Assert.Equal(musicAfter, g.Hub.isMusicOn);
        Assert.True(g.Hub.isSoundOn);
        Assert.Equal(2, g.Adverts.LoadRequests);
    }

    [Theory]
    [InlineData(null, null)]
    [InlineData(1, 0)]
    [InlineData(0, 1)]
    [InlineData(0, 0)]
    public void A_video_that_fails_to_display_loads_again_at_once_and_leaves_sound_and_music_as_stored(int? music, int? sound)
    {
        // Only the first display fails, so the second video below can play.
        var g = AdvertTestKit.Game(new LocalAdvertOptions { FailedDisplays = 1, VideoSeconds = 2 }, music: music, sound: sound);
        g.WaitForVideo();
        int hints = g.Hub.HintCount;
        // A wheel request leaves a visible trace: isWheelSpinned must still be up after the
        // failure, as the spin has not been paid.
        g.RequestVideoFor(wheel: true, gift: false);
        g.Host.RunUntil(() => g.World.Log.Contains("Rewarded ad failed to display with error code: -23"), 30, "the display to fail");

        Assert.Null(g.World.Find(LocalAdvertService.OverlayName));
        Assert.Equal(2, g.Adverts.LoadRequests);
        // The fallback to 1 stands for a setting that was never stored, which counts as on.
        Assert.Equal((music ?? 1) == 1, g.Hub.isMusicOn);
        Assert.Equal((sound ?? 1) == 1, g.Hub.isSoundOn);
        Assert.True(g.Hub.isWheelSpinned);
        Assert.Equal(hints, g.Hub.HintCount);
        // The buttons stay as the last load left them.
        Assert.True(g.Hub.watchVideoButton.Interactable);

        // The next video plays and takes the reward that is still waiting.
        g.WaitForVideo();
        // Called directly, without a new wheel request, so the spin kept from the failed video is
        // what gets served. The hint count therefore stays the same.
        g.Hub.WatchVideoAndGiveHint();
        g.WatchToTheEnd();
        Assert.False(g.Hub.isWheelSpinned);
        Assert.Equal(hints, g.Hub.HintCount);
    }

    [Fact]
    public void A_paid_hint_video_writes_its_events_as_json_lines()
    {
        using var folder = new TempFolder();
        string file = folder.File(EventLog.FileName);
        var g = AdvertTestKit.Game(eventLogFile: file);
        g.WaitForVideo();
        g.Pointer.Tap(g.Find("WatchVideo&GetHint"));
        g.WatchToTheEnd();

        var lines = File.ReadAllLines(file).Select(l => JsonDocument.Parse(l).RootElement).ToList();
        // The file holds one line for each event kept in memory, so neither record may miss one.
        Assert.Equal(g.Events.Events.Count, lines.Count);
        // Lines before rwshow come from the game's start. Skipping them leaves the video's own
        // events, which must match the list below in full and in order.
        var video = lines.SkipWhile(l => l.GetProperty("name").GetString() != "rwshow").ToList();
        string Describe(JsonElement e) => e.GetProperty("service").GetString() + ":" + e.GetProperty("name").GetString();
        Assert.Equal(
            ["attribution:rwshow", "app_events:rewarded_show", "attribution:ad_revenue", "analytics:VIDEOHINT", "analytics:LEVEL_1_VIDEOHINT"],
            video.Select(Describe));

        Assert.Equal(1.0, video[1].GetProperty("value").GetDouble());
        Assert.Equal("valueToSum", video[1].GetProperty("parameter").GetString());
        var revenue = video[2];
        Assert.Equal("applovin_max_sdk", revenue.GetProperty("parameter").GetString());
        // The revenue event carries a whole record as its value, where the events around it carry
        // a plain number.
        var info = revenue.GetProperty("value");
        Assert.Equal(0.0125, info.GetProperty("revenue").GetDouble());
        Assert.Equal("USD", info.GetProperty("currency").GetString());
        Assert.Equal(LocalAdvertService.NetworkName, info.GetProperty("network").GetString());
        Assert.Equal("0123456789abcdef", info.GetProperty("unit").GetString());
        Assert.Equal("Count", video[3].GetProperty("parameter").GetString());
        Assert.Equal(1, video[4].GetProperty("value").GetInt32());
        // Searched for in the complete list, because it need not lie in the part that starts at
        // rwshow.
        Assert.Contains(lines, l => Describe(l) == "app_events:activate_app");
    }
}
