using Quirvel.Engine;

namespace Quirvel;

/// <summary>A typed count of cubes: the answer box judges it; the script only lays the cubes out on wide screens.</summary>
public sealed class Level83 : LevelScript
{
    public Transform cubes = null!;

    protected override void OnCreate() => OptimizeRatiosForThisLevel();

    public void OptimizeRatiosForThisLevel()
    {
        if (!IsWideScreen) return;
        ScaledTo(cubes, 0.8f);
        LoweredBy(cubes, 50);
    }
}
