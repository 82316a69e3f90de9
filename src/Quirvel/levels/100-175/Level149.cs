using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// The fat chicken is too heavy for the scale: its pointer spins. Shaken, it lays an egg a burst, and after five it
/// is thin, and the pointer stops at its mark. The level's own gravity never outlives it.
/// </summary>
public sealed class Level149 : LevelScript
{
    public const int EggsToLay = 5;
    public static readonly Vector2 LevelGravity = new(0, -900);
    public const float RightAngle = -45;
    public const float WeighSeconds = 1f, ReleaseSeconds = 0.3f;
    /// <summary>Eggs and the chicken they fall out of pass through each other, so the chicken's contact stays the plate.</summary>
    public const int EggLayer = 8, ChickenLayer = 9;

    public Rigidbody2D[] Eggs = [];
    public ShakableObject ChickenMotor = null!;
    public GameObject FatChick = null!, ThinChick = null!;
    public GameObject ChickenArea = null!;
    public GameObject Panel = null!;
    public Transform Arrow = null!;
    public int EggCount;
    public bool isLight;

    private bool isLevelFinished;

    protected override void OnStart()
    {
        World.Physics.Gravity = LevelGravity;
        World.Physics.IgnoreLayerCollision(EggLayer, ChickenLayer);
    }

    protected override void OnDestroyed()
    {
        // A restart has already set them up again for the level that replaces this one.
        if (GameController.Instance?.CurrentLevelObject is { } next && next != GameObject && next.GetComponent<Level149>() != null) return;
        RestoreWorld();
    }

    private void RestoreWorld()
    {
        World.Physics.Gravity = PhysicsWorld.DefaultGravity;
        World.Physics.IgnoreLayerCollision(EggLayer, ChickenLayer, ignore: false);
    }

    public void ShakeChicken()
    {
        ChickenMotor.ResetShakeCounter();
        // Fewer eggs in the template than the chicken lays: the missing ones are not there to fall.
        if (EggCount < EggsToLay && EggCount < Eggs.Length)
        {
            var egg = Eggs[EggCount];
            egg.BodyType = RigidbodyType2D.Dynamic;
            if (egg.GetComponent<Collider2D>() is { } box) box.Enabled = true;
            egg.Transform.SetParent(Transform, worldPositionStays: true);
            egg.Transform.SetAsFirstSibling();
        }
        EggCount += 1;
        if (EggCount >= EggsToLay && !isLight)
        {
            FatChick.SetActive(false);
            ThinChick.SetActive(true);
            isLight = true;
        }
    }

    public void WeightChicken(CollidableObject Chicken)
    {
        if (isLevelFinished) return;
        if (Chicken.CollidedObject != ChickenArea)
        {
            // Under a bar it could not be taken again.
            KeepInPlayArea(Chicken.Transform);
            return;
        }
        Chicken.Transform.Position = ChickenArea.Transform.Position;
        Arrow.KillTweens();
        if (isLight)
        {
            isLevelFinished = true;
            if (Chicken.GetComponent<DraggableObject>() is { } drag) drag.isDraggable = false;
            ChickenMotor.isShakable = false;
            Arrow.RotateTo(new Vector3(0, 0, RightAngle), WeighSeconds).OnComplete(() =>
            {
                Hub.ShowCorrectionAlert(Panel, true);
                RestoreWorld();
                Finish();
            });
        }
        else
        {
            Arrow.RotateTo(new Vector3(0, 0, -360), WeighSeconds, RotateMode.FastBeyond360).SetEase(Ease.Linear).SetLoops(-1);
        }
    }

    public void ReleaseWeight()
    {
        if (isLevelFinished) return;
        Arrow.KillTweens();
        Arrow.RotateTo(Vector3.Zero, ReleaseSeconds);
    }
}
