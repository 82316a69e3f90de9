using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// The order of six hands shown in a row, then six groups of three hands, one group at a time. The sixth
/// asks for the hand pointing left, which is none of them at first: one points right, and after a wait it turns.
/// </summary>
public static class Level156Template
{
    /// <summary>Each hand's name and picture; the name is what the order compares.</summary>
    private static readonly (string name, string emoji)[] Order =
        [("Index", "indexup"), ("Victory", "victory"), ("Horns", "horns"), ("Call", "callme"), ("Thumb", "thumbsup"), ("Left", "pointleft")];

    private static readonly string[][] Groups =
    [
        ["Thumb", "Index", "Call"],
        ["Victory", "Horns", "Index"],
        ["Call", "Thumb", "Horns"],
        ["Horns", "Call", "Victory"],
        ["Index", "Victory", "Thumb"],
        ["Victory", "Right", "Call"],
    ];

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 156, "Are you sure you did the right thing? Watch out for the last finger.", "That's it!");
        var level = LevelKit.Script<Level156>(root);
        LevelPieces.Question(root.Transform, "Please click in the following order");
        var t = LevelKit.FittedContent(root);

        var order = LevelKit.Shape(t, "ObjectsOrder", UiStyle.RoundedPanel, new Vector2(0, 280), new Vector2(960, 190), UiStyle.Panel);
        LevelKit.Shape(order.Transform, "Edge", UiStyle.RoundedPanel, Vector2.Zero, new Vector2(960, 190), UiStyle.PanelEdge)
            .Transform.SetAsFirstSibling();
        for (int i = 0; i < Order.Length; i++)
        {
            var (name, emoji) = Order[i];
            var hand = LevelKit.Item(order.Transform, name, emoji, new Vector2((i - 2.5f) * 150, 0), 130, raycast: false);
            level.referanceFingers.Add(hand.GameObject);
        }
        level.objectsOrder = order.GameObject;

        for (int g = 0; g < Groups.Length; g++)
        {
            var group = UiKit.Node(t, "Group" + (g + 1), new Vector2(0, -200), new Vector2(960, 300));
            for (int i = 0; i < 3; i++)
            {
                string name = Groups[g][i];
                bool last = name == "Right";
                var hand = Finger(group.Transform, name, last ? "pointleft" : Emoji(name), new Vector2((i - 1) * 320, 0));
                if (last)
                {
                    // Mirrored, it points right until the wait is over.
                    hand.Transform.LocalScale = new Vector3(-1, 1, 1);
                    level.lastFinger = hand;
                }
                var button = hand.GetComponent<Button>()!;
                if (g < 5) button.OnClick.Add(level, static (l, h) => l.FingerOnClick(h), hand);
                else button.OnClick.Add(level, static (l, h) => l.LastFingerOnClick(h), hand);
            }
            group.SetActive(false);
            level.clickAndNextObjects.Add(group);
        }
        level.tickArea = UiKit.Node(t, "TickArea", new Vector2(0, -200), new Vector2(260, 260));
        return root;
    }

    private static string Emoji(string name) => Array.Find(Order, o => o.name == name).emoji;

    private static GameObject Finger(Transform parent, string name, string emoji, Vector2 at)
    {
        var plate = LevelKit.Shape(parent, name, UiStyle.RoundedPanel, at, new Vector2(260, 260), UiStyle.Panel, raycast: true);
        LevelKit.Item(plate.Transform, "Hand", emoji, Vector2.Zero, 200, raycast: false);
        plate.GameObject.AddComponent<Button>();
        return plate.GameObject;
    }
}
