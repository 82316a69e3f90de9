using System.Collections;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>A swipe lifts the doormat and shows the key under it; the key on the lock opens the door.</summary>
public sealed class Level201 : LevelScript
{
    public GameObject tickArea = null!;
    public GameObject door = null!;
    public GameObject carpet = null!;
    public GameObject swipeArea = null!;
    public GameObject mainKey = null!;
    public GameObject keyArea = null!;
    public Transform draggables = null!;
    public bool isAnyObjectDragging;

    private bool isDoorOpen;

    public void OnCarpetSwiped()
    {
        // A drag that crosses the mat is no swipe.
        if (isAnyObjectDragging) return;
        swipeArea.SetActive(false);
        if (carpet.GetComponent<Image>() is { } flat) flat.Enabled = false;
        carpet.Transform.GetChild(0).GameObject.SetActive(true);
        mainKey.SetActive(true);
    }

    public void OnAnyObjectDragging() => isAnyObjectDragging = true;

    public void OnAnyObjectEndDrag() => isAnyObjectDragging = false;

    public void MainKeyOnPointerUp()
    {
        if (isDoorOpen) return;
        var on = mainKey.GetComponent<CollidableObject>()?.CollidedObject;
        if (on == null || on != keyArea)
        {
            // Let go under a bar it could be neither seen nor picked up again.
            KeepInPlayArea(mainKey.Transform);
            return;
        }
        isDoorOpen = true;
        for (int i = 0; i < draggables.ChildCount; i++)
            if (draggables.GetChild(i).GameObject.GetComponent<DraggableObject>() is { } d) d.isDraggable = false;
        mainKey.SetActive(false);
        StartSequence(OpenTheDoor());
    }

    private IEnumerator OpenTheDoor()
    {
        if (door.GetComponent<Image>() is { } closed) closed.Enabled = false;
        door.Transform.GetChild(0).GameObject.SetActive(true);
        yield return Wait.Seconds(0.5f);
        Success(tickArea);
    }
}
