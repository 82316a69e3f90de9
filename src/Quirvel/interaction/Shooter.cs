using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// Swings the arrow back and forth until a level shoots. The turn reverses on the z part of the arrow's
/// rotation quaternion (the sine of half its angle), so ±0.5 is ±60 degrees.
/// </summary>
public sealed class Shooter : Behaviour
{
    public GameObject? arrow;
    public Transform? rightArea;
    public BoxCollider2D? rightAreaCollider;

    /// <summary>Degrees per second.</summary>
    public float rotateSpeed;

    /// <summary>The z part of the arrow's world rotation quaternion, not an angle; levels read it when they shoot.</summary>
    public float rotateAmount;

    public bool isArrowRotatable = true;

    public Vector3 rotateDir;

    protected override void OnStart()
    {
        rotateDir = new Vector3(0, 0, -1);
        if (!arrow.Exists() || !rightArea.Exists() || !rightAreaCollider.Exists())
        {
            World.Log.Error($"Shooter on '{Name}' needs 'arrow', 'rightArea' and 'rightAreaCollider' set in the template; it stays still.");
            Enabled = false;
            return;
        }
        rightAreaCollider!.IsTrigger = true;
        rightAreaCollider.Size = new Vector2(rightArea!.Width, 100);
    }

    protected override void OnUpdate()
    {
        if (!arrow.Exists()) return;
        var t = arrow!.Transform;
        rotateAmount = t.Rotation.Z;
        if (!isArrowRotatable) return;
        if (rotateAmount > 0.5f) rotateDir = new Vector3(0, 0, -1);
        else if (rotateAmount < -0.5f) rotateDir = new Vector3(0, 0, 1);
        t.LocalRotation *= QuaternionMath.FromEuler(rotateDir * World.Time.DeltaTime * rotateSpeed);
    }
}
