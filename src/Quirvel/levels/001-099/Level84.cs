using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// The question itself is the answer: twisted clockwise with two fingers and laid between the tap and the
/// bucket, it becomes a chute that turns the water into the bucket.
/// </summary>
public sealed class Level84 : LevelScript
{
    /// <summary>The quaternion's z below this is a clockwise turn of more than about 41°.</summary>
    public const float FittedTurnZ = -0.35f;

    public GameObject water = null!, question = null!, dropArea = null!;
    public Image bucketUp = null!, bucketDown = null!;
    public Sprite? fullBucketUp, fullBucketDown;

    private bool isRotating;
    private bool isLevelFinished;

    protected override void OnLateUpdate()
    {
        var input = World.Input;
        var q = question.Transform;
        var r = q.Rotation;
        DetectTouchMovement.Calculate(input);
        if (DetectTouchMovement.turnAngleDelta != 0) r *= QuaternionMath.AroundZ(DetectTouchMovement.turnAngleDelta);
        if (input.TouchCount == 2 && (isRotating || (Inside(q, input.GetTouch(0).Position) && Inside(q, input.GetTouch(1).Position))))
        {
            isRotating = true;
            q.Rotation = r;
        }
        if (input.TouchCount < 2) isRotating = false;
    }

    private static bool Inside(Transform rect, Vector2 screenPoint)
    {
        var local = rect.InverseTransformPoint(new Vector3(screenPoint, 0));
        return rect.LocalRect.Contains(new Vector2(local.X, local.Y));
    }

    public void QuestionPointerUp(GameObject question)
    {
        // Fitted once: the chute laid in place is not judged again.
        if (isLevelFinished) return;
        if (question.GetComponent<CollidableObject>()?.CollidedObject != dropArea) return;
        if (question.Transform.LocalRotation.Z >= FittedTurnZ) return;
        isLevelFinished = true;
        var drag = question.GetComponent<DraggableObject>();
        if (drag != null) drag.isDraggable = false;
        var at = dropArea.Transform.LocalPosition;
        question.Transform.LocalPosition = new Vector3(at.X, at.Y, question.Transform.LocalPosition.Z);
        question.Transform.Rotation = QuaternionMath.AroundZ(-45);
        water.Transform.LocalRotateTo(new Vector3(0, 0, 45), 1).OnComplete(FillTheBucket);
    }

    public void FillTheBucket()
    {
        bucketUp.Sprite = fullBucketUp;
        bucketDown.Sprite = fullBucketDown;
        TickAndFinish(bucketDown.GameObject);
    }
}
