using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// A 3-2-1 countdown over the screen, then nine number buttons. Each tapped number moves up into the list under
/// the question; the check button judges the list.
/// </summary>
public static class Level108Template
{
    /// <summary>The right order: the countdown first, then the buttons as they are read.</summary>
    public static readonly int[] Order = [3, 2, 1, 32, 67, 21, 5, 14, 8];

    /// <summary>The buttons as laid out, row by row.</summary>
    public static readonly int[] Grid = [32, 67, 21, 5, 14, 8, 1, 3, 2];

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 108, "At first, it started with 3, 2, 1, didn’t you see? 3, 2, 1, 32, 67, 21, 5, 14, 8",
            "I admire your visual memory!");
        var script = LevelKit.Script<Level108>(root);
        script.questionText = LevelKit.Question(root.Transform, "List the numbers you see on the screen respectively");

        var content = UiKit.Node(root.Transform, "Content", new Vector2(0, -80), new Vector2(1000, 1100)).Transform;
        LevelPieces.ScaledOnWideScreens(root, content);
        var strip = LevelKit.Shape(content, "ListStrip", UiStyle.RoundedPanel, new Vector2(0, 360), new Vector2(1000, 130), UiStyle.Locked);
        var list = UiKit.Node(strip.Transform, "TappedList", Vector2.Zero, new Vector2(980, 110));
        var grid = list.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(100, 100);
        grid.Spacing = new Vector2(8, 0);
        grid.ColumnCount = Order.Length;
        script.TappedList = list.Transform;

        var buttons = new Dictionary<int, GameObject>();
        for (int k = 0; k < Grid.Length; k++)
        {
            int n = Grid[k];
            var at = new Vector2(-300 + 300 * (k % 3), 130 - 200 * (k / 3));
            var button = UiKit.Button(content, "Number" + n, at, new Vector2(240, 160), UiStyle.Secondary, null, out _);
            var label = LevelPieces.KeepLeftToRight(UiKit.Text(button.Transform, "Text", n.ToString(System.Globalization.CultureInfo.InvariantCulture),
                Vector2.Zero, Vector2.Zero, 90, UiStyle.Ink));
            // Fills whatever cell it ends in, in the list too.
            label.Transform.StretchOverParent();
            button.OnClick.Add(script, static (s, b) => s.TapNumber(b), button.GameObject);
            buttons[n] = button.GameObject;
        }
        script.SortedNumbers = Order.Select(n => buttons[n]).ToArray();

        var check = UiKit.IconButton(content, "CheckButton", "check", new Vector2(0, -480), 170, UiStyle.Positive);
        check.OnClick.Add(script, static s => s.CheckLevel());
        script.TickArea = UiKit.Node(content, "TickArea", new Vector2(0, 360), new Vector2(200, 200));

        // Over everything, counting down before the numbers can be seen.
        var panel = LevelKit.Cover(LevelKit.Shape(root.Transform, "CounterPanel", UiStyle.Plain, Vector2.Zero, Vector2.Zero, UiStyle.Bar, raycast: true));
        panel.Transform.StretchOverParent();
        script.CounterPanel = panel.GameObject;
        script.Counter = LevelPieces.KeepLeftToRight(UiKit.Text(panel.Transform, "Counter", "3", Vector2.Zero, new Vector2(500, 500), 400,
            UiStyle.BarText));
        panel.GameObject.SetActive(false);
        return root;
    }
}
