using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// The balance of level 69 with weights of its own, 2 on the left and 1 on the right, and the question
/// written in the player's language. Its word "Balance" is a weight of 1, and on the right pan it levels
/// the balance.
/// </summary>
public static class Level94Template
{
    public const string WordWeight = "1";
    public const float WordSize = 64;

    /// <summary>A space at <see cref="WordSize"/>.</summary>
    private const float Space = 17;

    /// <summary>
    /// The question of each language in reading order, split round its word (marked "*"), with each piece's
    /// width at <see cref="WordSize"/> in its font as drawn; "" ends a line, and a piece starting with "+"
    /// joins its neighbour with no space.
    /// </summary>
    private static readonly (SystemLanguage language, string name, (string text, float width)[] pieces)[] s_questions =
    [
        (SystemLanguage.English, "EN", [("*Balance", 236), ("the scale", 266)]),
        (SystemLanguage.Turkish, "TR", [("Teraziyi", 226), ("*Dengele", 249)]),
        (SystemLanguage.Spanish, "ESP", [("*Equilibra", 265), ("la balanza", 304)]),
        (SystemLanguage.German, "DE", [("Bring die Waage ins", 599), ("", 0), ("*Gleichgewicht", 422)]),
        (SystemLanguage.Russian, "RU", [("*Уравновесь", 366), ("весы", 153)]),
        (SystemLanguage.Portuguese, "POR", [("*Equilibre", 264), ("a balança", 284)]),
        (SystemLanguage.Chinese, "CN", [("让天平保持", 294), ("+*平衡", 118)]),
        (SystemLanguage.French, "FR", [("*Équilibre", 264), ("la balance", 303)]),
        (SystemLanguage.Japanese, "JP", [("てんびんの", 320), ("+*バランス", 255), ("+をとろう", 256)]),
        (SystemLanguage.Arabic, "AR", [("*وازن", 100), ("الميزان", 137)]),
        (SystemLanguage.Korean, "KR", [("저울의", 156), ("*균형", 106), ("+을 맞추세요", 280)]),
        (SystemLanguage.Italian, "IT", [("Metti in equilibrio la", 596), ("", 0), ("*bilancia", 229)]),
    ];

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 94, "You can use the word “Balance” in the text to balance the scale.", "Are you level-headed?");
        var script = LevelKit.Script<Level69>(root);
        script.Level94 = true;

        // First in the tree: the word of the question shown is the first collidable below the level.
        var words = new CollidableObject[s_questions.Length];
        var questions = new GameObject[s_questions.Length];
        for (int i = 0; i < s_questions.Length; i++)
            questions[i] = Question(root.Transform, s_questions[i].language, s_questions[i].name, s_questions[i].pieces, script, out words[i]);
        (script.EN, script.TR, script.ESP, script.DE, script.RU, script.POR) =
            (questions[0], questions[1], questions[2], questions[3], questions[4], questions[5]);
        (script.CN, script.FR, script.JP, script.AR, script.KR, script.IT) =
            (questions[6], questions[7], questions[8], questions[9], questions[10], questions[11]);
        script.Fruits = [words[0]];

        var content = UiKit.Node(root.Transform, "Content", new Vector2(0, -120), new Vector2(1000, 900));
        LevelPieces.ScaledOnWideScreens(root, content.Transform);
        var scale = BalanceScale.OnTable(content.Transform, script);
        Block(scale.LeftSlot.Transform, "2");
        Block(scale.RightSlot.Transform, "1");
        return root;
    }

    /// <summary>A weight of the pan's own, left of the middle so that the word has room beside it.</summary>
    private static void Block(Transform slot, string weight)
    {
        var block = LevelKit.Shape(slot, "Block" + weight, UiStyle.RoundedButton, new Vector2(-70, -25), new Vector2(110, 100),
            Color.FromHex("#5C677D"));
        LevelPieces.KeepLeftToRight(UiKit.Text(block.Transform, "Weight", weight, Vector2.Zero, new Vector2(100, 90), 60, UiStyle.BarText));
    }

    /// <summary>One language's question, hidden, where the question stands; its word is a weight.</summary>
    private static GameObject Question(Transform root, SystemLanguage language, string name, (string, float)[] pieces, Level69 script,
        out CollidableObject word)
    {
        var q = UiKit.Node(root, name, Vector2.Zero, new Vector2(LevelKit.QuestionWidth, 240));
        q.Transform.AnchorMin = q.Transform.AnchorMax = new Vector2(0.5f, 1);
        q.Transform.AnchoredPosition = new Vector2(0, LevelKit.QuestionY - LevelKit.PlayHeight / 2);

        var lines = Lines(pieces);
        word = null!;
        for (int l = 0; l < lines.Count; l++)
        {
            float y = (lines.Count - 1) * 45 - l * 90;
            foreach (var (text, isWord, x, rect, align) in Place(lines[l], language == SystemLanguage.Arabic))
            {
                if (isWord) word = Word(q.Transform, language, text, new Vector2(x, y), rect, script);
                else Piece(q.Transform, language, text, new Vector2(x, y), rect, align);
            }
        }
        q.SetActive(false);
        return q;
    }

    private static List<List<(string text, float width)>> Lines((string text, float width)[] pieces)
    {
        var lines = new List<List<(string, float)>> { new() };
        foreach (var p in pieces)
        {
            if (p.text.Length == 0) lines.Add(new());
            else lines[^1].Add(p);
        }
        return lines;
    }

    /// <summary>
    /// Lays a line's pieces out side by side, centred. Each rect is roomier than its text: the pieces before
    /// the word grow away from it, aligned to it, and so do those after it, so every piece meets the word
    /// as drawn whatever the room.
    /// </summary>
    private static List<(string text, bool isWord, float x, float rect, TextAlignment align)> Place(List<(string text, float width)> line,
        bool rightToLeft)
    {
        var items = new List<(string text, bool isWord, float width, float gap)>();
        foreach (var (raw, width) in line)
        {
            var p = raw;
            bool joined = p.StartsWith('+');
            if (joined) p = p[1..];
            bool isWord = p.StartsWith('*');
            if (isWord) p = p[1..];
            items.Add((p, isWord, width, items.Count == 0 || joined ? 0 : Space));
        }
        float total = items.Sum(i => i.width + i.gap);
        int wordAt = items.FindIndex(i => i.isWord);
        var placed = new List<(string, bool, float, float, TextAlignment)>();
        float edge = -total / 2;
        for (int i = 0; i < items.Count; i++)
        {
            var (text, isWord, width, gap) = items[i];
            edge += gap;
            float rect = width * 1.3f + 24;
            float centre = edge + width / 2;
            var align = TextAlignment.Center;
            if (!isWord && wordAt >= 0 && i < wordAt)
            {
                centre = edge + width - rect / 2;
                align = rightToLeft ? TextAlignment.Left : TextAlignment.Right;
            }
            else if (!isWord && wordAt >= 0)
            {
                centre = edge + rect / 2;
                align = rightToLeft ? TextAlignment.Right : TextAlignment.Left;
            }
            placed.Add((text, isWord, rightToLeft ? -centre : centre, rect, align));
            edge += width;
        }
        return placed;
    }

    private static void Piece(Transform q, SystemLanguage language, string text, Vector2 at, float rect, TextAlignment align)
    {
        var label = Shown(LevelKit.LanguageWord(q, "Text", language, text, at, new Vector2(rect, 110), WordSize));
        label.Alignment = align;
    }

    /// <summary>The word: a weight of 1, looking like the rest of the question.</summary>
    private static CollidableObject Word(Transform q, SystemLanguage language, string text, Vector2 at, float rect, Level69 script)
    {
        var area = LevelKit.Area(q, WordWeight, at, new Vector2(rect, 110));
        Shown(LevelKit.LanguageWord(area.Transform, "Word", language, text, Vector2.Zero, new Vector2(rect, 110), WordSize));
        return BalanceScale.Weight(area.GameObject, script);
    }

    /// <summary>A piece of one line at its drawn size: shown, as the question object around it is what hides.</summary>
    private static TextLabel Shown(TextLabel label)
    {
        label.AutoSize = false;
        label.WordWrap = false;
        label.GameObject.SetActive(true);
        return label;
    }
}
