using System.Numerics;
using Quirvel.Engine;
using static Quirvel.GlassColorSort;

namespace Quirvel;

/// <summary>
/// Level 185's glasses with more of them: three glasses with a red on top go into the empty fourth, and the
/// fifth, beneath the first, holds the last green, yellow and blue; two more empty glasses stand beside it.
/// </summary>
internal static class Level222Template
{
    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 222, "Each cup should have one color. Clink the cups and fill the empty cup with color red.", "You are nailing it!");
        var level = LevelKit.Script<Level222>(root);
        LevelKit.Question(root.Transform, "Separate the Colours.");
        var content = UiKit.Node(root.Transform, "Content", new Vector2(0, -90), new Vector2(1080, 1100));
        LevelPieces.ScaledOnWideScreens(root, content.Transform, 0.72f);

        GlassRow(content.Transform, level,
            [new(-360, 230), new(-120, 230), new(120, 230), new(360, 230), new(-360, -220), new(-120, -220), new(120, -220)],
        [
            [Blue, Blue, Red],
            [Yellow, Yellow, Red],
            [Green, Green, Red],
            [Empty, Empty, Empty],
            [Green, Yellow, Blue],
            [Empty, Empty, Empty],
            [Empty, Empty, Empty],
        ]);
        level.tickArea = UiKit.Node(content.Transform, "TickArea", new Vector2(360, -220), new Vector2(220, 220));
        return root;
    }
}
