using Quirvel.Engine;

namespace Quirvel;

/// <summary>Numbers on turned balls: the answer box judges them; the script shrinks the balls on wide screens.</summary>
public sealed class Level79 : LevelScript
{
    public Transform balls = null!;

    protected override void OnCreate() => OptimizeRatiosForThisLevel();

    public void OptimizeRatiosForThisLevel()
    {
        if (IsWideScreen) ScaledTo(balls, 0.6f);
    }
}
