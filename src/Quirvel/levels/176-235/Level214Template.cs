using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// The fork of level 176 with a fourth stone on the way to the dwarf, and two moves for four stones. The
/// level lays its own copy of "Lvl.214" over the top bar, its "4" loose to be dragged onto the counter.
/// </summary>
internal static class Level214Template
{
    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 214, "Drag the number 4 in Level 214 onto the moves.", "You always beat Dwarf");
        var level = LevelKit.Script<Level214>(root);
        LevelKit.Question(root.Transform, "Defeat the Dwarf");

        var board = new IceValveBoard<Level214>(root, level, new Vector2(0, Level214.BoardY), new Vector2(1000, 1000));
        var (left, right) = IceValveLayouts.Fork(board);
        board.Track("StartValve", new Vector2(65, 215), 250, 0, [-65, 65]);
        board.Track("MidValve", new Vector2(-200, 145), 250, 90, [-65, 65]);
        board.Track("LeftValve", new Vector2(-255, -80), 260, 0, [-65, 65]);
        board.Track("RightValve", new Vector2(255, -80), 260, 0, [-65, 65]);
        var counter = board.Counter(2);
        LevelKit.Collider(counter.GameObject);
        board.Finish(counter, left[^1], right[^1], right[^1]);

        LevelNumber(root.Transform, level);
        return root;
    }

    // Split where the figures meet, so that the loose "4" sits where the bar's own would.
    private const float Split = 72;

    private static void LevelNumber(Transform root, Level214 level)
    {
        var label = UiKit.Node(root, "LevelLabel", Vector2.Zero, new Vector2(420, 140));
        var patch = LevelKit.Shape(label.Transform, "Patch", UiStyle.Plain, Vector2.Zero, new Vector2(420, 140), UiStyle.Bar);
        patch.RaycastTarget = false;
        var rest = UiKit.Text(label.Transform, "Lvl", "Lvl.21", new Vector2(Split - 150, 0), new Vector2(300, 130), UiStyle.TitleSize,
            UiStyle.BarText, TextAlignment.Right);
        rest.GameObject.Tag = UiKit.UntranslatedTag;
        rest.AutoSize = false;

        var four = UiKit.Text(label.Transform, "Four", "4", new Vector2(Split + 24, 0), new Vector2(60, 110), UiStyle.TitleSize, UiStyle.BarText);
        four.GameObject.Tag = UiKit.UntranslatedTag;
        four.AutoSize = false;
        four.RaycastTarget = true;
        var drag = LevelPieces.Draggable(four.GameObject);
        var contact = LevelPieces.Contact(four.GameObject);
        drag.FunctionOnPointerUp.Add(level, static (l, c) => l.NumberFourOnPointerUp(c), contact);

        level.levelLabel = label;
        level.numberFour = four.GameObject;
    }
}
