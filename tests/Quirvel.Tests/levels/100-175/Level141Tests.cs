/*
 * Plays level 141, which is won by leaving the game and coming back three or more whole seconds
 * later. OpenAt starts the level on a fixed clock, and the tests move time by adding to the
 * clock's Offset between losing focus and regaining it, so no real waiting is needed. Offset is
 * cumulative: a second absence starts from where the first one ended.
 */
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level141Tests
{
    /// <summary>
    /// Two seconds before the minute turns, so a four-second absence ends at 10:01:02. A rule that
    /// compared the seconds fields alone would get 2 - 58 and miss the win.
    /// </summary>
    private static readonly DateTime TenOClock = new(2026, 3, 10, 10, 0, 58);

    private static GameHarness OpenAt(DateTime start, out Action<TimeSpan> advance, IPreferenceStore? prefs = null) =>
        new GameHarness(prefs: prefs, clock: WallClock.Fixed(start, out advance), options: new GameOptions { StartLevel = 141 }).Start();

    /// <summary>Leaves the game as a phone does (focus lost, then paused) and comes back after the wait.</summary>
    private static void Away(GameHarness g, TimeSpan wait)
    {
        // The frame after the loss runs on the old time; the clock must move only after it, or the
        // wait would not lie between leaving and returning.
        g.Host.Device.LoseFocus();
        g.Step();
        g.World.Clock.Offset += wait;
        g.Host.Device.RegainFocus();
        g.Step();
    }

    // The random player runs on the machine's clock, which moves on its own while it is away.
    internal static void PlayWin(GameHarness g)
    {
        // Five seconds leaves a margin of two over the three needed, and time the machine's clock
        // adds by itself can only lengthen the absence.
        g.Host.Device.LoseFocus();
        g.Step();
        g.World.Clock.Offset += TimeSpan.FromSeconds(5);
        g.Host.Device.RegainFocus();
        g.Step();
    }

    [Fact]
    public void Win_back_after_four_seconds_the_girl_is_happy_and_the_level_finishes_once()
    {
        var g = OpenAt(TenOClock, out _);
        var girl = g.FindInLevel("Girl");
        Away(g, TimeSpan.FromSeconds(4));
        Assert.Equal("emoji/blush", girl.GetComponent<Image>()!.Sprite!.Name);
        Assert.Equal(1, Ticks(girl));
        // This absence is long enough to win too, so the unchanged tick count below shows that a
        // won level ignores it.
        Away(g, TimeSpan.FromSeconds(10));
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, Ticks(girl));
        Assert.Equal(1, g.PassedEvents(141));
    }

    /// <summary>
    /// Both ends are cut to whole seconds before subtracting. So 2.2 seconds can win (58.9 to 61.1
    /// gives 61 - 58 = 3) while 2.999 seconds loses (58.0 to 60.999 gives 60 - 58 = 2).
    /// </summary>
    [Theory]
    [InlineData(0, 4000, true)]     // 10:00:58 to 10:01:02
    [InlineData(0, 3000, true)]
    [InlineData(0, 2999, false)]
    [InlineData(0, 2000, false)]
    [InlineData(900, 2200, true)]   // 58.9 to 01.1: whole seconds 58 and 61
    [InlineData(500, 2400, false)]  // 58.5 to 00.9: whole seconds 58 and 60
    public void Only_whole_seconds_away_count_and_three_are_enough(int startMillis, int awayMillis, bool wins)
    {
        var g = OpenAt(TenOClock.AddMilliseconds(startMillis), out _);
        Away(g, TimeSpan.FromMilliseconds(awayMillis));
        Assert.Equal(wins, RealLevels.Finishing(g));
    }

    [Fact]
    public void Switching_windows_counts_as_leaving_and_a_focus_without_leaving_does_nothing()
    {
        var g = OpenAt(TenOClock, out _);
        // Focus arrives here with no loss before it, so there is no moment of leaving to measure
        // from.
        g.World.SendFocus(true);
        g.Step();
        Assert.False(RealLevels.Finishing(g));
        g.World.SendFocus(false);
        g.World.Clock.Offset += TimeSpan.FromSeconds(3);
        g.World.SendFocus(true);
        g.Step();
        Assert.True(RealLevels.Finishing(g));
    }

    [Fact]
    public void The_win_deletes_only_the_last_play_key()
    {
        var prefs = new MemoryPreferenceStore();
        var g = OpenAt(TenOClock, out _, prefs);
        prefs.SetString(Level141.LastPlayKey, "2026-03-10");
        var deleted = new List<string>();
        // Subscribed after the key is seeded; a null value marks a deletion, so ordinary writes
        // made during the win are left out of the list.
        prefs.Written += (key, value) => { if (value == null) deleted.Add(key); };
        Away(g, TimeSpan.FromSeconds(5));
        g.WaitForSuccessPanel();
        Assert.Equal(new[] { Level141.LastPlayKey }, deleted);
        Assert.True(prefs.HasKey("UserLastLevel"));
    }
}
