using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// Who is pregnant? Held upside down and shaken, the phone drops a pregnancy test out of the picture; given to the
/// woman on the right, it tells.
/// </summary>
public sealed class Level109 : LevelScript
{
    public const float UpsideDownSeconds = 0.5f;

    public Transform DropArea = null!, pregTest = null!, targetArea = null!;
    public GameObject tickArea = null!, wrongArea = null!, womanRight = null!, womanLeft = null!;

    // Made with each copy of the level: a template's copies share any object their fields start with.
    private UpsideDownDrop drop = null!;
    private DeviceShakeDetector? shaker;
    private ChoiceController? choices;
    // The test tells once: locked on her, it must not finish the level a second time.
    private bool isLevelFinished;

    public bool isFaceDown => drop.isFaceDown;
    public float rotatedTime => drop.rotatedTime;
    public bool pregTestDropped => drop.Dropped;

    protected override void OnCreate()
    {
        drop = new UpsideDownDrop(UpsideDownSeconds);
        shaker = GetComponent<DeviceShakeDetector>();
        choices = GetComponent<ChoiceController>();
    }

    protected override void OnStart() => tickArea.Transform.Position = targetArea.Position;

    protected override void OnUpdate() => drop.Update(World);

    public void DropTest()
    {
        if (shaker != null) drop.Drop(pregTest, DropArea, shaker, onTop: true);
    }

    public void PregnancyTest()
    {
        var c = pregTest.GetComponent<CollidableObject>()?.CollidedObject;
        if (isLevelFinished) return;
        if (c == womanRight)
        {
            isLevelFinished = true;
            if (pregTest.GetComponent<DraggableObject>() is { } drag) drag.isDraggable = false;
            TickAndFinish(tickArea);
        }
        else if (c == womanLeft)
        {
            choices?.Wrong(wrongArea);
        }
        else
        {
            KeepInPlayArea(pregTest);
        }
    }
}
