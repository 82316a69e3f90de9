using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// Two sisters stand back to back, each with an arrow for where she looks: the left one west, the right one
/// east. Dragging the west-looking sister round to the east side makes them face each other.
/// </summary>
public static class Level10Template
{
    public const float GirlSize = 260;

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 10, "You should move the sisters face- to-face.", "I see you’re getting used to it.");
        var script = LevelKit.Script<Level10>(root);
        LevelPieces.Question(root.Transform,
            "One of the sisters looking to the west while the other one is looking to the east but they can see each other. How can you do that?",
            y: 490, height: 480);

        LevelKit.Shape(root.Transform, "Ground", UiStyle.RoundedPanel, new Vector2(0, -390), new Vector2(1000, 90), UiStyle.Secondary);
        LevelKit.Item(root.Transform, "Sun", "sun", new Vector2(400, -30), 130, raycast: false);

        // Both girls under one parent: the check compares their local positions.
        var street = UiKit.Node(root.Transform, "Street", new Vector2(0, -210), new Vector2(1080, 500));
        var girl1 = Girl(street.Transform, "Girl1", new Vector2(-60, 0), "arrowright", +1);
        var girl2 = Girl(street.Transform, "Girl2", new Vector2(-320, 0), "arrowleft", -1);

        var drag = LevelPieces.Draggable(girl2.GameObject);
        drag.FunctionOnPointerUp.Add(script, static s => s.LevelCheck());

        script.girl1 = girl1.Transform;
        script.girl2 = girl2.Transform;
        script.TickArea = UiKit.Node(root.Transform, "TickArea", new Vector2(0, -40), new Vector2(200, 200));
        return root;
    }

    /// <summary>A girl with the arrow of her gaze beside her head, on the side she looks to.</summary>
    private static Image Girl(Transform parent, string name, Vector2 at, string arrow, int side)
    {
        var girl = LevelKit.Item(parent, name, "girl", at, GirlSize);
        LevelKit.Item(girl.Transform, "Gaze", arrow, new Vector2(side * (GirlSize / 2 + 40), 40), 90, raycast: false);
        return girl;
    }
}
