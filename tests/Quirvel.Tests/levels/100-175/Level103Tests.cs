/*
 * Covers level 103, which is won by switching the game's sound off in the settings panel and then
 * closing the panel. The level needs sound to be on when it begins, so it forces the setting on
 * and remembers in soundWasOff that the player had it off. The tests follow that borrowed setting
 * through a win, a restart and a move to another level, checking both the hub's live flag and the
 * stored PlayerSound value.
 */
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level103Tests
{
    /// <summary>
    /// Tapping the button toggles the sound, so this wins only when sound is on at the start;
    /// closing the panel is what lets the level judge the result.
    /// </summary>
    internal static void PlayWin(GameHarness g)
    {
        OpenSettings(g);
        g.TapIn(g.Hub.SettingsPanel, "SoundButton");
        CloseSettings(g);
    }

    /// <summary>
    /// The preference is stored before the game starts, because the level reads the setting on
    /// entry and a later change would miss that moment.
    /// </summary>
    private static GameHarness SoundOff()
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt("PlayerSound", 0);
        return new GameHarness(prefs: prefs, options: new GameOptions { StartLevel = 103 }).Start();
    }

    [Fact]
    public void Win_sound_switched_off_and_the_panel_closed_the_baby_sleeps_silent_and_the_level_finishes_once()
    {
        var g = Open(103);
        var crying = g.FindInLevel("Baby").GetComponent<AudioSource>()!;
        Assert.True(crying.IsPlaying);
        OpenSettings(g);
        g.TapIn(g.Hub.SettingsPanel, "SoundButton");
        g.StepSeconds(1);
        // Not while the panel is open.
        Assert.False(RealLevels.Finishing(g));
        CloseSettings(g);
        Assert.False(crying.IsPlaying);
        Assert.False(g.FindInLevel("Bolt").ActiveSelf);
        Assert.Equal("pictures/babysleeping", g.FindInLevel("Baby").GetComponent<Image>()!.Sprite!.Path);
        Assert.Equal(1, Ticks(g.FindInLevel("Baby")));
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(103));
        // The fallback of 1 is the opposite of the expected 0, so a value that was never stored
        // fails the check.
        Assert.Equal(0, g.World.Prefs.GetInt("PlayerSound", 1));
    }

    [Fact]
    public void Entering_with_sound_off_switches_it_on_and_stores_it_so_closing_the_panel_untouched_wins_nothing()
    {
        var g = SoundOff();
        Assert.True(g.Hub.isSoundOn);
        Assert.Equal(1, g.World.Prefs.GetInt("PlayerSound", 0));
        OpenSettings(g);
        CloseSettings(g);
        WaitPastFinish(g);
        Assert.False(RealLevels.Finishing(g));
        // The level turned sound on at entry, so a single toggle is still the winning move for
        // this player.
        PlayWin(g);
        g.WaitForSuccessPanel();
        Assert.Equal(1, g.PassedEvents(103));
    }

    [Fact]
    public void The_players_sound_off_comes_back_when_the_level_is_left_unwon_and_not_on_its_restart()
    {
        var g = SoundOff();
        // A restart replaces the level object, so the debt to the player has to pass from the old
        // copy to the new one.
        g.Hub.RestartLevel();
        g.Step(3);
        // The new copy still cries, and still owes the player the setting.
        Assert.True(g.Hub.isSoundOn);
        Assert.True(g.Level.GetComponent<Level103>()!.soundWasOff);
        WaitPastFinish(g);
        Assert.False(RealLevels.Finishing(g));

        // Moving to a different level, unlike restarting, is what hands the old setting back.
        g.Hub.LoadLevel(100);
        g.Step(3);
        Assert.False(g.Hub.isSoundOn);
        Assert.Equal(0, g.World.Prefs.GetInt("PlayerSound", 1));
    }

    [Fact]
    public void A_player_who_had_sound_on_keeps_it_on_when_leaving()
    {
        var g = Open(103);
        g.Hub.LoadLevel(100);
        g.Step(3);
        Assert.True(g.Hub.isSoundOn);
    }
}
