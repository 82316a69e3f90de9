/*
 * Builds level 7, a mock rating screen with a row of five stars above five answer buttons. The
 * buttons come from the ratings list, and their place in it decides the outcome: the last calls
 * Right on the Level7 script, the others call Wrong.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

internal static class Level7Template
{
    /// <summary>
    /// Order matters: the last entry becomes the winning button, whatever its text.
    /// </summary>
    private static readonly string[] Ratings =
        ["Waste of time", "I couldn't figured it out", "It's OK", "It's nice", "I liked it very much!"];

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 7, "I think you liked it very much.", "Since you loved it so much, let’s continue!");
        var level = LevelKit.Script<Level7>(root);
        LevelKit.Question(root.Transform, "How many points do you give to this game?");

        var stage = LevelKit.Stage(root.Transform, 0.85f);
        var stars = UiKit.Node(stage, "Stars", new Vector2(0, 320), new Vector2(700, 120));
        for (int i = 0; i < 5; i++)
            LevelKit.Item(stars.Transform, "Star" + (i + 1), "star", new Vector2(-280 + 140 * i, 0), 110, raycast: false);

        // Lowest rating first, so the list reads like the stars from one to five.
        for (int i = 0; i < Ratings.Length; i++)
        {
            bool top = i == Ratings.Length - 1;
            // Rows are 165 apart and 135 high, leaving gaps of 30; the centres run from 160 down
            // to -500.
            var b = LevelKit.TextButton(stage, top ? Level7.RateUsName : "Rating" + (i + 1), Ratings[i],
                new Vector2(0, 160 - 165 * i), new Vector2(860, 135), UiStyle.Bar, fontSize: 56);
            if (top) b.OnClick.Add(level, static (l, self) => l.Right(self), b.Transform);
            else b.OnClick.Add(level, static l => l.Wrong());
        }
        return root;
    }
}
