using Quirvel.Engine;

namespace Quirvel;

/// <summary>How many hairs has the child? The number picker asks; under the wig there are only a few.</summary>
public sealed class Level22 : LevelScript
{
    public Transform content = null!;

    protected override void OnCreate() => OptimizeRatiosForThisLevel();

    public void OptimizeRatiosForThisLevel()
    {
        if (IsWideScreen)
        {
            ScaledTo(content, 0.7f);
            RaisedBy(content, 115);
        }
        else
        {
            ScaledTo(content, 0.9f);
        }
    }
}
