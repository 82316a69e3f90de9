using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// A big "188" to be cut with one line into two "100"s: the tops of its digits read 100, and so do their
/// bottoms. A stroke across the number is checked where it leaves it: at mid-height it cuts, anywhere else
/// the level starts again.
/// </summary>
public static class Level48Template
{
    public const float NumberY = -120, DigitsSize = 400;
    public static readonly Vector2 NumberSize = new(800, 580);

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 48, "If you divide the number 188 horizontally, you’ll have 2 ones and 4 zeros.", "Wooww, you are super.");
        var level = LevelKit.Script<Level48>(root);
        LevelPieces.Question(root.Transform, "Make a pair of number ‘100’ from the number below by drawing just a single line.");

        var area = LevelKit.Area(root.Transform, "StrokeArea", new Vector2(0, NumberY), NumberSize);
        var stroke = area.GameObject.AddComponent<SwipableObject>();
        foreach (var e in new[] { stroke.FunctionOnSwipeLeft, stroke.FunctionOnSwipeRight, stroke.FunctionOnSwipeUp, stroke.FunctionOnSwipeDown })
        {
            e.Add(level, static (l, s) => l.MarkStroke(s), stroke);
            e.Add(level, static l => l.CheckLevel());
        }

        level.TheNum = Digits(root.Transform, "TheNum", "188", new Vector2(0, NumberY)).GameObject;
        level.SplitNum1 = Half(root.Transform, "SplitNum1", top: true);
        level.SplitNum2 = Half(root.Transform, "SplitNum2", top: false);

        var line = LevelKit.Shape(root.Transform, "Line", UiStyle.RoundedButton, new Vector2(0, NumberY), new Vector2(NumberSize.X + 40, 14), UiStyle.Accent);
        line.GameObject.SetActive(false);
        level.Line = line.GameObject;

        level.T1 = UiKit.Node(root.Transform, "T1", new Vector2(0, NumberY + 1000), new Vector2(10, 10));
        level.T2 = UiKit.Node(root.Transform, "T2", new Vector2(0, NumberY), new Vector2(NumberSize.X + 200, 90));
        return root;
    }

    private static TextLabel Digits(Transform parent, string name, string text, Vector2 at)
    {
        var t = UiKit.Text(parent, name, text, at, NumberSize, DigitsSize, UiStyle.Ink);
        t.AutoSize = false;
        t.RaycastTarget = false;
        return LevelPieces.KeepLeftToRight(t);
    }

    /// <summary>The top or bottom half of "188" after the cut, each a "100" of its own, drawn apart.</summary>
    private static GameObject Half(Transform parent, string name, bool top)
    {
        float gap = top ? 60 : -60;
        float y = NumberY + gap + (top ? NumberSize.Y / 4 : -NumberSize.Y / 4);
        var holder = UiKit.Node(parent, name, new Vector2(0, y), new Vector2(NumberSize.X, NumberSize.Y / 2));
        holder.AddComponent<RectMask>();
        Digits(holder.Transform, "Digits", "188", new Vector2(0, top ? -NumberSize.Y / 4 : NumberSize.Y / 4));
        holder.SetActive(false);
        return holder;
    }
}
