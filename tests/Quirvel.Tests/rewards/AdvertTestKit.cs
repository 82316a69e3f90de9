/*
 * Starts a game over an in-memory preference store and steps its host until a rewarded video has
 * loaded, covers the screen or is gone. Game has to run first, because the load wait reads the
 * advert controller from a static instance that the scene supplies. A test then waits for a load,
 * asks for a video and watches it to the end, and each wait carries a step limit and a text naming
 * what it waits for.
 */
using Quirvel.Engine;

namespace Quirvel.Tests;

/// <summary>A game scene with the rewarded-video stand-in, and waits for its videos.</summary>
internal static class AdvertTestKit
{
    /// <summary>Short videos, so a test watches many of them quickly.</summary>
    public static readonly LocalAdvertOptions Quick = new() { VideoSeconds = 2f };

    public static GameHarness Game(LocalAdvertOptions? adverts = null, int? music = null, int? sound = null, int hints = 1,
        int skips = 0, int? consent = null, int levels = 3, string? eventLogFile = null)
    {
        // The keys are written before the harness is built, so the game starts from them. A null
        // music, sound or consent leaves its key absent, which differs from storing 0; hints and
        // skips are stored even when 0.
        var prefs = new MemoryPreferenceStore();
        if (music is { } m) prefs.SetInt("PlayerMusic", m);
        if (sound is { } s) prefs.SetInt("PlayerSound", s);
        if (consent is { } c) prefs.SetInt("IS_GDPR_ACCEPTED", c);
        prefs.SetInt("UserTotalHint", hints);
        prefs.SetInt("UserTotalSkip", skips);
        var g = new GameHarness(prefs: prefs, realLevels: false, options: new GameOptions { Adverts = adverts ?? Quick },
            eventLogFile: eventLogFile);
        for (int i = 1; i <= levels; i++) g.AddFixtureLevel(i);
        return g.Start();
    }

    public static ApplovinAdsController Ads => ApplovinAdsController.instance
        ?? throw new InvalidOperationException("The game scene has no advert controller.");

    public static void WaitForVideo(this GameHarness g) =>
        g.Host.RunUntil(() => Ads.rewardAdsStatus(), 1200, "a rewarded video to load");

    public static void WaitForVideoOnScreen(this GameHarness g) =>
        g.Host.RunUntil(() => g.Adverts.IsShowing, 60, "the video to cover the screen");

    /// <summary>
    /// The limit grows with the video: Quick's 2 seconds give (2 + 1) * 300 = 900.
    /// </summary>
    public static void WatchToTheEnd(this GameHarness g) =>
        g.Host.RunUntil(() => !g.Adverts.IsShowing, (int)((g.Adverts.Options.VideoSeconds + 1) * 300), "the video to end");

    /// <summary>What the wheel's spin button and the full gift box do: set their flag, then ask for a video.</summary>
    public static void RequestVideoFor(this GameHarness g, bool wheel, bool gift)
    {
        // The flags go up before the request, so the request already finds them set.
        if (wheel) g.Hub.isWheelSpinned = true;
        if (gift) ProgressGiftController.instance!.isProgressGift = true;
        g.Hub.WatchVideoAndGiveHint();
    }

    public static GameObject VideoOverlay(this GameHarness g) => g.Find(LocalAdvertService.OverlayName);

    public static int LogCount(this GameHarness g, string message) =>
        g.World.Log.Lines.Count(l => l.Message == message);
}
