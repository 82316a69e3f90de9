using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// A classroom seen from the teacher's desk: the back row works, the front row sits in the way of the desk
/// between them, where one pupil peeks at a cheat sheet. The front row moves as one.
/// </summary>
public static class Level99Template
{
    private static readonly Color Desk = Color.FromHex("#C89B6D");
    private static readonly Color DeskEdge = Color.FromHex("#8B5A2B");

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 99, "You will catch the cheater if you move the front row.", "Caught red-handed.");
        var script = LevelKit.Script<Level99>(root);
        LevelPieces.Question(root.Transform, "Catch person who is cheating!");

        var content = UiKit.Node(root.Transform, "Content", new Vector2(0, -60), new Vector2(1040, 1000));
        script.content = content.Transform;
        var c = content.Transform;
        LevelKit.Item(c, "Teacher", "teacher", new Vector2(0, 330), 200, raycast: false);
        LevelKit.Shape(c, "Board", UiStyle.RoundedButton, new Vector2(0, 330), new Vector2(620, 220), UiStyle.Positive).Transform.SetAsFirstSibling();

        Row(c, "BackRow", new Vector2(0, 110), 150, ["boy", "girl", "person"]);
        // The cheater's desk, in the middle row, under his sheet.
        var table = Row(c, "Table", new Vector2(0, -110), 170, ["girl", "thinking", "boy"]);
        LevelKit.Item(table.Transform, "CheatSheet", "memo", new Vector2(60, -30), 90, raycast: false);
        script.Table = LevelPieces.Contact(table);

        var front = Row(c, "FrontRow", new Vector2(0, -230), 200, ["boy", "person", "girl"]);
        var image = LevelKit.Shape(front.Transform, "Grab", UiStyle.Plain, Vector2.Zero, front.Transform.SizeDelta, Color.Clear, raycast: true);
        image.Transform.SetAsFirstSibling();
        LevelPieces.Contact(front);
        LevelPieces.Draggable(front).FunctionOnPointerUp.Add(script, static s => s.CheckCopy());
        script.Cheat = front;
        return root;
    }

    /// <summary>A row of three pupils behind one long desk; the row is the desk's rect.</summary>
    private static GameObject Row(Transform parent, string name, Vector2 at, float size, string[] pupils)
    {
        var row = UiKit.Node(parent, name, at, new Vector2(3 * size + 140, size * 1.05f));
        for (int i = 0; i < pupils.Length; i++)
            LevelKit.Item(row.Transform, "Pupil" + (i + 1), pupils[i], new Vector2((i - 1) * (size + 40), size * 0.2f), size, raycast: false);
        LevelKit.Shape(row.Transform, "DeskEdge", UiStyle.RoundedButton, new Vector2(0, -size * 0.32f), new Vector2(3 * size + 140, size * 0.42f),
            DeskEdge);
        LevelKit.Shape(row.Transform, "Desk", UiStyle.RoundedButton, new Vector2(0, -size * 0.3f), new Vector2(3 * size + 124, size * 0.36f), Desk);
        return row;
    }
}
