/*
 * Checks that the settings object's direct sound and music calls move only their own hub flag and
 * leave both preference keys unwritten.
 */
namespace Quirvel.Tests.game;

public class SettingsMuteTests
{
    [Fact]
    public void The_mute_switches_change_only_what_differs_and_store_nothing()
    {
        var g = AdvertTestKit.Game();
        var settings = g.Hub.gameSettings;
        settings.TurnOnSound();
        settings.TurnOnMusic();
        Assert.True(g.Hub.isSoundOn && g.Hub.isMusicOn);
        settings.TurnOffSound();
        Assert.False(g.Hub.isSoundOn);
        Assert.True(g.Hub.isMusicOn);
        settings.TurnOffMusic();
        // The repeat must leave music off; a call that toggled would turn it on again here.
        settings.TurnOffMusic();
        Assert.False(g.Hub.isMusicOn);
        settings.TurnOnMusic();
        Assert.True(g.Hub.isMusicOn);
        Assert.False(g.World.Prefs.HasKey("PlayerMusic"));
        Assert.False(g.World.Prefs.HasKey("PlayerSound"));
    }
}
