using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// The wish items: a person wants something, and the obvious items offered do not help. Each wrong item goes back
/// to where its drag began, with a cross when it was dropped on the person (<see cref="DesireDrag"/>), or with a
/// cross wherever it was dropped (<see cref="ToolDrag"/>). A level derives from it, names the person's contact
/// (<see cref="PersonContact"/>), adds its wrong items with <see cref="AddItem"/> and wins by a move of its own.
/// </summary>
public abstract class WishItemBounce : LevelScript
{
    /// <summary>Where the current drag began, in world space.</summary>
    public Vector3 InititalPos;

    /// <summary>The contact on the person the items are offered to.</summary>
    protected abstract CollidableObject? PersonContact { get; }

    public void InitializePos(Transform item) => InititalPos = item.Position;

    public void DesireDrag(GameObject item)
    {
        if (PersonContact != null && PersonContact.CollidedObject == item) Cross(item);
        item.Transform.Position = InititalPos;
    }

    public void ToolDrag(GameObject item)
    {
        Cross(item);
        item.Transform.Position = InititalPos;
    }

    /// <summary>Back to where its drag began, and nothing else: for what the player moves that is no offer.</summary>
    public void ReturnHome(GameObject item) => item.Transform.Position = InititalPos;

    /// <summary>
    /// A wrong item for the template: an emoji that can be dragged and touched, bound to <see cref="DesireDrag"/>, or to
    /// <see cref="ToolDrag"/> when it is a <paramref name="tool"/>.
    /// </summary>
    public static DraggableObject AddItem(Transform parent, string name, string emoji, Vector2 at, float size, WishItemBounce level,
        bool tool = false)
    {
        var item = LevelKit.Item(parent, name, emoji, at, size).GameObject;
        LevelKit.Collider(item);
        var drag = LevelPieces.Draggable(item);
        drag.FunctionOnBeginDrag.Add(level, static (l, t) => l.InitializePos(t), item.Transform);
        if (tool) drag.FunctionOnPointerUp.Add(level, static (l, i) => l.ToolDrag(i), item);
        else drag.FunctionOnPointerUp.Add(level, static (l, i) => l.DesireDrag(i), item);
        return drag;
    }

    /// <summary>Shows one picture of a pair and hides the other.</summary>
    protected static void Swap(Behaviour? show, Behaviour? hide)
    {
        if (show != null) show.Enabled = true;
        if (hide != null) hide.Enabled = false;
    }
}
