/*
 * Lays out the ball sum and wires each ball to Level24. Build makes the row of three targets with
 * its signs, then two rows of four balls below it. Object names carry the game's data: the script
 * reads a ball's value from its name and tells the targets apart by theirs. Renaming either here
 * breaks the sum without any compile error.
 */
using System.Globalization;
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// The sum "□ + □ + □ = 30" over eight numbered balls, all odd. Each ball is named by its number; a tap turns
/// it over.
/// </summary>
public static class Level24Template
{
    /// <summary>
    /// Three odd numbers add up to an odd number, so 30 is out of reach until the 9 becomes a 6.
    /// Then 11 + 13 + 6 is the only answer. Each entry needs a colour at the same index in
    /// BallColours.
    /// </summary>
    public static readonly int[] Numbers = [1, 3, 5, 7, 9, 11, 13, 15];

    private static readonly Color[] BallColours =
    [
        Color.FromHex("#F2B632"), Color.FromHex("#3D7DD8"), Color.FromHex("#E04F4F"), Color.FromHex("#7B4FC9"),
        Color.FromHex("#EE8A3C"), Color.FromHex("#3FAE6A"), Color.FromHex("#8C5A3C"), Color.FromHex("#293241"),
    ];

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 24, "Turn the 9 upside down and make it 6! 11+13+6: 30! That much easy!",
            "We put the ball upside down, sorry.");
        var script = LevelKit.Script<Level24>(root);
        LevelKit.Question(root.Transform, "Choose 3 balls, verify the equation!");

        var content = UiKit.Node(root.Transform, "Content", new Vector2(0, -60), new Vector2(1080, 1100)).Transform;
        script.content = content;

        var sum = UiKit.Node(content, "CountingArea", new Vector2(0, 200), new Vector2(1040, 240)).Transform;
        script.countingArea = sum;
        float[] targets = [-400, -130, 140];
        for (int i = 0; i < targets.Length; i++)
        {
            // PointerUp matches "Target0", "Target1" and "Target2" exactly, so the loop index must
            // stay in the name.
            var target = LevelKit.Shape(sum, "Target" + i, Sprite.RoundedRect(28, "ball-target"), new Vector2(targets[i], 0),
                new Vector2(200, 200), UiStyle.Locked).GameObject;
            LevelKit.Collider(target);
            // Signs stand 135 right of a target, midway to the next: -400 + 135 = -265. The third
            // target gets no plus; the equals sign follows it at 140 + 135 = 275.
            if (i < 2) Sign(sum, "Plus" + (i + 1), "+", targets[i] + 135, 90);
        }
        Sign(sum, "Equals", "=", 275, 90);
        Sign(sum, "Result", Level24.Sum.ToString(CultureInfo.InvariantCulture), 405, 160);
        script.tickArea = UiKit.Node(sum, "TickArea", new Vector2(-130, 0), new Vector2(240, 240));

        for (int i = 0; i < Numbers.Length; i++)
            Ball(content, Numbers[i], new Vector2(-390 + (i % 4) * 260, -140 - (i / 4) * 260), BallColours[i], script);
        return root;
    }

    private static void Sign(Transform parent, string name, string text, float x, float width)
    {
        var sign = UiKit.Text(parent, name, text, new Vector2(x, 0), new Vector2(width, 160), 96, UiStyle.Ink);
        // Signs and numbers are the same in every language.
        if (int.TryParse(text, CultureInfo.InvariantCulture, out _)) LevelPieces.KeepLeftToRight(sign);
        else sign.GameObject.Tag = UiKit.UntranslatedTag;
    }

    /// <summary>A pool ball: a coloured disc with a white spot carrying its number.</summary>
    private static void Ball(Transform content, int number, Vector2 at, Color colour, Level24 script)
    {
        string name = number.ToString(CultureInfo.InvariantCulture);
        var ball = LevelKit.Shape(content, name, UiStyle.Round, at, new Vector2(180, 180), colour, raycast: true).GameObject;
        LevelKit.Shape(ball.Transform, "Spot", UiStyle.Round, Vector2.Zero, new Vector2(112, 112), Color.White);
        // As a child of the ball the digit turns with it, so the 9 really reads as a 6 after half
        // a turn.
        var label = UiKit.Text(ball.Transform, "Number", name, Vector2.Zero, new Vector2(110, 100), 64, UiStyle.Ink);
        LevelPieces.KeepLeftToRight(label);
        // Gives the ball the contact component from which PointerUp learns which target it lies
        // on.
        LevelPieces.Contact(ball);
        var drag = LevelPieces.Draggable(ball);
        // Level24 switches this off while a ball is turning and on again at the end, when it also
        // judges the sum anew.
        drag.isClickable = true;
        drag.FunctionOnPointerUp.Add(script, static (s, b) => s.PointerUp(b), ball);
        drag.FunctionOnClick.Add(script, static (s, b) => s.RotateAndChangeValue(b), ball);
    }
}
