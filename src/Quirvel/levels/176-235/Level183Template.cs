using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// The prize wheel, and above it the question in the player's language with its 10.000 on a tile of its own,
/// which can be dragged onto the wheel once it has stopped.
/// </summary>
internal static class Level183Template
{
    /// <summary>In the tables' order: the words before the number, the number as written, the words after it.</summary>
    public static readonly (string before, string number, string after)[] Texts =
    [
        ("Get", "10.000", "points!"),
        ("", "10.000", "puan topla!"),
        ("¡Consigue", "10.000", "puntos!"),
        ("Hol dir", "10.000", "Punkte!"),
        ("Набери", "10.000", "очков!"),
        ("Consiga", "10.000", "pontos!"),
        ("获得", "10.000", "分！"),
        ("Obtiens", "10.000", "points !"),
        ("", "10.000", "ポイントを取ろう！"),
        // Right to left: the first words stand on the right, and the number is written reversed.
        ("نقطة!", "000.01", "احصل على"),
        ("", "10.000", "점을 얻으세요!"),
        ("Ottieni", "10.000", "punti!"),
    ];

    private const float SideWidth = 330, TileWidth = 300, RowHeight = 116, Gap = 12;

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 183, "Take the 10000 points in the question to the top of the wheel.", "Did you just cheat?");
        var level = LevelKit.Script<Level183>(root);
        TenThousandWheelBoard.Build(root, level);

        var questions = new GameObject[Texts.Length];
        for (int i = 0; i < Texts.Length; i++)
        {
            var question = Question(root.Transform, i, out var tile);
            var contact = LevelPieces.Contact(tile);
            // The tile's middle alone reads the sector it is dropped on, so that its neighbours do not.
            tile.GetComponent<BoxCollider2D>()!.Size = new Vector2(40, 40);
            LevelPieces.Draggable(tile).FunctionOnPointerUp.Add(level, static (l, c) => l.OnTenThousandPointerUp(c), contact);
            questions[i] = question;
        }
        (level.EN, level.TR, level.ESP, level.DE, level.RU, level.POR) = (questions[0], questions[1], questions[2], questions[3], questions[4], questions[5]);
        (level.CN, level.FR, level.JP, level.AR, level.KR, level.IT) = (questions[6], questions[7], questions[8], questions[9], questions[10], questions[11]);
        return root;
    }

    /// <summary>One language's question in a row: its words either side of the number's tile. Hidden, as a language object.</summary>
    private static GameObject Question(Transform root, int index, out GameObject tile)
    {
        var language = LanguageObjects.Order[index];
        var (before, number, after) = Texts[index];
        var node = UiKit.Node(root, "Question" + LanguageObjects.Names[index], Vector2.Zero, new Vector2(LevelKit.QuestionWidth, 200));
        node.Transform.AnchorMin = node.Transform.AnchorMax = new Vector2(0.5f, 1);
        node.Transform.AnchoredPosition = new Vector2(0, LevelKit.QuestionY - LevelKit.PlayHeight / 2);

        // A side without words gives its room to the other, so the row stays centred.
        float side = before.Length == 0 || after.Length == 0 ? 2 * SideWidth : SideWidth;
        float tileX = before.Length == 0 ? -(Gap + side) / 2 : after.Length == 0 ? (Gap + side) / 2 : 0;
        Words(node.Transform, "Before", language, before, new Vector2(tileX - TileWidth / 2 - Gap - side / 2, 0), side, TextAlignment.Right);
        Words(node.Transform, "After", language, after, new Vector2(tileX + TileWidth / 2 + Gap + side / 2, 0), side, TextAlignment.Left);

        var box = LevelKit.Shape(node.Transform, "TenThousand", UiStyle.RoundedButton, new Vector2(tileX, 0), new Vector2(TileWidth, RowHeight),
            UiStyle.Gold, raycast: true);
        var label = LevelKit.LanguageWord(box.Transform, "Number", language, number, Vector2.Zero, new Vector2(TileWidth - 30, 100), UiStyle.TitleSize);
        label.Color = UiStyle.Ink;
        label.GameObject.SetActive(true);
        tile = box.GameObject;
        node.SetActive(false);
        return node;
    }

    private static void Words(Transform node, string name, SystemLanguage language, string words, Vector2 at, float width, TextAlignment align)
    {
        if (words.Length == 0) return;
        var text = LevelKit.LanguageWord(node, name, language, words, at, new Vector2(width, RowHeight), UiStyle.TitleSize);
        text.Alignment = align;
        text.GameObject.SetActive(true);
    }
}
