/*
 * Builds level 11's scene in one call and returns its root. The scene gets no level script: each
 * window's click goes to a ChoiceController on the sky, with the window itself passed along, to
 * Right for the lit one and to Wrong for the others. The grid loop in Build decides both where the
 * windows stand and which one wins.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// An apartment block at night: every window is dark but one, where a gamer plays on. The choice component
/// runs the level: the lit window is the right answer, the dark ones and the rest of the sky draw crosses.
/// </summary>
public static class Level11Template
{
    public const int Columns = 4, Rows = 5;
    /// <summary>
    /// Zero-based, columns from the left and rows from the top: the third window of the second row,
    /// at x (2 - 1.5) * 145 = 72.5 and y 370 - 160 = 210. Outside the grid's range no window would
    /// be lit and the level could not be won.
    /// </summary>
    public const int LitColumn = 2, LitRow = 1;

    private static readonly Color Sky = Color.FromHex("#1B2440");
    private static readonly Color Wall = Color.FromHex("#56607A");
    private static readonly Color Dark = Color.FromHex("#2A3250");
    private static readonly Color Light = Color.FromHex("#FFD966");

    // Sleepers behind a few dark windows, faint, so the one awake stands out.
    private static readonly (int column, int row)[] s_sleepers = [(0, 0), (3, 2), (1, 3), (2, 4)];

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 11,
            "Gamers don’t sleep. You can find the gamer by clicking on the only window in the apartment where the light is on.",
            "A true gamer never sleeps.");
        LevelPieces.Question(root.Transform, "Find the gamer");

        var stage = LevelKit.Stage(root.Transform, 0.74f);
        var sky = LevelKit.Shape(stage, "Sky", UiStyle.RoundedPanel, new Vector2(0, -110), new Vector2(1000, 1140), Sky, raycast: true);
        var choice = sky.GameObject.AddComponent<ChoiceController>();
        sky.GameObject.AddComponent<WrongClickChecker>();
        LevelKit.Item(sky.Transform, "Moon", "moon", new Vector2(-360, 440), 130, raycast: false);
        LevelKit.Item(sky.Transform, "Star1", "star", new Vector2(330, 470), 50, raycast: false);
        LevelKit.Item(sky.Transform, "Star2", "star", new Vector2(-180, 500), 36, raycast: false);

        var block = LevelKit.Shape(sky.Transform, "Building", UiStyle.RoundedButton, new Vector2(0, -90), new Vector2(640, 940), Wall);
        LevelKit.Shape(block.Transform, "Roof", UiStyle.RoundedButton, new Vector2(0, 470), new Vector2(680, 60), Dark);
        LevelKit.Shape(block.Transform, "Door", UiStyle.RoundedButton, new Vector2(0, -420), new Vector2(130, 100), Dark);

        // Columns run from x -217.5 to 217.5 and rows from y 370 down to -270. The lowest windows
        // end at -330, 40 above the door's top at -370, so another row would cover the door.
        const float w = 110, h = 120, stepX = 145, stepY = 160;
        for (int row = 0; row < Rows; row++)
        for (int col = 0; col < Columns; col++)
        {
            var at = new Vector2((col - (Columns - 1) / 2f) * stepX, 370 - row * stepY);
            bool lit = col == LitColumn && row == LitRow;
            // Numbers follow reading order from 1; the lit window takes number 7's place, so there
            // is no Window7.
            var window = UiKit.Button(block.Transform, lit ? "LitWindow" : $"Window{row * Columns + col + 1}", at, new Vector2(w, h),
                lit ? Light : Dark, null, out _, UiStyle.Plain);
            if (lit)
            {
                window.OnClick.Add(choice, static (c, area) => c.Right(area), window.GameObject);
                var gamer = LevelKit.Item(window.Transform, "Gamer", "gamepad", new Vector2(0, -18), 64, raycast: false);
                gamer.Color = new Color(0.25f, 0.2f, 0.1f, 0.85f);
            }
            else
            {
                window.OnClick.Add(choice, static (c, area) => c.Wrong(area), window.GameObject);
                // Tuples compare by value, column first. An entry naming the lit window would show
                // nothing, as this branch sees only dark ones.
                if (Array.IndexOf(s_sleepers, (col, row)) >= 0)
                    LevelKit.Item(window.Transform, "Sleeper", "zzz", Vector2.Zero, 56, raycast: false).Color = new Color(1, 1, 1, 0.25f);
            }
        }
        return root;
    }
}
