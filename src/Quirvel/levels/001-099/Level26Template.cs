using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// How many bananas does Mary pick from this tree in ten minutes, at two a minute? The tree beside her grows
/// apples, so none: the picker takes 0. It starts at 1, so the answer is no free tap on the tick.
/// </summary>
internal static class Level26Template
{
    public const int Answer = 0, Start = 1;

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 26, "Are you going bananas? This tree doesn’t look like a banana tree so the answer is 0.",
            "You’re quite smart.");
        var level = LevelKit.Script<Level26>(root);
        LevelPieces.Question(root.Transform,
            "If Mary harvests 2 bananas in 1 minute, how many bananas can she gather from this tree in 10 minutes?",
            y: 580, height: 330, size: 58);

        var content = UiKit.Node(root.Transform, "Content", new Vector2(0, -100), new Vector2(1000, 1000));
        level.content = content.Transform;
        // Shorter play areas of wide screens take the scene a size smaller.
        LevelPieces.ScaledOnWideScreens(root, content.Transform);

        var c = content.Transform;
        LevelKit.Shape(c, "Grass", UiStyle.RoundedPanel, new Vector2(0, 40), new Vector2(820, 80), Color.FromHex("#CFE8B4"));
        LevelKit.Item(c, "Tree", "tree", new Vector2(120, 240), 400, raycast: false);
        foreach (var (at, size) in new[] { (new Vector2(50, 320), 60f), (new Vector2(200, 350), 56f), (new Vector2(130, 250), 62f),
                     (new Vector2(250, 280), 52f), (new Vector2(10, 240), 50f) })
            LevelKit.Item(c, "Apple", "apple", at, size, raycast: false);
        LevelKit.Item(c, "Mary", "girl", new Vector2(-230, 150), 220, raycast: false);
        LevelKit.Item(c, "Bananas", "banana", new Vector2(-350, 80), 100, raycast: false).Transform.LocalRotation =
            QuaternionMath.AroundZ(-20);
        LevelPieces.NumberPicker(c, Answer, new Vector2(0, -330), Start);
        return root;
    }
}
