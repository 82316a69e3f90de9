using Quirvel.Engine;

namespace Quirvel;

/// <summary>The ball in the pipe: the puzzle is the template's; the script only fits it to a wide screen.</summary>
public sealed class Level151 : LevelScript
{
    public Transform? content;

    protected override void OnCreate() => OptimizeRatiosForThisLevel();

    public void OptimizeRatiosForThisLevel()
    {
        if (content != null && IsWideScreen) ScaledTo(content, 0.75f);
    }
}
