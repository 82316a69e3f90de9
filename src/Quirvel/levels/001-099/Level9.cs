using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>A typed answer: the box judges it; the script only lays the box out on wide screens.</summary>
public sealed class Level9 : LevelScript
{
    public Transform valueSubmit = null!;

    protected override void OnCreate() => OptimizeRatiosForThisLevel();

    public void OptimizeRatiosForThisLevel()
    {
        if (!IsWideScreen) return;
        ScaledTo(valueSubmit, 1);
        // Still in the template's own frame here, where the root sits at the origin.
        var at = valueSubmit.Position;
        valueSubmit.Position = new Vector3(at.X, valueSubmit.LocalPosition.Y + 125, 0);
    }
}
