using Quirvel.Engine;

namespace Quirvel;

/// <summary>How many birds stay on the branch when the hunter shoots two? The picker takes the answer.</summary>
public sealed class Level106 : LevelScript
{
    public Transform content = null!, numberPicker = null!;

    protected override void OnCreate() => OptimizeRatiosForThisLevel();

    public void OptimizeRatiosForThisLevel()
    {
        if (!IsWideScreen) return;
        ScaledTo(content, 0.8f);
        LoweredBy(numberPicker, 25);
    }
}
