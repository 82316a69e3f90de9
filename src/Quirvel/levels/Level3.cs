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

    // Not in the original counting: an item still spinning away sits in the basket and under the finger,
    // so a second drop of it counted twice, and a drag begun before the win could finish the level again.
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
