/*
 * Builds a still picture and returns its root: the question, five squirrel and walnut pairs, a
 * clock under them and a number picker that receives Answer. The pictures are built with raycast
 * off, so they take no pointer input.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>Five squirrels, five walnuts and a five-minute clock over the picker: the answer is still 5.</summary>
public static class Level59Template
{
    public const int Answer = 5;

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 59, "In 5 minutes.", "Aren’t those squirrels so sweet?");
        LevelPieces.Question(root.Transform,
            "If 5 squirrels eat 5 walnuts in 5 minutes, in how many minutes does 15 squirrels eat 15 walnuts?",
            y: LevelKit.QuestionY - 40, height: 320, size: 60);

        var scene = UiKit.Node(root.Transform, "Scene", new Vector2(0, 0), new Vector2(1000, 400));
        for (int i = 0; i < 5; i++)
        {
            // Centres the row on zero: i = 0 to 4 gives -380, -190, 0, 190 and 380. At size 160,
            // neighbouring squirrels stay 30 apart.
            float x = (i - 2) * 190;
            LevelKit.Item(scene.Transform, "Squirrel" + (i + 1), "squirrel", new Vector2(x, 60), 160, raycast: false);
            LevelKit.Item(scene.Transform, "Walnut" + (i + 1), "chestnut", new Vector2(x + 45, -50), 80, raycast: false);
        }
        LevelKit.Item(scene.Transform, "Clock", "clock", new Vector2(0, -170), 110, raycast: false);
        LevelPieces.NumberPicker(root.Transform, Answer, new Vector2(0, -430));
        return root;
    }
}
