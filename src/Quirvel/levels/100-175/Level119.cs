using Quirvel.Engine;

namespace Quirvel;

/// <summary>The thief's bag: its torn bottom (an eraser on the template) wins. The script only fits the scene.</summary>
public sealed class Level119 : LevelScript
{
    public Transform content = null!;

    protected override void OnCreate() => OptimizeRatiosForThisLevel();

    public void OptimizeRatiosForThisLevel()
    {
        if (IsWideScreen) ScaledTo(content, 0.8f);
    }
}
