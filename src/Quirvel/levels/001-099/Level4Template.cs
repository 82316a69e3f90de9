using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// A grid of equal ice-creams with one bigger than the rest: the obvious odd one out is wrong, and the
/// real different one (in a bowl) lies under it until it is dragged away.
/// </summary>
internal static class Level4Template
{
    private const float Size = 220;
    private const float CoverSize = 290;
    private const float Gap = 290;

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 4, "Could it be under the ice-cream? Look at it.",
            "I guess someone likes a different kind of ice-cream :)");
        var level = LevelKit.Script<Level4>(root);
        var choice = root.AddComponent<ChoiceController>();
        LevelKit.Question(root.Transform, "Find the different one");

        var grid = UiKit.Node(root.Transform, "IceCreams", new Vector2(0, -60), new Vector2(3 * Gap, 3 * Gap));
        int n = 0;
        for (int row = 0; row < 3; row++)
        for (int col = 0; col < 3; col++)
        {
            var at = new Vector2((col - 1) * Gap, (1 - row) * Gap);
            if (row == 1 && col == 1) continue;
            var ice = LevelKit.Item(grid.Transform, "IceCream" + ++n, "icecream", at, Size);
            var b = ice.GameObject.AddComponent<Button>();
            b.OnClick.Add(level, static (l, self) => l.WrongAnswer(self), ice.GameObject);
        }

        var different = LevelKit.Item(grid.Transform, "Different", "softicecream", Vector2.Zero, 170);
        var pick = different.GameObject.AddComponent<Button>();
        pick.OnClick.Add(choice, static (c, self) => c.Right(self), different.GameObject);

        // Drawn after the one it hides, so it takes the taps there until moved.
        var cover = LevelKit.Item(grid.Transform, "BigIceCream", "icecream", Vector2.Zero, CoverSize);
        var drag = LevelPieces.Draggable(cover.GameObject, hasTarget: false);
        drag.isClickable = true;
        drag.FunctionOnClick.Add(level, static (l, self) => l.WrongAnswer(self), cover.GameObject);
        return root;
    }
}
