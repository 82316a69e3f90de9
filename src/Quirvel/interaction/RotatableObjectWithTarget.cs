using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>Eases its object's x axis towards a target object, or towards the pointer.</summary>
public sealed class RotatableObjectWithTarget : Behaviour
{
    /// <summary>Aim at <see cref="target"/> (true) or at the pointer (false).</summary>
    public bool hasTarget;

    /// <summary>Levels switch the aiming on and off.</summary>
    public bool isRotatable;

    // Required even when aiming at the pointer: without it the object only warns.
    public Transform? target;

    public float rotateSpeed = 5;

    protected override void OnUpdate()
    {
        if (isRotatable) RotateTowardsInScreenSpace();
    }

    public void RotateTowardsInScreenSpace()
    {
        if (!target.Exists())
        {
            World.Log.Warning("There is no attached target on script.");
            return;
        }
        TurnTowards(hasTarget ? Flat(target!.Position) : World.Input.MousePosition);
    }

    /// <summary>The same aim for a pointer given in world units; screen pixels are world units here.</summary>
    public void RotateTowardsInWorldSpace()
    {
        if (hasTarget && !target.Exists())
            throw new InvalidOperationException(
                $"RotatableObjectWithTarget on '{Name}' aims at its target but has none; set 'target' in the template.");
        TurnTowards(hasTarget ? Flat(target!.Position) : World.Input.MousePosition);
    }

    private void TurnTowards(Vector2 p)
    {
        var own = Transform.Position;
        float a = MathF.Atan2(p.Y - own.Y, p.X - own.X) * 57.29578f;
        float t = Math.Clamp(rotateSpeed * World.Time.DeltaTime, 0f, 1f);
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, QuaternionMath.AroundZ(a), t);
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
