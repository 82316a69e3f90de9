using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>Which drop is the biggest? None yet: merge all five by dropping them on each other, then tap the last.</summary>
public sealed class Level5 : LevelScript
{
    public AudioClip? mergeSound;
    public Transform? content;
    public List<Transform> DropList = new();

    private int mergeCount;
    private bool LevelFinished;

    protected override void OnCreate() => OptimizeRatiosForThisLevel();

    public void OptimizeRatiosForThisLevel()
    {
        if (content == null || !IsWideScreen) return;
        ScaledTo(content, 0.8f);
        RaisedBy(content, 100);
    }

    public void MergeDrop(GameObject DraggedDrop)
    {
        var other = DraggedDrop.GetComponent<CollidableObject>()?.CollidedObject;
        if (other == null || mergeCount > 3) return;

        // Out of every contact at once, so nothing dropped next can merge into a drop that is going.
        foreach (var c in DraggedDrop.GetComponents<Collider2D>()) c.Enabled = false;
        mergeCount += 1;
        Hub.PlaySoundEffect(mergeSound);

        float grown = 1.2f * MathF.Max(DraggedDrop.Transform.LocalScale.X, other.Transform.LocalScale.X);
        other.Transform.ScaleTo(new Vector3(grown, grown, grown), 0.3f);

        var dropped = DraggedDrop;
        var merges = mergeCount;
        dropped.Transform.ScaleTo(Vector3.Zero, 0.3f).OnComplete(() =>
        {
            DropList.Remove(dropped.Transform);
            dropped.SetActive(false);
            if (merges == 4)
            {
                var last = other.GetComponent<DraggableObject>();
                if (last != null) last.isClickable = true;
            }
        });
    }

    public void ClickToLastDrop(GameObject LastDrop)
    {
        if (LevelFinished) return;
        LevelFinished = true;
        TickAndFinish(LastDrop);
    }
}
