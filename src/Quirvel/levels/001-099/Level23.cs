using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// Help the child open the safe: held upside down and shaken, the phone shakes the key out of his pocket. The
/// keypad is a decoy: every third tap on it is answered with a cross.
/// </summary>
public sealed class Level23 : LevelScript
{
    public const float UpsideDownSeconds = 1f;
    public const float ReachDistance = 50;

    public AudioClip? clickSound;
    public Transform Key = null!, Lock = null!, DropArea = null!;
    public Transform? content;
    public GameObject tickArea = null!, passArea = null!;
    public int clickCount;

    // Made with each copy of the level: a template's copies share any object their fields start with.
    private UpsideDownDrop drop = null!;
    private DeviceShakeDetector? shaker;
    private ChoiceController? choices;
    // The safe opens once: a second drop near the lock must not finish the level again.
    private bool isLevelFinished;

    public bool isFaceDown => drop.isFaceDown;
    public bool KeyDropped => drop.Dropped;
    public float rotatedTime => drop.rotatedTime;

    protected override void OnCreate()
    {
        drop = new UpsideDownDrop(UpsideDownSeconds);
        shaker = GetComponent<DeviceShakeDetector>();
        choices = GetComponent<ChoiceController>();
        OptimizeRatiosForThisLevel();
    }

    public void OptimizeRatiosForThisLevel()
    {
        if (content != null && IsWideScreen) ScaledTo(content, 0.8f);
    }

    protected override void OnStart() => tickArea.Transform.Position = Lock.Position;

    protected override void OnUpdate() => drop.Update(World);

    public void DropKey()
    {
        if (shaker != null) drop.Drop(Key, DropArea, shaker);
    }

    public void Unlock()
    {
        var k = Key.Position;
        var l = Lock.Position;
        if (Vector2.Distance(new Vector2(k.X, k.Y), new Vector2(l.X, l.Y)) >= ReachDistance)
        {
            KeepInPlayArea(Key);
            return;
        }
        if (isLevelFinished) return;
        isLevelFinished = true;
        Hub.SnapObjectToTarget(Key.GameObject, Lock.GameObject);
        TickAndFinish(tickArea);
    }

    public void PassWordAreaOnClick()
    {
        clickCount += 1;
        Hub.PlaySoundEffect(clickSound);
        if (clickCount != 3) return;
        clickCount = 0;
        choices?.Wrong(passArea);
    }
}
