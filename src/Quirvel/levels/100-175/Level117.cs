using System.Collections;
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// A horse crosses a board of letter tiles by four arrow buttons, each sending it to the first tile in that
/// direction. Every way to I is a trap until the tiles B and I have been swapped: then I is the next tile.
/// </summary>
public sealed class Level117 : LevelScript
{
    public const float RayLength = 500;
    public const float MoveSeconds = 0.2f;

    public GameObject startObj = null!, targetB = null!, targetI = null!;
    public GameObject wrongArea = null!, rightArea = null!;
    public Transform horse = null!;
    public Transform ıPos = null!, bPos = null!;
    public Transform originRight = null!, originLeft = null!, originUp = null!, originDown = null!;
    public List<BoxCollider2D> allColliders = new();
    public Transform content = null!, movementPanel = null!;
    public bool isSwapped;
    public GameObject? currentObj;

    // Once the horse has reached I, or a trap, the board takes no more moves: one verdict per load.
    private bool isRunOver;

    protected override void OnCreate() => OptimizeRatiosForThisLevel();

    public void OptimizeRatiosForThisLevel()
    {
        if (!IsWideScreen) return;
        ScaledTo(content, 0.8f);
        ScaledTo(movementPanel, 0.75f);
    }

    protected override void OnStart() => currentObj = startObj;

    public void GoRight() => Go("TargetF", null, originRight, Vector2.UnitX);

    public void GoLeft() => Go("TargetG", null, originLeft, -Vector2.UnitX);

    public void GoUp() => Go("TargetG", null, originUp, Vector2.UnitY);

    public void GoDown() => Go("TargetC", "TargetA", originDown, -Vector2.UnitY);

    private void Go(string blockedAt, string? alsoBlockedAt, Transform origin, Vector2 direction)
    {
        if (currentObj == null || isRunOver || currentObj.Name == blockedAt || currentObj.Name == alsoBlockedAt) return;
        RayMovement(origin, direction);
    }

    public void RayMovement(Transform origin, Vector2 direction)
    {
        var from = origin.Position;
        var hit = World.Physics.Raycast(new Vector2(from.X, from.Y), direction, RayLength);
        if (!hit) return;
        var reached = hit.GameObject!;
        currentObj = reached;
        horse.MoveTo(reached.Transform.Position, MoveSeconds).OnComplete(() => Arrived(reached));
    }

    private void Arrived(GameObject reached)
    {
        // A later move may have been sent meanwhile: only the latest target counts.
        if (reached != currentObj || isRunOver) return;
        if (reached.Name == "KeepGoingI")
        {
            isRunOver = true;
            var end = FindTarget("TargetI");
            if (end == null) StartSequence(LevelRestart());
            else horse.MoveTo(end.Transform.Position, MoveSeconds).OnComplete(() => StartSequence(LevelRestart()));
        }
        else if (reached.Name == "TargetI")
        {
            isRunOver = true;
            StartSequence(isSwapped ? LevelSuccess() : LevelRestart());
        }
    }

    private GameObject? FindTarget(string name)
    {
        foreach (var c in allColliders)
            if (c.GameObject.Name == name) return c.GameObject;
        return null;
    }

    private IEnumerator LevelRestart()
    {
        Cross(wrongArea);
        yield return Wait.Seconds(1);
        Hub.RestartLevel();
    }

    private IEnumerator LevelSuccess()
    {
        Hub.ShowCorrectionAlert(rightArea, true);
        yield return null;
        Finish();
    }

    public void DraggableOnPointerUp(GameObject draggable)
    {
        // Swapped, both tiles are locked in their new squares.
        if (isSwapped) return;
        var c = draggable.GetComponent<CollidableObject>()?.CollidedObject;
        if (c == targetB)
        {
            draggable.Transform.Position = bPos.Position;
            targetB.Transform.Position = ıPos.Position;
        }
        else if (c == targetI)
        {
            draggable.Transform.Position = ıPos.Position;
            targetI.Transform.Position = bPos.Position;
        }
        else
        {
            // Back to its square: a tile left anywhere else would stand in the horse's way, or off the board.
            draggable.Transform.Position = draggable == targetB ? bPos.Position : ıPos.Position;
            return;
        }

        isSwapped = true;
        targetB.GetComponent<DraggableObject>()!.isDraggable = false;
        targetI.GetComponent<DraggableObject>()!.isDraggable = false;
    }

    public void SetCollidersOnBeginDrag()
    {
        for (int i = 0; i < allColliders.Count; i++)
        {
            if (i == 1 || i == 5) allColliders[i].Size = new Vector2(200, 200);
            else allColliders[i].Enabled = false;
        }
    }

    public void SetCollidersOnEndDrag()
    {
        for (int i = 0; i < allColliders.Count; i++)
        {
            if (i == 1 || i == 5) allColliders[i].Size = new Vector2(50, 50);
            else allColliders[i].Enabled = true;
        }
    }
}
