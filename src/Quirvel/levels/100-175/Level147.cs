using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// The tree keeps its leaves until they turn yellow: only the paint bucket does that. Anything else dropped on them
/// fails the level.
/// </summary>
public sealed class Level147 : LevelScript
{
    public static readonly Color Yellow = new(1, 0.92157f, 0.01569f, 1);
    public const float YellowSeconds = 3f, FadeSeconds = 2f;
    public const int RightItem = 1;

    public Image Leaves = null!;
    public List<DraggableObject> draggables = new();

    private DroppedItemFail failure = null!;
    private bool isLevelFinished;

    public bool isLevelRestarted => failure.isLevelRestarted;

    protected override void OnCreate() => failure = new DroppedItemFail(this);

    public void ItemOnPointerUp(CollidableObject draggedObj)
    {
        var item = draggedObj.GameObject;
        if (draggedObj.CollidedObject != Leaves.GameObject)
        {
            // Under a bar it could not be taken again.
            KeepInPlayArea(item.Transform);
            return;
        }
        // The first verdict stands.
        if (isLevelFinished || failure.isLevelRestarted) return;
        if (item != draggables[RightItem].GameObject)
        {
            failure.OnFail(item, draggables);
            return;
        }
        isLevelFinished = true;
        foreach (var d in draggables) d.isDraggable = false;
        if (item.GetComponent<Image>() is { } image) image.Enabled = false;
        var leaves = Leaves;
        var tree = Leaves.Transform.Parent!.GameObject;
        leaves.ColorTo(Yellow, YellowSeconds)
            .OnComplete(() => leaves.FadeTo(0, FadeSeconds).OnComplete(() => TickAndFinish(tree)));
    }
}
