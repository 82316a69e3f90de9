using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>The kangaroo clears the building once the building is made small.</summary>
public sealed class Level130 : KangarooJump
{
    public Transform Building = null!;
    public bool isSmall;

    public void MakeItSmall()
    {
        if (isSmall) return;
        isSmall = true;
        // About its base, so it shrinks down to the ground.
        var p = Building.LocalPosition;
        Building.Pivot = new Vector2(Building.Pivot.X, 0);
        Building.LocalPosition = new Vector3(p.X, p.Y - Building.Height / 2, 0);
        Building.ScaleTo(new Vector3(0.5f, 0.5f, 0.5f), 0.5f);
    }

    protected override Transform ChooseTarget() => Target1;

    protected override bool LocksButton => true;

    protected override bool WinsOnLanding(Transform target) => isSmall;
}
