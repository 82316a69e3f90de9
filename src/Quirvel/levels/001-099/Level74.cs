using Quirvel.Engine;

namespace Quirvel;

/// <summary>The hunter riddle: the picker takes the answer; the script lifts the birds on wide screens.</summary>
public sealed class Level74 : LevelScript
{
    public Transform birds = null!;

    protected override void OnCreate() => OptimizeRatiosForThisLevel();

    public void OptimizeRatiosForThisLevel()
    {
        if (IsWideScreen) RaisedBy(birds, 150);
    }
}
