using System.Collections;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// The shared fail of levels that lose on a wrong drop: every item locks, one cross, a restart 0.5 s later.
/// A second wrong drop in that time does nothing.
/// </summary>
public sealed class DroppedItemFail
{
    private readonly Behaviour _owner;

    public DroppedItemFail(Behaviour owner) => _owner = owner;

    public bool isLevelRestarted { get; private set; }

    public void OnFail(GameObject crossOn, IEnumerable<DraggableObject> items)
    {
        if (isLevelRestarted) return;
        foreach (var item in items) item.isDraggable = false;
        isLevelRestarted = true;
        GameController.Instance?.ShowCorrectionAlert(crossOn, false);
        _owner.StartSequence(RestartSoon());
    }

    private static IEnumerator RestartSoon()
    {
        yield return Wait.Seconds(0.5f);
        GameController.Instance?.RestartLevel();
    }
}
