using Quirvel.Engine;

namespace Quirvel;

/// <summary>The picture is too bright for the boy to sleep: the player dims the phone's screen outside the game.</summary>
public sealed class Level234 : LevelScript
{
    /// <summary>Below this brightness, from 0 to 1, the room is dark enough.</summary>
    public const float DarkEnough = 0.1f;

    public Image Boy = null!;
    private bool isGameFinished;

    protected override void OnFocus(bool hasFocus)
    {
        if (!hasFocus || isGameFinished || World.Screen.Brightness >= DarkEnough) return;
        isGameFinished = true;
        Boy.Enabled = false;
        Boy.Transform.GetChild(0).GameObject.SetActive(true);
        Success(Boy.GameObject);
    }
}
