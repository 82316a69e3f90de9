using Quirvel.Engine;

namespace Quirvel;

/// <summary>Four colour words in mismatched inks: the word drawn in red is the answer.</summary>
public sealed class Level1 : LevelScript
{
    public GameObject? cross, tick;

    private bool LevelFinished;

    protected override void OnStart()
    {
        cross = World.Resources.Load<GameObject>(MarkTemplates.CrossPath);
        tick = World.Resources.Load<GameObject>(MarkTemplates.TickPath);
    }

    public void Wrong() => MarkSelected(cross);

    public void Right()
    {
        MarkSelected(tick);
        if (!LevelFinished) Finish();
        LevelFinished = true;
    }

    // The level's own marks: silent, not animated, never removed. Nothing selected (a press that reached
    // the button some other way) means nothing to mark, not a fault.
    private void MarkSelected(GameObject? mark)
    {
        var target = SelectedObject;
        if (mark == null || target == null) return;
        var copy = World.Instantiate(mark, target.Transform);
        copy.Transform.SizeDelta = target.Transform.SizeDelta;
    }
}
