/*
 * Loads levels by name and by number to check which template the hub picks when level 2 also has a
 * version "2_2". The hub keeps the template's name for reloading, while the level label, the
 * events and the step to the next level use only the number. Game registers levels 1 to 3 and
 * "2_2" but returns the harness unstarted, so each test calls Start itself.
 */
using Quirvel.Engine;

namespace Quirvel.Tests.game;

/// <summary>A second version ("2_2") is a template of its own that plays as its level's number.</summary>
public class SecondVersionTests
{
    private static GameHarness Game(GameOptions? options = null, IPreferenceStore? prefs = null)
    {
        var g = new GameHarness(prefs: prefs, options: options, realLevels: false);
        for (int i = 1; i <= 3; i++) g.AddFixtureLevel(i);
        // Registered by hand because AddFixtureLevel takes a plain number and cannot name a
        // version.
        g.World.Resources.Register("Levels/2_2", w =>
        {
            var root = new GameObject(w, "2_2");
            root.Transform.StretchOverParent();
            var lm = root.AddComponent<LevelManager>();
            lm.Hint = "Hint text";
            lm.SuccessText = "Good start.";
            return root;
        });
        return g;
    }

    [Theory]
    [InlineData("196", true, 196)]
    [InlineData("196_2", true, 196)]
    [InlineData("7_12", true, 7)]
    [InlineData("196_", false, 0)]
    [InlineData("_2", false, 0)]
    [InlineData("196_2_2", false, 0)]
    [InlineData("-1", false, 0)]
    [InlineData("19a", false, 0)]
    public void A_template_name_is_a_level_number_with_an_optional_version(string name, bool ok, int number)
    {
        // Valid names are digits, optionally followed by one underscore and more digits: "7_12"
        // gives 7, while "196_" and "196_2_2" fail. On failure the number must come out as 0.
        Assert.Equal(ok, LevelCatalog.TryNumberOf(name, out int n));
        Assert.Equal(number, n);
    }

    [Fact]
    public void Opened_by_its_name_it_plays_as_its_levels_number_and_leaves_the_stored_progress_alone()
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt("UserLastLevel", 1);
        var g = Game(new GameOptions { StartLevelName = "2_2" }, prefs).Start();

        // The instance carries the "(Clone)" suffix, while CurrentLevelName keeps the bare
        // template name.
        Assert.Equal("2_2(Clone)", g.Level.Name);
        Assert.Equal("2_2", g.Hub.CurrentLevelName);
        Assert.Equal(2, g.Hub.GetCurrentLevel());
        Assert.Equal("Lvl.2", g.Hub.LevelBar.Text);
        Assert.Equal(1, g.Events.Count("LEVEL_2_LOADED"));
        // Level 2 is being played, yet the stored level must still be the 1 written above.
        Assert.Equal(1, prefs.GetInt("UserLastLevel"));
    }

    [Fact]
    public void A_restart_loads_the_second_version_again()
    {
        var g = Game(new GameOptions { StartLevelName = "2_2" }).Start();
        g.Tap("Restart");
        g.Step();
        // A restart that went by the number would load "2(Clone)" here, although the event below
        // names only level 2.
        Assert.Equal("2_2(Clone)", g.Level.Name);
        Assert.Equal(1, g.Events.Count("LEVEL_2_RESTARTED"));
    }

    [Fact]
    public void Next_after_it_leads_to_the_next_level_and_the_number_loads_the_first_version()
    {
        var g = Game(new GameOptions { StartLevelName = "2_2" }).Start();
        // The hand-made template has no button to win with, so the hub is told directly.
        g.Hub.LevelFinished();
        g.WaitForSuccessPanel();
        g.TapIn(g.Hub.SuccessPanel, "NextButton");
        g.Step();
        // Next counts on from the number, 2 + 1, and not from the version.
        Assert.Equal("3", g.Hub.CurrentLevelName);

        g.Hub.LoadLevel(2);
        Assert.Equal("2(Clone)", g.Level.Name);
        Assert.Equal("2", g.Hub.CurrentLevelName);
    }

    [Fact]
    public void A_name_that_is_no_level_loads_nothing()
    {
        var g = Game().Start();
        // "2_x" is not a level name at all, while "2_3" is well formed but has no template. Level
        // 1 must survive both.
        g.Hub.LoadLevel("2_x");
        g.Hub.LoadLevel("2_3");
        Assert.Equal("1(Clone)", g.Level.Name);
        Assert.Contains(g.World.Log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("2_3", StringComparison.Ordinal));
    }
}
