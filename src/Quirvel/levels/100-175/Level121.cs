using System.Collections;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>Squeezed small enough, the cloud rains: on the fire if it is over it, in vain if not.</summary>
public sealed class Level121 : LevelScript
{
    public const float RainScale = 0.7f;

    public GameObject tickArea = null!, fireImage = null!, rain = null!, cloud = null!;
    public CollidableObject safeArea = null!;
    public bool isPinched;

    private DraggableObject _drag = null!;
    private DynamicPinchableObject _pinch = null!;

    protected override void OnStart()
    {
        _drag = cloud.GetComponent<DraggableObject>()!;
        _pinch = cloud.GetComponent<DynamicPinchableObject>()!;
    }

    protected override void OnUpdate()
    {
        // Two fingers squeeze the cloud where it is: the first of them must not drag it off the fire meanwhile.
        if (!isPinched) _drag.isDraggable = !_pinch.isPinching;
        MakeItRain();
    }

    public void MakeItRain()
    {
        if ((double)cloud.Transform.LocalScale.X >= RainScale || isPinched) return;
        isPinched = true;
        rain.SetActive(true);
        _pinch.isPinchable = false;
        // The cloud stays where it rained.
        _drag.isDraggable = false;

        if (safeArea.CollidedObject != null)
            fireImage.Transform.ScaleTo(System.Numerics.Vector3.Zero, 1).OnComplete(() => TickAndFinish(tickArea));
        else StartSequence(LevelFail());
    }

    private IEnumerator LevelFail()
    {
        Cross(tickArea);
        yield return Wait.Seconds(0.6f);
        Hub.RestartLevel();
    }
}
