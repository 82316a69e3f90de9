/*
 * Taps the three lamps of level 127 until they burst and checks the counting, the locking and the
 * flicker. A lamp's state is read from its sprite, compared by identity with the shared ones in
 * Lamps. The level finishes when the last lamp bursts, in whatever order they are tapped, and a
 * burst lamp drops out of both the tapping and the flicker.
 */
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level127Tests
{
    private static readonly string[] LampNames = ["LeftLamp", "MidLamp", "RightLamp"];

    private static Image Lamp(GameHarness g, string name) => g.FindInLevel(name).GetComponent<Image>()!;

    private static void TapTimes(GameHarness g, string lamp, int times)
    {
        for (int i = 0; i < times; i++) g.Pointer.Tap(g.FindInLevel(lamp));
    }

    internal static void PlayWin(GameHarness g)
    {
        // Takes the tap count from the level, so the win still works if that changes; the tests
        // below use five outright and would then fail.
        foreach (var lamp in LampNames) TapTimes(g, lamp, Level127.TapsToBurst);
    }

    [Fact]
    public void Win_the_fifth_tap_on_the_last_bulb_bursts_it_and_finishes_once()
    {
        var g = Open(127);
        TapTimes(g, "LeftLamp", 5);
        TapTimes(g, "RightLamp", 5);
        // Fourteen of the fifteen taps are made, and the middle lamp lacks just one.
        TapTimes(g, "MidLamp", 4);
        Assert.False(g.Hub.succes.ActiveSelf);
        Assert.NotSame(Lamps.Bum, Lamp(g, "MidLamp").Sprite);

        TapTimes(g, "MidLamp", 1);
        Assert.All(LampNames, n => Assert.Same(Lamps.Bum, Lamp(g, n).Sprite));
        Assert.Equal(1, Ticks(g.FindInLevel("TickArea")));
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(127));
    }

    [Fact]
    public void The_fifth_tap_bursts_a_bulb_and_locks_it_further_taps_count_nothing()
    {
        var g = Open(127);
        TapTimes(g, "LeftLamp", 4);
        Assert.True(g.FindInLevel("LeftLamp").GetComponent<Button>()!.Interactable);
        TapTimes(g, "LeftLamp", 1);
        Assert.Same(Lamps.Bum, Lamp(g, "LeftLamp").Sprite);
        Assert.False(g.FindInLevel("LeftLamp").GetComponent<Button>()!.Interactable);
        TapTimes(g, "LeftLamp", 3);
        // Eight taps were made but the counter stops at five, since the button is no longer
        // interactable after the burst.
        Assert.Equal(5, g.Level.GetComponent<Level127>()!.left);
    }

    [Fact]
    public void The_bulbs_flicker_one_at_a_time_and_a_burst_bulb_stays_burst()
    {
        var g = Open(127);
        TapTimes(g, "MidLamp", 5);
        // Gathers the lamps seen dark over all the rounds, because one look shows one dark lamp at
        // most.
        var seenDark = new HashSet<string>();
        for (int i = 0; i < 40; i++)
        {
            // One flicker interval per round, so that successive looks fall on successive changes.
            g.StepSeconds(Level127Template.FlickerSeconds);
            var dark = LampNames.Where(n => Lamp(g, n).Sprite == Lamps.Off).ToList();
            Assert.True(dark.Count <= 1, $"dark: {string.Join(", ", dark)}");
            seenDark.UnionWith(dark);
            Assert.Same(Lamps.Bum, Lamp(g, "MidLamp").Sprite);
        }
        // Sorted, because a set has no fixed order. Both whole lamps must have gone dark at some
        // time, and the burst one never.
        Assert.Equal(["LeftLamp", "RightLamp"], seenDark.Order());
    }

    /// <summary>
    /// Taps beside the lamps neither win nor cost a restart.
    /// </summary>
    [Fact]
    public void Lose_there_is_none_taps_on_the_room_do_nothing()
    {
        var g = Open(127);
        g.Pointer.Tap(g.FindInLevel("TickArea"));
        g.Pointer.Tap(g.FindInLevel("Ceiling"));
        WaitPastFinish(g);
        Assert.Equal(0, Restarts(g, 127) + g.PassedEvents(127));
    }
}
