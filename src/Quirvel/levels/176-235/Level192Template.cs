using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// The fork of level 176 with a third way, straight down and into the player's cell from the side, that no
/// stone stands on: a slab lies across it, and blocks it only while it is held. The way to the dwarf is
/// slow, the open way to the player quick, so the slab must be held until the dwarf freezes.
/// </summary>
internal static class Level192Template
{
    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 192, "Move 3 stones and cover the unclosed path to the man with your finger.", "Congratulations!!");
        var level = LevelKit.Script<Level192>(root);
        LevelKit.Question(root.Transform, "Defeat the Dwarf");

        var board = new IceValveBoard<Level192>(root, level, new Vector2(0, Level192.BoardY), new Vector2(1000, 1000));
        var slow = new Dictionary<int, string> { [1] = "NIce", [2] = "NIce", [3] = "NIce" };
        var (left, right) = IceValveLayouts.Fork(board, leftNames: slow);
        var open = board.Pipe([new(0, 80), new(0, -330), new(205, -330)], branch: true, new Dictionary<int, string> { [0] = "NIce", [1] = "NIce" });
        board.Sparkle(new Vector2(0, -120));
        board.Sparkle(new Vector2(100, -330));
        board.Track("StartValve", new Vector2(65, 215), 250, 0, [-65, 65]);
        board.Track("LeftValve", new Vector2(-255, -80), 260, 0, [-65, 65]);
        board.Track("RightValve", new Vector2(255, -80), 260, 0, [-65, 65]);
        var counter = board.Counter(3);
        board.Finish(counter, left[^1], right[^1], open[^1]);

        // Across the open way, where it runs down; a finger on it holds the ice back.
        var slab = LevelKit.Item(board.Board, "HoldValve", "brick", new Vector2(0, -210), 110);
        slab.Transform.SizeDelta = new Vector2(150, 64);
        slab.PreserveAspect = false;
        var box = LevelKit.Collider(slab.GameObject);
        box.Enabled = false;
        var hold = slab.GameObject.AddComponent<EventTrigger>();
        hold.Add(TriggerKind.PointerDown).Add(level, static (l, s) => l.OnHoldValvePointerDown(s), slab.GameObject);
        hold.Add(TriggerKind.PointerUp).Add(level, static (l, s) => l.OnHoldValvePointerUp(s), slab.GameObject);
        return root;
    }
}
