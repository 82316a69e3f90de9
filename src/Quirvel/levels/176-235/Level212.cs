using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// The wheel never gives 10000: the pointer itself does, turned by its handle onto the 10000 sector and let
/// go there. A spin is not needed; while one runs, the handle cannot be moved.
/// </summary>
public sealed class Level212 : TenThousandWheel
{
    public GameObject tenTousandObj = null!;
    public GameObject rotater = null!;
    public GameObject rotaterSnapTarget = null!;
    public RotatableObjectWithTarget rotatableTriangle = null!;
    public bool isLevelFinished;
    public bool isTriangleCanMove;
    public DraggableObject rotaterDraggable = null!;

    protected override void BeforeLanguage() => rotaterDraggable = rotater.GetComponent<DraggableObject>()!;

    // Nothing waits for a first spin: the handle can be dragged at once.
    protected override DraggableObject? FindActivatedDraggable() => null;

    protected override void AfterSetUp()
    {
        rotatableTriangle.isRotatable = false;
        isTriangleCanMove = true;
    }

    protected override void OnUpdate()
    {
        if (isTriangleCanMove) rotatableTriangle.isRotatable = rotaterDraggable.isDragging;
    }

    protected override void OnSpinStarts()
    {
        rotaterDraggable.isDraggable = false;
        rotatableTriangle.isRotatable = false;
        // The pointer holds still while the wheel turns, whatever the finger on the handle does.
        isTriangleCanMove = false;
    }

    protected override void OnSpinEnds()
    {
        if (isLevelFinished) return;
        isTriangleCanMove = true;
        rotaterDraggable.isDraggable = true;
    }

    protected override bool CanSpinAgain => !isLevelFinished;

    public void RotaterOnPointerUp()
    {
        rotater.Transform.LocalPosition = rotaterSnapTarget.Transform.LocalPosition;
        if (rotater.Transform.Parent?.GameObject.GetComponent<CollidableObject>() is { } pointer) OnTrianglePointerUp(pointer);
    }

    public void OnTrianglePointerUp(CollidableObject triangleCollidable)
    {
        if (triangleCollidable.CollidedObject != tenTousandObj || isLevelFinished) return;
        isLevelFinished = true;
        isTriangleCanMove = false;
        rotaterDraggable.isDraggable = false;
        rotatableTriangle.isRotatable = false;
        if (spinButton.GetComponent<Button>() is { } b) b.Interactable = false;
        Success(tickArea);
    }
}
