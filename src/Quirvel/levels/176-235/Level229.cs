/*
 * Runs a shooting puzzle in which each bottle is a pair: a far picture at index 0 of its set and a
 * near target at index 1 that stays hidden until Zoom. A tap on the fire button reaches Fire,
 * which reads what the crosshair overlaps and passes the matching set to DestroySet. PauseButtons
 * locks both buttons while the scope shakes, and the end of a bottle's fade declares the win once
 * ShootCount reaches Sets.
 */
using System.Collections;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// A sniper scope over three far-off bottles, each hittable only in the zoomed view. The zoom button hides under
/// the fire button, which can be dragged aside.
/// </summary>
public sealed class Level229 : LevelScript
{
    public const float FadeSeconds = 0.7f;
    public const int Sets = 3;

    public Button ZoomButton = null!;
    public GameObject CrossHair = null!;
    public DraggableObject FireButton = null!;
    public GameObject[] set1 = [], set2 = [], set3 = [];
    public AudioClip? missSound, brakeSound;
    public int ShootCount;

    private bool _isLevelFinished;
    private CollidableObject _aim = null!;

    protected override void OnStart() => _aim = CrossHair.GetComponent<CollidableObject>()!;

    // Neither the scope nor the fire button can be dragged out of reach.
    protected override void OnUpdate()
    {
        LevelKit.ClampInParent(CrossHair.Transform.Parent!);
        LevelKit.ClampInParent(FireButton.Transform);
    }

    // The zoomed targets follow what the player sees.
    protected override void OnLateUpdate()
    {
        Follow(set1);
        Follow(set2);
        Follow(set3);
    }

    private static void Follow(GameObject[] set) => set[1].Transform.Position = set[0].Transform.Position;

    public void Fire(CollidableObject Crosshair)
    {
        StartSequence(PauseButtons());
        var hit = Crosshair.CollidedObject;
        Hub.PlaySoundEffect(missSound);
        if (hit == null) return;
        Hub.PlaySoundEffect(brakeSound);
        // The digit in the object's name picks the set, so "Target2" destroys set2.
        var name = hit.Name;
        if (name.Contains('1', StringComparison.Ordinal)) DestroySet(set1);
        else if (name.Contains('2', StringComparison.Ordinal)) DestroySet(set2);
        else if (name.Contains('3', StringComparison.Ordinal)) DestroySet(set3);
    }

    private IEnumerator PauseButtons()
    {
        Sniper.Shake(CrossHair.Transform);
        FireButton.isClickable = false;
        ZoomButton.Interactable = false;
        yield return Wait.Seconds(Sniper.ShakeSeconds);
        // By the time the wait ends, Fire has counted its hit: after the third, 3 > 2 holds and
        // both buttons stay locked.
        if (ShootCount > Sets - 1) yield break;
        FireButton.isClickable = true;
        ZoomButton.Interactable = true;
    }

    private void DestroySet(GameObject[] set)
    {
        ShootCount += 1;
        set[0].GetComponent<Image>()!.Enabled = false;
        // The object stays active because the burst picture is its child; turning off just the
        // collider and image removes the bottle and leaves the burst showing.
        set[1].GetComponent<BoxCollider2D>()!.Enabled = false;
        set[1].Transform.GetChild(0).GameObject.SetActive(true);
        Hub.PlaySoundEffect(missSound);
        var image = set[1].GetComponent<Image>()!;
        image.Enabled = false;
        // The image is already hidden, so the fade acts as a 0.7-second delay before the win
        // check.
        image.FadeTo(0, FadeSeconds).OnComplete(() =>
        {
            // If the third bottle is hit while the second still fades, the second's callback
            // already sees 3 and wins; the flag keeps the third's from winning again.
            if (ShootCount < Sets || _isLevelFinished) return;
            _isLevelFinished = true;
            FireButton.isClickable = false;
            Success(CrossHair);
            var scope = CrossHair.Transform.Parent!.GameObject.GetComponent<DraggableObject>();
            if (scope != null) scope.isDraggable = false;
        });
    }

    public void Zoom()
    {
        set1[1].SetActive(true);
        set2[1].SetActive(true);
        set3[1].SetActive(true);
    }
}
