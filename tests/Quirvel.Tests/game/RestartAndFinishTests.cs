/*
 * Plays small fixture levels with taps and simulated time to check what happens when a load cuts
 * into something still running: a delayed restart, a win on its way to the success panel, or a
 * panel in motion. Game stores the level to open at and gives each level buttons that report a win
 * or a wrong move to the hub. The tests typically start one action, interrupt it, step well past
 * the time it needed, and then read the panels, the current level and the event counts.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel.Tests.game;

/// <summary>What a restart, a win and the last level's Next leave behind on the hub.</summary>
public class RestartAndFinishTests
{
    /// <summary>Fixture levels 1 to <paramref name="levels"/>, each with a "Win" and a "Wrong" button as a level binds them.</summary>
    private static GameHarness Game(int levels, int at = 1, bool consent = false)
    {
        // The stored level is written before the harness exists, so start-up opens at it. Keep it
        // between 1 and the number of levels, as no others are registered.
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt("UserLastLevel", at);
        var g = new GameHarness(prefs: prefs, realLevels: false,
            config: GameHarness.TestConfig with { ConsentPanelEnabled = consent });
        for (int i = 1; i <= levels; i++)
            g.AddFixtureLevel(i, root =>
            {
                var win = UiKit.Button(root.Transform, "Win", new Vector2(0, 300), new Vector2(300, 200), UiStyle.Positive);
                // The handler captures nothing and looks the hub up when clicked, so copies made
                // from the template are not tied to one hub.
                win.OnClick.Add(win.GameObject, static b => GameController.Instance!.NormalLevelSuccess(b));
                var wrong = UiKit.Button(root.Transform, "Wrong", new Vector2(0, -300), new Vector2(300, 200), UiStyle.Accent);
                wrong.OnClick.Add(wrong.GameObject, static b => GameController.Instance!.NormalLevelFail(b));
            });
        return g.Start();
    }

    private static LevelBox Box(GameHarness g, int n) => g.MenuBox(n);

    public enum Panel { ConsentAccepted, Settings, WheelNoThanks }

    [Theory]
    [InlineData(Panel.ConsentAccepted)]
    [InlineData(Panel.Settings)]
    [InlineData(Panel.WheelNoThanks)]
    public void A_restart_stops_the_levels_motion_and_lets_the_hubs_panels_finish_theirs(Panel panel)
    {
        var g = Game(3, consent: panel == Panel.ConsentAccepted);
        var level = g.Level;
        var spinning = new GameObject(g.World, "Spinning", level.Transform);
        // Slow enough to be still running when the restart comes, so a motion that survived it
        // would show in the scale read later.
        spinning.Transform.ScaleTo(3f, 5f);

        // A wrong move restarts the level half a second later, while the panel is still on its way.
        if (panel == Panel.ConsentAccepted) g.Hub.NormalLevelFail(level);
        else g.Tap("Wrong");
        // Each case has its panel moving when the restart lands. Settings is tapped 0.3 seconds
        // after the wrong move, which leaves about 0.2 seconds of its slide before the restart at
        // half a second.
        switch (panel)
        {
            case Panel.ConsentAccepted: g.TapIn(g.Hub.GDPRUserConsentPanel, "AcceptButton"); break;
            case Panel.Settings: g.StepSeconds(0.3); g.Tap("SettingsButton"); break;
            case Panel.WheelNoThanks: g.Hub.WheelButtonOpen(); g.Tap("WheelButton"); break;
        }
        // A restart puts a new object in g.Level, so a changed reference marks the moment it
        // happened.
        g.Host.RunUntil(() => g.Level != level, 300, "the restart");
        // Read from the old level's object right after the restart. If it has the same value 2.5
        // seconds later, the motion was stopped.
        float spun = spinning.Transform.LocalScale.X;
        g.StepSeconds(2.5);

        Assert.Equal(1, g.Events.Count("LEVEL_1_RESTARTED"));
        Assert.Equal(spun, spinning.Transform.LocalScale.X);
        switch (panel)
        {
            case Panel.ConsentAccepted:
                Assert.False(g.Hub.GDPRUserConsentPanel.GameObject.ActiveSelf);
                break;
            case Panel.Settings:
                // The slide must have reached its end at 0 although the restart fell in the middle
                // of it, and Close must still work afterwards.
                Assert.Equal(0, g.Hub.SettingsPanel.LocalPosition.X, 3);
                g.TapIn(g.Hub.SettingsPanel, "CloseButton");
                g.StepSeconds(0.5);
                Assert.False(g.Hub.SettingsPanel.GameObject.ActiveSelf);
                break;
            case Panel.WheelNoThanks:
                var noThanks = g.Hub.WheelNoThanksButton;
                // This button rests at scale 2, not 1, so 2 shows that its pop-in ran to the end.
                Assert.Equal(2f, noThanks.Transform.LocalScale.X, 3);
                g.Pointer.Tap(noThanks);
                g.StepSeconds(0.5);
                Assert.False(g.Hub.WheelPanel.ActiveSelf);
                break;
        }
    }

    [Fact]
    public void A_win_ends_with_its_load_so_a_level_picked_from_the_menu_meanwhile_is_not_passed()
    {
        var g = Game(5, at: 5);
        g.Tap("Win");
        g.Tap("MenuButton");
        g.StepSeconds(0.35);
        // The pick comes while level 5's win is still pending. A win that outlived the load would
        // count as a pass of level 3, or of 5, in the three seconds that follow.
        g.Pointer.Tap(Box(g, 3).GameObject);
        g.StepSeconds(3);

        Assert.Equal(3, g.Hub.GetCurrentLevel());
        Assert.Equal(0, g.PassedEvents(3));
        Assert.Equal(0, g.PassedEvents(5));
        // Scale zero is the success panel's closed state. Together with the next checks it shows
        // that the win left no overlay or locked hint button on level 3.
        Assert.Equal(0, g.Hub.SuccessPanel.Transform.LocalScale.X);
        Assert.False(g.Hub.succes.ActiveSelf);
        Assert.False(g.Hub.BLUR.ActiveSelf);
        Assert.True(g.Hub.hintButton.Interactable);

        // Level 3 is still won on its own.
        g.Tap("Win");
        g.WaitForSuccessPanel();
        Assert.Equal(1, g.PassedEvents(3));
    }

    [Fact]
    public void Next_on_the_last_level_shows_the_promotion_and_the_menu_leads_on_to_every_level()
    {
        // Opens on the last of three registered levels, so Next finds no level 4.
        var g = Game(3, at: 3);
        g.Tap("Win");
        g.WaitForSuccessPanel();
        g.TapIn(g.Hub.SuccessPanel, "NextButton");
        Assert.True(g.World.Log.Contains("Yeni bölüm yok"));
        // The hub stays on level 3 instead of moving to a number with no template.
        Assert.Equal(3, g.Hub.GetCurrentLevel());
        g.StepSeconds(0.4);
        Assert.True(g.Hub.PromotionPanel.ActiveSelf);
        Assert.Equal(1f, g.Hub.PromotionPanel.Transform.LocalScale.X, 3);

        g.TapIn(g.Hub.PromotionPanel, "OkButton");
        g.StepSeconds(0.4);
        g.Tap("MenuButton");
        g.StepSeconds(0.4);
        g.Pointer.Tap(Box(g, 1).GameObject);
        g.StepSeconds(0.4);

        Assert.Equal(1, g.Hub.GetCurrentLevel());
        // The win on level 3 switched this on, and picking a level from the menu has to clear it
        // just as Next would.
        Assert.False(g.Hub.succes.ActiveSelf);
        g.Tap("Win");
        g.WaitForSuccessPanel();
        Assert.Equal(1, g.PassedEvents(1));
    }

    [Fact]
    public void A_level_picked_from_the_menu_while_the_success_panel_pops_in_beneath_it_opens_clear()
    {
        var g = Game(3, at: 3);
        g.Tap("MenuButton");
        g.StepSeconds(0.4);
        // The level wins on its own (a timer, a fall) while the menu covers it.
        g.Hub.NormalLevelSuccess(g.Level);
        // Stops at the first moment the panel has grown past 0.2, so the pick below meets it
        // halfway through its pop-in.
        g.Host.RunUntil(() => g.Hub.SuccessPanel.Transform.LocalScale.X > 0.2f, 600, "the success panel to pop in");
        g.Pointer.Tap(Box(g, 2).GameObject);
        // Two seconds would let a surviving pop-in reach full size, so a scale of zero shows it
        // was stopped and not just reset once.
        g.StepSeconds(2);

        Assert.Equal(2, g.Hub.GetCurrentLevel());
        Assert.Equal(0, g.Hub.SuccessPanel.Transform.LocalScale.X);
        Assert.False(g.Hub.Hands.ActiveSelf);
        Assert.False(g.Hub.BLUR.ActiveSelf);
    }

    /// <summary>Counts what touched it.</summary>
    public sealed class Touches : Behaviour
    {
        public int Count;

        protected override void OnTriggerEnter(Collider2D other) => Count++;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void A_load_from_the_hubs_buttons_leaves_no_part_of_the_old_level_in_the_new_ones_physics(int frames)
    {
        // Each load lays a new copy exactly over the old one: a physics step every sixth frame, so each offset once.
        var g = new GameHarness(realLevels: false);
        g.AddFixtureLevel(1, root =>
        {
            var box = UiKit.Node(root.Transform, "Box", Vector2.Zero, new Vector2(200, 200));
            LevelKit.Collider(box);
            // Without gravity the box stays put, so old and new copies lie exactly over each other
            // and no contact can come from falling.
            box.AddComponent<Rigidbody2D>().GravityScale = 0;
            box.AddComponent<Touches>();
        });
        g.Start();
        g.Step(frames);
        var old = g.Level;
        g.Tap("Restart");
        Assert.NotSame(old, g.Level);
        // The old level must be inactive as soon as the tap is done, before further frames give
        // physics a chance to pair the two copies.
        Assert.False(old.ActiveSelf);
        // Twelve frames cover two physics steps at one in every six, so a contact with the old box
        // would have been counted by then.
        g.Step(12);
        Assert.Equal(0, g.FindInLevel("Box").GetComponent<Touches>()!.Count);
    }
}
