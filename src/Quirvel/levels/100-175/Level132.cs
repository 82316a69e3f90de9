using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>A ship sails left through a sheet of ice: only a ship made twice as big breaks it.</summary>
public sealed class Level132 : LevelScript
{
    public const float BreakScale = 2;

    /// <summary>Where the grown ship's box sits against its picture, the bow clear of the smoke behind it.</summary>
    public static readonly Vector2 GrownBoxOffset = new(60, 0);

    public Transform Ship = null!;
    public GameObject Ice = null!;
    public GameObject Target = null!;
    public float Speed;
    public bool isIceBreakable;
    public bool isStarted;
    public bool isIceBroken;

    private CollidableObject shipContact = null!;
    // The first verdict stands: a crash or the goal ends the voyage for this load.
    private bool isFinished, isCrashed;

    protected override void OnStart()
    {
        shipContact = Ship.GameObject.GetComponent<CollidableObject>()
            ?? throw new InvalidOperationException("Level 132's ship needs a CollidableObject; add one in the template.");
        if (isIceBreakable && Ice.GetComponent<ErasableObject>() is { } erasable) World.Destroy(erasable);
    }

    public void StartGame()
    {
        if (isFinished || isCrashed) return;
        isStarted = true;
    }

    protected override void OnUpdate()
    {
        if (!isStarted) return;
        var p = Ship.Position;
        Ship.Position = new Vector3(p.X - World.Time.DeltaTime * Speed, p.Y, p.Z);

        var c = shipContact.CollidedObject;
        if (c == Ice && Ship.LocalScale.X >= BreakScale) WrectIce();
        else if (c == Ice)
        {
            isStarted = false;
            isCrashed = true;
            CrossAndRestart(Ship.GameObject, 0.6f);
        }
        if (c == Target && !isCrashed)
        {
            isStarted = false;
            isFinished = true;
            TickAndFinish(Ship.GameObject);
        }
    }

    public void WrectIce()
    {
        if (isIceBroken) return;
        isIceBroken = true;
        Ice.Transform.ScaleTo(Vector3.Zero, 5);
        Ice.Transform.ShakePosition(5, 50, 30, 90);
    }

    public void MeltIce()
    {
        var ice = Ice.Transform;
        ice.ShakePosition(0.5f, 5, 10, 90);
        if (World.Random.Range(0, 100) < 81) return;
        // Never past nothing: a negative scale would turn the ice inside out.
        float s = MathF.Max(0, ice.LocalScale.X - 0.2f);
        ice.ScaleTo(new Vector3(s, s, s), 0.3f);
    }

    public void GrowShip()
    {
        var box = Ship.GameObject.GetComponent<BoxCollider2D>();
        if (box != null)
        {
            box.Size = Ship.SizeDelta;
            box.Offset = GrownBoxOffset;
        }
        Ship.ScaleTo(new Vector3(BreakScale, BreakScale, BreakScale), 0.5f);
    }
}
