using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// Three hands raised out of the sea, each with its sign: the family, love and money. Each takes a finger and
/// shows a cross when it is let go on its own.
/// </summary>
public static class Level101Template
{
    private static readonly (string name, string label, string emoji, float x)[] Hands =
    [
        ("Family", "Family", "family", -330),
        ("Love", "Love", "heart", 0),
        ("Money", "Money", "money", 330),
    ];

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 101, "You need to press all three at the same time. Don’t try doing it one by one.",
            "You are so single.");
        var script = LevelKit.Script<Level101>(root);
        LevelKit.Question(root.Transform, "Which one would you save?");

        var content = UiKit.Node(root.Transform, "Content", new Vector2(0, -120), new Vector2(1080, 1000)).Transform;
        LevelPieces.ScaledOnWideScreens(root, content);
        var hands = new HoldTouch[Hands.Length];
        for (int i = 0; i < Hands.Length; i++)
        {
            var (name, label, emoji, x) = Hands[i];
            var hand = LevelKit.Area(content, name, new Vector2(x, 60), new Vector2(290, 560)).GameObject;
            LevelKit.Item(hand.Transform, "Sign", emoji, new Vector2(0, 190), 150, raycast: false);
            UiKit.Text(hand.Transform, "Label", label, new Vector2(0, 70), new Vector2(290, 90), UiStyle.BodySize, UiStyle.Ink);
            LevelKit.Item(hand.Transform, "Hand", "hand", new Vector2(0, -150), 230, raycast: false);
            hands[i] = hand.AddComponent<HoldTouch>();
            hand.AddComponent<EventTrigger>().Add(TriggerKind.PointerUp).Add(script, static (s, h) => s.LevelCheck(h), hands[i]);
        }
        script.Hands = hands;

        // The sea over the arms, so only the hands come out of it.
        var sea = LevelKit.Backdrop(LevelKit.Shape(content, "Sea", UiStyle.Plain, new Vector2(0, -620), new Vector2(2000, 820), Color.FromHex("#4FA3D9")));
        for (int i = 0; i < 5; i++)
            LevelKit.Item(sea.Transform, "Wave" + (i + 1), "water", new Vector2(-480 + 240 * i, 400), 200, raycast: false);
        return root;
    }
}
