using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// The ice and the valves with a way to the player that no stone closes: a slab held with a finger blocks it
/// for as long as it is held, and once the dwarf is freezing it stays where it was held.
/// </summary>
public sealed class Level192 : IceValveFlowPuzzle<Level192>
{
    public bool isLevelFinished;

    public void OnHoldValvePointerDown(GameObject holdValve)
    {
        if (holdValve.GetComponent<BoxCollider2D>() is { } box) box.Enabled = true;
    }

    public void OnHoldValvePointerUp(GameObject holdValve)
    {
        if (isLevelFinished) return;
        if (holdValve.GetComponent<BoxCollider2D>() is { } box) box.Enabled = false;
    }

    protected override bool OnDwarfFreezeBegins()
    {
        if (isLevelFinished) return false;
        isLevelFinished = true;
        return true;
    }
}
