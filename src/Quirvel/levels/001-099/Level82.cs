using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>Five balloons; four pop on the skip button, and the strongest, left over, is tapped.</summary>
public sealed class Level82 : LevelScript
{
    public AudioClip? popSound;
    public List<CollidableObject> Balloons = new();
    public GameObject? SkipButton;

    private bool isLevelFinished;
    // Only the box this level put on the skip button is taken off again: the button is the hub's.
    private BoxCollider2D? addedBox;

    private static readonly Vector2 BoxOffset = new(60, -2), BoxSize = new(13, 13);

    protected override void OnStart()
    {
        SkipButton = FindInterface("Skip");
        if (SkipButton == null) return;
        var box = SkipButton.GetComponent<BoxCollider2D>();
        // A restart starts the new copy before the old one is gone: the old copy's box is taken over.
        if (box != null && box.Offset == BoxOffset && box.Size == BoxSize) addedBox = box;
        if (box != null) return;
        addedBox = SkipButton.AddComponent<BoxCollider2D>();
        addedBox.Offset = BoxOffset;
        addedBox.Size = BoxSize;
    }

    public void PopBalloons()
    {
        foreach (var balloon in Balloons)
        {
            if (SkipButton == null || balloon.CollidedObject != SkipButton) continue;
            Hub.PlaySoundEffect(popSound);
            Balloons.Remove(balloon);
            var popped = balloon.GameObject;
            popped.Transform.ScaleTo(Vector3.Zero, 0.1f).SetEase(Ease.InBack).OnComplete(() => World.Destroy(popped));
            return;
        }
    }

    protected override void OnUpdate()
    {
        if (Balloons.Count != 1) return;
        RemoveAddedBox();
        var last = Balloons[0].GetComponent<DraggableObject>();
        if (last != null) last.isClickable = true;
    }

    public void FinishLevel()
    {
        RemoveAddedBox();
        if (isLevelFinished || Balloons.Count == 0) return;
        isLevelFinished = true;
        TickAndFinish(Balloons[0].GameObject);
    }

    // Leaving before the end (skip, the menu) must not leave the box on the hub's button; a new copy of
    // this level (a restart) has taken it over.
    protected override void OnDestroyed()
    {
        if (GameController.Instance?.CurrentLevelObject?.GetComponent<Level82>() is { } next && next != this) return;
        RemoveAddedBox();
    }

    private void RemoveAddedBox()
    {
        if (addedBox == null) return;
        if (!addedBox.IsDestroyed) World.Destroy(addedBox);
        addedBox = null;
    }
}
