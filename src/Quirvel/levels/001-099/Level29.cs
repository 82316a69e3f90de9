using Quirvel.Engine;

namespace Quirvel;

/// <summary>The word "sleep", in the player's language, dropped on the crying baby puts it to sleep.</summary>
public sealed class Level29 : LevelScript
{
    public Image Baby = null!;
    public Sprite SleepingBaby = null!;
    public CollidableObject BabyCollider = null!;
    public GameObject? EN, TR, ESP, DE, RU, POR, CN, FR, JP, AR, KR, IT;

    // Mended: a second drop of the word on the sleeping baby must not finish the level again.
    private bool isLevelFinished;

    protected override void OnStart() => ShowLanguageObject([EN, TR, ESP, DE, RU, POR, CN, FR, JP, AR, KR, IT]);

    public void CheckTextPosition()
    {
        var word = BabyCollider.CollidedObject;
        if (word == null) return;
        word.Transform.Position = BabyCollider.Transform.Position;
        MakeBabySleep();
    }

    public void MakeBabySleep()
    {
        Baby.Sprite = SleepingBaby;
        if (isLevelFinished) return;
        isLevelFinished = true;
        TickAndFinish(Baby.GameObject);
    }
}
