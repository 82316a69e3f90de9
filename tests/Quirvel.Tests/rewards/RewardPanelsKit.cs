using System.Numerics;
using Quirvel.Engine;

namespace Quirvel.Tests;

/// <summary>A game scene for the wheel and the gift box, and the player's ways through them.</summary>
internal static class RewardPanelsKit
{
    public const string WheelSpinToken = "whspin";

    /// <summary>
    /// Fixture levels with a "Win" button each, quick videos, and (unless told) an installation that has
    /// had its first spin already, so stops follow the random draws.
    /// </summary>
    public static GameHarness Game(MemoryPreferenceStore? prefs = null, bool firstSpinDone = true, int levels = 3,
        LocalAdvertOptions? adverts = null, WallClock? clock = null, int hints = 1,
        SystemLanguage language = SystemLanguage.English)
    {
        prefs ??= new MemoryPreferenceStore();
        if (firstSpinDone && !prefs.HasKey("IS_FIRST_SPIN")) prefs.SetInt("IS_FIRST_SPIN", 1);
        if (!prefs.HasKey("UserTotalHint")) prefs.SetInt("UserTotalHint", hints);
        var g = new GameHarness(prefs: prefs, realLevels: false, clock: clock, language: language,
            options: new GameOptions { Adverts = adverts ?? AdvertTestKit.Quick },
            config: GameHarness.TestConfig with { WheelSpinToken = WheelSpinToken });
        for (int i = 1; i <= levels; i++) g.AddFixtureLevel(i, WinButton);
        return g.Start();
    }

    private static void WinButton(GameObject root)
    {
        var win = UiKit.Button(root.Transform, "Win", new Vector2(0, 0), new Vector2(300, 150), UiStyle.Positive);
        win.OnClick.Add(root.GetComponent<LevelManager>()!, static _ => GameController.Instance!.LevelFinished());
    }

    public static LuckyWheelController Wheel => LuckyWheelController.instance
        ?? throw new InvalidOperationException("The game scene has no lucky wheel.");

    public static ProgressGiftController Gift => ProgressGiftController.instance
        ?? throw new InvalidOperationException("The game scene has no progress gift.");

    public static NoAdsGiftController NoAds => NoAdsGiftController.instance
        ?? throw new InvalidOperationException("The game scene has no no-ads gift.");

    public static GameObject InWheel(this GameHarness g, string name) =>
        GameHarness.FindBelow(g.Hub.WheelPanel.Transform, name) ?? throw new InvalidOperationException($"The wheel panel has no '{name}'.");

    public static GameObject InSuccessPanel(this GameHarness g, string name) =>
        GameHarness.FindBelow(g.Hub.SuccessPanel.Transform, name) ?? throw new InvalidOperationException($"The success panel has no '{name}'.");

    /// <summary>The draws of the next spin: h picks the band, then the stop angle itself.</summary>
    public static void NextStop(this GameHarness g, int h, int angle) => g.World.Random = new ScriptedRandom(h, angle);

    /// <summary>The no-ads button opens the wheel and asks for the spin's video; it plays through and the wheel stops.</summary>
    public static void OpenWheelAndSpin(this GameHarness g)
    {
        g.WaitForVideo();
        g.Tap("NoAdsButton");
        g.WaitForVideoOnScreen();
        g.WatchToTheEnd();
        g.WaitForStop();
    }

    /// <summary>The spin-again button, once the wheel shows its last prize.</summary>
    public static void SpinAgain(this GameHarness g)
    {
        g.WaitForVideo();
        g.Pointer.Tap(g.InWheel("SpinAgainButton"));
        g.WaitForVideoOnScreen();
        g.WatchToTheEnd();
        g.WaitForStop();
    }

    /// <summary>The spin has ended and its buttons have popped back in.</summary>
    public static void WaitForStop(this GameHarness g)
    {
        var wheel = Wheel;
        g.Host.RunUntil(() => !g.World.Tweens.IsTweening(wheel.rotateParent)
                && wheel.spinButton.Transform.LocalScale.X >= 2.49f && wheel.noThanksButton.LocalScale.X >= 1.99f,
            (int)(6 * g.World.Time.StepsPerSecond), "the wheel to stop and its buttons to come back");
        g.StepSeconds(0.35);
    }

    /// <summary>Which of the gift panel's prize pictures shows, or -1 for none.</summary>
    public static int ShownPrize(this GameHarness g)
    {
        var pictures = Wheel.giftPanelPresents;
        int shown = -1;
        for (int i = 0; i < pictures.Count; i++)
        {
            if (!pictures[i].ActiveSelf) continue;
            Assert.True(shown < 0, "the gift panel shows one prize picture at most");
            shown = i;
        }
        return shown;
    }

    /// <summary>Wins the level on screen through its button and waits for the success panel to start opening.</summary>
    public static void WinLevel(this GameHarness g)
    {
        int level = g.Hub.GetCurrentLevel();
        int passed = g.PassedEvents(level);
        g.Pointer.Tap(g.FindInLevel("Win"));
        g.Host.RunUntil(() => g.PassedEvents(level) > passed, 600, "the success panel to open");
    }

    /// <summary>Waits out the success buttons' pop-in.</summary>
    public static void WaitForSuccessButtons(this GameHarness g) =>
        g.Host.RunUntil(() => Gift.successPanelButtons.All(b => b.Interactable && b.Transform.LocalScale.X >= 0.999f),
            (int)(4 * g.World.Time.StepsPerSecond), "the success buttons to pop in");

    public static float Scale(this GameObject go) => go.Transform.LocalScale.X;

    public static bool Interactable(this GameObject go) => go.GetComponent<Button>()!.Interactable;
}
