using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// The ice comes from the top and forks to the dwarf's cell (left) and the player's (right). The left stone
/// stands across the way to the dwarf, the right one beside the way to the player, the top one holds the
/// ice back: three stones, three moves.
/// </summary>
internal static class Level176Template
{
    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 176, "Move all the stones only once", "There is nothing you can't achieve.");
        var level = LevelKit.Script<Level176>(root);
        LevelKit.Question(root.Transform, "Defeat the Dwarf");

        var board = new IceValveBoard<Level176>(root, level, new Vector2(0, Level176.BoardY), new Vector2(1000, 1000));
        var (left, right) = IceValveLayouts.Fork(board);
        board.Track("StartValve", new Vector2(65, 215), 250, 0, [-65, 65]);
        board.Track("LeftValve", new Vector2(-255, -80), 260, 0, [-65, 65]);
        board.Track("RightValve", new Vector2(255, -80), 260, 0, [-65, 65]);
        var counter = board.Counter(3);
        board.Finish(counter, left[^1], right[^1], right[^1]);

        var hint = UiKit.IconButton(board.Board, "HintImageButton", "hint", new Vector2(400, 430), 110, UiStyle.Gold);
        hint.OnClick.Add(level, static l => l.ShowHintImage());
        level.hintImage = board.HintSketch(root.Transform, [(new Vector2(190, 215), 3), (new Vector2(-190, -80), 2), (new Vector2(320, -80), 1)],
            out var close);
        close.OnClick.Add(level, static l => l.CloseHintImage());
        return root;
    }
}
