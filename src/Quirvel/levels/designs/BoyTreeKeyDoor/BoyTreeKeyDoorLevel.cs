using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// What the boy, tree, key and door levels share: a boy who can be dragged and, let go, turns back towards
/// his standing target; a tree that sways when shaken; a lock that opens for the level's key. Members add where
/// the key comes from. <see cref="BoyTreeKeyDoorScene"/> builds the picture and binds these methods.
/// </summary>
public abstract class BoyTreeKeyDoorLevel : LevelScript
{
    public const string TreeTrigger = "IsClicked";

    public GameObject tickArea = null!;
    public Animator treeAnimator = null!;
    /// <summary>The lock, with a contact relay that reports what lies on it.</summary>
    public Transform targetDoorLock = null!;
    public Transform content = null!;
    public Transform TheBoy = null!;
    public Transform RotateTarget = null!, SnapTarget = null!;
    public Transform UpsideDownArea = null!;
    /// <summary>The key that opens the lock.</summary>
    public Transform Key = null!;

    // The lock opens once: a second drop on it must not show a second tick or finish the level again.
    protected bool isLevelFinished;

    protected override void OnCreate() => OptimizeRatiosForThisLevel();

    public void OptimizeRatiosForThisLevel() => ScaledTo(content, IsWideScreen ? 0.7f : 0.8f);

    public virtual void ShakeTheTree() => treeAnimator.SetTrigger(TreeTrigger);

    public void DisableRotateOnDrag(RotatableObjectWithTarget RO)
    {
        if (RO.Enabled) RO.Enabled = false;
    }

    public void EnableRotareOnDragEnd(RotatableObjectWithTarget RO)
    {
        SnapTheFeet();
        if (!RO.Enabled) RO.Enabled = true;
    }

    public void SnapTheFeet()
    {
        RotateTarget.Position = SnapTarget.Position;
        RotateTarget.Rotation = SnapTarget.Rotation;
    }

    /// <summary>The key's drop: on the lock it opens the door; anywhere else it stays where the player can reach it.</summary>
    public void IsKeyOnTheDoor()
    {
        // Only the key opens the lock, whatever else the lock may be touching.
        var onLock = targetDoorLock.GetComponent<CollidableObject>()?.CollidedObject;
        if (onLock == null || onLock.Transform != Key)
        {
            KeepInPlayArea(Key);
            return;
        }
        if (isLevelFinished) return;
        isLevelFinished = true;
        PutKeyInLock();
        TickAndFinish(tickArea);
    }

    /// <summary>The family's rule: the key goes into the lock. Members that leave it where it was dropped say so.</summary>
    protected virtual void PutKeyInLock() => Key.Position = targetDoorLock.Position;

    /// <summary>The tick shows on the lock.</summary>
    protected void TickOnTheLock() => tickArea.Transform.Position = targetDoorLock.Position;

    /// <summary>Keeps the area one boy height below the boy, where his head hangs when he is upside down.</summary>
    protected void PlaceUpsideDownArea()
    {
        var boy = TheBoy.Position;
        float half = TheBoy.SizeDelta.Y / 2;
        UpsideDownArea.Position = new Vector3(boy.X, boy.Y - half - half, 0);
    }

    /// <summary>The key falls to <paramref name="keyTarget"/> in 0.3 s and stays there, now for the taking.</summary>
    protected void DropTheKey(Transform keyTarget)
    {
        var key = Key;
        key.MoveTo(keyTarget.Position, 0.3f).OnComplete(() =>
        {
            key.SetParent(keyTarget, worldPositionStays: true);
            var drag = key.GameObject.GetComponent<DraggableObject>();
            if (drag != null) drag.Enabled = true;
        });
    }
}
