/*
 * Ends the level when the magnifier touches the crib note: FindCheater checks the contact, and
 * isLevelFinished lets it succeed once.
 */
using Quirvel.Engine;

namespace Quirvel;

/// <summary>The magnifier over the kid's arm at the lower left shows the crib note.</summary>
public sealed class Level55 : LevelScript
{
    public Transform Cheat = null!, Target = null!, content = null!;
    public CollidableObject Magnifier = null!;

    private bool isLevelFinished;

    protected override void OnCreate() => OptimizeRatiosForThisLevel();

    public void OptimizeRatiosForThisLevel()
    {
        if (IsWideScreen) ScaledTo(content, 0.8f);
    }

    public void FindCheater()
    {
        if (Magnifier.CollidedObject != Cheat.GameObject || isLevelFinished) return;
        isLevelFinished = true;
        // Moved first, so the magnifier already rests at Target when TickAndFinish receives it,
        // wherever on the note it was dropped.
        Magnifier.Transform.Position = Target.Position;
        TickAndFinish(Magnifier.GameObject);
    }
}
