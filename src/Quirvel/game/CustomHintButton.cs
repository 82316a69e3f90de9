using Quirvel.Engine;

namespace Quirvel;

/// <summary>A level's own hint button: it moves into the hint area and spends a key per press.</summary>
public sealed class CustomHintButton : Behaviour, IPointerClick
{
    private Transform thisRect = null!;
    // Never set by anything, so it never blocks a press; kept as the design has it.
    private bool isCustomHintDisplayed = false;

    /// <summary>What the level shows for a spent hint, bound in the template.</summary>
    public GameEvent OnHintSpent = new();

    protected override void OnStart()
    {
        thisRect = Transform;
        var area = World.Find("CustomHintArea");
        if (area == null) return;
        thisRect.Position = area.Transform.Position;
        thisRect.SetSize(area.Transform.Size);
        thisRect.SetParent(area.Transform, worldPositionStays: true);
        // Now outside its level object, so every load must clear it.
        GameObject.Tag = "DESTROY";
    }

    public void OnPointerClick(PointerEvent e) => OnPointerClick();

    public void OnPointerClick()
    {
        var hub = GameController.Instance;
        if (isCustomHintDisplayed || hub == null) return;
        if (hub.HintCount > 0)
        {
            hub.HintCount -= 1;
            hub.UpdateHintCounter();
            OnHintSpent.Invoke();
        }
        else if (hub.HintCount == 0)
        {
            hub.OpenStorePanel();
        }
    }
}
