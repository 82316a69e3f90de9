using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>Drag the sun behind the bird: its real shadow then shows, and the level is won.</summary>
public sealed class Level38 : LevelScript
{
    public Image Sun = null!, MainShadow = null!;
    public CollidableObject SunAreaCollider = null!;

    // Mended: the sun dropped there a second time must not show the shadow and finish again.
    private bool isShadowShown;

    public void IsSunInRightArea()
    {
        if (isShadowShown || SunAreaCollider.CollidedObject != Sun.GameObject) return;
        isShadowShown = true;
        MainShadow.FadeTo(1, 1f);
        var shadow = MainShadow.GameObject;
        MainShadow.Transform.ScaleTo(Vector3.One, 1f).OnComplete(() =>
        {
            if (shadow.IsDestroyed) return;
            var checker = GetComponent<WrongClickChecker>();
            if (checker != null) checker.Enabled = false;
            TickAndFinish(shadow);
        });
    }
}
