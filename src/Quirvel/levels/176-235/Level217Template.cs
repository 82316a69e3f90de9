using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// A window onto a tall ivy that scrolls down as the squirrel hops up it, Right and Left buttons below; at the
/// top of the ivy a nut on one side and a snake on the other.
/// </summary>
public static class Level217Template
{
    /// <summary>The height every hop lands at in the window: the ivy scrolls down under it afterwards.</summary>
    private const float HopY = -80;
    private const float VeinY = 520;
    private const int Hops = 3;
    private static readonly Color Sky = Color.FromHex("#DCEFFB");
    private static readonly Color Stem = Color.FromHex("#6B8E3D");

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 217, "When you get close to the snake, grab the squirrel and drag it over the tree.",
            "There is no one like you in passing difficult questions.");
        var script = LevelKit.Script<Level217>(root);
        var stage = LevelKit.Stage(root.Transform, 0.8f);

        var window = LevelKit.Shape(stage, "Window", UiStyle.RoundedPanel, new Vector2(0, -70), new Vector2(900, 900), Sky).Transform;
        window.GameObject.AddComponent<RectMask>();

        var vein = UiKit.Node(window, "Vein", new Vector2(0, VeinY), new Vector2(200, 2000)).Transform;
        // Clipped to the window: only the part inside it is ever seen.
        LevelKit.Backdrop(vein.GameObject);
        script.Vein = vein;
        LevelKit.Shape(vein, "Stem", UiStyle.RoundedButton, Vector2.Zero, new Vector2(40, 2000), Stem);
        for (int i = 0; i < 16; i++)
            LevelKit.Item(vein, "Leaf" + i, "herb", new Vector2(i % 2 == 0 ? -45 : 45, -960 + 125 * i), 110, raycast: false);
        for (int k = 0; k < Hops; k++)
        {
            // Read when the hop starts, after k scrolls of 300: the squirrel lands at the same height each time.
            var cp = UiKit.Node(vein, "Checkpoint" + (k + 1), new Vector2(k % 2 == 0 ? 110 : -110, HopY - VeinY + 300 * k), new Vector2(10, 10));
            script.Checkpoints.Add(cp.Transform);
        }
        float topY = 200 - VeinY + 300 * Hops;
        var nut = LevelKit.Item(vein, "Nut", "chestnut", new Vector2(-270, topY), 150, raycast: false).GameObject;
        LevelKit.Collider(nut);
        script.Nut = nut;
        var snake = LevelKit.Item(vein, "Snake", "snake", new Vector2(270, topY), 190, raycast: false).GameObject;
        LevelKit.Collider(snake);
        script.Snake = snake;

        var squirrel = LevelKit.Item(window, "Squirrel", "squirrel", new Vector2(-110, HopY - 300), 170).GameObject;
        var drag = LevelPieces.Draggable(squirrel);
        drag.isDraggable = false;
        drag.FunctionOnPointerUp.Add(script, static s => s.IsSquirrelNutting());
        LevelPieces.Contact(squirrel);
        script.Squirrel = squirrel.Transform;
        script.NuttingSquirrel = LevelKit.Picture("squirrelnut");

        var right = LevelKit.TextButton(stage, "Right", "Right", new Vector2(220, -620), new Vector2(340, 130), UiStyle.Positive);
        LevelPieces.HeldToBottom(right);
        right.OnClick.Add(script, static s => s.Jump(true));
        script.Right = right;
        var left = LevelKit.TextButton(stage, "Left", "Left", new Vector2(-220, -620), new Vector2(340, 130), UiStyle.Secondary);
        LevelPieces.HeldToBottom(left);
        // The squirrel hops one way only.
        left.OnClick.Add(left, static b => GameController.Instance?.ShowCorrectionAlert(b.GameObject, false));
        // After the ivy, which is clipped to its window but runs on under the question.
        LevelKit.Question(root.Transform, "Help the squirrel climb to the top of the ivy.");
        return root;
    }
}
