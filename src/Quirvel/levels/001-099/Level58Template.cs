/*
 * Builds the blackboard with one greeting and one question per language, all from the Texts table,
 * and wires them to a Level58 script. Build walks the table once, filling two arrays by row index,
 * then hands the greetings to the script's language fields and the questions over as an array.
 * Question makes each word tile draggable, and releasing one calls CleanTheText. Row order is what
 * ties it together: Texts, LanguageObjects.Order and the field assignments must all agree.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// A blackboard with a scrawled greeting in the player's language. The question is that language's too, its
/// verb "Clean" on a tile of its own: dragged onto the board, it wipes it.
/// </summary>
public static class Level58Template
{
    private static readonly Color Board = Color.FromHex("#2F4F3E");
    private static readonly Color Chalk = new(1, 1, 1, 0.12f);

    /// <summary>In the tables' order: the greeting, the word that wipes, the rest of the question, whether the word comes last.</summary>
    public static readonly (string greeting, string word, string rest, bool wordLast)[] Texts =
    [
        ("Hello!", "Clean", "the board!", false),
        ("Merhaba!", "Temizle", "Tahtayı", true),
        ("¡Hola!", "Limpia", "la pizarra", false),
        ("Hallo!", "Reinige", "die Tafel!", false),
        ("Привет!", "Очисти", "доску!", false),
        ("Olá!", "Limpe", "o quadro!", false),
        ("你好！", "清理", "黑板！", false),
        ("Bonjour !", "Nettoie", "le tableau !", false),
        ("こんにちは！", "きれいに", "黒板を", true),
        ("مرحبا!", "نظف", "السبورة", false),
        ("안녕하세요!", "청소", "칠판", true),
        ("Ciao!", "Pulisci", "la lavagna!", false),
    ];

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 58, "You should clean it by using the word 'Clean' in the question.", "I accept, it was bad.");
        var level = LevelKit.Script<Level58>(root);

        LevelKit.Shape(root.Transform, "Frame", UiStyle.RoundedPanel, new Vector2(0, -150), new Vector2(960, 700), Color.FromHex("#8B5A2B"));
        LevelKit.Shape(root.Transform, "Blackboard", UiStyle.RoundedPanel, new Vector2(0, -150), new Vector2(900, 640), Board);
        var hello = LevelKit.Shape(root.Transform, "HelloText", UiStyle.RoundedPanel, new Vector2(0, -130), new Vector2(760, 340), Chalk);
        // Contact is taken on the chalk area, 760 by 340, and not on the 900 by 640 blackboard, so
        // a word dropped on the board's outer margin does not wipe.
        level.HelloText = LevelPieces.Contact(hello.GameObject);

        var greetings = new GameObject[Texts.Length];
        var questions = new GameObject?[Texts.Length];
        for (int i = 0; i < Texts.Length; i++)
        {
            var (greeting, word, rest, wordLast) = Texts[i];
            // Parented to the chalk area, because CleanTheText fades the labels it finds among
            // that object's children.
            var text = UiKit.Text(hello.Transform, "Greeting" + LanguageObjects.Order[i], greeting, Vector2.Zero, new Vector2(720, 300), 130,
                new Color(0.95f, 0.95f, 0.9f));
            text.Transform.LocalEulerAngles = new Vector3(0, 0, 6);
            text.GameObject.Tag = UiKit.UntranslatedTag;
            // Every greeting starts hidden; the script's OnStart picks the one to show.
            text.GameObject.SetActive(false);
            greetings[i] = text.GameObject;
            questions[i] = Question(root.Transform, level, LanguageObjects.Order[i].ToString(), word, rest, wordLast);
        }
        (level.EN, level.TR, level.ESP, level.DE, level.RU, level.POR) = (greetings[0], greetings[1], greetings[2], greetings[3], greetings[4], greetings[5]);
        (level.CN, level.FR, level.JP, level.AR, level.KR, level.IT) = (greetings[6], greetings[7], greetings[8], greetings[9], greetings[10], greetings[11]);
        level.Questions = questions;
        return root;
    }

    private static GameObject Question(Transform root, Level58 level, string language, string word, string rest, bool wordLast)
    {
        var node = LevelPieces.WordTileQuestion(root, "Question" + language, "Clean", word, rest, wordLast, out var tile);
        var drag = LevelPieces.Draggable(tile);
        // Each language's tile calls the same method, which learns from the board's contact which
        // tile was dropped and hides that one.
        drag.FunctionOnPointerUp.Add(level, static l => l.CleanTheText());
        return node;
    }
}
