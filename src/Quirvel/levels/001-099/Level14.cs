/*
 * Acts when the dragged card is released: Hangman takes the object that HangTarget reports as
 * touching it, hangs it there and finishes the level once.
 */
using Quirvel.Engine;

namespace Quirvel;

/// <summary>Hangman: the word of the question, in the player's language, is hung on the gallows.</summary>
public sealed class Level14 : LevelScript
{
    public CollidableObject HangTarget = null!;
    public GameObject tickArea = null!;
    public GameObject? EN, TR, ESP, DE, RU, POR, CN, FR, JP, AR, KR, IT;

    private bool LevelFinished;

    protected override void OnStart() => ShowLanguageObject([EN, TR, ESP, DE, RU, POR, CN, FR, JP, AR, KR, IT]);

    public void Hangman()
    {
        var hung = HangTarget.CollidedObject;
        if (hung == null || LevelFinished) return;
        hung.Transform.SetParent(HangTarget.Transform, worldPositionStays: true);
        // The reparenting keeps the world position, so this line is what moves the card onto the
        // target.
        hung.Transform.Position = HangTarget.Transform.Position;
        TickAndFinish(tickArea);
        LevelFinished = true;
    }
}
