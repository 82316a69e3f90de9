using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>Every parking spot in view is wrong: with three fingers the lot pans to the free one past the right edge.</summary>
public sealed class Level210 : LevelScript
{
    public GameObject driver = null!;
    public GameObject secretCollider = null!;
    public Transform draggedArea = null!;
    public Transform content = null!;

    private ChoiceController thisController = null!;
    private DraggableObject driverDrag = null!, areaDrag = null!;

    protected override void OnCreate()
    {
        thisController = GetComponent<ChoiceController>()
            ?? throw new InvalidOperationException("Level 210 needs a ChoiceController on its root; add one in the template.");
        driverDrag = driver.GetComponent<DraggableObject>()!;
        areaDrag = draggedArea.GameObject.GetComponent<DraggableObject>()!;
    }

    protected override void OnStart() => BeyondRightEdge.Place(secretCollider.Transform, Transform, pulledBack: 150);

    protected override void OnUpdate()
    {
        bool three = World.Input.TouchCount == 3;
        driverDrag.isDraggable = !three;
        areaDrag.isDraggable = three;
        HoldInWindow();
    }

    // The area is wider than its window, so the two bounds come the other way round: the lot may go
    // anywhere between them. Taken as they stand, x would jump from one bound to the other every frame.
    private void HoldInWindow()
    {
        var window = content.LocalRect;
        var area = draggedArea.LocalRect;
        float a = window.XMin - area.XMin, b = window.XMax - area.XMax;
        var p = draggedArea.LocalPosition;
        draggedArea.LocalPosition = new Vector3(Math.Clamp(p.X, MathF.Min(a, b), MathF.Max(a, b)), 0, p.Z);
    }

    public void DriverOnPointerUp()
    {
        var spot = driver.GetComponent<CollidableObject>()?.CollidedObject;
        if (spot == null)
        {
            // Let go under a bar it could be neither seen nor picked up again.
            KeepInPlayArea(driver.Transform);
            return;
        }
        driver.Transform.Position = spot.Transform.Position;
        if (spot == secretCollider) thisController.Right(driver);
        else thisController.Wrong(driver);
    }
}
