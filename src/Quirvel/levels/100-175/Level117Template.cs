using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// A board of letter tiles on three rows, the horse on A. The tiles B and I can be dragged onto each other;
/// the ice tile before I slides the horse on into it. Arrow buttons below move the horse.
/// </summary>
public static class Level117Template
{
    public const float Step = 200;
    public const float TileSize = 170;

    private static readonly Color Tile = Color.FromHex("#E0C9A6");
    private static readonly Color LetterTile = Color.FromHex("#F2B632");
    private static readonly Color Ice = Color.FromHex("#CDE7F0");

    // Board squares by name, in the order of the board's collider list: B at 1 and I at 5, the two tiles
    // that take part in a tile drag.
    private static readonly (string name, int col, int row)[] Squares =
    [
        ("TargetA", 0, 0), ("TargetB", 1, 0), ("TargetC", 2, 0),
        ("TargetD", 1, 1), ("TargetE", 2, 1), ("TargetI", 3, 2),
        ("TargetF", 3, 1), ("TargetG", 0, 2), ("TargetH", 1, 2), ("KeepGoingI", 2, 2),
    ];

    public static Vector2 SquareAt(int col, int row) => new((col - 1.5f) * Step, (1 - row) * Step);

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 117, "You need to swap B and I.", "You’re so fast!");
        var script = LevelKit.Script<Level117>(root);
        LevelKit.Question(root.Transform, "What’s the fastest route from A to I?");

        var content = UiKit.Node(root.Transform, "Content", new Vector2(0, -30), new Vector2(900, 660)).Transform;
        script.content = content;
        LevelKit.Shape(content, "Board", UiStyle.RoundedPanel, Vector2.Zero, new Vector2(880, 660), UiStyle.Secondary);

        var home = UiKit.Node(content, "Places", Vector2.Zero, new Vector2(10, 10)).Transform;
        foreach (var (name, col, row) in Squares)
        {
            var at = SquareAt(col, row);
            bool letter = name is "TargetB" or "TargetI";
            var square = LevelKit.Shape(content, name, UiStyle.RoundedButton, at, new Vector2(TileSize, TileSize),
                name == "KeepGoingI" ? Ice : letter ? LetterTile : Tile, raycast: letter).GameObject;
            var box = LevelKit.Collider(square);
            box.Size = new Vector2(50, 50);
            script.allColliders.Add(box);
            if (name == "KeepGoingI") LevelKit.Item(square.Transform, "Ice", "ice", Vector2.Zero, 110, raycast: false);
            else
            {
                // A letter of the board, the same in every language.
                var letterText = UiKit.Text(square.Transform, "Letter", name[^1..], Vector2.Zero, new Vector2(140, 140), 110, UiStyle.Ink);
                letterText.GameObject.Tag = UiKit.UntranslatedTag;
            }

            if (name == "TargetA") script.startObj = square;
            if (!letter) continue;
            square.AddComponent<Rigidbody2D>();
            square.AddComponent<CollidableObject>();
            var drag = LevelPieces.Draggable(square);
            drag.FunctionOnBeginDrag.Add(script, static s => s.SetCollidersOnBeginDrag());
            drag.FunctionOnPointerUp.Add(script, static (s, t) => s.DraggableOnPointerUp(t), square);
            drag.FunctionOnPointerUp.Add(script, static s => s.SetCollidersOnEndDrag());
            var place = UiKit.Node(home, name == "TargetB" ? "BPos" : "IPos", at, new Vector2(10, 10)).Transform;
            if (name == "TargetB") { script.targetB = square; script.bPos = place; }
            else { script.targetI = square; script.ıPos = place; }
        }
        // Letter tiles over the board's other squares, so that a dragged one is drawn above them.
        script.targetB.Transform.SetAsLastSibling();
        script.targetI.Transform.SetAsLastSibling();

        // The horse stands at its square's corner, where the square's letter still shows.
        var horse = UiKit.Node(content, "Horse", SquareAt(0, 0), new Vector2(TileSize, TileSize)).Transform;
        LevelKit.Item(horse, "HorsePicture", "horse", new Vector2(-42, 42), 100, raycast: false);
        script.horse = horse;
        script.originRight = UiKit.Node(horse, "OriginRight", new Vector2(90, 0), new Vector2(4, 4)).Transform;
        script.originLeft = UiKit.Node(horse, "OriginLeft", new Vector2(-90, 0), new Vector2(4, 4)).Transform;
        script.originUp = UiKit.Node(horse, "OriginUp", new Vector2(0, 90), new Vector2(4, 4)).Transform;
        script.originDown = UiKit.Node(horse, "OriginDown", new Vector2(0, -90), new Vector2(4, 4)).Transform;
        script.wrongArea = UiKit.Node(content, "WrongArea", Vector2.Zero, new Vector2(260, 260));
        script.rightArea = UiKit.Node(content, "RightArea", Vector2.Zero, new Vector2(260, 260));

        // A row of arrows held above the play area's bottom, which a wide screen brings closer to the board.
        var panel = UiKit.Node(root.Transform, "MovementPanel", Vector2.Zero, new Vector2(760, 170)).Transform;
        panel.AnchorMin = panel.AnchorMax = new Vector2(0.5f, 0);
        panel.AnchoredPosition = new Vector2(0, 120);
        script.movementPanel = panel;
        Arrow(panel, "LeftButton", "arrowleft", new Vector2(-285, 0), script, static s => s.GoLeft());
        Arrow(panel, "UpButton", "arrowup", new Vector2(-95, 0), script, static s => s.GoUp());
        Arrow(panel, "DownButton", "arrowdown", new Vector2(95, 0), script, static s => s.GoDown());
        Arrow(panel, "RightButton", "arrowright", new Vector2(285, 0), script, static s => s.GoRight());
        return root;
    }

    private static void Arrow(Transform panel, string name, string emoji, Vector2 at, Level117 script, Action<Level117> go)
    {
        var button = UiKit.IconButton(panel, name, emoji, at, 150, UiStyle.Secondary);
        button.OnClick.Add(script, go);
    }
}
