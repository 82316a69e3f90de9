using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// The matchstick sum 34 + 89 = 400, which is wrong. The 4's middle match turns about its left end, by its head:
/// stood straight down it closes the 4's left side and opens its middle, and the 4 reads 11: 311 + 89 = 400.
/// A button puts the matches back.
/// </summary>
internal static class Level36Template
{
    // Seven-segment digits of matches: a match is Segment long, a digit Segment wide and twice as high.
    public const float Segment = 80;
    private const float Thick = 13, Advance = 125, SignAdvance = 95;

    private static readonly Color Wood = Color.FromHex("#E3B66A");
    private static readonly Color Head = Color.FromHex("#D8432E");
    private static readonly Sprite HandleRing = Sprite.Ring(10, "match-handle");

    // Segments a to g: top, top right, bottom right, bottom, bottom left, top left, middle.
    private static readonly Dictionary<char, string> s_digits = new()
    {
        ['0'] = "abcdef", ['3'] = "abcdg", ['4'] = "bcfg", ['8'] = "abcdefg", ['9'] = "abcdfg",
    };

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 36, "Move the number of 4's matchstick and get 2 pieces of 1! 311+89=400",
            "Did you know that the match was invented after the lighter?");
        var level = LevelKit.Script<Level36>(root);
        LevelPieces.Question(root.Transform, "Confirm evenness by moving the single matchstick!");

        var content = UiKit.Node(root.Transform, "Content", new Vector2(0, -80), new Vector2(1080, 1000));
        level.content = content.Transform;
        var board = LevelKit.Shape(content.Transform, "Board", UiStyle.RoundedPanel, new Vector2(0, 100), new Vector2(1040, 420),
            Color.FromHex("#2F4858"));
        var sum = UiKit.Node(board.Transform, "Sum", Vector2.Zero, new Vector2(1000, 300));
        sum.Transform.LocalScale = new Vector3(0.9f, 0.9f, 1);

        const string shown = "34+89=400";
        float width = 0;
        foreach (var ch in shown) width += char.IsDigit(ch) ? Advance : SignAdvance;
        float x = -width / 2;
        for (int i = 0; i < shown.Length; i++)
        {
            char ch = shown[i];
            float advance = char.IsDigit(ch) ? Advance : SignAdvance;
            var at = new Vector2(x + advance / 2, 0);
            x += advance;
            var glyph = UiKit.Node(sum.Transform, $"Glyph{i + 1}", at, new Vector2(advance, 2 * Segment));
            if (ch == '+') { Match(glyph.Transform, "Across", Vector2.Zero, 0); Match(glyph.Transform, "Down", Vector2.Zero, 90); }
            else if (ch == '=') { Match(glyph.Transform, "Top", new Vector2(0, 22), 0); Match(glyph.Transform, "Bottom", new Vector2(0, -22), 0); }
            // The first 4's middle match is the one that turns, built below.
            else Digit(glyph.Transform, i == 1 ? "bcf" : s_digits[ch]);
            if (i == 1) TurningMatch(glyph.Transform, level);
        }
        level.tickArea = UiKit.Node(board.Transform, "TickArea", new Vector2(0, 0), new Vector2(260, 260));

        var reset = UiKit.IconButton(content.Transform, "RestartButton", "restart", new Vector2(0, -260), 150, UiStyle.Secondary);
        reset.OnClick.Add(level, static l => l.RestartLevel());
        return root;
    }

    private static void Digit(Transform glyph, string segments)
    {
        foreach (var s in segments)
        {
            var (at, degrees) = s switch
            {
                'a' => (new Vector2(0, Segment), 0f),
                'b' => (new Vector2(Segment / 2, Segment / 2), 90f),
                'c' => (new Vector2(Segment / 2, -Segment / 2), 90f),
                'd' => (new Vector2(0, -Segment), 0f),
                'e' => (new Vector2(-Segment / 2, -Segment / 2), 90f),
                'f' => (new Vector2(-Segment / 2, Segment / 2), 90f),
                _ => (Vector2.Zero, 0f),
            };
            Match(glyph, "Segment" + char.ToUpperInvariant(s), at, degrees);
        }
    }

    /// <summary>A match lying along its x axis (head at the far end), centred at <paramref name="at"/>.</summary>
    private static Image Match(Transform parent, string name, Vector2 at, float degrees)
    {
        var stick = LevelKit.Shape(parent, name, UiStyle.RoundedButton, at, new Vector2(Segment - 8, Thick), Wood);
        stick.Transform.LocalRotation = QuaternionMath.AroundZ(degrees);
        LevelKit.Shape(stick.Transform, "Head", UiStyle.Round, new Vector2((Segment - 8) / 2 - 4, 0), new Vector2(22, 22), Head);
        return stick;
    }

    /// <summary>
    /// The 4's middle match, turning about its left end towards a grab handle over its head; let go, the handle
    /// goes back to the head wherever the match stands.
    /// </summary>
    private static void TurningMatch(Transform glyph, Level36 level)
    {
        var pivot = UiKit.Node(glyph, "RotatingMatch", new Vector2(-Segment / 2, 0), new Vector2(20, 20));
        Match(pivot.Transform, "Stick", new Vector2(Segment / 2, 0), 0);
        level.rotatingMatch = pivot;
        level.bottomMatchArea = UiKit.Node(pivot.Transform, "BottomMatchArea", new Vector2(Segment / 2, 0), new Vector2(Segment, Thick));
        var home = UiKit.Node(pivot.Transform, "MatchHead", new Vector2(Segment - 8, 0), new Vector2(10, 10));
        level.snapToMatchTarget = home.Transform;

        // Over the head, and a good finger wide; a faint ring says it can be taken.
        var handle = LevelKit.Shape(glyph, "Handle", HandleRing, Vector2.Zero, new Vector2(110, 110),
            new Color(1, 1, 1, 0.55f), raycast: true);
        handle.Transform.LocalPosition = new Vector3(-Segment / 2 + Segment - 8, 0, 0);
        var drag = LevelPieces.Draggable(handle.GameObject);
        drag.FunctionOnPointerUp.Add(level, static l => l.SnapToMatchTarget());
        level.matchRotateTarget = handle.Transform;

        var turn = pivot.AddComponent<RotatableObjectWithTarget>();
        turn.hasTarget = true;
        turn.target = handle.Transform;
        turn.isRotatable = true;
    }
}
