using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// The first car of the row moves only while two fingers hold it: both must land on it, and lifting either
/// locks it again. Once it has left its spot, the player's own car parks there.
/// </summary>
public sealed class Level171 : LevelScript
{
    public GameObject draggableCar = null!;
    public bool isTwoFingerInArea;

    /// <summary>The spot the first car blocks, the player's car, and where that car waits.</summary>
    public GameObject freeSpot = null!, playerCar = null!;
    public ChoiceController parking = null!;

    private Vector3 playerCarHome;
    private DraggableObject carDrag = null!;

    protected override void OnStart()
    {
        playerCarHome = playerCar.Transform.LocalPosition;
        carDrag = draggableCar.GetComponent<DraggableObject>()!;
    }

    public void OnPointerEnter()
    {
        var input = World.Input;
        if (input.TouchCount != 2) return;
        var car = draggableCar.Transform;
        if (Inside(car, input.GetTouch(0).Position) && Inside(car, input.GetTouch(1).Position)) isTwoFingerInArea = true;
    }

    protected override void OnUpdate()
    {
        if (isTwoFingerInArea) carDrag.isDraggable = true;
        if (World.Input.TouchCount <= 1)
        {
            isTwoFingerInArea = false;
            carDrag.isDraggable = false;
        }
    }

    /// <summary>
    /// The player's car let go: parked when it lies on the spot the first car has left, otherwise it drives back,
    /// so that no drop leaves it where it can no longer be reached.
    /// </summary>
    public void OnPlayerCarDropped()
    {
        if (parking.LevelFinished) return;
        var car = playerCar.Transform;
        var spot = freeSpot.Transform;
        if (Inside(spot, new Vector2(car.Position.X, car.Position.Y)) && !Overlaps(spot, draggableCar.Transform))
        {
            playerCar.GetComponent<DraggableObject>()!.isDraggable = false;
            car.Position = spot.Position;
            parking.Right(playerCar);
            return;
        }
        car.LocalMoveTo(playerCarHome, 0.3f).SetEase(Ease.OutQuad);
    }

    private static bool Inside(Transform rect, Vector2 screenPoint)
    {
        var local = rect.InverseTransformPoint(new Vector3(screenPoint, 0));
        return rect.LocalRect.Contains(new Vector2(local.X, local.Y));
    }

    // Both lie in the same row, so their sizes compare as they are.
    private static bool Overlaps(Transform spot, Transform car)
    {
        var c = spot.InverseTransformPoint(car.Position);
        var s = spot.SizeDelta;
        var k = car.SizeDelta;
        return MathF.Abs(c.X) < (s.X + k.X) / 2 && MathF.Abs(c.Y) < (s.Y + k.Y) / 2;
    }
}
