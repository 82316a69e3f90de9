using System.Numerics;
using Quirvel.Engine;
using static Quirvel.GlassColorSort;

namespace Quirvel;

/// <summary>
/// Three glasses each with a red layer on top, of blue, yellow and both beneath, and an empty glass: the
/// reds go into the empty one, then the third glass's yellow and blue to their own.
/// </summary>
internal static class Level185Template
{
    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 185, "Each cup should have one color. Clink the cups and fill the empty cup with color red.", "You are nailing it!");
        var level = LevelKit.Script<Level185>(root);
        LevelKit.Question(root.Transform, "Separate the Colours.");
        var content = UiKit.Node(root.Transform, "Content", new Vector2(0, -60), new Vector2(1080, 900));
        LevelPieces.ScaledOnWideScreens(root, content.Transform, 0.85f);

        GlassRow(content.Transform, level, [new(-360, 0), new(-120, 0), new(120, 0), new(360, 0)],
        [
            [Blue, Blue, Red],
            [Yellow, Yellow, Red],
            [Blue, Yellow, Red],
            [Empty, Empty, Empty],
        ]);
        level.tickArea = UiKit.Node(content.Transform, "TickArea", new Vector2(0, 320), new Vector2(220, 220));
        return root;
    }
}
