/*
 * Plays level 198_2, where ice let out by a valve freezes whoever stands in its way, so the player
 * and the dwarf must change places first. Swap drags one onto the other and waits for them to
 * settle, then a Move on StartValve releases the ice. Moves and waits for a tick or cross come
 * from IceValvePlay, and results count under number 198.
 */
using Quirvel.Engine;
using static Quirvel.Tests.levels.IceValvePlay;

namespace Quirvel.Tests.levels;

public class Level198_2Tests
{
    private static GameHarness Open() => new GameHarness(options: new GameOptions { StartLevelName = "198_2" }).Start();

    private static void Swap(GameHarness g)
    {
        LevelPlayer.DragOnto(g, Player(g), Dwarf(g));
        g.StepSeconds(0.6);
    }

    internal static void PlayWin(GameHarness g)
    {
        Swap(g);
        Move(g, "StartValve", "ToggleS2");
        WaitForTickOnDwarf(g);
    }

    [Fact]
    public void Win_the_swapped_dwarf_stands_where_the_ice_goes()
    {
        var g = Open();
        Assert.Equal("198_2", g.Hub.CurrentLevelName);
        // The dwarf starts on the left and the player on the right. Both spots are read before
        // play, since the swap exchanges them, and the comparison allows less than 3 units of
        // drift.
        var leftAt = GameHarness.Center(Dwarf(g));
        var rightAt = GameHarness.Center(Player(g));
        PlayWin(g);
        Assert.True((GameHarness.Center(Dwarf(g)) - rightAt).Length() < 3);
        Assert.True((GameHarness.Center(Player(g)) - leftAt).Length() < 3);
        g.WaitForSuccessPanel();
        RealLevels.WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(198));
    }

    [Fact]
    public void Loss_unswapped_the_ice_freezes_the_player()
    {
        var g = Open();
        // The same valve move as in PlayWin; only the missing swap turns it into a loss.
        Move(g, "StartValve", "ToggleS2");
        WaitForCrossOnPlayer(g);
        g.StepSeconds(0.6);
        Assert.Equal(1, LevelPlayer.Restarts(g, 198));
        Assert.Equal("198_2(Clone)", g.Level.Name);
    }

    [Theory]
    [InlineData("Player", "rightSnapPlace")]
    [InlineData("Dwarf", "leftSnapPlace")]
    public void A_character_dropped_on_its_own_place_swaps_nothing(string who, string place)
    {
        var g = Open();
        var level = g.Level.GetComponent<Level198_2>()!;
        // The character is first pulled 200 away, so that the drop on its own place is a real drop
        // and not a drag that goes nowhere.
        LevelPlayer.DragBy(g, g.FindInLevel(who), new System.Numerics.Vector2(0, 200));
        g.Step(2);
        LevelPlayer.DragOnto(g, g.FindInLevel(who), g.FindInLevel(place));
        g.StepSeconds(0.6);
        Assert.False(level.isSwapped);
    }

    [Fact]
    public void After_the_swap_ice_in_the_left_cell_freezes_the_player_and_the_characters_stay_put()
    {
        var g = Open();
        // Dragged the opposite way from Swap, which shows that either character can start the
        // exchange.
        LevelPlayer.DragOnto(g, Dwarf(g), Player(g));
        g.StepSeconds(0.6);
        Assert.True(g.Level.GetComponent<Level198_2>()!.isSwapped);
        var at = GameHarness.Center(Player(g));
        // Once swapped, a drag must not move the player at all, so the centres are compared
        // exactly.
        LevelPlayer.DragBy(g, Player(g), new System.Numerics.Vector2(0, 150));
        Assert.Equal(at, GameHarness.Center(Player(g)));

        // The one move opens the way to the left cell; the ice stays shut in and the level starts again.
        Move(g, "LeftValve", "ToggleS2");
        g.StepSeconds(1.6);
        Assert.Equal(1, LevelPlayer.Restarts(g, 198));
    }
}
