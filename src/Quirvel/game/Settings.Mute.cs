namespace Quirvel;

// Switching sound and music off for a video and back on afterwards, without storing anything: the stored
// settings stay the player's own.
public sealed partial class Settings
{
    public void TurnOffMusic() => SwitchMusic(false);

    public void TurnOnMusic() => SwitchMusic(true);

    public void TurnOffSound() => SwitchSound(false);

    public void TurnOnSound() => SwitchSound(true);

    private static void SwitchMusic(bool on)
    {
        var hub = GameController.Instance;
        if (hub == null || hub.isMusicOn == on) return;
        hub.isMusicOn = on;
        var music = hub.MusicSource;
        if (music == null) return;
        if (on)
        {
            if (!music.IsPlaying) music.Play();
            music.UnPause();
        }
        else
        {
            music.Pause();
        }
    }

    private static void SwitchSound(bool on)
    {
        var hub = GameController.Instance;
        if (hub == null || hub.isSoundOn == on) return;
        hub.isSoundOn = on;
    }
}
