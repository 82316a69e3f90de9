/*
 * Lays out the window, its sill and top line, and two hammers built alike by one helper, then
 * hands their parts to Level138. The difference between them lies in the wiring: both report being
 * let go, but only the left has a click handler, which finishes the level. Hammers, targets and
 * top line are all children of the window, so their local positions can be compared directly.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// A tall window with two hammers on its sill and a line along its top. The hammers look alike; only a fall
/// from the top tells the heavy one.
/// </summary>
public static class Level138Template
{
    public static readonly Vector2 WindowSize = new(760, 940);
    /// <summary>
    /// Measured from the window's middle. The window reaches 470 upwards, so the line at 420 sits
    /// 50 below its edge, within reach of a raised hammer's head.
    /// </summary>
    public const float RestY = -330, TopLineY = 420, HammerX = 180;

    private static readonly Color Frame = Color.FromHex("#8D6E63");
    private static readonly Color Sky = Color.FromHex("#DDEFF8");
    private static readonly Color Line = Color.FromHex("#E76F51");

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 138, "Lift both hammers and drop them at the same time to find out which one is the heaviest.",
            "I congratulate your physics teacher.");
        var script = LevelKit.Script<Level138>(root);
        LevelKit.Question(root.Transform, "Which one is the heaviest?");
        var stage = LevelKit.Stage(root.Transform, 0.8f);

        // Twice 20 larger than the window and made first, so it shows as a border of 20 all round.
        LevelKit.Shape(stage, "Frame", UiStyle.RoundedPanel, new Vector2(0, -70), WindowSize + new Vector2(40, 40), Frame);
        var window = LevelKit.Shape(stage, "Window", UiStyle.RoundedPanel, new Vector2(0, -70), WindowSize, Sky).Transform;
        script.dropableArea = window;
        LevelKit.Shape(window, "Sill", UiStyle.Plain, new Vector2(0, RestY - 115), new Vector2(WindowSize.X, 24), Frame);
        var top = LevelKit.Shape(window, "TopLine", UiStyle.Plain, new Vector2(0, TopLineY), new Vector2(WindowSize.X - 40, 12), Line);
        // Gives the line something for a hammer's contact to report; Level138 compares that object
        // with topDropCollider on release.
        LevelKit.Collider(top.GameObject);
        script.topDropCollider = top.GameObject;

        var (left, leftRest) = Hammer(window, "LeftHammer", -HammerX, script);
        var (right, rightRest) = Hammer(window, "RightHammer", HammerX, script);
        script.leftHammer = left.Transform;
        script.leftHammerTarget = leftRest;
        script.leftDraggable = left.GetComponent<DraggableObject>()!;
        script.leftHammerCollidable = left.GetComponent<CollidableObject>()!;
        script.rightHammer = right.Transform;
        script.rightHammerTarget = rightRest;
        script.rightDraggable = right.GetComponent<DraggableObject>()!;
        script.rightHammerCollidable = right.GetComponent<CollidableObject>()!;
        // The tick appears on the left hammer, the right answer.
        script.tickArea = left;

        script.leftDraggable.FunctionOnPointerUp.Add(script, static s => s.LeftHammerPointerUp());
        script.leftDraggable.FunctionOnClick.Add(script, static s => s.HeavyHammerOnClick());
        script.rightDraggable.FunctionOnPointerUp.Add(script, static s => s.RightHammerPointerUp());
        return root;
    }

    /// <summary>
    /// The target must share the hammer's parent: Level138 uses its local position both as the goal
    /// of the fall and as the lowest height allowed. Both start at the same point, so the hammer
    /// begins at rest.
    /// </summary>
    private static (GameObject hammer, Transform rest) Hammer(Transform window, string name, float x, Level138 script)
    {
        var rest = UiKit.Node(window, name + "Target", new Vector2(x, RestY), new Vector2(10, 10)).Transform;
        var hammer = LevelKit.Item(window, name, "hammer", new Vector2(x, RestY), 200).GameObject;
        LevelPieces.Contact(hammer);
        LevelPieces.Draggable(hammer);
        return (hammer, rest);
    }
}
