using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// A computer whose screen holds four files and the bin, and at either edge of the screen a strip that takes
/// things off it, to a place beyond the edge.
/// </summary>
public static class Level230Template
{
    public const float EdgeWidth = 100;

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 230,
            "First put the files in the trash. Then take the trash first and then take the monitor out of the screen.", "It's better now.");
        var script = LevelKit.Script<Level230>(root);
        LevelKit.Question(root.Transform, "Clean the screen!");
        script.leftOutCol = Edge(root.Transform, "LeftOut", left: true);
        script.rightOutCol = Edge(root.Transform, "RightOut", left: false);
        var stage = LevelKit.Stage(root.Transform, 0.8f);
        script.tickArea = UiKit.Node(stage, "TickArea", new Vector2(0, -60), new Vector2(260, 260));

        var pc = LevelKit.Item(stage, "PC", "desktop", new Vector2(0, -60), 860).GameObject;
        var pcDrag = LevelPieces.Draggable(pc, hasTarget: false);
        pcDrag.isDraggable = false;
        LevelPieces.Contact(pc);
        // Small at first, so a file on the screen is never read as lying on the computer rather than the bin.
        pc.GetComponent<BoxCollider2D>()!.Size = new Vector2(10, 10);
        pcDrag.FunctionOnPointerUp.Add(script, static (s, c) => s.PutPCOutside(c), pc.GetComponent<CollidableObject>()!);
        script.PC = pcDrag;

        var bin = LevelKit.Item(stage, "Bin", "trash", new Vector2(270, -10), 150).GameObject;
        var binDrag = LevelPieces.Draggable(bin);
        binDrag.isDraggable = false;
        var binContact = LevelPieces.Contact(bin);
        binDrag.FunctionOnPointerUp.Add(script, static (s, c) => s.PutBinOutside(c), binContact);
        script.Bin = binDrag;

        var at = new[] { new Vector2(-280, 180), new Vector2(-110, 180), new Vector2(-280, 10), new Vector2(-110, 10) };
        for (int i = 0; i < at.Length; i++)
        {
            var file = LevelKit.Item(stage, "File" + (i + 1), "page", at[i], 130).GameObject;
            var drag = LevelPieces.Draggable(file);
            var contact = LevelPieces.Contact(file);
            drag.FunctionOnBeginDrag.Add(script, static (s, t) => s.FileOnBeginDrag(t), file.Transform);
            drag.FunctionOnPointerUp.Add(script, static (s, c) => s.DeleteFile(c), contact);
        }
        return root;
    }

    /// <summary>A strip along one edge of the play area; its child lies past that edge, where things go.</summary>
    private static GameObject Edge(Transform root, string name, bool left)
    {
        var edge = LevelKit.Area(root, name, Vector2.Zero, Vector2.Zero, raycast: false).GameObject;
        var t = edge.Transform;
        t.AnchorMin = new Vector2(left ? 0 : 1, 0);
        t.AnchorMax = new Vector2(left ? 0 : 1, 1);
        t.SizeDelta = new Vector2(EdgeWidth, 0);
        t.AnchoredPosition = new Vector2(left ? EdgeWidth / 2 : -EdgeWidth / 2, 0);
        LevelKit.Collider(edge);
        UiKit.Node(t, "Beyond", new Vector2(left ? -700 : 700, 0), new Vector2(10, 10));
        return edge;
    }
}
