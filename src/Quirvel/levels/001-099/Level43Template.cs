/*
 * Builds the level's board and two round buttons in code and hands the script its references.
 * Presses reach Level43 through the bound click handlers: orange ones are counted, and a blue one
 * has the count judged.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>An orange and a blue button under a counter that stays blank for the first five presses.</summary>
public static class Level43Template
{
    public const float ButtonSize = 300;

    public static readonly Color Orange = Color.FromHex("#F39C34");
    public static readonly Color Blue = Color.FromHex("#3A86D4");

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 43, "Are you sure that you pressed 10 times? Because the number starts from 1.",
            "Did you press 9 times? I said 10…");
        var level = LevelKit.Script<Level43>(root);
        LevelPieces.Question(root.Transform, "Press the orange circle 10 times, then press the blue circle once");

        // Drawn before the board and 12 units larger each way, so a 6-unit rim shows around it.
        LevelKit.Shape(root.Transform, "CounterEdge", UiStyle.RoundedPanel, new Vector2(0, 120), new Vector2(372, 252), UiStyle.PanelEdge);
        var board = LevelKit.Shape(root.Transform, "CounterBoard", UiStyle.RoundedPanel, new Vector2(0, 120), new Vector2(360, 240), UiStyle.Panel);
        // Starts empty because PushOrange writes nothing until the sixth press, which shows 7; the
        // tenth shows 11.
        var counter = UiKit.Text(board.Transform, "Counter", "", Vector2.Zero, new Vector2(320, 220), 160, UiStyle.Ink);
        LevelPieces.KeepLeftToRight(counter);
        level.Counter = counter;
        // The tick or cross for the blue press lands on the counter board itself.
        level.TickArea = board.GameObject;

        var orange = UiKit.Button(root.Transform, "OrangeButton", new Vector2(-220, -330), new Vector2(ButtonSize, ButtonSize), Orange, null, out _, UiStyle.Round);
        orange.OnClick.Add(level, static l => l.PushOrange());
        var blue = UiKit.Button(root.Transform, "BlueButton", new Vector2(220, -330), new Vector2(ButtonSize, ButtonSize), Blue, null, out _, UiStyle.Round);
        blue.OnClick.Add(level, static l => l.PushBlue());
        return root;
    }
}
