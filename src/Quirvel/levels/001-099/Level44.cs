using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>Pairs game whose last card lies beyond the screen's edge: once two cells are left, a pinch brings it in.</summary>
public sealed class Level44 : MemoryMatchGrid
{
    public const float ShrunkScale = 0.5f;

    public GameObject tickArea = null!;
    public DynamicPinchableObject pinchablePanel = null!;

    private bool isLevelFinished;
    private bool isPinchablePanelOpen;
    private bool isShrunk;

    protected override void OnStart() => pinchablePanel.isPinchable = false;

    protected override void AfterPairRule()
    {
        if (allCells.Count == 2 && !isPinchablePanelOpen)
        {
            pinchablePanel.isPinchable = true;
            isPinchablePanelOpen = true;
        }
        if (allCells.Count == 0 && !isLevelFinished)
        {
            TickAndFinish(tickArea);
            isLevelFinished = true;
        }
    }

    /// <summary>Bound to the panel's pinch: the whole board shrinks, and the card beyond the edge comes into view.</summary>
    public void ShrinkBoard()
    {
        if (!isPinchablePanelOpen || isShrunk) return;
        isShrunk = true;
        pinchablePanel.Transform.ScaleTo(new Vector3(ShrunkScale, ShrunkScale, 1), 0.4f).SetEase(Ease.OutBack);
    }
}
