using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// Six bananas in a bowl, under a question in the player's language asking for 9; the 9 is a label of its own,
/// which a tap turns over.
/// </summary>
public static class Level131Template
{
    public const int Bananas = 6;

    // Each language's question, before and after its number, in the order of the language objects.
    private static readonly (string before, string after)[] Questions =
    [
        ("The bowl must hold", "bananas. Fix it!"),
        ("Kasede", "muz olmalı. Düzelt!"),
        ("El cuenco debe tener", "plátanos. ¡Arréglalo!"),
        ("In der Schüssel müssen", "Bananen sein. Bring das in Ordnung!"),
        ("В миске должно быть", "бананов. Исправь это!"),
        ("A tigela deve ter", "bananas. Conserte isso!"),
        ("碗里应该有", "根香蕉。快想办法！"),
        ("Le bol doit contenir", "bananes. Arrange ça !"),
        ("ボウルにはバナナが", "本ないといけない。なんとかして！"),
        ("يجب أن يحتوي الوعاء على", "موزات. أصلح ذلك!"),
        ("그릇에 바나나가", "개 있어야 해. 해결해 봐!"),
        ("La ciotola deve contenere", "banane. Sistemala!"),
    ];

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 131,
            "You should try turning the 9 in the question into a 6. Then you will have the right number of bananas.",
            "Something’s not right about this.");
        var script = LevelKit.Script<Level131>(root);

        for (int i = 0; i < Questions.Length; i++)
            script.languages[i] = Question(root.Transform, LanguageObjects.Order[i].ToString(), Questions[i], script);

        var bowl = UiKit.Node(root.Transform, "Bowl", new Vector2(0, -250), new Vector2(700, 600)).Transform;
        script.bowl = bowl;
        for (int i = 0; i < Bananas; i++)
        {
            var at = new Vector2((i % 3 - 1) * 150 + (i / 3) * 60 - 30, 60 + (i / 3) * 90);
            LevelKit.Item(bowl, "Banana" + (i + 1), "banana", at, 190, raycast: false).Transform.LocalEulerAngles =
                new Vector3(0, 0, (i % 3 - 1) * 25);
        }
        LevelKit.Item(bowl, "BowlPicture", "bowl", new Vector2(0, -90), 520, raycast: false);
        script.tickArea = UiKit.Node(bowl, "TickArea", new Vector2(0, -60), new Vector2(240, 240));
        return root;
    }

    /// <summary>
    /// One language's question on three lines, its number alone on the middle one. Hidden until the level shows
    /// it; it takes its language's font when it shows.
    /// </summary>
    private static GameObject Question(Transform root, string name, (string before, string after) text, Level131 script)
    {
        var q = UiKit.Node(root, name, Vector2.Zero, new Vector2(LevelKit.QuestionWidth, 470));
        q.Transform.AnchorMin = q.Transform.AnchorMax = new Vector2(0.5f, 1);
        q.Transform.AnchoredPosition = new Vector2(0, -270);
        Line(q.Transform, "Before", text.before, 170);
        Line(q.Transform, "After", text.after, -170);
        var nine = UiKit.Text(q.Transform, "Nine", "9", Vector2.Zero, new Vector2(200, 190), 180, UiStyle.Accent);
        LevelPieces.KeepLeftToRight(nine);
        nine.RaycastTarget = true;
        var tap = nine.GameObject.AddComponent<ClickableObject>();
        tap.FunctionOnClick.Add(script, static (s, n) => s.RotateClickedObj(n), nine.GameObject);
        q.AddComponent<ChangeFont>();
        q.SetActive(false);
        return q;
    }

    private static void Line(Transform q, string name, string text, float y)
    {
        var line = UiKit.Text(q, name, text, new Vector2(0, y), new Vector2(LevelKit.QuestionWidth, 130), UiStyle.TitleSize, UiStyle.Ink);
        line.GameObject.Tag = UiKit.UntranslatedTag;
    }
}
