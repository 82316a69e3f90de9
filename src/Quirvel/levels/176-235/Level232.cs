using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// The crawling baby again: mother and father pushed into the formula's box make one box of all three, and
/// the baby that reaches it in the middle lane is happy. A full box starts the baby by itself.
/// </summary>
public sealed class Level232 : CrawlingBabyLanes
{
    public const float SnapSeconds = 0.25f;
    public const int GroupSize = 3;

    public GameObject motherFailArea = null!, fatherFailArea = null!;
    public GameObject midPanel = null!;
    public GameObject verticalLayGroup = null!;
    public GameObject[] panels = [];
    public bool isAllPanelMerged;

    // Panels that have begun to snap: a meeting is taken once, and a panel hands its content over once.
    private readonly List<GameObject> _snapping = new();

    public void PanelOnTriggerEnter(GameObject panel)
    {
        var other = panel.GetComponent<CollidableObject>()?.CollidedObject;
        // Only another panel counts, and each panel snaps once.
        if (other == null || Array.IndexOf(panels, other) < 0 || _snapping.Contains(panel)) return;
        _snapping.Add(panel);
        var drag = panel.GetComponent<DraggableObject>();
        if (drag != null) drag.isDraggable = false;
        panel.Transform.LocalMoveTo(other.Transform.LocalPosition, SnapSeconds).OnComplete(() => HandOver(panel));
    }

    private void HandOver(GameObject panel)
    {
        if (panel.Transform.ChildCount > 0) panel.Transform.GetChild(0).SetParent(verticalLayGroup.Transform, worldPositionStays: true);
        panel.SetActive(false);
        if (isAllPanelMerged || verticalLayGroup.Transform.ChildCount < GroupSize) return;
        isAllPanelMerged = true;
        StartCrawling();
    }

    public void PanelOnDrag(Transform draggedPanelRect) => LevelKit.ClampInParent(draggedPanelRect);

    protected override void OnLeftRouteEnd() => Fail(motherFailArea);
    protected override void OnRightRouteEnd() => Fail(fatherFailArea);

    protected override void OnMiddleReached()
    {
        if (isAllPanelMerged) Success(midPanel);
        else Fail(midPanel);
    }
}
