/*
 * Pushes waves aside in level 76 and taps what lies beneath: the fish wins, the boot and the crab
 * only earn a cross. A thing has to be uncovered before it is tapped, so the drag comes first.
 */
using System.Numerics;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level76Tests
{
    internal static void PlayWin(GameHarness g)
    {
        DragBy(g, g.FindInLevel("Wave2"), new Vector2(0, 330));
        g.Pointer.Tap(g.FindInLevel("Fish"));
    }

    [Fact]
    public void Win_the_wave_pushed_aside_shows_the_fish_and_a_tap_catches_it_once()
    {
        var g = Open(76);
        var fish = g.FindInLevel("Fish");
        // Under its wave the fish takes no tap.
        g.Pointer.Tap(fish);
        Assert.Equal(0, Ticks(fish));

        // The earlier tap on the covered fish must not have used up the win.
        PlayWin(g);
        Assert.Equal(1, Ticks(fish));
        g.Pointer.Tap(fish);
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(76));
    }

    [Theory]
    [InlineData("Wave1", "Boot")]
    [InlineData("Wave3", "Crab")]
    public void Lose_what_else_hides_under_the_waves_gets_a_cross_and_the_sea_stays(string wave, string thing)
    {
        var g = Open(76);
        var level = g.Level;
        DragBy(g, g.FindInLevel(wave), new Vector2(0, 330));
        g.Pointer.Tap(g.FindInLevel(thing));
        Assert.Equal(1, Crosses(g.FindInLevel(thing)));
        WaitPastFinish(g);
        // Both the unchanged object and the restart count are checked after the time a finish
        // would take.
        Assert.Same(level, g.Level);
        Assert.Equal(0, Restarts(g, 76));
    }
}
