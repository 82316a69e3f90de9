/*
 * Starts games from planted level, hint and skip values and checks what is played, what is counted
 * and what stays in the store. Stored writes the keys it is given, Game runs the harness on that
 * store, and the tests read the same prefs object afterwards. A replacement or developer start
 * level must leave the saved value alone until progress is made, and hint counts must stay between
 * zero and the largest int.
 */
using Quirvel.Engine;

namespace Quirvel.Tests.game;

/// <summary>Stored values a build never writes, and developer overrides, meet a game that plays on.</summary>
public class StoredValuesTests
{
    /// <summary>Fixture levels 1, 2, 3 and 7, so there are gaps and an end.</summary>
    private static GameHarness Game(MemoryPreferenceStore prefs, GameOptions? options = null, LocalAdvertOptions? adverts = null)
    {
        // The adverts argument, or the quick kit when it is null, replaces the Adverts of any
        // options object passed in.
        var g = new GameHarness(prefs: prefs, realLevels: false,
            options: (options ?? new GameOptions()) with { Adverts = adverts ?? AdvertTestKit.Quick });
        foreach (var n in new[] { 1, 2, 3, 7 }) g.AddFixtureLevel(n);
        return g.Start();
    }

    /// <summary>
    /// A null argument leaves its key absent, which is not the same as storing 0.
    /// </summary>
    private static MemoryPreferenceStore Stored(int? level = null, int? hints = null, int? skips = null)
    {
        var prefs = new MemoryPreferenceStore();
        if (level is { } l) prefs.SetInt("UserLastLevel", l);
        if (hints is { } h) prefs.SetInt("UserTotalHint", h);
        if (skips is { } s) prefs.SetInt("UserTotalSkip", s);
        return prefs;
    }

    private static LevelBox Box(GameHarness g, int n) => g.MenuBox(n);

    /// <summary>
    /// The smaller distance decides: 4 is one away from 3 and three from 7, while 5 is two from
    /// both. Values past either end take that end, even int.MinValue, where subtracting in plain
    /// int would overflow.
    /// </summary>
    [Theory]
    [InlineData(-3, 1)]
    [InlineData(0, 1)]
    [InlineData(int.MinValue, 1)]
    [InlineData(4, 3)]
    [InlineData(5, 3)]   // as near to 3 as to 7: the lower
    [InlineData(6, 7)]
    [InlineData(99999, 7)]
    [InlineData(int.MaxValue, 7)]
    public void A_stored_level_without_a_template_starts_the_nearest_one_and_stays_stored(int stored, int starts)
    {
        var prefs = Stored(level: stored);
        var g = Game(prefs);

        Assert.Equal(starts, g.Hub.GetCurrentLevel());
        Assert.Equal($"{starts}(Clone)", g.Level.Name);
        Assert.Equal(stored, prefs.GetInt("UserLastLevel"));

        // Restart and the menu's first level work as on any level.
        var level = g.Level;
        g.Tap("Restart");
        Assert.NotSame(level, g.Level);
        Assert.Equal(1, g.Events.Count($"LEVEL_{starts}_RESTARTED"));
        g.Tap("MenuButton");
        g.StepSeconds(0.4);
        g.Pointer.Tap(Box(g, 1).GameObject);
        Assert.Equal(1, g.Hub.GetCurrentLevel());
        // Neither the restart nor going back to level 1 counts as progress, so the planted value
        // is still there.
        Assert.Equal(stored, prefs.GetInt("UserLastLevel"));
    }

    /// <summary>
    /// From -3 the game starts level 1, so the win stores 2.
    /// </summary>
    [Theory]
    [InlineData(-3, 2)]
    [InlineData(99999, 99999)] // the last level has no next to store
    public void The_stored_value_is_replaced_once_the_player_moves_on(int stored, int afterTheWin)
    {
        var prefs = Stored(level: stored);
        var g = Game(prefs);
        g.Hub.LevelFinished();
        g.WaitForSuccessPanel();
        Assert.Equal(afterTheWin, prefs.GetInt("UserLastLevel"));
    }

    /// <summary>
    /// The reward adds one hint: -5 counts as 0 and becomes 1, and int.MaxValue - 1 just reaches
    /// the limit.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue, int.MaxValue)]
    [InlineData(int.MaxValue - 1, int.MaxValue)]
    [InlineData(-5, 1)]
    public void A_video_reward_never_wraps_a_count_and_a_negative_one_starts_from_none(int stored, int after)
    {
        var prefs = Stored(hints: stored);
        var g = Game(prefs);
        Assert.Equal(Math.Max(0, stored).ToString(System.Globalization.CultureInfo.InvariantCulture), g.Hub.HintCounter.Text);

        g.WaitForVideo();
        g.Tap("WatchVideo&GetHint");
        g.WaitForVideoOnScreen();
        g.WatchToTheEnd();

        Assert.Equal(after, g.Hub.HintCount);
        Assert.Equal(after, prefs.GetInt("UserTotalHint"));
        Assert.Equal(after.ToString(System.Globalization.CultureInfo.InvariantCulture), g.Hub.HintCounter.Text);
    }

    /// <summary>
    /// 4 and -9 would give -5 and are held at 0; -5 and 2 give 2, because the negative count is
    /// first taken as 0.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue, 3, int.MaxValue)]
    [InlineData(-5, 2, 2)]
    [InlineData(4, -9, 0)]
    public void Counts_add_up_within_zero_and_the_largest_count(int count, int more, int sum) =>
        Assert.Equal(sum, GameController.AddCount(count, more));

    [Fact]
    public void The_daily_bonus_does_not_wrap_a_full_count()
    {
        var prefs = Stored(hints: int.MaxValue);
        var g = Game(prefs);
        g.Tap("DailyBonusButton");
        g.StepSeconds(0.5);
        g.Pointer.Tap(GameHarness.FindBelow(g.Find("DailyBonusPanel").Transform, "ClaimButton")!);
        Assert.Equal(int.MaxValue, g.Hub.HintCount);
        Assert.Equal(int.MaxValue, prefs.GetInt("UserTotalHint"));
    }

    /// <summary>
    /// Covers a chosen level below the saved one, 2 against 3, and one above it, 7 against 2.
    /// </summary>
    [Theory]
    [InlineData(3, 2)]
    [InlineData(2, 7)]
    public void A_developer_start_level_never_writes_over_the_stored_progress(int saved, int chosen)
    {
        var prefs = Stored(level: saved);
        var g = Game(prefs, new GameOptions { StartLevel = chosen });
        Assert.Equal(chosen, g.Hub.GetCurrentLevel());
        Assert.Equal(saved, prefs.GetInt("UserLastLevel"));

        // The next normal start opens the saved level.
        var again = Game(prefs);
        Assert.Equal(saved, again.Hub.GetCurrentLevel());
    }

    [Fact]
    public void Winning_an_older_level_chosen_by_the_developer_stores_nothing()
    {
        var prefs = Stored(level: 3);
        var g = Game(prefs, new GameOptions { StartLevel = 1 });
        // The level after 1 is 2, which is behind the saved 3, so the win must not lower it.
        g.Hub.LevelFinished();
        g.WaitForSuccessPanel();
        Assert.Equal(3, prefs.GetInt("UserLastLevel"));
    }
}
