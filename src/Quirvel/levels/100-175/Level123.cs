using System.Collections;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>The digits of "Lv. 123" fill the equation's a, b and c; each filled letter is blanked in the equation.</summary>
public sealed class Level123 : LevelScript
{
    public TextLabel Equation = null!;
    public GameObject A = null!, B = null!, C = null!, TickArea = null!;
    public int Counter;
    /// <summary>Texts of Latin letters and signs that read left to right in every language.</summary>
    public TextLabel[] leftToRight = [];

    // A slot holds one digit, and the digits are judged once all three are in.
    private int a = -1, b = -1, c = -1;
    private bool isLevelFinished;

    protected override void OnStart()
    {
        // After the hub's font pass, which turns Arabic texts around.
        foreach (var t in leftToRight) t.IsRightToLeft = false;
    }

    public void PutNumber(CollidableObject tile)
    {
        var slot = tile.CollidedObject;
        if (slot == A && a < 0) Place(tile, slot, "a ", "  ", ref a);
        else if (slot == B && b < 0) Place(tile, slot, " b ", "   ", ref b);
        else if (slot == C && c < 0) Place(tile, slot, " c", "  ", ref c);

        if (Counter < 3 || isLevelFinished) return;
        isLevelFinished = true;
        if (a + b == c) TickAndFinish(TickArea);
        // Placed digits stay put for good: a wrong sum can only be played again.
        else StartSequence(WrongSum());
    }

    private void Place(CollidableObject tile, GameObject slot, string pattern, string blank, ref int value)
    {
        var drag = tile.GameObject.GetComponent<DraggableObject>();
        if (drag != null)
        {
            drag.isDraggable = false;
            World.Destroy(drag);
        }
        var t = tile.Transform;
        t.Position = slot.Transform.Position;
        t.SizeDelta = slot.Transform.SizeDelta;
        value = tile.GameObject.Name[^1] - '0';
        Counter += 1;
        Equation.Text = Equation.Text.Replace(pattern, blank, StringComparison.Ordinal);
    }

    private IEnumerator WrongSum()
    {
        Cross(TickArea);
        yield return Wait.Seconds(1);
        Hub.RestartLevel();
    }
}
