using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>The vase broke ten minutes ago: turning the clock's hand repairs it.</summary>
public sealed class Level128 : LevelScript
{
    public const float RewoundAngle = 70;

    public Transform Arrow = null!, ArrowTarget = null!;
    public Image Boy = null!;
    public Sprite Happy = null!;
    public Transform content = null!;
    public GameObject Vase = null!, BrokenVase = null!;

    // The first release repairs the vase; later ones only put the handle back.
    private bool isLevelFinished;

    protected override void OnCreate() => OptimizeRatiosForThisLevel();

    public void OptimizeRatiosForThisLevel()
    {
        float y = content.LocalPosition.Y;
        if (!IsWideScreen) return;
        ScaledTo(content, 0.8f);
        content.LocalPosition = new Vector3(content.LocalPosition.X, y + 50, 0);
    }

    public void RotateArrow() => ClockHandDrag.RotateArrow(Arrow, ArrowTarget);

    public void SnapTarget()
    {
        ClockHandDrag.SnapToHand(ArrowTarget, Arrow);
        if (isLevelFinished) return;
        isLevelFinished = true;
        // The hand turns back on its own now; a drag would fight it.
        var drag = ArrowTarget.GameObject.GetComponent<DraggableObject>();
        if (drag != null) drag.isDraggable = false;

        Vase.SetActive(true);
        BrokenVase.SetActive(false);
        Boy.Sprite = Happy;
        Arrow.RotateTo(new Vector3(0, 0, RewoundAngle), 0.5f).OnComplete(() => TickAndFinish(Vase));
    }
}
