using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>Throw everything away: every trash item dropped into the basket spins away; all of them win.</summary>
public sealed class Level3 : LevelScript
{
    public GameObject? tickArea;
    public CollidableObject? targetCollider;
    public Transform? Trash, Question;

    private int TotalTrash;
    private int TrashCountForThisLevel;

    // An item still spinning away lies in the basket under the finger: without the list a second drop of it
    // counted again, and without the flag a drag begun before the win finished the level a second time.
    private readonly List<GameObject> thrown = new();
    private bool finished;

    protected override void OnStart()
    {
        if (Name.Contains('3')) TrashCountForThisLevel = 4;
        else if (Name.Contains("51", StringComparison.Ordinal)) TrashCountForThisLevel = 6;
    }

    public void IntoBasket(GameObject DraggedObject)
    {
        if (targetCollider != null && targetCollider.CollidedObject == DraggedObject && !thrown.Contains(DraggedObject))
        {
            thrown.Add(DraggedObject);
            var drag = DraggedObject.GetComponent<DraggableObject>();
            if (drag != null) drag.isDraggable = false;
            var t = DraggedObject.Transform;
            t.LocalRotateTo(new Vector3(0, 0, 720), 0.3f, RotateMode.FastBeyond360);
            t.ScaleTo(Vector3.Zero, 0.3f);
            TotalTrash += 1;
        }
        LevelCheck();
    }

    public void LevelCheck()
    {
        if (finished || TotalTrash != TrashCountForThisLevel || tickArea == null) return;
        finished = true;
        TickAndFinish(tickArea);
    }
}
