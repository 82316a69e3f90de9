using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// Too quiet: the level switches the music off, and the player switches it back on in the settings panel.
/// The music is the player's: whatever way the level is left with it still off, it is given back.
/// </summary>
public sealed class Level150 : LevelScript
{
    public GameObject tickArea = null!;
    public Image? speaker;
    public Sprite? speakerOn;

    private bool isLevelFinished;
    // This copy switched the player's music off and has not seen it on since: it owes it back.
    private bool owesMusic;

    protected override void OnStart()
    {
        // A restart starts the new copy before the old one is gone: the old copy's debt is taken over.
        foreach (var other in World.FindAll<Level150>())
        {
            if (other == this || !other.owesMusic) continue;
            other.owesMusic = false;
            owesMusic = true;
        }
        if (owesMusic || !Hub.isMusicOn) return;
        owesMusic = true;
        Hub.isMusicOn = false;
        World.Prefs.SetInt("PlayerMusic", 0);
        FindInterface("Canvas")?.GetComponent<AudioSource>()?.Pause();
    }

    protected override void OnLateUpdate()
    {
        if (Hub.isMusicOn) owesMusic = false;
        if (isLevelFinished || FindInterface("SETTINGS") != null || !Hub.isMusicOn) return;
        isLevelFinished = true;
        if (speaker != null && speakerOn != null) speaker.Sprite = speakerOn;
        TickAndFinish(tickArea);
    }

    // On a phone a paused game may never come back: what is stored meanwhile is the player's own choice.
    protected override void OnPause(bool paused)
    {
        if (owesMusic) World.Prefs.SetInt("PlayerMusic", paused ? 1 : 0);
    }

    protected override void OnDestroyed()
    {
        if (!owesMusic) return;
        if (GameController.Instance?.CurrentLevelObject?.GetComponent<Level150>() is { } next && next != this)
        {
            next.owesMusic = true;
            return;
        }
        owesMusic = false;
        if (GameController.Instance is not { } hub) return;
        World.Prefs.SetInt("PlayerMusic", 1);
        if (hub.gameSettings != null) hub.gameSettings.TurnOnMusic();
        else hub.isMusicOn = true;
    }
}
