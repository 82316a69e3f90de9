/*
 * Plays level 150, which starts with the music off and is won by switching it on in the settings
 * and closing the panel. The tests follow two things side by side: the live flag isMusicOn and the
 * stored "PlayerMusic" value, read through the preference store handed to the harness. The level's
 * own muting has to be undone when the player leaves or the game loses focus, while a choice the
 * player makes has to last. PlayWin holds the winning moves and expects a started harness with the
 * level loaded.
 */
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level150Tests
{
    private static AudioSource Music(GameHarness g) => g.Find("Canvas").GetComponent<AudioSource>()!;

    private static void ToggleMusic(GameHarness g) => g.TapIn(g.Hub.SettingsPanel, "MusicButton");

    /// <summary>
    /// Toggles only when the music is off, because a blind tap would switch it off again if it were
    /// already on. The finish is awaited after CloseSettings, since the win is held back while the
    /// panel is open.
    /// </summary>
    internal static void PlayWin(GameHarness g)
    {
        OpenSettings(g);
        if (!g.Hub.isMusicOn) ToggleMusic(g);
        CloseSettings(g);
        g.Host.RunUntil(() => g.Hub.succes.ActiveSelf, 300, "the finish once the settings panel closed with the music on");
    }

    [Fact]
    public void Win_the_level_mutes_the_music_and_it_is_won_by_switching_it_on_in_the_settings_once_the_panel_closes()
    {
        var prefs = new MemoryPreferenceStore();
        var g = RealLevels.Start(150, prefs: prefs);
        Assert.False(g.Hub.isMusicOn);
        // The default of 1 makes the check strict: a missing key would read as 1 and fail, so a 0
        // must really have been stored. Further down the default is 0 for the same reason when a
        // stored 1 is expected.
        Assert.Equal(0, prefs.GetInt("PlayerMusic", 1));
        Assert.False(Music(g).IsPlaying);

        OpenSettings(g);
        ToggleMusic(g);
        g.StepSeconds(1);
        Assert.True(g.Hub.isMusicOn);
        Assert.False(RealLevels.Finishing(g), "not while the panel is open");

        CloseSettings(g);
        Assert.True(RealLevels.Finishing(g));
        Assert.Equal(1, Ticks(g.FindInLevel("TickArea")));
        Assert.Equal(1, prefs.GetInt("PlayerMusic", 0));
        Assert.True(Music(g).IsPlaying);
        g.WaitForSuccessPanel();
        // Waiting beyond the finish gives a wrongly repeated pass event time to show up before the
        // count is taken.
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(150));
    }

    [Fact]
    public void Started_with_the_music_off_nothing_is_stored_and_the_music_switched_on_still_wins()
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt("PlayerMusic", 0);
        var g = RealLevels.Start(150, prefs: prefs);
        // With 0 stored beforehand the level has nothing to mute, so its start must not write the
        // key at all.
        Assert.DoesNotContain(g.Host.PrefWrites, w => w.Key == "PlayerMusic");
        PlayWin(g);
        g.WaitForSuccessPanel();
        Assert.Equal(1, g.PassedEvents(150));
    }

    [Fact]
    public void Lose_there_is_none_the_settings_opened_and_closed_with_the_music_still_off_win_nothing()
    {
        var g = RealLevels.Start(150);
        OpenSettings(g);
        CloseSettings(g);
        WaitPastFinish(g);
        Assert.False(RealLevels.Finishing(g));
        Assert.Equal(0, Restarts(g, 150));
    }

    [Fact]
    public void Mend_skipping_the_level_with_the_music_still_off_gives_the_player_the_music_back()
    {
        var prefs = new MemoryPreferenceStore();
        // Built by hand to grant one skip through the options, which the tap on "Skip" below
        // spends.
        var g = new GameHarness(prefs: prefs, options: new GameOptions { StartLevel = 150, Skips = 1 }).Start();
        Assert.False(g.Hub.isMusicOn);
        g.Tap("Skip");
        g.StepSeconds(1);
        Assert.NotEqual(150, g.Hub.GetCurrentLevel());
        Assert.True(g.Hub.isMusicOn);
        Assert.Equal(1, prefs.GetInt("PlayerMusic", 0));
        Assert.True(Music(g).IsPlaying);
    }

    [Fact]
    public void Mend_a_restart_keeps_the_music_off_without_a_free_win_and_leaving_later_still_gives_it_back()
    {
        var prefs = new MemoryPreferenceStore();
        var g = new GameHarness(prefs: prefs, options: new GameOptions { StartLevel = 150, Skips = 1 }).Start();
        // The reloaded level finds the music already off from its first start. It must neither
        // take that for the player's own setting nor count it as solved, so the skip afterwards
        // has to bring the music back.
        g.Tap("Restart");
        g.StepSeconds(1);
        Assert.False(g.Hub.isMusicOn);
        Assert.False(RealLevels.Finishing(g));
        g.Tap("Skip");
        g.StepSeconds(1);
        Assert.True(g.Hub.isMusicOn);
        Assert.Equal(1, prefs.GetInt("PlayerMusic", 0));
    }

    [Fact]
    public void Mend_while_the_game_is_paused_the_stored_music_is_the_players_and_on_return_the_level_goes_on()
    {
        var prefs = new MemoryPreferenceStore();
        var g = RealLevels.Start(150, prefs: prefs);
        // Losing focus puts the player's 1 back into the store, so a game closed at this point
        // would not stay muted. One step after focus returns, the level's 0 is stored again and
        // the level can still be won.
        g.Host.Device.LoseFocus();
        Assert.Equal(1, prefs.GetInt("PlayerMusic", 0));
        g.Host.Device.RegainFocus();
        g.Step();
        Assert.Equal(0, prefs.GetInt("PlayerMusic", 1));
        Assert.False(g.Hub.isMusicOn);
        PlayWin(g);
    }

    [Fact]
    public void Music_switched_on_and_off_again_by_the_player_is_the_players_choice_and_stays_off_after_the_level()
    {
        var prefs = new MemoryPreferenceStore();
        var g = new GameHarness(prefs: prefs, options: new GameOptions { StartLevel = 150, Skips = 1 }).Start();
        OpenSettings(g);
        // Off to on to off leaves the same state the level began with, yet the result differs:
        // after the skip the music stays off, where an untouched level would have switched it back
        // on.
        ToggleMusic(g);
        ToggleMusic(g);
        CloseSettings(g);
        Assert.False(RealLevels.Finishing(g));
        g.Tap("Skip");
        g.StepSeconds(1);
        Assert.False(g.Hub.isMusicOn);
        Assert.Equal(0, prefs.GetInt("PlayerMusic", 1));
    }
}
