using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// The picture of the boy, tree, key and door levels, bound to a <see cref="BoyTreeKeyDoorLevel"/>: grass, a tree
/// that sways when tapped, a door with its lock and the tick spot on it, and the boy, who can be dragged and turns
/// back upright when let go. Positions are measured up from the bottom edge of the content, which holds to the
/// bottom of the play area, so the question keeps its room on short screens. A member adds its key with
/// <see cref="AddKey"/> and whatever else its puzzle needs.
/// </summary>
internal static class BoyTreeKeyDoorScene
{
    public static readonly Vector2 ContentSize = new(1350, 1500);
    public const float BoySize = 440;

    public static readonly Vector2 TreeAt = new(-390, 270);
    public static readonly Vector2 DoorAt = new(400, 550);
    public static readonly Vector2 LockAt = new(345, 555);
    public static readonly Vector2 BoyAt = new(20, 490);

    private static readonly Color Grass = Color.FromHex("#8BCB7A");
    private static readonly Color GrassEdge = Color.FromHex("#6FB562");

    // The boy faces a point far below him, so let go anywhere on screen he stands upright again.
    private static readonly Vector2 StandingTarget = new(0, -20000);

    private static readonly AnimationClip Still = new AnimationClip("TreeStill", 0).Rotation("", (0, 0));
    private static readonly AnimationClip Sway = new AnimationClip("TreeSway", 0.7f)
        .Rotation("", (0, 0), (0.1f, 6), (0.25f, -5), (0.4f, 3), (0.55f, -1.5f), (0.7f, 0));

    /// <summary>What the scene made, for the member's own additions.</summary>
    public readonly record struct Parts(Transform Content, Transform Tree, Transform Door, Transform Boy, Transform BoyPicture,
        DraggableObject BoyDrag, RotatableObjectWithTarget BoyTurn);

    public static Parts Build(GameObject root, BoyTreeKeyDoorLevel level)
    {
        LevelKit.Question(root.Transform, "Open the door");

        var content = UiKit.Node(root.Transform, "Content", Vector2.Zero, ContentSize).Transform;
        content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0.5f, 0);
        content.AnchoredPosition = Vector2.Zero;
        level.content = content;

        LevelKit.Backdrop(LevelKit.Shape(content, "Grass", UiStyle.Plain, new Vector2(0, 150), new Vector2(1900, 300), Grass));
        LevelKit.Backdrop(LevelKit.Shape(content, "GrassEdge", UiStyle.Plain, new Vector2(0, 296), new Vector2(1900, 14), GrassEdge));
        LevelKit.Item(content, "Cloud1", "cloud", new Vector2(-300, 1180), 220, raycast: false);
        LevelKit.Item(content, "Cloud2", "cloud", new Vector2(330, 1090), 170, raycast: false);

        var tree = Tree(content, level);
        // At the phones' scale of 0.8 the door's rect ends at the screen's right edge.
        var door = LevelKit.Item(content, "Door", "door", DoorAt, 540, raycast: false).Transform;
        var lockImage = LevelKit.Item(content, "Lock", "lock", LockAt, 120, raycast: false);
        LevelPieces.Contact(lockImage.GameObject);
        level.targetDoorLock = lockImage.Transform;
        level.tickArea = UiKit.Node(content, "TickArea", LockAt, new Vector2(200, 200));

        var (boy, picture, drag, turn) = Boy(content, level);
        return new Parts(content, tree, door, boy, picture, drag, turn);
    }

    /// <summary>The level's key: dropped, it asks the lock whether it is on it.</summary>
    public static DraggableObject AddKey(Transform parent, Vector2 at, float size, BoyTreeKeyDoorLevel level, string name = "Key")
    {
        var key = LevelKit.Item(parent, name, "key", at, size).GameObject;
        LevelKit.Collider(key);
        var drag = LevelPieces.Draggable(key);
        drag.FunctionOnPointerUp.Add(level, static l => l.IsKeyOnTheDoor());
        level.Key = key.Transform;
        return drag;
    }

    private static Transform Tree(Transform content, BoyTreeKeyDoorLevel level)
    {
        var tree = LevelKit.Item(content, "Tree", "tree", TreeAt, 560).Transform;
        // Swaying from the foot of the trunk.
        tree.Pivot = new Vector2(0.5f, 0.03f);
        var animator = tree.GameObject.AddComponent<Animator>();
        animator.AddState("Still", Still);
        animator.AddState("Sway", Sway);
        animator.AddAnyStateTransition("Sway").OnTrigger(BoyTreeKeyDoorLevel.TreeTrigger);
        animator.AddTransition("Sway", "Still").AtEnd();
        level.treeAnimator = animator;
        tree.GameObject.AddComponent<ClickableObject>().FunctionOnClick.Add(level, static l => l.ShakeTheTree());
        return tree;
    }

    private static (Transform boy, Transform picture, DraggableObject drag, RotatableObjectWithTarget turn) Boy(Transform content,
        BoyTreeKeyDoorLevel level)
    {
        var boy = LevelKit.Area(content, "TheBoy", BoyAt, new Vector2(BoySize, BoySize)).Transform;
        // The turning component points the boy's x axis at its target, below him: the picture is turned back.
        boy.LocalRotation = QuaternionMath.AroundZ(-90);
        var picture = LevelKit.Item(boy, "Figure", "standing", Vector2.Zero, BoySize, raycast: false).Transform;
        picture.LocalRotation = QuaternionMath.AroundZ(90);
        level.TheBoy = boy;

        var snap = UiKit.Node(content, "SnapTarget", StandingTarget, new Vector2(10, 10)).Transform;
        var rotateTarget = UiKit.Node(content, "RotateTarget", StandingTarget, new Vector2(10, 10)).Transform;
        level.SnapTarget = snap;
        level.RotateTarget = rotateTarget;
        level.UpsideDownArea = UiKit.Node(content, "UpsideDownArea", BoyAt - new Vector2(0, BoySize), new Vector2(560, 560)).Transform;

        var turn = boy.GameObject.AddComponent<RotatableObjectWithTarget>();
        turn.hasTarget = true;
        turn.isRotatable = true;
        turn.target = rotateTarget;

        var drag = LevelPieces.Draggable(boy.GameObject);
        drag.FunctionOnBeginDrag.Add(level, static (l, ro) => l.DisableRotateOnDrag(ro), turn);
        drag.FunctionOnPointerUp.Add(level, static (l, ro) => l.EnableRotareOnDragEnd(ro), turn);
        return (boy, picture, drag, turn);
    }
}
