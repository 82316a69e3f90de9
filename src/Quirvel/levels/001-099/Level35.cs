using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>Tilt the phone to the right: the tap's stream leans over into the bucket and fills it.</summary>
public sealed class Level35 : LevelScript
{
    public Image bucketUp = null!, bucketDown = null!;
    public Sprite fullBucketUp = null!, fullBucketDown = null!;
    public GameObject water = null!;

    private bool isRotated;

    /// <summary>Sideways acceleration, in g, past which the water turns.</summary>
    public const float PourTilt = 0.75f;

    protected override void OnUpdate() => RotateControl();

    private void RotateControl()
    {
        if (isRotated || World.Input.Acceleration.X <= PourTilt) return;
        isRotated = true;
        water.Transform.LocalRotateTo(new Vector3(0, 0, 45), 1f).OnComplete(FillTheBucket);
    }

    private void FillTheBucket()
    {
        bucketUp.Sprite = fullBucketUp;
        bucketDown.Sprite = fullBucketDown;
        TickAndFinish(bucketDown.GameObject);
    }
}
