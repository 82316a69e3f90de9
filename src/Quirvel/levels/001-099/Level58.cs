using Quirvel.Engine;

namespace Quirvel;

/// <summary>A greeting on the board in the player's language, wiped off with the question's own word "Clean".</summary>
public sealed class Level58 : LevelScript
{
    public CollidableObject HelloText = null!;
    public GameObject? EN, TR, ESP, DE, RU, POR, CN, FR, JP, AR, KR, IT;

    /// <summary>The question, with its word that wipes, in each language in the same order.</summary>
    public GameObject?[] Questions = [];

    private bool isWiped;

    protected override void OnStart()
    {
        ShowLanguageObject([EN, TR, ESP, DE, RU, POR, CN, FR, JP, AR, KR, IT]);
        ShowLanguageObject(Questions);
    }

    public void CleanTheText()
    {
        var wiper = HelloText.CollidedObject;
        // One wipe wins once; a second word on the clean board changes nothing.
        if (wiper == null || isWiped) return;
        isWiped = true;
        wiper.SetActive(false);
        var board = HelloText.GameObject;
        board.GetComponent<Image>()?.FadeTo(0, 1f).OnComplete(() => TickAndFinish(board));
        // The writing is the greeting's text: it fades with the chalk.
        foreach (var text in board.GetComponentsInChildren<TextLabel>()) text.FadeTo(0, 1f);
    }
}
