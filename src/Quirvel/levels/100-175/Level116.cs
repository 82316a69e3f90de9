using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>Save the gorilla: no tool opens the lock; the key is the game's own hint key, down on the hint button.</summary>
public sealed class Level116 : WishItemBounce
{
    public const string InterfaceKeyName = "Key";

    public CollidableObject Lock = null!;
    public GameObject Gorilla = null!, HappyGorilla = null!, TickArea = null!;
    public Transform KeyArea = null!;
    public GameObject Key = null!;

    private bool isLevelFinished;

    protected override CollidableObject? PersonContact => null;

    protected override void OnCreate()
    {
        OptimizeRatiosForThisLevel();
        LayTheKey();
    }

    // Again now that the level is in place: the first time it was laid while the level was being made.
    protected override void OnStart() => LayTheKey();

    public void OptimizeRatiosForThisLevel()
    {
        if (!IsWideScreen) return;
        foreach (var t in new[] { Gorilla.Transform, HappyGorilla.Transform })
        {
            ScaledTo(t, 0.8f);
            RaisedBy(t, 100);
        }
    }

    private void LayTheKey()
    {
        // Without it the key stays in the picture where the template put it, so the lock still opens.
        var picture = FindOnInterface(InterfaceKeyName);
        if (picture != null) InterfaceKey.LayOver(KeyArea, picture.Transform);
    }

    public void TakeKey() => InterfaceKey.TakeIntoLevel(KeyArea, Transform);

    public void Unlock()
    {
        InterfaceKey.Dropped(KeyArea, this);
        if (isLevelFinished || Lock.CollidedObject != Key) return;
        isLevelFinished = true;
        if (KeyArea.GetComponent<DraggableObject>() is { } drag) drag.isDraggable = false;
        HappyGorilla.SetActive(true);
        if (Gorilla.GetComponent<Image>() is { } caged) caged.Enabled = false;
        KeyArea.Position = Lock.Transform.Position;
        TickAndFinish(TickArea);
    }

    protected override void OnDestroyed() => InterfaceKey.Release(KeyArea);
}
