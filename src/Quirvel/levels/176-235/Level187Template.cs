/*
 * Builds level 187: five apples with the same picture and size above a table, each wired so that a
 * tap passes that apple to Level187.AppleOnClick. The script receives one of them as the worm
 * apple, plus the sprite to show later, and does the swap and the judging itself. The
 * ChoiceController goes on the root because the script looks it up on its own object when it
 * starts.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>Five apples in a bowl's row; which one hides the worm is not to be seen from the front.</summary>
public static class Level187Template
{
    /// <summary>
    /// Counts from zero, so 3 is "Apple4" at (-160, -160); outside the range of s_apples, no apple
    /// would reach the script.
    /// </summary>
    public const int WormAppleIndex = 3;
    private const float AppleSize = 220;

    private static readonly Vector2[] s_apples =
    [
        new(-300, 120), new(0, 150), new(300, 110), new(-160, -160), new(170, -150),
    ];

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 187, "Put the phone on a flat surface and wait.", "The little wolf was on the back of the apple.");
        var script = LevelKit.Script<Level187>(root);
        // Taps beside the apples get their cross too.
        LevelPieces.WrongTapsAnywhere(root);
        root.AddComponent<ChoiceController>();
        LevelKit.Question(root.Transform, "Find the rotten apple!");

        var content = UiKit.Node(root.Transform, "Content", new Vector2(0, -120), new Vector2(1000, 900)).Transform;
        LevelKit.Shape(content, "Table", UiStyle.RoundedPanel, new Vector2(0, -330), new Vector2(900, 120), Color.FromHex("#D9B991"));
        for (int i = 0; i < s_apples.Length; i++)
        {
            var apple = LevelKit.Item(content, "Apple" + (i + 1), "apple", s_apples[i], AppleSize).GameObject;
            apple.AddComponent<ClickableObject>().FunctionOnClick.Add(script, static (s, a) => s.AppleOnClick(a), apple);
            if (i == WormAppleIndex) script.wormApple = apple;
        }
        script.wormAppleSprite = LevelKit.Picture("apple-worm");
        return root;
    }
}
