using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>A shape sorter: each shape dropped on its own hole snaps in and stays; all three in finish the level once.</summary>
public sealed class Level166 : LevelScript
{
    public GameObject Rect = null!, TriUP = null!, TriDown = null!;
    public CollidableObject cRect = null!, cTriUP = null!, cTriDown = null!;
    public Transform rectPos = null!, triUpPos = null!, triDownPos = null!;
    public GameObject TickArea = null!;

    // A locked shape still reports its drags, so the check runs again after the win.
    private bool isLevelFinished;

    public void CheckBlocks()
    {
        if (!isLevelFinished && cRect.CollidedObject == Rect && cTriUP.CollidedObject == TriUP && cTriDown.CollidedObject == TriDown)
        {
            isLevelFinished = true;
            TickAndFinish(TickArea);
        }
        Snap(Rect, cRect, rectPos);
        Snap(TriUP, cTriUP, triUpPos);
        Snap(TriDown, cTriDown, triDownPos);
    }

    private static void Snap(GameObject shape, CollidableObject hole, Transform rest)
    {
        var drag = shape.GetComponent<DraggableObject>();
        if (hole.CollidedObject != shape || drag == null || !drag.isDraggable) return;
        shape.Transform.SetParent(rest, worldPositionStays: true);
        shape.Transform.LocalMoveTo(Vector3.Zero, 0.5f).OnComplete(() => drag.isDraggable = false);
    }
}
