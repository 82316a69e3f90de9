/*
 * Holds the rules of level 8, where items are dropped on one another. PointerUp compares the
 * dropped object with each target in reach and picks a reaction by the two objects' names. The
 * bottle has to reach the baby before the baby can go into the car, and that last drop finishes
 * the level. Cry, GiveBottle and PutInCar carry out the reactions by changing sound and picture.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>Make the baby sleep: the ball makes it cry, the bottle calms it, and then it sleeps in the stroller.</summary>
public sealed class Level8 : LevelScript
{
    public AudioSource? babyAudioSource;
    public Sprite? Normal, Crying, Bottled, SleepCar;
    public Transform[] Targets = [];
    public GameObject? car;

    // Read by nothing in the level's rules; kept as the baby's state for whoever looks at it.
    internal bool isCrying;
    /// <summary>
    /// Set once and never cleared: from then on the ball and bottle have no effect on the baby, and
    /// the car accepts it.
    /// </summary>
    private bool hasBottle;

    private const float DropReach = 150;

    protected override void OnUpdate()
    {
        if (babyAudioSource != null) Hub.DynamicSoundControlForALevel(babyAudioSource);
    }

    public void PointerUp(GameObject DraggedObject)
    {
        var at = DraggedObject.Transform.Position;
        foreach (var target in Targets)
        {
            // Skips hidden targets, such as a bottle already used, and the dragged object itself,
            // which would be at distance zero.
            if (target == null || !target.GameObject.ActiveInHierarchy || target.GameObject == DraggedObject) continue;
            var p = target.Position;
            // A distance of exactly 150 still counts, for example an offset of 90 by 120. The loop
            // does not stop at the first match.
            if (Vector2.Distance(new Vector2(p.X, p.Y), new Vector2(at.X, at.Y)) > DropReach) continue;

            // Names act as identifiers here, so renaming these objects in the scene breaks the
            // rules below.
            string item = DraggedObject.Name, onto = target.GameObject.Name;
            if (item == "Ball" && onto == "Baby" && !hasBottle)
            {
                isCrying = true;
                Cry(target.GameObject);
            }
            else if (item == "Bottle" && onto == "Baby" && !hasBottle)
            {
                isCrying = false;
                hasBottle = true;
                GiveBottle(target.GameObject);
                DraggedObject.SetActive(false);
            }
            else if (item == "Baby" && onto == "Car" && hasBottle)
            {
                PutInCar(target.GameObject);
                // The car's picture now shows the sleeping baby, so the separate baby is hidden.
                DraggedObject.SetActive(false);
                if (car != null) Hub.ShowCorrectionAlert(car, true);
            }
        }
    }

    public void Cry(GameObject Baby)
    {
        babyAudioSource?.Play();
        SetPicture(Baby, Crying);
    }

    public void GiveBottle(GameObject Baby)
    {
        babyAudioSource?.Stop();
        SetPicture(Baby, Bottled);
    }

    public void PutInCar(GameObject Car)
    {
        babyAudioSource?.Stop();
        SetPicture(Car, SleepCar);
        Finish();
    }

    private static void SetPicture(GameObject go, Sprite? sprite)
    {
        var image = go.GetComponent<Image>();
        // If the image or the sprite is missing, the old picture stays.
        if (image != null && sprite != null) image.Sprite = sprite;
    }
}
