using Quirvel.Engine;

namespace Quirvel;

/// <summary>Wake the cow: take the moon off the screen and the sun comes up.</summary>
public sealed class Level17 : LevelScript
{
    public GameObject cowHead = null!;
    public Transform sun_ = null!, sunTarget = null!;
    public Transform[] moonOutTargets = [];
    public Transform? content, question;
    public Image cow = null!;
    public Sprite cowAwakeSprite = null!;
    public AudioClip? mooSound;
    public Image wheatherCoverPanel = null!;

    // The moon may cross the play area on its way out (when it was let go under a bar): it must not be
    // caught and sent out a second time, which would wake the cow twice.
    private bool isMoonOut;

    public void CheckMoonIsInAnyOfAreas(GameObject draggedObject)
    {
        if (isMoonOut) return;
        var target = NightToDaySwap.OutTarget(this, draggedObject, moonOutTargets);
        if (target == null) return;
        isMoonOut = true;
        var drag = draggedObject.GetComponent<DraggableObject>();
        if (drag != null) drag.isDraggable = false;
        MoonOutSunIn(draggedObject, target);
    }

    public void MoonOutSunIn(GameObject moon, Transform target) =>
        NightToDaySwap.MoonOutSunIn(moon.Transform, target, sun_, sunTarget, wheatherCoverPanel, WakeUp);

    private void WakeUp()
    {
        Hub.PlaySoundEffect(mooSound);
        cowHead.SetActive(false);
        cow.Sprite = cowAwakeSprite;
        cow.Transform.SizeDelta *= 1.7f;
        Finish();
    }
}
