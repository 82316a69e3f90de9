using Quirvel.Engine;

namespace Quirvel;

/// <summary>The baby cries until the game's sound effects are switched off in the settings and the panel is closed.</summary>
public sealed class Level103 : LevelScript
{
    public const string SettingsPanelName = "SETTINGS";

    public Image Baby = null!;
    public Sprite? SleepingBaby;
    public GameObject Bolt = null!, Bolt2 = null!;
    public AudioSource babyAudioSource = null!;
    public bool isLevelFinished;

    /// <summary>
    /// The player had sound off before the level switched it on: the level puts it back when the player leaves
    /// without winning (a win means the player switched it off again). A restart hands this on to the next copy.
    /// </summary>
    public bool soundWasOff;

    protected override void OnCreate()
    {
        var hub = GameController.Instance;
        if (hub == null || hub.isSoundOn) return;
        hub.isSoundOn = true;
        World.Prefs.SetInt("PlayerSound", 1);
        soundWasOff = true;
    }

    protected override void OnUpdate() => Hub.DynamicSoundControlForALevel(babyAudioSource);

    protected override void OnLateUpdate()
    {
        if (isLevelFinished || World.Find(SettingsPanelName) != null || Hub.isSoundOn) return;
        babyAudioSource.Stop();
        isLevelFinished = true;
        Bolt.SetActive(false);
        Bolt2.SetActive(false);
        if (SleepingBaby != null) Baby.Sprite = SleepingBaby;
        TickAndFinish(Baby.GameObject);
    }

    protected override void OnDestroyed()
    {
        if (!soundWasOff || GameController.Instance is not { } hub) return;
        // The level loaded in this one's place is its own restart: that copy found sound on, and takes the duty over.
        if (hub.CurrentLevelObject is { } next && next != GameObject && next.GetComponent<Level103>() is { } again)
        {
            again.soundWasOff = true;
            return;
        }
        if (!hub.isSoundOn) return;
        if (hub.gameSettings.Exists()) hub.gameSettings.TurnOffSound();
        else hub.isSoundOn = false;
        World.Prefs.SetInt("PlayerSound", 0);
    }
}
