/*
 * Sets up the scene that Level161 plays on and wires each input to it. Build creates the script
 * first, then one hidden question per language, then the board, since questions and cells register
 * listeners on that script. Cell turns the Played table into board squares, and Build stores them
 * in the script's fields by name. Two paths lead on from there: a tap on a free cell places an O
 * and draws the losing answer, while releasing the X and then the question's dot over the bottom
 * middle cell leads to the win.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// O to move on a board where X threatens two lines: every free cell loses. The X on the bottom middle cell, which
/// would complete O's middle column, can be dragged away, and the question's closing dot dropped on the cell.
/// <code>
///   X  O  .
///   .  O  X
///   X  X  .
/// </code>
/// The question is a language object of its own, its dot a separate piece after the last word.
/// </summary>
public static class Level161Template
{
    public const string QuestionText = "You should win the game again";

    /// <summary>
    /// Only occupied cells are listed, which leaves C02, C10 and C22 free. X needs C10 to complete
    /// the left column and C22 to complete the bottom row, so one O cannot block both.
    /// </summary>
    private static readonly (string cell, char mark)[] Played =
        [("C00", 'X'), ("C01", 'O'), ("C11", 'O'), ("C12", 'X'), ("C20", 'X'), ("C21", 'X')];

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 161, "One of the X's can be moved. Remove X and replace it with the dot in the question.",
            "You are true genius!");
        var level = LevelKit.Script<Level161>(root);

        // The assignments below go by index, so LanguageObjects.Order must hold at least twelve
        // languages, in the same order as the fields. A changed order would put a question into
        // another language's field.
        var questions = new GameObject[LanguageObjects.Order.Length];
        for (int i = 0; i < questions.Length; i++) questions[i] = Question(root.Transform, level, LanguageObjects.Order[i]);
        (level.EN, level.TR, level.ESP, level.DE, level.RU, level.POR) = (questions[0], questions[1], questions[2], questions[3], questions[4], questions[5]);
        (level.CN, level.FR, level.JP, level.AR, level.KR, level.IT) = (questions[6], questions[7], questions[8], questions[9], questions[10], questions[11]);

        var content = LevelKit.FittedContent(root);
        var board = LevelKit.Shape(content, "Board", UiStyle.RoundedPanel, new Vector2(0, -120),
            new Vector2(3 * TicTacToeBoard.Step + 40, 3 * TicTacToeBoard.Step + 40), TicTacToeBoard.Slate);
        for (int i = 0; i < 2; i++)
        {
            // Gives minus and plus half a step, the borders between three cells centred on zero.
            // One offset serves both the upright and the level line.
            float offset = (i - 0.5f) * TicTacToeBoard.Step;
            LevelKit.Shape(board.Transform, "Column" + (i + 1), UiStyle.RoundedButton, new Vector2(offset, 0), new Vector2(12, 3 * TicTacToeBoard.Step - 20),
                TicTacToeBoard.Chalk);
            LevelKit.Shape(board.Transform, "Row" + (i + 1), UiStyle.RoundedButton, new Vector2(0, offset), new Vector2(3 * TicTacToeBoard.Step - 20, 12),
                TicTacToeBoard.Chalk);
        }

        var cells = new Dictionary<string, GameObject>();
        for (int r = 0; r < 3; r++)
            for (int c = 0; c < 3; c++)
            {
                string name = $"C{r}{c}";
                // Find returns the default tuple for a cell that is not in Played, so its mark is
                // '\0', which Cell reads as free.
                char mark = Array.Find(Played, p => p.cell == name).mark;
                cells[name] = Cell(board.Transform, name, r, c, mark, level);
            }
        (level.C00, level.C01, level.C02, level.C10, level.C11, level.C12, level.C20, level.C21, level.C22) =
            (cells["C00"], cells["C01"], cells["C02"], cells["C10"], cells["C11"], cells["C12"], cells["C20"], cells["C21"], cells["C22"]);

        // The X that can go: dragged off, its cell starts to take the dot.
        var movable = level.C21.Transform.GetChild(0).GameObject;
        // Cell makes its X pictures deaf to touches; this one has to receive them to be dragged.
        movable.GetComponent<Image>()!.RaycastTarget = true;
        LevelPieces.Draggable(movable).FunctionOnPointerUp.Add(level, static l => l.DragX());
        // DragDot accepts the dot only while it touches C21. The collider therefore stays off
        // until DragX enables it, when the X is released.
        LevelKit.Collider(level.C21).Enabled = false;

        // Transparent and as wide as the three cells. Level161 makes it a raycast target once the
        // game is decided, and shows the tick or cross on it.
        var alert = LevelKit.Shape(board.Transform, "AlertArea", UiStyle.Plain, Vector2.Zero, new Vector2(3 * TicTacToeBoard.Step, 3 * TicTacToeBoard.Step),
            Color.Clear);
        level.AlertArea = alert;
        return root;
    }

    private static GameObject Cell(Transform board, string name, int row, int col, char mark, Level161 level)
    {
        var at = TicTacToeBoard.CellAt(row, col);
        var size = new Vector2(TicTacToeBoard.CellSize, TicTacToeBoard.CellSize);
        var cell = mark == '\0'
            ? UiKit.Button(board, name, at, size, Color.Clear, null, out _).GameObject
            : UiKit.Node(board, name, at, size);
        // The X must be the first child and the O the second, because Level161 finds them by child
        // index. Both exist in each cell and only the played mark is active, so a move just
        // activates one.
        var x = LevelKit.Item(cell.Transform, "X", "x", Vector2.Zero, TicTacToeBoard.CellSize - 30, raycast: false);
        x.GameObject.SetActive(mark == 'X');
        var o = LevelKit.Shape(cell.Transform, "O", TicTacToeBoard.O, Vector2.Zero, size, Color.White);
        o.GameObject.SetActive(mark == 'O');
        if (mark == '\0')
        {
            var button = cell.GetComponent<Button>()!;
            // PutO has to come before PutC22X, which reads the placed O to choose the answer. An O
            // on C22 makes X take C10; an O on C10 or C02 makes X take C22.
            button.OnClick.Add(level, static (l, t) => l.PutO(t), cell.Transform);
            button.OnClick.Add(level, static l => l.PutC22X());
        }
        return cell;
    }

    /// <summary>The question in one language, its last word followed by the dot, a piece that can be dragged.</summary>
    private static GameObject Question(Transform root, Level161 level, SystemLanguage language)
    {
        bool rtl = language == SystemLanguage.Arabic;
        var node = UiKit.Node(root, "Question" + language, Vector2.Zero, new Vector2(LevelKit.QuestionWidth, LevelKit.QuestionHeight));
        node.Transform.AnchorMin = node.Transform.AnchorMax = new Vector2(0.5f, 1);
        // The anchor is the top edge, so half the play height is taken off a position counted from
        // the middle: a QuestionY of PlayHeight / 2 would give 0.
        node.Transform.AnchoredPosition = new Vector2(0, LevelKit.QuestionY - LevelKit.PlayHeight / 2);
        // The text is 60 narrower and shifted by 30, so it ends 60 short of the edge on the dot's
        // side. The dot's area, 70 wide and centred 25 inside that edge, begins exactly there.
        // Arabic mirrors both.
        var text = LevelKit.LanguageWord(node.Transform, "Text", language, Localization.GetEquivalent(QuestionText, language),
            new Vector2(rtl ? 30 : -30, 0), new Vector2(LevelKit.QuestionWidth - 60, LevelKit.QuestionHeight), UiStyle.TitleSize);
        text.Alignment = rtl ? TextAlignment.BottomLeft : TextAlignment.BottomRight;
        text.GameObject.SetActive(true);

        var dot = LevelKit.Area(node.Transform, "Dot", new Vector2((rtl ? -1 : 1) * (LevelKit.QuestionWidth / 2 - 25), -LevelKit.QuestionHeight / 2 + 30),
            new Vector2(70, 80));
        var mark = UiKit.Text(dot.Transform, "Mark", ".", new Vector2(0, 10), new Vector2(70, 100), UiStyle.TitleSize, UiStyle.Ink);
        mark.GameObject.Tag = UiKit.UntranslatedTag;
        LevelPieces.Draggable(dot.GameObject).FunctionOnPointerUp.Add(level, static l => l.DragDot());
        // Adds the CollidableObject that Level161.OnStart looks up as Dot, after it has activated
        // one question.
        LevelPieces.Contact(dot.GameObject);
        node.SetActive(false);
        return node;
    }
}
