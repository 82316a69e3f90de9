using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// A framed example mouse facing left over a field of mice facing left and right. Five face left, the
/// example among them; each one tapped gets a tick.
/// </summary>
public static class Level53Template
{
    public const float MouseSize = 150;

    // Row by row; true faces left like the example.
    private static readonly bool[] s_field =
    [
        false, true, false, false,
        false, false, true, false,
        true, false, false, false,
        false, false, false, true,
    ];

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 53, "Just click to the mouse in the left direction and do not forget the mouse in the example.",
            "You are a good hunter!");
        var level = LevelKit.Script<Level53>(root);
        level.Question = LevelPieces.Question(root.Transform, "Collect 5 mice that looks like the picture");

        LevelKit.Shape(root.Transform, "ExampleEdge", UiStyle.RoundedPanel, new Vector2(0, 175), new Vector2(232, 212), UiStyle.Accent);
        var frame = LevelKit.Shape(root.Transform, "Example", UiStyle.RoundedPanel, new Vector2(0, 175), new Vector2(220, 200), UiStyle.Panel);
        Mouse(frame.Transform, "ExampleMouse", Vector2.Zero, facingLeft: true, level);
        level.tickArea = frame.GameObject;

        var field = UiKit.Node(root.Transform, "Field", new Vector2(0, -240), new Vector2(900, 580));
        for (int i = 0; i < s_field.Length; i++)
        {
            var at = new Vector2((i % 4 - 1.5f) * 210, (1.5f - i / 4) * 140);
            Mouse(field.Transform, "Mouse" + (i + 1), at, s_field[i], level);
        }
        return root;
    }

    /// <summary>A mouse button; its first child is the tick it gets once collected.</summary>
    private static void Mouse(Transform parent, string name, Vector2 at, bool facingLeft, Level53 level)
    {
        var image = UiKit.Picture(parent, name, UiStyle.Emoji("rodent"), at, new Vector2(MouseSize, MouseSize), raycast: true);
        // The picture faces left; the others are mirrored.
        if (!facingLeft) image.Transform.LocalScale = new Vector3(-1, 1, 1);
        var button = image.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        var mark = LevelKit.Item(image.Transform, "Collected", "check", new Vector2(0, 40), 80, raycast: false);
        mark.GameObject.SetActive(false);
        if (facingLeft) button.OnClick.Add(level, static (l, m) => l.LeftMouse(m), image.GameObject);
        else button.OnClick.Add(level, static (l, m) => l.RightMouse(m), image.GameObject);
    }
}
