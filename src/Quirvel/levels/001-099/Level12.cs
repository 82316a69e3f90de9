/*
 * Runs the bone level from the first tap to the win. OnCreate counts the halves and adjusts the
 * layout, BrakeTheBone swaps the whole bone for its halves, and each release of a half goes
 * through PointerUpForDrag, which feeds the dog whose mouth the half touches. Feed lowers
 * bonesLeft, and at zero SlowlyCheck shows the tick and finishes the level.
 */
using System.Collections;
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>Two dogs fight over one bone: the player breaks it and feeds each dog a half.</summary>
public sealed class Level12 : LevelScript
{
    public GameObject tickArea = null!;
    public AudioClip? happyDogSound;
    public AudioSource left = null!, right = null!;
    public GameObject bone = null!, brokenBone = null!;
    public GameObject[] thunders1 = [], thunders2 = [];
    public Sprite[] NewDogSprites = [];
    public DraggableObject[] draggedBones = [];
    public Transform content = null!;

    /// <summary>
    /// Starts at the length of draggedBones and drops by one per feeding. Each dog eats once, so
    /// with three entries it would stop at 1 and the level could not be won.
    /// </summary>
    private int bonesLeft;
    private bool LevelFinished;
    // A fed dog eats no more, so both halves on one dog cannot win.
    private bool leftFed, rightFed;

    protected override void OnCreate()
    {
        bonesLeft = draggedBones.Length;
        OptimizeRatiosForThisLevel();
    }

    public void OptimizeRatiosForThisLevel()
    {
        // Still in the template's own frame here, where the root sits at the origin.
        if (IsWideScreen)
        {
            ScaledTo(content, 0.8f);
            // The local y is written as a world y, which holds only while the parent is at the
            // origin; each further call would also add another 100.
            content.Position = new Vector3(content.Position.X, content.LocalPosition.Y + 100, 0);
        }
        else
        {
            var b = bone.Transform;
            b.Position = new Vector3(content.Position.X, b.LocalPosition.Y + 85, 0);
        }
    }

    protected override void OnUpdate()
    {
        Hub.DynamicSoundControlForALevel(left);
        Hub.DynamicSoundControlForALevel(right);
    }

    public void BrakeTheBone()
    {
        var image = bone.GetComponent<Image>();
        // Only the picture is switched off; the bone's object stays active.
        if (image != null) image.Enabled = false;
        brokenBone.SetActive(true);
    }

    public void PointerUpForDrag(GameObject DraggedObject)
    {
        // A half released over nothing gives null here and feeds no dog.
        var c = DraggedObject.GetComponent<CollidableObject>()?.CollidedObject;
        if (c != null && !c.Name.Contains("broken", StringComparison.Ordinal))
        {
            if (c.Name == "Mouth1" && !leftFed)
            {
                leftFed = true;
                Feed(c, left, 0, DraggedObject, thunders1);
            }
            else if (c.Name == "Mouth2" && !rightFed)
            {
                rightFed = true;
                Feed(c, right, 1, DraggedObject, thunders2);
            }
        }
        if (bonesLeft == 0) StartSequence(SlowlyCheck());
    }

    private void Feed(GameObject mouth, AudioSource whimper, int sprite, GameObject piece, GameObject[] thunders)
    {
        whimper.Stop();
        Hub.PlaySoundEffect(happyDogSound);
        var dog = ImageAtOrAbove(mouth);
        if (dog != null && sprite < NewDogSprites.Length) dog.Sprite = NewDogSprites[sprite];
        bonesLeft -= 1;
        // An inactive half cannot be dragged on to the second dog, so each dog needs its own.
        piece.SetActive(false);
        ThundersOff(thunders);
    }

    /// <summary>
    /// Starts at the mouth itself and climbs the parents; the nearest Image wins, so an Image added
    /// to the mouth would take the new sprite instead of the dog.
    /// </summary>
    private static Image? ImageAtOrAbove(GameObject go)
    {
        for (var t = go.Transform; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<Image>() is { } image) return image;
        return null;
    }

    private static void ThundersOff(GameObject[] thunders)
    {
        foreach (var t in thunders) t.SetActive(false);
    }

    private IEnumerator SlowlyCheck()
    {
        Hub.ShowCorrectionAlert(tickArea, true);
        yield return Wait.Seconds(0.2f);
        // Tested after the wait, so if two sequences overlap, the first to resume finishes the
        // level and the second finds the flag set.
        if (!LevelFinished) Finish();
        LevelFinished = true;
    }
}
