/*
 * Builds the shape sorter's scene and wires it to its Level166 script. HoleFor makes each tinted
 * hole, with a catch area that reports contacts and a rest node where the shape will settle; Shape
 * makes each draggable piece, whose release runs CheckBlocks. The script compares and moves the
 * very objects stored in its fields here, so each hole's fields must go with the shape of the same
 * name.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>A frame with three holes, a square and two triangles, one pointing up and one down; each fits one hole.</summary>
public static class Level166Template
{
    private static readonly Color Frame = Color.FromHex("#C8A27A");
    private static readonly Color Hole = new(0.16f, 0.2f, 0.25f, 0.45f);

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 166, "I said find ‘the frame' for all colored objects. :)", "You are amazing!");
        var level = LevelKit.Script<Level166>(root);
        LevelPieces.Question(root.Transform, "Insert the colorful objects to the frame.");
        var t = LevelKit.FittedContent(root);

        LevelKit.Shape(t, "Frame", UiStyle.RoundedPanel, new Vector2(0, 150), new Vector2(940, 380), Frame);
        (level.cRect, level.rectPos) = HoleFor(t, "RectHole", "orangesquare", new Vector2(-300, 150));
        (level.cTriUP, level.triUpPos) = HoleFor(t, "TriUpHole", "redtriangleup", new Vector2(0, 150));
        (level.cTriDown, level.triDownPos) = HoleFor(t, "TriDownHole", "redtriangledown", new Vector2(300, 150));

        // Each shape starts below a hole that is not its own: the down triangle at x -300, for
        // example, lies under the square's hole.
        level.TriDown = Shape(t, "TriDown", "redtriangledown", new Vector2(-300, -330), level);
        level.Rect = Shape(t, "Rect", "orangesquare", new Vector2(0, -380), level);
        level.TriUP = Shape(t, "TriUP", "redtriangleup", new Vector2(300, -330), level);
        level.TickArea = UiKit.Node(t, "TickArea", new Vector2(0, 150), new Vector2(240, 240));
        return root;
    }

    /// <summary>
    /// The catch areas are 120 wide with centres 300 apart, which leaves 180 between them, so a
    /// shape's 60-wide collider cannot touch two at once.
    /// </summary>
    private static (CollidableObject, Transform) HoleFor(Transform parent, string name, string emoji, Vector2 at)
    {
        var hole = LevelKit.Item(parent, name, emoji, at, 220, raycast: false);
        hole.Color = Hole;
        // Smaller than the shape: only a shape dropped squarely on the hole counts.
        var area = LevelKit.Area(hole.Transform, "Catch", Vector2.Zero, new Vector2(120, 120), raycast: false);
        var rest = UiKit.Node(hole.Transform, "Rest", Vector2.Zero, new Vector2(200, 200));
        return (LevelPieces.Contact(area.GameObject), rest.Transform);
    }

    private static GameObject Shape(Transform parent, string name, string emoji, Vector2 at, Level166 level)
    {
        var shape = LevelKit.Item(parent, name, emoji, at, 200).GameObject;
        var drag = LevelPieces.Draggable(shape);
        drag.FunctionOnPointerUp.Add(level, static l => l.CheckBlocks());
        LevelKit.Collider(shape).Size = new Vector2(60, 60);
        shape.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        return shape;
    }
}
