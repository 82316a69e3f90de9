using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// "Where is Europe?" over a globe that shows it. The question is written in each language, in two lines, the
/// word for Europe on a line of its own: a tap on that word answers; a tap on the globe gets a cross.
/// </summary>
public static class Level18Template
{
    /// <summary>The question in the tables' language order: its two lines, and which of them is the word Europe.</summary>
    public static readonly (string first, string second, int word)[] Questions =
    [
        ("Where is", "Europe?", 1),
        ("Avrupa", "nerede?", 0),
        ("¿Dónde está", "Europa?", 1),
        ("Wo liegt", "Europa?", 1),
        ("Где находится", "Европа?", 1),
        ("Onde fica a", "Europa?", 1),
        ("欧洲", "在哪里？", 0),
        ("Où se trouve", "l’Europe ?", 1),
        ("ヨーロッパは", "どこ？", 0),
        ("أين تقع", "أوروبا؟", 1),
        ("유럽은", "어디에 있어?", 0),
        ("Dov’è", "l’Europa?", 1),
    ];

    private static readonly string[] s_names = ["EN", "TR", "ESP", "DE", "RU", "POR", "CN", "FR", "JP", "AR", "KR", "IT"];

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 18, "Did you try to click on Europe text?", "Bravo!");
        var script = LevelKit.Script<Level18>(root);
        var choices = root.AddComponent<ChoiceController>();

        var globe = LevelKit.Item(root.Transform, "Globe", "europe", new Vector2(0, -170), 760).GameObject;
        globe.AddComponent<ClickableObject>().FunctionOnClick.Add(choices, static (c, g) => c.Wrong(g), globe);

        var questions = new GameObject[Questions.Length];
        for (int i = 0; i < Questions.Length; i++) questions[i] = Question(root.Transform, i, choices);
        (script.EN, script.TR, script.ESP, script.DE, script.RU, script.POR) =
            (questions[0], questions[1], questions[2], questions[3], questions[4], questions[5]);
        (script.CN, script.FR, script.JP, script.AR, script.KR, script.IT) =
            (questions[6], questions[7], questions[8], questions[9], questions[10], questions[11]);
        return root;
    }

    /// <summary>One language's question, hidden until the level shows the player's; it stands where the question stands.</summary>
    private static GameObject Question(Transform root, int index, ChoiceController choices)
    {
        var (first, second, word) = Questions[index];
        var language = LanguageObjects.Order[index];
        var node = UiKit.Node(root, s_names[index], Vector2.Zero, new Vector2(LevelKit.QuestionWidth, 300));
        node.Transform.AnchorMin = node.Transform.AnchorMax = new Vector2(0.5f, 1);
        node.Transform.AnchoredPosition = new Vector2(0, LevelKit.QuestionY - LevelKit.PlayHeight / 2);
        string[] lines = [first, second];
        for (int line = 0; line < 2; line++)
        {
            var text = LevelKit.LanguageWord(node.Transform, line == word ? "Europe" : "Line" + (line + 1), language, lines[line],
                new Vector2(0, 55 - line * 110), new Vector2(LevelKit.QuestionWidth, 120), UiStyle.TitleSize);
            // Shown with its question, which is the language object.
            text.GameObject.SetActive(true);
            if (line != word) continue;
            text.RaycastTarget = true;
            text.GameObject.AddComponent<ClickableObject>().FunctionOnClick.Add(choices, static (c, w) => c.Right(w), text.GameObject);
        }
        node.SetActive(false);
        return node;
    }
}
