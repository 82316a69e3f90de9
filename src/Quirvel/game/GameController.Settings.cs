/*
 * Opens and closes the settings panel, and writes the three switches to the preferences as 1 or 0
 * when it closes.
 */
using Quirvel.Engine;

namespace Quirvel;

public sealed partial class GameController
{
    public void OpenSettingsPanel()
    {
        PlaySoundEffect(Tic);
        // Hides the level menu at once, without its closing tween, so ShowMenuPanel finds it
        // inactive and can open it again.
        LevelsBG.Transform.LocalScale = System.Numerics.Vector3.Zero;
        LevelsBG.SetActive(false);
        GetUserSettings();
        SlideIn(SettingsPanel);
        Analytics?.LogEvent("SETTINGS", "Count", 1);
    }

    public void CloseSettingsPanel()
    {
        PlaySoundEffect(Tic);
        SetUserSetting();
        SlideOut(SettingsPanel);
    }

    private void SetUserSetting()
    {
        World.Prefs.SetInt("PlayerMusic", isMusicOn ? 1 : 0);
        World.Prefs.SetInt("PlayerSound", isSoundOn ? 1 : 0);
        World.Prefs.SetInt("PlayerVibration", isVibrationOn ? 1 : 0);
    }
}
