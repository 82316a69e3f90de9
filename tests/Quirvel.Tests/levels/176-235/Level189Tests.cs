/*
 * Checks level 189, which is won through the settings panel: switch vibration off, then close the
 * panel. The level needs vibration on at the start, so it turns on a stored "off", remembers that
 * it did so, and gives the setting back if the player leaves without winning. After a win the
 * "off" stays stored. Dropping an item on the child loses, and dropping it elsewhere does nothing.
 */
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level189Tests
{
    private static void ToggleVibration(GameHarness g)
    {
        g.TapIn(g.Hub.SettingsPanel, "VibrationButton");
        g.Step(3);
    }

    internal static void PlayWin(GameHarness g)
    {
        OpenSettings(g);
        ToggleVibration(g);
        CloseSettings(g);
    }

    /// <summary>
    /// The preference has to be in the store before the game starts, since the level reads it on
    /// entry; that is why this harness is built by hand instead of with Open.
    /// </summary>
    private static GameHarness VibrationOff()
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt("PlayerVibration", 0);
        return new GameHarness(prefs: prefs, options: new GameOptions { StartLevel = 189 }).Start();
    }

    [Fact]
    public void Win_vibration_switched_off_and_the_panel_closed_calms_the_child_and_the_level_finishes_once()
    {
        var g = Open(189);
        Assert.True(g.Hub.isVibrationOn);
        OpenSettings(g);
        ToggleVibration(g);
        g.StepSeconds(1);
        // Not while the panel is open.
        Assert.False(RealLevels.Finishing(g));
        CloseSettings(g);
        Assert.False(g.FindInLevel("Child").ActiveSelf);
        Assert.True(g.FindInLevel("HappyChild").ActiveSelf);
        Assert.False(g.Level.GetComponent<Animator>()!.Enabled);
        Assert.Equal(1, Ticks(g.FindInLevel("HappyChild")));
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(189));
        // The fallback passed to GetInt is the opposite of the expected value, so the check holds
        // only if 0 was really stored, not if the key is missing.
        Assert.Equal(0, g.World.Prefs.GetInt("PlayerVibration", 1));
    }

    [Fact]
    public void Switched_off_and_on_again_before_closing_the_child_still_shivers()
    {
        var g = Open(189);
        OpenSettings(g);
        ToggleVibration(g);
        ToggleVibration(g);
        // Two toggles cancel out; what counts is the setting when the panel closes, not that it
        // was off for a while.
        CloseSettings(g);
        WaitPastFinish(g);
        Assert.False(RealLevels.Finishing(g));
        Assert.True(g.FindInLevel("Child").ActiveSelf);
    }

    [Fact]
    public void Entering_with_vibration_off_switches_it_on_and_stores_it_and_a_restart_does_so_again()
    {
        var g = VibrationOff();
        Assert.True(g.Hub.isVibrationOn);
        Assert.Equal(1, g.World.Prefs.GetInt("PlayerVibration", 0));
        // Opening and closing the panel without a toggle must not win, even though the player's
        // own setting had been off.
        OpenSettings(g);
        CloseSettings(g);
        WaitPastFinish(g);
        Assert.False(RealLevels.Finishing(g));

        g.Hub.RestartLevel();
        g.Step(3);
        Assert.True(g.Hub.isVibrationOn);
        // The stored value was already overwritten with 1 on the first entry, yet the restarted
        // level must still know that the player had it off.
        Assert.True(g.Level.GetComponent<Level189>()!.vibrationWasOff);
        PlayWin(g);
        g.WaitForSuccessPanel();
        Assert.Equal(1, g.PassedEvents(189));
    }

    [Fact]
    public void The_players_vibration_off_comes_back_when_the_level_is_left_unwon_and_one_on_stays_on()
    {
        var off = VibrationOff();
        // Restarting first makes this the harder case: the player's "off" has to survive a restart
        // before it is given back on leaving.
        off.Hub.RestartLevel();
        off.Step(3);
        off.Hub.LoadLevel(100);
        off.Step(3);
        Assert.False(off.Hub.isVibrationOn);
        Assert.Equal(0, off.World.Prefs.GetInt("PlayerVibration", 1));

        // The counterpart: a player who came with vibration on must not find it off afterwards.
        var on = Open(189);
        on.Hub.LoadLevel(100);
        on.Step(3);
        Assert.True(on.Hub.isVibrationOn);
    }

    [Fact]
    public void Lose_an_item_dropped_on_the_child_locks_the_items_crosses_and_restarts_half_a_second_later()
    {
        var g = Open(189);
        var teddy = g.FindInLevel("Teddy");
        DragOnto(g, teddy, g.FindInLevel("Child"));
        g.Step();
        Assert.Equal(1, Crosses(teddy));
        // The other items are locked along with the dropped one, so no second item can be dropped
        // before the restart.
        Assert.All(g.Level.GetComponent<Level189>()!.allDraggables, d => Assert.False(d.isDraggable));
        g.StepSeconds(Level189.RestartSeconds + 0.05);
        Assert.Equal(1, Restarts(g, 189));
    }

    [Fact]
    public void An_item_dropped_beside_the_child_does_nothing()
    {
        var g = Open(189);
        var scarf = g.FindInLevel("Scarf");
        // This offset puts the scarf down away from the child, and it must stay draggable.
        DragBy(g, scarf, new System.Numerics.Vector2(-120, 60));
        g.StepSeconds(1);
        Assert.Equal(0, Crosses(scarf) + Restarts(g, 189));
        Assert.True(scarf.GetComponent<DraggableObject>()!.isDraggable);
    }
}
