using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// A locked door with a doormat in front of it, and a few things in the hall that can be moved about. A
/// swipe to the left across the mat lifts it; the key lies under it.
/// </summary>
public static class Level201Template
{
    public static readonly Vector2 MatAt = new(0, -330), LockAt = new(140, 40);
    private static readonly Color Mat = Color.FromHex("#9C6B3C");
    private static readonly Color MatEdge = Color.FromHex("#7A4F29");
    private static readonly Color Doorway = Color.FromHex("#2B2F36");
    private static readonly Color Floor = Color.FromHex("#E8D9C4");

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 201, "Lift the mop in front of the door to the left, you will see the key.",
            "You managed to open all the doors.");
        var script = LevelKit.Script<Level201>(root);

        var hall = UiKit.Node(root.Transform, "Hall", new Vector2(0, -60), new Vector2(1080, 1000)).Transform;
        LevelPieces.ScaledOnWideScreens(root, hall);
        // Wide enough to reach both edges once the hall shrinks on a wide screen.
        LevelKit.Backdrop(LevelKit.Shape(hall, "Floor", UiStyle.Plain, new Vector2(0, -380), new Vector2(3000, 300), Floor));
        var door = LevelKit.Item(hall, "Door", "door", new Vector2(0, 80), 560, raycast: false);
        var open = LevelKit.Shape(door.Transform, "OpenDoor", UiStyle.RoundedButton, new Vector2(0, -10), new Vector2(300, 500), Doorway);
        var leaf = LevelKit.Item(open.Transform, "Leaf", "door", new Vector2(-170, 0), 520, raycast: false);
        leaf.Transform.LocalScale = new Vector3(0.3f, 1, 1);
        open.GameObject.SetActive(false);
        script.door = door.GameObject;
        var lockImage = LevelKit.Item(hall, "Lock", "lock", LockAt, 110, raycast: false);
        LevelKit.Collider(lockImage.GameObject);
        script.keyArea = lockImage.GameObject;
        script.tickArea = UiKit.Node(hall, "TickArea", new Vector2(0, 80), new Vector2(260, 260));

        var carpet = LevelKit.Shape(hall, "Carpet", UiStyle.RoundedButton, MatAt, new Vector2(560, 130), Mat);
        // Lifted: stood up on its left end, its underside showing.
        var lifted = LevelKit.Shape(carpet.Transform, "Lifted", UiStyle.RoundedButton, new Vector2(-330, 150), new Vector2(130, 430), MatEdge);
        lifted.Transform.LocalRotation = QuaternionMath.AroundZ(-12);
        LevelKit.Shape(lifted.Transform, "Fringe", UiStyle.RoundedButton, Vector2.Zero, new Vector2(80, 380), Mat);
        lifted.GameObject.SetActive(false);
        script.carpet = carpet.GameObject;

        var draggables = UiKit.Node(hall, "Draggables", Vector2.Zero, new Vector2(1080, 1000)).Transform;
        script.draggables = draggables;
        Movable(draggables, "Plant", "pottedplant", new Vector2(-380, -200), 220, script);
        Movable(draggables, "Umbrella", "umbrella", new Vector2(380, -170), 200, script);
        Movable(draggables, "Shoe", "shoe", new Vector2(-370, -480), 150, script);
        var key = Movable(draggables, "Key", "key", MatAt + new Vector2(40, 0), 120, script);
        key.FunctionOnPointerUp.Add(script, static s => s.MainKeyOnPointerUp());
        LevelPieces.Contact(key.GameObject);
        key.GameObject.SetActive(false);
        script.mainKey = key.GameObject;

        // Over everything but what it hides, so a finger crossing the mat is seen by it.
        var swipe = LevelKit.Area(hall, "SwipeArea", MatAt, new Vector2(600, 200));
        swipe.GameObject.AddComponent<SwipableObject>().FunctionOnSwipeLeft.Add(script, static s => s.OnCarpetSwiped());
        script.swipeArea = swipe.GameObject;
        draggables.SetAsLastSibling();

        LevelKit.Question(root.Transform, "Open the door");
        return root;
    }

    private static DraggableObject Movable(Transform parent, string name, string emoji, Vector2 at, float size, Level201 script)
    {
        var item = LevelKit.Item(parent, name, emoji, at, size);
        var drag = LevelPieces.Draggable(item.GameObject);
        drag.FunctionOnBeginDrag.Add(script, static s => s.OnAnyObjectDragging());
        drag.FunctionOnPointerUp.Add(script, static s => s.OnAnyObjectEndDrag());
        return drag;
    }
}
