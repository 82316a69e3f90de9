using System.Collections;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>Nothing thrown at the monster hurts it: three taps on its eye stun it, and then it dies.</summary>
public sealed class Level221 : LevelScript
{
    public Image Alien = null!;
    public Button Eye = null!;
    public GameObject confusedStars = null!;
    public Sprite StunnedAlien = null!, DeadAlien = null!;
    public Transform allDraggables = null!;
    private int TapCount;
    private DroppedItemFail fail = null!;
    private bool isKilling;

    protected override void OnCreate() => fail = new DroppedItemFail(this);

    public void TapEye()
    {
        TapCount++;
        if (TapCount <= 2) return;
        Eye.Interactable = false;
        // The kill decides the level: nothing dropped on the monster meanwhile or later may fail it.
        isKilling = true;
        foreach (var item in Items()) item.isDraggable = false;
        StartSequence(Kill());
    }

    private IEnumerator Kill()
    {
        StunAlien();
        yield return Wait.RealSeconds(1f);
        confusedStars.SetActive(false);
        Alien.Sprite = DeadAlien;
        Success(Alien.GameObject);
    }

    public void StunAlien()
    {
        confusedStars.SetActive(true);
        Alien.Sprite = StunnedAlien;
    }

    public void OnItemBeginDrag(Transform item)
    {
        World.Log.Info(item.GameObject.Name);
        item.SetAsLastSibling();
    }

    public void ItemOnPointerUp(CollidableObject draggedObj)
    {
        if (isKilling || draggedObj.CollidedObject != Alien.GameObject) return;
        fail.OnFail(draggedObj.GameObject, Items());
    }

    private IEnumerable<DraggableObject> Items()
    {
        for (int i = 0; i < allDraggables.ChildCount; i++)
            if (allDraggables.GetChild(i).GameObject.GetComponent<DraggableObject>() is { } d) yield return d;
    }
}
