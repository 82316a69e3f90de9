using Quirvel.Engine;

namespace Quirvel;

/// <summary>Hangs its object on the orb's rim and turns the orb so the object faces the pointer.</summary>
public sealed class PaddleController : Behaviour
{
    public Transform? orb;
    public float radius;
    public Transform? pivot;

    protected override void OnStart()
    {
        if (!orb.Exists())
        {
            World.Log.Error($"PaddleController on '{Name}' has no orb; set 'orb' in the template. The paddle stays put.");
            Enabled = false;
            return;
        }
        pivot = orb;
        Transform.SetParent(orb, worldPositionStays: true);
        Transform.Position += new System.Numerics.Vector3(0, radius, 0);
    }

    protected override void OnUpdate()
    {
        if (!orb.Exists() || pivot is null) return;
        // Screen pixels are world units, so the orb's position is its screen position.
        var s = orb!.Position;
        var pointer = World.Input.MousePosition;
        float a = MathF.Atan2(pointer.Y - s.Y, pointer.X - s.X) * (180f / MathF.PI);
        // The pivot is the orb itself; writing its own position back would only add rounding each frame.
        if (pivot != orb) pivot.Position = orb.Position;
        pivot.Rotation = QuaternionMath.AroundZ(a - 90);
    }
}
