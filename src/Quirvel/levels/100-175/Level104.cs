using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>Catch the fish: the question's own word for it, in the player's language, goes onto the hook.</summary>
public sealed class Level104 : LevelScript
{
    public Transform content = null!;
    public CollidableObject RodTarget = null!;
    public GameObject? EN, TR, ESP, DE, RU, POR, CN, FR, JP, AR, KR, IT;

    // A word on the hook is caught for good: a second drop there must not finish again.
    private bool isLevelFinished;

    protected override void OnCreate() => OptimizeRatiosForThisLevel();

    public void OptimizeRatiosForThisLevel()
    {
        float r = ScreenRatio;
        var p = content.LocalPosition;
        float y = p.Y;
        if (r < 1.5f) ScaledTo(content, 0.8f);
        else y += r > 2 ? 60 : 75;
        content.LocalPosition = new Vector3(p.X, y, 0);
    }

    protected override void OnStart() => ShowLanguageObject([EN, TR, ESP, DE, RU, POR, CN, FR, JP, AR, KR, IT]);

    public void DraggableTextPointerUp()
    {
        var word = RodTarget.CollidedObject;
        if (word == null || isLevelFinished) return;
        isLevelFinished = true;
        if (word.GetComponent<DraggableObject>() is { } drag) drag.isDraggable = false;
        word.Transform.SetParent(RodTarget.Transform, worldPositionStays: true);
        word.Transform.LocalPosition = Vector3.Zero;
        TickAndFinish(word);
    }
}
