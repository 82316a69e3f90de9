using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>Open the door: feed the dog the food under the box, and the key comes out with the poo.</summary>
public sealed class Level63 : BoyTreeKeyDoorLevel
{
    public GameObject dog = null!;
    public GameObject dogShit = null!;
    public GameObject shitPos = null!;
    public bool isDogDumped;

    protected override void OnStart() => TickOnTheLock();

    protected override void OnUpdate()
    {
        if (!isDogDumped) dogShit.Transform.Position = shitPos.Transform.Position;
        PlaceUpsideDownArea();
    }

    public void DogFoodOnPointerUp(GameObject dogFood)
    {
        var food = dogFood.Transform;
        if (dogFood.GetComponent<CollidableObject>()?.CollidedObject != dog)
        {
            KeepInPlayArea(food);
            return;
        }
        // Eaten food is gone: it cannot be fed a second time while it shrinks.
        var drag = dogFood.GetComponent<DraggableObject>();
        if (drag != null) drag.isDraggable = false;

        var trigger = dog.GetComponent<EventTrigger>();
        if (trigger != null) trigger.Enabled = false;
        var poo = dogShit.Transform;
        food.ScaleTo(Vector3.Zero, 0.5f).OnComplete(() =>
        {
            isDogDumped = true;
            poo.ScaleTo(Vector3.One, 1f).OnComplete(() =>
            {
                if (trigger != null) trigger.Enabled = true;
            });
        });
    }
}
