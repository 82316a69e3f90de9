/*
 * Exercises how hints and skips are spent, refused, earned and stored, through the hub's buttons,
 * its skip panel and a level's own hint button. `Game` fills a store with the starting counts,
 * adds fixture levels and starts the harness; the tests then tap controls by name and let
 * simulated time pass for the panels to move. Each payment is followed in more than one place: the
 * hub's count, the stored value, the counter label and the events sent. Negative stored counts and
 * the last level are covered as edge cases.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel.Tests.game;

public class HintAndSkipTests
{
    /// <summary>
    /// Counts and start level go in through the preference store, as they would for a returning
    /// player. When `addLevels` is given it replaces the default fixtures and `levels` is ignored,
    /// so the callback must add each level the test needs, including one to skip to.
    /// </summary>
    private static GameHarness Game(int hints = 1, int skips = 0, int levels = 3, int startLevel = 1,
        SystemLanguage language = SystemLanguage.English, Action<GameHarness>? addLevels = null)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt("UserTotalHint", hints);
        prefs.SetInt("UserTotalSkip", skips);
        prefs.SetInt("UserLastLevel", startLevel);
        var g = new GameHarness(prefs: prefs, language: language, realLevels: false);
        if (addLevels != null) addLevels(g);
        else for (int i = 1; i <= levels; i++) g.AddFixtureLevel(i, hint: "Hint of level " + i);
        return g.Start();
    }

    /// <summary>
    /// The opening ease overshoots full size before it settles, so this can return while the panel
    /// is still moving slightly. That is enough for reading texts and pressing its button.
    /// </summary>
    private static void WaitForHintPanel(GameHarness g) =>
        g.Host.RunUntil(() => g.Hub.HintPanel.Transform.LocalScale.X >= 0.999f, 300, "the hint panel to open");

    private static TextLabel HintText(GameHarness g) => GameHarness.FindBelow(g.Hub.HintPanel.Transform, "HintText")!.GetComponent<TextLabel>()!;

    // ---- the hint button -------------------------------------------------------------

    [Fact]
    public void The_hint_button_with_no_hints_opens_the_store_and_spends_nothing()
    {
        var g = Game(hints: 0);
        g.Tap("HintButton");
        Assert.True(g.Hub.StorePanel.GameObject.ActiveSelf);
        Assert.Equal(1, g.Events.Count("STORE"));
        Assert.Equal(0, g.Hub.HintCount);
        Assert.Equal(0, g.Events.Count("LEVEL_1_HINT"));
        // The wait is longer than the hint panel takes to open, so a panel that wrongly followed
        // the store would be seen here.
        g.StepSeconds(0.5);
        Assert.Equal(0f, g.Hub.HintPanel.Transform.LocalScale.X);
    }

    [Fact]
    public void The_hint_button_with_one_hint_shows_the_hint_and_stores_zero()
    {
        var g = Game(hints: 1);
        g.Tap("HintButton");
        WaitForHintPanel(g);
        Assert.Equal("Hint of level 1", HintText(g).Text);
        Assert.Equal(0, g.Hub.HintCount);
        // A fallback of -1 makes sure that 0 was really written and is not just the answer for a
        // missing key.
        Assert.Equal(0, g.World.Prefs.GetInt("UserTotalHint", -1));
        Assert.Equal("0", g.Hub.HintCounter.Text);
        Assert.Equal(1, g.Events.Count("LEVEL_1_HINT"));
        Assert.True(g.Hub.BLUR.ActiveSelf);
        Assert.False(g.Hub.StorePanel.GameObject.ActiveSelf);
    }

    [Fact]
    public void Every_press_shows_the_hint_again_and_spends_another()
    {
        var g = Game(hints: 3);
        g.Tap("HintButton");
        WaitForHintPanel(g);
        g.TapIn(g.Hub.HintPanel, "OkButtonHintPanel");
        // Closing takes 0.3 seconds, so 0.35 is past its end. The panel shrinks to nothing but
        // stays active, so a test for an open hint panel has to look at its scale and not at
        // `ActiveSelf`.
        g.StepSeconds(0.35);
        Assert.Equal(0f, g.Hub.HintPanel.Transform.LocalScale.X, 4);
        Assert.True(g.Hub.HintPanel.ActiveSelf);
        g.Tap("HintButton");
        Assert.Equal(1, g.Hub.HintCount);
        Assert.Equal(2, g.Events.Count("LEVEL_1_HINT"));
    }

    [Theory]
    [InlineData(0.6)]   // the hands are up
    [InlineData(0.1)]   // OK before the hands came up: they must not come up afterwards
    public void OK_on_the_hint_panel_takes_its_hands_with_it(double secondsOpen)
    {
        var g = Game(hints: 2);
        g.Tap("HintButton");
        g.StepSeconds(secondsOpen);
        g.TapIn(g.Hub.HintPanel, "OkButtonHintPanel");
        // A full second leaves time for hands that were still waiting to appear. In the 0.1 second
        // case this is what shows that closing also cancels their delayed entrance.
        g.StepSeconds(1);
        Assert.False(g.Hub.Hands.ActiveSelf);
        Assert.False(g.Hub.BLUR.ActiveSelf);
        Assert.Equal(0f, g.Hub.HintPanel.Transform.LocalScale.X, 4);
        Assert.Equal(1, g.Hub.GetCurrentLevel());
    }

    /// <summary>
    /// A null in `shown` means that the expected text is the Turkish entry for `Yes`, looked up
    /// when the test runs. In the second row the leading marker and the doubled one are each kept,
    /// so `[n]a[n][n]b` gives a break, a, two breaks, b.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.English, "Two lines[n]of hint", "Two lines\nof hint")]
    [InlineData(SystemLanguage.English, "[n]a[n][n]b", "\na\n\nb")]
    [InlineData(SystemLanguage.Turkish, "  Yes ", null)]                          // trimmed, then translated
    [InlineData(SystemLanguage.Turkish, "Not a key[n]at all", "Not a key\nat all")]  // untranslated, still broken
    public void The_shown_hint_is_translated_and_every_marker_becomes_a_line_break(SystemLanguage language, string hint, string? shown)
    {
        var g = Game(language: language, addLevels: h => h.AddFixtureLevel(1, hint: hint));
        g.Tap("HintButton");
        WaitForHintPanel(g);
        Assert.Equal(shown ?? Localization.TR["Yes"], HintText(g).Text);
    }

    [Fact]
    public void The_warning_block_moves_the_card_and_the_ok_button_and_a_level_without_it_moves_them_back()
    {
        // Level 1 turns the warning on and level 2 leaves it off, with one skip in stock to get
        // from one to the other. Going through both matters because the hint panel is shared: the
        // moved positions would stay behind if showing a hint did not set them in both cases.
        var g = Game(hints: 2, skips: 1, addLevels: h =>
        {
            h.AddFixtureLevel(1, root => root.GetComponent<LevelManager>()!.IOSWarningEnabled = true);
            h.AddFixtureLevel(2);
        });
        g.Tap("HintButton");
        WaitForHintPanel(g);
        Assert.True(g.Hub.IOSWarning.ActiveSelf);
        // With the warning, the card goes up by 200 and the OK button down to -835. Without it
        // they return to 0 and -475.
        Assert.Equal(new Vector3(0, 200, 0), g.Hub.HintPanelBG.Transform.LocalPosition);
        Assert.Equal(new Vector3(0, -835, 0), g.Hub.OkButtonHintPanel.Transform.LocalPosition);

        g.TapIn(g.Hub.HintPanel, "OkButtonHintPanel");
        g.StepSeconds(0.35);
        g.Tap("Skip");
        Assert.Equal(2, g.Hub.GetCurrentLevel());
        g.Tap("HintButton");
        WaitForHintPanel(g);
        Assert.False(g.Hub.IOSWarning.ActiveSelf);
        Assert.Equal(Vector3.Zero, g.Hub.HintPanelBG.Transform.LocalPosition);
        Assert.Equal(new Vector3(0, -475, 0), g.Hub.OkButtonHintPanel.Transform.LocalPosition);
    }

    [Fact]
    public void The_warning_check_box_toggles_its_mark_and_stores_the_choice()
    {
        var g = Game(hints: 1, addLevels: h => h.AddFixtureLevel(1, root => root.GetComponent<LevelManager>()!.IOSWarningEnabled = true));
        g.Tap("HintButton");
        WaitForHintPanel(g);
        var mark = GameHarness.FindBelow(g.Hub.IOSWarning.Transform, "CheckMark")!;
        Assert.False(mark.ActiveSelf);
        // The box is inverted in the store: a tick means that the warning is disabled and is saved
        // as 1. A second press takes the tick away and writes 0 instead of leaving the old value.
        g.TapIn(g.Hub.IOSWarning, "DontShowAgain");
        Assert.True(mark.ActiveSelf);
        Assert.Equal(1, g.World.Prefs.GetInt("IsIOSWarningDisabled", -1));
        g.TapIn(g.Hub.IOSWarning, "DontShowAgain");
        Assert.False(mark.ActiveSelf);
        Assert.Equal(0, g.World.Prefs.GetInt("IsIOSWarningDisabled", -1));
    }

    // ---- the skip button and the skip panel ------------------------------------------------

    [Fact]
    public void The_skip_button_with_two_skips_spends_one_and_loads_the_next_level_without_the_panel()
    {
        // With a skip in stock the button pays from `SkipCount` and loads at once. The panel is
        // only for players who have none and must pay with a hint.
        var g = Game(skips: 2);
        g.Tap("Skip");
        Assert.Equal(2, g.Hub.GetCurrentLevel());
        Assert.Equal(1, g.Hub.SkipCount);
        Assert.Equal(1, g.World.Prefs.GetInt("UserTotalSkip", -1));
        Assert.Equal("1", g.Hub.SkipCounter.Text);
        Assert.False(g.Hub.SkipPanel.ActiveSelf);
    }

    [Fact]
    public void The_skip_button_with_no_skips_opens_the_panel_and_pressed_again_only_resets_the_price()
    {
        // Both counts are zero: no skips makes the button open the panel, and no hints makes the
        // panel refuse the purchase.
        var g = Game(skips: 0, hints: 0);
        g.Tap("Skip");
        Assert.True(g.Hub.SkipPanel.ActiveSelf);
        Assert.Equal("X 1", g.Hub.skipPriceText.Text);
        g.StepSeconds(0.35);

        // A refused skip leaves the panel's button off; a second press of the skip button must not reopen anything.
        g.TapIn(g.Hub.SkipPanel, "PanelSkipButton");
        Assert.False(g.Hub.panelSkipButton.Interactable);
        // Blanking the label makes the second press visible, since the price would otherwise read
        // `X 1` before and after. The scale of 1 a frame later shows that the opening animation
        // did not start again from zero.
        g.Hub.skipPriceText.Text = "";
        g.Tap("Skip");
        g.Step();
        Assert.Equal("X 1", g.Hub.skipPriceText.Text);
        Assert.Equal(1f, g.Hub.SkipPanel.Transform.LocalScale.X, 4);
        Assert.False(g.Hub.panelSkipButton.Interactable);
        Assert.Equal(1, g.Hub.GetCurrentLevel());
    }

    [Fact]
    public void A_stored_negative_skip_count_reads_as_none_so_the_skip_button_opens_the_skip_panel()
    {
        // The count is treated as 0 from the start: the label reads 0, and the press neither
        // spends anything nor drives the value further below zero.
        var g = Game(skips: -1);
        Assert.Equal("0", g.Hub.SkipCounter.Text);
        g.Hub.skipPriceText.Text = "";
        g.Tap("Skip");
        Assert.Equal("X 1", g.Hub.skipPriceText.Text);
        Assert.True(g.Hub.SkipPanel.ActiveSelf);
        Assert.Equal(1, g.Hub.GetCurrentLevel());
        Assert.Equal(0, g.Hub.SkipCount);
    }

    [Fact]
    public void The_panel_skip_without_hints_plays_not_enough_and_stays_open_spending_nothing()
    {
        var g = Game(hints: 0);
        g.Tap("Skip");
        g.StepSeconds(0.35);
        g.TapIn(g.Hub.SkipPanel, "PanelSkipButton");
        g.Step();
        Assert.Equal("NotEnoughHint", g.Hub.SkipPanelAnimator!.CurrentState);
        Assert.Equal(0, g.Hub.HintCount);
        Assert.Equal(1, g.Hub.GetCurrentLevel());
        // The event is sent for the press even though nothing was bought, so counting it does not
        // count successful skips.
        Assert.Equal(1, g.Events.Count("LEVEL_1_SKIPPED"));
        // The refusal animation returns to `Idle` by itself within 0.6 seconds, and the panel
        // remains open for the player to close.
        g.StepSeconds(0.6);
        Assert.True(g.Hub.SkipPanel.ActiveSelf);
        Assert.Equal("Idle", g.Hub.SkipPanelAnimator.CurrentState);
    }

    [Fact]
    public void The_panel_skip_with_one_hint_spends_it_loads_the_next_level_and_closes()
    {
        var g = Game(hints: 1);
        g.Tap("Skip");
        g.StepSeconds(0.35);
        g.TapIn(g.Hub.SkipPanel, "PanelSkipButton");
        // The hint is taken and the next level loaded within the press itself. Only the closing of
        // the panel takes time, which is why the hidden state is checked 0.31 seconds later, just
        // past the 0.3 second motion.
        Assert.Equal(0, g.Hub.HintCount);
        Assert.Equal(0, g.World.Prefs.GetInt("UserTotalHint", -1));
        Assert.Equal(2, g.Hub.GetCurrentLevel());
        // Sent after the load, so it names the level the player skipped to.
        Assert.Equal(1, g.Events.Count("LEVEL_2_SKIPPED"));
        Assert.Equal(0, g.Events.Count("LEVEL_1_SKIPPED"));
        g.StepSeconds(0.31);
        Assert.False(g.Hub.SkipPanel.ActiveSelf);
    }

    [Fact]
    public void The_panel_close_button_closes_it_without_a_skip()
    {
        var g = Game(hints: 1);
        g.Tap("Skip");
        g.StepSeconds(0.35);
        g.TapIn(g.Hub.SkipPanel, "CloseButton");
        g.StepSeconds(0.31);
        Assert.False(g.Hub.SkipPanel.ActiveSelf);
        // Closing costs nothing and sends no skip event, which sets it apart from a refused
        // purchase.
        Assert.Equal(1, g.Hub.HintCount);
        Assert.Equal(0, g.Events.Count("LEVEL_1_SKIPPED"));
    }

    // A skip is only spent when there is a level to skip to.
    [Fact]
    public void On_the_last_level_a_stored_skip_is_kept()
    {
        // Level 3 is the last of three. The two skips in stock also keep the panel shut, so the
        // press changes neither the level nor the counts.
        var g = Game(skips: 2, levels: 3, startLevel: 3);
        g.Tap("Skip");
        Assert.Equal(3, g.Hub.GetCurrentLevel());
        Assert.Equal(2, g.Hub.SkipCount);
        Assert.Equal(2, g.World.Prefs.GetInt("UserTotalSkip", -1));
        Assert.False(g.Hub.SkipPanel.ActiveSelf);
    }

    [Fact]
    public void On_the_last_level_the_panel_skip_keeps_the_hint_and_closes_the_panel()
    {
        var g = Game(hints: 1, levels: 3, startLevel: 3);
        g.Tap("Skip");
        g.StepSeconds(0.35);
        g.TapIn(g.Hub.SkipPanel, "PanelSkipButton");
        Assert.Equal(1, g.Hub.HintCount);
        Assert.Equal(3, g.Hub.GetCurrentLevel());
        // No load took place, so the event still names level 3. The panel closes as after a
        // purchase, but the hint is kept.
        Assert.Equal(1, g.Events.Count("LEVEL_3_SKIPPED"));
        g.StepSeconds(0.31);
        Assert.False(g.Hub.SkipPanel.ActiveSelf);
    }

    // ---- paying in --------------------------------------------------------------------

    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(4, 3, 7)]
    [InlineData(-1, 2, 2)] // a stored count below zero reads as none
    public void Rewards_add_to_the_counts_and_store_them_at_once(int had, int given, int expected)
    {
        // `had` fills both counts, so one row checks hints and skips together. In the last row -1
        // and a gift of 2 make 2 and not 1, because the negative count is raised to 0 before the
        // gift is added.
        var g = Game(hints: had, skips: had);
        g.Hub.GiveHintToUser(given);
        g.Hub.GiveSkipToUser(given);
        Assert.Equal(expected, g.World.Prefs.GetInt("UserTotalHint", -99));
        Assert.Equal(expected, g.World.Prefs.GetInt("UserTotalSkip", -99));
        Assert.Equal(expected.ToString(System.Globalization.CultureInfo.InvariantCulture), g.Hub.StoreHintCounter.Text);
        Assert.Equal(expected.ToString(System.Globalization.CultureInfo.InvariantCulture), g.Hub.SkipCounter.Text);
    }

    // ---- a level's own hint button -----------------------------------------------------------

    private static void LevelWithCustomHint(GameHarness h) => h.AddFixtureLevel(1, root =>
    {
        // The picture has to accept raycasts, or the pointer would pass through it and never press
        // the hint button.
        var picture = UiKit.Picture(root.Transform, "CustomHint", UiStyle.Round, Vector2.Zero, new Vector2(200, 200),
            UiStyle.Gold, raycast: true);
        var button = picture.GameObject.AddComponent<CustomHintButton>();
        var shown = UiKit.Text(root.Transform, "Shown", "", new Vector2(0, 400), new Vector2(400, 100));
        // The label is handed over as the target and the callback captures nothing, so that the
        // played copy of the level can change its own label. The tests look for `spent` in that
        // copy.
        button.OnHintSpent.Add(shown, static t => t.Text = "spent");
    });

    /// <summary>
    /// With 2 hints one is left and the level's callback runs. With 0 or -1 the store opens, the
    /// label stays empty and the stored count reads 0 afterwards, even where it began at -1.
    /// </summary>
    [Theory]
    [InlineData(2, 1, false, "spent")]
    [InlineData(1, 0, false, "spent")]
    [InlineData(0, 0, true, "")]
    [InlineData(-1, 0, true, "")] // a stored count below zero reads as none
    public void The_custom_hint_button_spends_a_hint_and_opens_the_store_at_zero_or_below(
        int hints, int left, bool storeOpens, string shown)
    {
        var g = Game(hints: hints, addLevels: LevelWithCustomHint);
        var button = g.Find("CustomHint");
        // Loading the level moves the button out of it and into the hub's hint area. That is why
        // it is searched for in the whole game, while the label is still found inside the level.
        Assert.Same(g.Find("CustomHintArea").Transform, button.Transform.Parent);
        g.Pointer.Tap(button);
        Assert.Equal(left, g.Hub.HintCount);
        Assert.Equal(left, g.World.Prefs.GetInt("UserTotalHint", -99));
        Assert.Equal(storeOpens, g.Hub.StorePanel.GameObject.ActiveSelf);
        Assert.Equal(shown, g.FindInLevel("Shown").GetComponent<TextLabel>()!.Text);
    }

    [Fact]
    public void The_custom_hint_button_takes_the_hint_area_and_goes_with_the_next_load()
    {
        var g = Game(hints: 1, skips: 1, addLevels: h => { LevelWithCustomHint(h); h.AddFixtureLevel(2); });
        var area = g.Find("CustomHintArea").Transform;
        var button = g.Find("CustomHint");
        // The button was built as 200 by 200 at the level's centre. After the load it has the size
        // and place of the area instead.
        Assert.Equal(area.Size, button.Transform.Size);
        Assert.Equal(area.Position, button.Transform.Position);
        g.Tap("Skip");
        Assert.Equal(2, g.Hub.GetCurrentLevel());
        // Being under the hub's area, the button would not vanish together with its level. The
        // next load has to remove it separately, or it would stay on top of a level that has no
        // such hint.
        Assert.True(button.IsDestroyed);
    }
}
