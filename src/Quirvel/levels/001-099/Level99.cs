using Quirvel.Engine;

namespace Quirvel;

/// <summary>The front row hides the cheater: dragged clear of the desk behind it, it shows him with his sheet.</summary>
public sealed class Level99 : LevelScript
{
    public GameObject Cheat = null!;
    public Transform? content;
    public CollidableObject Table = null!;

    private bool isLevelFinished;

    protected override void OnCreate() => OptimizeRatiosForThisLevel();

    public void OptimizeRatiosForThisLevel()
    {
        if (content != null && IsWideScreen) ScaledTo(content, 0.8f);
    }

    public void CheckCopy()
    {
        if (Table.CollidedObject == Cheat || isLevelFinished) return;
        isLevelFinished = true;
        TickAndFinish(Cheat);
    }
}
