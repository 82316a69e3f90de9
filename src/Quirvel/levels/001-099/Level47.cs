/*
 * Keeps one flag per goal and finishes the level once all four are set. The input handlers start a
 * colour change or remove a cloud and queue a check, which reads the flags a little over a second
 * later. Rain has to come first: its completion makes the clouds draggable and sets isGrassGreen,
 * which the chameleon needs.
 */
using System.Collections;
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>Everything green: rain for the grass, the clouds off the screen, the chameleon on the grass, paint on the question.</summary>
public sealed class Level47 : LevelScript
{
    public static readonly Color Green = new(0, 1, 0, 1);

    public List<Transform> Clouds = new();
    public GameObject Chameleon = null!, Grass = null!, Rain = null!, Question = null!;
    public CollidableObject ChameleonCollider = null!, PaintCollider = null!;

    private bool isGrassGreen, isChameleonGreen, isQuestionGreen, areCloudsGone, isLevelFinished;

    public void MakeItRain()
    {
        var grass = Grass.GetComponent<Image>();
        if (grass == null) return;
        Rain.SetActive(true);
        grass.ColorTo(Green, 2f).OnComplete(() =>
        {
            Rain.SetActive(false);
            foreach (var cloud in Clouds)
                if (cloud.GameObject.GetComponent<DraggableObject>() is { } drag) drag.isDraggable = true;
            isGrassGreen = true;
            StartCheck();
        });
    }

    public void MakeChameleonGreen()
    {
        // The grass flag is read at the drop, so a chameleon dropped before the rain ends must be
        // dropped again.
        if (ChameleonCollider.CollidedObject == Grass && isGrassGreen && Chameleon.GetComponent<Image>() is { } image)
            image.ColorTo(Green, 1f).OnComplete(() => isChameleonGreen = true);
        StartCheck();
    }

    public void MakeQuestionGreen()
    {
        if (PaintCollider.CollidedObject == Question && Question.GetComponent<TextLabel>() is { } text)
            text.ColorTo(Green, 0.3f).OnComplete(() => isQuestionGreen = true);
        StartCheck();
    }

    public void MakeCloudsGone(GameObject SelectedCloud)
    {
        if (Hub.IsObjectOutOfScreen(SelectedCloud))
        {
            SelectedCloud.Transform.ScaleTo(Vector3.Zero, 0.3f);
            Clouds.Remove(SelectedCloud.Transform);
        }
        // With two clouds, the first to leave keeps the count at one and the second sets the flag.
        if (Clouds.Count == 0) areCloudsGone = true;
        StartCheck();
    }

    private void StartCheck() => StartSequence(RoutineCheckLevel());

    private IEnumerator RoutineCheckLevel()
    {
        // Matches the chameleon's one-second tween, the longest that starts together with a check.
        yield return Wait.Seconds(1f);
        // A colour change started with this check ends in the same frame: let its completion land first.
        yield return null;
        LevelCheck();
    }

    private void LevelCheck()
    {
        // Several checks can be waiting at once; isLevelFinished lets only the first that passes
        // call Finish.
        if (!areCloudsGone || !isChameleonGreen || !isGrassGreen || !isQuestionGreen || isLevelFinished) return;
        Finish();
        isLevelFinished = true;
    }
}
