using Quirvel.Engine;

namespace Quirvel;

/// <summary>Swung from side to side, the man loses his belly.</summary>
public sealed class Level126 : LevelScript
{
    public Image Man = null!;
    public Sprite man = null!;

    private bool isLevelFinished;

    public void ShrinkMan()
    {
        if (isLevelFinished) return;
        isLevelFinished = true;
        Man.Sprite = man;
        TickAndFinish(Man.GameObject);
    }
}
