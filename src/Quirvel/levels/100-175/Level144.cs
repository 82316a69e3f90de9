using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// The aunt at the road again: one truck carries the green light in its bed. Put on the post, it stops the cars at
/// the line, where they queue; cars already past the middle drive on, and once they are gone she crosses safely.
/// </summary>
public sealed class Level144 : AuntRoadCrossing
{
    public const float LitScale = 0.75f;

    public GameObject lightTarget = null!;
    public CollidableObject control = null!;
    public CollidableObject draggableLight = null!;

    private CollidableObject?[] carContacts = [];

    protected override void OnStart()
    {
        base.OnStart();
        carContacts = new CollidableObject?[trafficElements.Count];
        for (int i = 0; i < carContacts.Length; i++) carContacts[i] = trafficElements[i].GetComponent<CollidableObject>();
    }

    protected override void OnUpdate() => CheckTrafficLight();

    protected override bool IsHarmless(GameObject other) => other == draggableLight.GameObject;

    public void GreenLightOnBeginDrag() => draggableLight.Transform.SetParent(lightTarget.Transform, worldPositionStays: true);

    public void LightPointerUp()
    {
        var light = draggableLight.Transform;
        if (draggableLight.CollidedObject != lightTarget)
        {
            // Under a bar or past the edge it could not be picked up again.
            KeepInPlayArea(light);
            return;
        }
        isGreen = true;
        light.LocalScale = new System.Numerics.Vector3(LitScale, LitScale, LitScale);
        light.LocalPosition = System.Numerics.Vector3.Zero;
        // It counts for the rest of the level: it stays on its post.
        if (light.GameObject.GetComponent<DraggableObject>() is { } drag) drag.isDraggable = false;
    }

    public void CheckTrafficLight()
    {
        // After a crash everything stands still until the restart.
        if (!isGreen || isCrashed) return;
        var atLine = control.CollidedObject;
        if (atLine != null && atLine.Name == CarName && atLine.Transform.Position.X <= control.Transform.Position.X
            && atLine.GetComponent<Rigidbody2D>() is { } stopped)
            stopped.Velocity = System.Numerics.Vector2.Zero;

        var drive = Drive;
        for (int i = 0; i < trafficElements.Count; i++)
        {
            var body = trafficElements[i];
            var ahead = carContacts[i]?.CollidedObject;
            if (ahead != null && ahead.Name == CarName) body.Velocity = System.Numerics.Vector2.Zero;
            if (body.Transform.LocalPosition.X > 0) body.Velocity = drive;
        }
    }
}
