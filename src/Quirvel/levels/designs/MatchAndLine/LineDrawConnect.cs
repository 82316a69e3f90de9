using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// A line between two handles: the handle dragged from one end and dropped on the other draws the line,
/// which fills from the handle's end toward the other over a second; a drop anywhere else sends the handle
/// back. Levels give an extra condition, what happens before the fill and the finish step;
/// <see cref="LineHandles"/> builds the handles and the line.
/// </summary>
public abstract class LineDrawConnect : LevelScript
{
    public const float FillSeconds = 1f;

    /// <summary>The line: a filled image, filling vertically.</summary>
    public Image line = null!;

    /// <summary>The top and bottom handles, each a draggable with a contact.</summary>
    public GameObject Col1 = null!, Col2 = null!;

    public System.Numerics.Vector3 col1Pos, col2Pos;
    public GameObject tickArea = null!;

    // One line per level: once drawn, the other handle's drop draws nothing and cannot finish again.
    private bool isLineDrawn;

    protected override void OnStart()
    {
        col1Pos = Col1.Transform.Position;
        col2Pos = Col2.Transform.Position;
    }

    /// <summary>What the level asks of a drop beyond touching the other handle.</summary>
    protected virtual bool ExtraCondition() => true;

    /// <summary>Runs as a successful drop starts the fill.</summary>
    protected virtual void BeforeFill() { }

    /// <summary>Runs when the line has filled.</summary>
    protected abstract void OnLineFilled();

    public void DrawLineUpToDown(GameObject dragged) => Draw(dragged, Col2, fillOrigin: 1, col1Pos);

    public void DrawLineDownToUp(GameObject dragged) => Draw(dragged, Col1, fillOrigin: 0, col2Pos);

    private void Draw(GameObject dragged, GameObject otherEnd, int fillOrigin, System.Numerics.Vector3 home)
    {
        if (isLineDrawn) return;
        if (otherEnd.GetComponent<CollidableObject>()?.CollidedObject == null || !ExtraCondition())
        {
            dragged.Transform.Position = home;
            return;
        }
        isLineDrawn = true;
        // The line runs from handle to handle, so the dropped one goes back to its end; neither moves again.
        dragged.Transform.Position = home;
        foreach (var handle in new[] { Col1, Col2 })
            if (handle.GetComponent<DraggableObject>() is { } drag) drag.isDraggable = false;
        BeforeFill();
        line.FillOrigin = fillOrigin;
        line.FillTo(1, FillSeconds).OnComplete(OnLineFilled);
    }
}
