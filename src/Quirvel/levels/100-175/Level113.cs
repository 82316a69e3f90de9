/*
 * Judges a parking puzzle through two drop handlers sharing one flag. Releasing the skirt sets the
 * flag; releasing the driver reads it with the touched spot and reports to the ChoiceController.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>The middle spot looks like a women's spot only because of its skirt: take it off, then park there.</summary>
public sealed class Level113 : LevelScript
{
    public const float SkirtOffDistance = 50;

    public GameObject skirt = null!, driver = null!, midCollider = null!;
    public ChoiceController thisController = null!;
    public bool isSkirtRemoved;

    protected override void OnCreate() => thisController = GetComponent<ChoiceController>()!;

    public void SkirtOnPointerUp()
    {
        var s = skirt.Transform.Position;
        var m = midCollider.Transform.Position;
        // Recomputed at each release, so a skirt put back counts as on. It starts at y 100 over a
        // spot at 160 - 20 = 140: 40 apart, within 50.
        isSkirtRemoved = Vector2.Distance(new Vector2(s.X, s.Y), new Vector2(m.X, m.Y)) > SkirtOffDistance;
    }

    public void DriverOnPointerUp()
    {
        var c = driver.GetComponent<CollidableObject>()?.CollidedObject;
        if (c == null) return;
        // With the skirt on, even the middle spot is wrong.
        if (!isSkirtRemoved)
        {
            driver.Transform.Position = c.Transform.Position;
            thisController.Wrong(driver);
        }
        else if (c == midCollider)
        {
            driver.GetComponent<DraggableObject>()!.isDraggable = false;
            driver.Transform.Position = c.Transform.Position;
            thisController.Right(driver);
        }
    }
}
