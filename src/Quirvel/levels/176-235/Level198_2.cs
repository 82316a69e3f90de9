using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// The ice and the valves where the ice can only reach the player's cell: the dwarf and the player's character
/// trade places when one is dropped on the other's place, and then the ice in the right cell freezes the dwarf.
/// </summary>
public sealed class Level198_2 : IceValveFlowPuzzle<Level198_2>
{
    public GameObject leftSnapPlace = null!;
    public GameObject rightSnapPlace = null!;
    public bool isSwapped;

    public void OnCharacterPointerUp(GameObject draggedChar)
    {
        var c = draggedChar.GetComponent<CollidableObject>()?.CollidedObject;
        bool playerLeft = c == leftSnapPlace && draggedChar == player;
        bool dwarfRight = c == rightSnapPlace && draggedChar == dwarf;
        if (isSwapped || !(playerLeft || dwarfRight)) return;

        isSwapped = true;
        foreach (var who in new[] { player, dwarf })
            if (who.GetComponent<DraggableObject>() is { } drag) drag.isDraggable = false;
        var other = draggedChar == player ? dwarf : player;
        var otherPlace = c == leftSnapPlace ? rightSnapPlace : leftSnapPlace;
        var (draggedCell, otherCell) = (draggedChar.Transform.Parent, other.Transform.Parent);
        MoveInto(draggedChar, otherCell, c!, 0.25f);
        MoveInto(other, draggedCell, otherPlace, 0.5f);
    }

    // Into the other cell, beneath its frost, so that the frost covers whoever stands there now.
    private static void MoveInto(GameObject who, Transform? cell, GameObject place, float seconds)
    {
        if (cell != null)
        {
            who.Transform.SetParent(cell, worldPositionStays: true);
            who.Transform.SetAsFirstSibling();
        }
        who.Transform.MoveTo(place.Transform.Position, seconds);
    }

    protected override GameObject LeftVictim => isSwapped ? player : dwarf;

    protected override GameObject RightVictim => isSwapped ? dwarf : player;
}
