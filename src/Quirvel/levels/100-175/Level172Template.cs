using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// How many L's are there on the screen, once more, now answered by a choice of four counts. No script: the
/// choice component judges. The L's are the question card's, two on the block tower (one big, one small) and
/// the two of "Lvl." in the top bar: five, in every language, as no word is shown.
/// </summary>
public static class Level172Template
{
    public const int Answer = 5;
    public static readonly int[] Counts = [3, 4, 5, 6];

    // A tower of toy blocks from the bottom row up; the small l stands beside a big L's look-alikes.
    private static readonly (string letter, Vector2 at, Color color)[] s_blocks =
    [
        ("K", new(-150, -60), Color.FromHex("#E85D5D")), ("L", new(0, -60), Color.FromHex("#4C8ED9")),
        ("M", new(150, -60), Color.FromHex("#F2B632")), ("N", new(-75, 80), Color.FromHex("#8E6BBF")),
        ("l", new(75, 80), Color.FromHex("#4CAF7A")), ("O", new(0, 220), Color.FromHex("#EE6C4D")),
    ];

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 172, "One of the L's in Lvl is big and the other small.", "You can think differently...");
        var choice = root.AddComponent<ChoiceController>();
        Level27Template.CountTheLsCard(root.Transform);
        var t = LevelKit.Stage(root.Transform, 0.74f);

        var tower = UiKit.Node(t, "Tower", new Vector2(0, 60), new Vector2(460, 440)).Transform;
        foreach (var (letter, at, color) in s_blocks)
        {
            var block = LevelKit.Shape(tower, "Block" + letter, UiStyle.RoundedButton, at, new Vector2(135, 135), color);
            Level27Template.Letter(block.Transform, letter, Vector2.Zero, 96, Color.White);
        }

        for (int i = 0; i < Counts.Length; i++)
        {
            int n = Counts[i];
            var button = LevelKit.TextButton(t, "Count" + n, n.ToString(System.Globalization.CultureInfo.InvariantCulture),
                new Vector2(-345 + i * 230, -380), new Vector2(190, 190), UiStyle.Secondary, UiStyle.Ink, UiStyle.TitleSize);
            if (n == Answer) button.OnClick.Add(choice, static (c, area) => c.Right(area), button.GameObject);
            else button.OnClick.Add(choice, static (c, area) => c.Wrong(area), button.GameObject);
        }
        return root;
    }
}
