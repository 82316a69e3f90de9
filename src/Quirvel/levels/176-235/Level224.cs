using System.Collections;
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>The dog wants love, not things: a stroke along its back makes it happy, an item put there loses.</summary>
public sealed class Level224 : LevelScript
{
    public const float WagAngle = 30;

    public Image Dog = null!;
    public Sprite HappyDog = null!;
    public Transform DogTail = null!;
    public GameObject CuddleArea = null!;
    private DroppedItemFail fail = null!;

    protected override void OnCreate() => fail = new DroppedItemFail(this);

    public void MakeTheDogHappy()
    {
        // A restart already on its way is the verdict: no tick for the dog before it.
        if (fail.isLevelRestarted) return;
        CuddleArea.SetActive(false);
        Dog.Sprite = HappyDog;
        var start = DogTail.EulerAngles;
        DogTail.RotateTo(new Vector3(0, 0, WagAngle), 0.15f).OnComplete(() =>
            DogTail.RotateTo(start, 0.15f).SetLoops(-1, LoopType.Yoyo));
        StartSequence(HappyInASecond());
    }

    private IEnumerator HappyInASecond()
    {
        yield return Wait.Seconds(1f);
        Success(Dog.GameObject);
    }

    public void ItemOnPointerUp(CollidableObject draggedObj)
    {
        if (draggedObj.CollidedObject != CuddleArea) return;
        fail.OnFail(draggedObj.GameObject, [draggedObj.GameObject.GetComponent<DraggableObject>()!]);
    }
}
