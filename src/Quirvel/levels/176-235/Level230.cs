/*
 * Drives a clean-up in three stages, each unlocking the next. DeleteFile shrinks and counts files
 * dropped on the bin, and the last one frees the bin. PutBinOutside then slides the bin past an
 * edge and frees the computer, whose own exit through PutPCOutside wins the level.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>Clean the screen: the files into the bin, the bin off the screen, and then the computer itself.</summary>
public sealed class Level230 : LevelScript
{
    private int FileCount;
    public DraggableObject PC = null!;
    public DraggableObject Bin = null!;
    public GameObject leftOutCol = null!, rightOutCol = null!;
    public GameObject tickArea = null!;

    public void FileOnBeginDrag(Transform file) => file.SetAsLastSibling();

    public void DeleteFile(CollidableObject File)
    {
        if (File.CollidedObject != Bin.GameObject) return;
        var drag = File.GameObject.GetComponent<DraggableObject>()!;
        // Locked before it shrinks, so the player cannot pull it off the bin during the animation.
        drag.isDraggable = false;
        drag.HasTarget = false;
        var file = File.GameObject;
        file.Transform.ScaleTo(0, 0.3f).OnComplete(() =>
        {
            file.SetActive(false);
            FileCount++;
            // The count has just been raised: the third file still returns here, and the fourth
            // makes 4 and unlocks the bin.
            if (FileCount <= 3) return;
            Bin.isDraggable = true;
            Bin.GameObject.GetComponent<BoxCollider2D>()!.Size = new Vector2(130, 10);
        });
    }

    /// <summary>
    /// Gives the edge strip the object lies on, or null for anything else, which makes the callers
    /// leave it where it was dropped.
    /// </summary>
    private GameObject? EdgeUnder(CollidableObject c) =>
        c.CollidedObject == leftOutCol || c.CollidedObject == rightOutCol ? c.CollidedObject : null;

    public void PutBinOutside(CollidableObject bin)
    {
        if (EdgeUnder(bin) is not { } edge) return;
        // The strip's first child marks the spot beyond the edge where the object ends up.
        bin.Transform.MoveTo(edge.Transform.GetChild(0).Position, 1f).OnComplete(() =>
        {
            bin.GameObject.SetActive(false);
            PC.GameObject.GetComponent<BoxCollider2D>()!.Size = new Vector2(250, 10);
            PC.isDraggable = true;
            PC.HasTarget = true;
        });
    }

    public void PutPCOutside(CollidableObject pc)
    {
        if (EdgeUnder(pc) is not { } edge) return;
        PC.isDraggable = false;
        PC.HasTarget = false;
        pc.Transform.MoveTo(edge.Transform.GetChild(0).Position, 1f).OnComplete(() =>
        {
            pc.GameObject.SetActive(false);
            Success(tickArea);
        });
    }
}
