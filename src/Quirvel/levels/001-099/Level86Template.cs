using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// The table between a cat and a turtle: with the cat on it and the turtle beside it they stand 170 cm, the
/// other way round 130 cm. Side by side the two make two tables, 300 cm: the table is 150 cm.
/// </summary>
public static class Level86Template
{
    public const string Answer = "150";

    private static readonly Color Wood = Color.FromHex("#8B5A2B");
    private static readonly Color Measure = Color.FromHex("#EE6C4D");

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 86, "We will show the hint as picture.", "You’re on a roll.");
        var script = LevelKit.Script<Level86>(root);
        LevelPieces.Question(root.Transform, "What’s the size of the table?");

        LevelKit.Shape(root.Transform, "Floor", UiStyle.Plain, new Vector2(0, -200), new Vector2(1000, 12), UiStyle.InkSoft);
        Scene(root.Transform, "CatOnTable", new Vector2(-250, -200), top: "cat", floor: "turtle", "170");
        Scene(root.Transform, "TurtleOnTable", new Vector2(250, -200), top: "turtle", floor: "cat", "130");
        LevelKit.AnswerBox(root.Transform, Answer, new Vector2(0, -440));

        var hint = HintWindow(root.Transform, script, out script.HintImages);
        script.Hint = hint;
        var open = UiKit.IconButton(root.Transform, "HintImageButton", "hint", new Vector2(440, 120), 150, UiStyle.Gold);
        open.OnClick.Add(script, static s => s.ShowHintImage());
        return root;
    }

    /// <summary>A table with one animal on it and one beside it, and the measure of the taller from the floor.</summary>
    private static void Scene(Transform parent, string name, Vector2 floorAt, string top, string floor, string height)
    {
        var s = UiKit.Node(parent, name, floorAt, new Vector2(460, 600)).Transform;
        Table(s, new Vector2(-30, 0));
        LevelKit.Item(s, "OnTable", top, new Vector2(-30, 320), 140, raycast: false);
        LevelKit.Item(s, "Beside", floor, new Vector2(150, 60), 120, raycast: false);
        LevelKit.Shape(s, "Measure", UiStyle.Plain, new Vector2(-200, 195), new Vector2(8, 390), Measure);
        LevelPieces.KeepLeftToRight(UiKit.Text(s, "Height", height, new Vector2(-110, 440), new Vector2(260, 80), 56, Measure));
    }

    private static void Table(Transform s, Vector2 feet)
    {
        LevelKit.Shape(s, "Top", UiStyle.RoundedButton, feet + new Vector2(0, 240), new Vector2(300, 30), Wood);
        LevelKit.Shape(s, "LegL", UiStyle.Plain, feet + new Vector2(-120, 120), new Vector2(22, 240), Wood);
        LevelKit.Shape(s, "LegR", UiStyle.Plain, feet + new Vector2(120, 120), new Vector2(22, 240), Wood);
    }

    /// <summary>
    /// The hint window: a card with a close button and the sum in each language, one shown. It opens at one and
    /// a half times this size, so it is drawn small.
    /// </summary>
    private static GameObject HintWindow(Transform parent, Level86 script, out GameObject[] images)
    {
        var card = LevelKit.Shape(parent, "HintImage", UiStyle.RoundedPanel, new Vector2(0, 0), new Vector2(620, 560), UiStyle.Panel,
            raycast: true);
        LevelKit.Shape(card.Transform, "Edge", UiStyle.RoundedPanel, Vector2.Zero, new Vector2(632, 572), UiStyle.PanelEdge)
            .Transform.SetAsFirstSibling();
        images = new GameObject[LanguageObjects.Order.Length];
        for (int i = 0; i < images.Length; i++) images[i] = Sum(card.Transform, LanguageObjects.Names[i]);
        var close = UiKit.IconButton(card.Transform, "CloseHintImage", "cross", new Vector2(270, 240), 80, UiStyle.Panel);
        close.OnClick.Add(script, static s => s.CloseHintImage());
        card.GameObject.SetActive(false);
        return card.GameObject;
    }

    /// <summary>The two pictures put side by side: two tables, one cat and one turtle, 300 cm; a table is 150.</summary>
    private static GameObject Sum(Transform card, string name)
    {
        var sum = UiKit.Node(card, name, Vector2.Zero, new Vector2(600, 540));
        var s = sum.Transform;
        Line(s, "Sum", "170 + 130 = 300", new Vector2(0, 170));
        Table(s, new Vector2(-110, -200));
        Table(s, new Vector2(110, -200));
        LevelKit.Item(s, "Cat", "cat", new Vector2(-110, 100), 90, raycast: false);
        LevelKit.Item(s, "Turtle", "turtle", new Vector2(110, 80), 80, raycast: false);
        Line(s, "Half", "150 + 150 = 300", new Vector2(0, -240));
        sum.SetActive(false);
        return sum;
    }

    private static void Line(Transform s, string name, string text, Vector2 at)
    {
        LevelPieces.KeepLeftToRight(UiKit.Text(s, name, text, at, new Vector2(560, 90), 60, UiStyle.Ink));
    }
}
