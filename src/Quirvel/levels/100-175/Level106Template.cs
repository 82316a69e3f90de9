using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>Five birds on a branch, a hunter's target on them, and a number picker for what is left after the shot.</summary>
public static class Level106Template
{
    public const int Answer = 0;

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 106, "'0' There would not be any birds left, all of them would get scared and flew away.",
            "Kudos to the hunter, he shot 2 birds at the same time.");
        var script = LevelKit.Script<Level106>(root);
        LevelKit.Question(root.Transform, "If the hunter shots 2 of the birds, how many birds left at the branch?", height: 300);

        var content = UiKit.Node(root.Transform, "Content", new Vector2(0, 80), new Vector2(1000, 700)).Transform;
        script.content = content;
        // The tree stands at the edge of the picture, its branch reaching in.
        LevelKit.Backdrop(LevelKit.Item(content, "Tree", "evergreen", new Vector2(-380, -60), 520, raycast: false));
        LevelKit.Shape(content, "Branch", UiStyle.RoundedButton, new Vector2(80, -110), new Vector2(820, 40), Color.FromHex("#8B5A2B"));
        for (int i = 0; i < 5; i++)
            LevelKit.Item(content, "Bird" + (i + 1), "bird", new Vector2(-200 + 140 * i, -10), 130, raycast: false);
        LevelKit.Item(content, "Target", "target", new Vector2(140, 150), 140, raycast: false);

        script.numberPicker = LevelPieces.NumberPicker(root.Transform, Answer, new Vector2(0, -400)).Transform;
        return root;
    }
}
