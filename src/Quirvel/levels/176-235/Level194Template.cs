/*
 * Builds the scene of level 194 and hands its objects to the Level194 script, which judges the
 * play. Object names are data here: the script compares them with the solution sequence and
 * renames pieces as they are mixed or whitened. Listeners pass the touched object along, so one
 * handler serves several pieces or chips. A chip is built for each language and left switched off
 * until the script starts.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// A yellow, a red and a blue piece under the question, and below the question its word for white on a chip of
/// its own, in the player's language. Pieces take taps and drags; the word takes drags.
/// </summary>
public static class Level194Template
{
    public const float PieceSize = 240, PiecesY = -350, WordY = 330;
    private static readonly Color Red = Color.FromHex("#E53935");
    private static readonly Color Blue = Color.FromHex("#1E88E5");
    private static readonly Color Yellow = Color.FromHex("#FDD835");

    /// <summary>The question's word for white in each table's wording, in the order of the language objects.</summary>
    private static readonly (SystemLanguage language, string word)[] White =
    [
        (SystemLanguage.English, "white"), (SystemLanguage.Turkish, "beyaza"), (SystemLanguage.Spanish, "blanco"),
        (SystemLanguage.German, "Weiß"), (SystemLanguage.Russian, "белый"), (SystemLanguage.Portuguese, "branco"),
        (SystemLanguage.Chinese, "白色"), (SystemLanguage.French, "blanc"), (SystemLanguage.Japanese, "白"),
        (SystemLanguage.Arabic, "الأبيض"), (SystemLanguage.Korean, "흰색"), (SystemLanguage.Italian, "bianco"),
    ];

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 194, "Combine yellow and blue to make green. Drag the word “white” and release it on a colour.",
            "You are very successful");
        var script = LevelKit.Script<Level194>(root);
        LevelKit.Question(root.Transform, "Tap yellow three times, red three times, green three times, white three times.",
            y: 580, height: 330);
        // The tick and the cross are both drawn here, not on the tapped piece.
        script.tickArea = UiKit.Node(root.Transform, "TickArea", new Vector2(0, -30), new Vector2(200, 200));
        LevelPieces.HeldToBottom(script.tickArea.Transform);

        var pieces = UiKit.Node(root.Transform, "Pieces", new Vector2(0, PiecesY), new Vector2(1080, 400));
        LevelPieces.HeldToBottom(pieces.Transform);
        script.yellow = Piece(pieces.Transform, "Yellow", -300, Yellow, script);
        script.red = Piece(pieces.Transform, "Red", 0, Red, script);
        script.blue = Piece(pieces.Transform, "Blue", 300, Blue, script);
        // Matched by name, one entry per right tap. The script refuses a mix while a later entry
        // still needs Yellow or Blue, so the third yellow tap opens it: from index 3 on only Red,
        // Green and White remain.
        script.solutionSequence = ["Yellow", "Yellow", "Yellow", "Red", "Red", "Red", "Green", "Green", "Green", "White", "White", "White"];

        var words = new GameObject[White.Length];
        // The row order of White decides which field a chip lands in below: index 6, Chinese, goes
        // to CN. A row moved alone would show players another language's word.
        for (int i = 0; i < White.Length; i++) words[i] = Word(root.Transform, White[i].language, White[i].word, script);
        (script.EN, script.TR, script.ESP, script.DE, script.RU, script.POR) = (words[0], words[1], words[2], words[3], words[4], words[5]);
        (script.CN, script.FR, script.JP, script.AR, script.KR, script.IT) = (words[6], words[7], words[8], words[9], words[10], words[11]);

        var draggables = new List<DraggableObject>();
        foreach (var p in new[] { script.yellow, script.red, script.blue }) draggables.Add(p.GetComponent<DraggableObject>()!);
        // Hidden chips can be listed too, since the script skips inactive objects when it locks or
        // unlocks dragging.
        foreach (var w in words) draggables.Add(w.GetComponent<DraggableObject>()!);
        script.draggables = draggables.ToArray();
        return root;
    }

    private static GameObject Piece(Transform parent, string name, float x, Color colour, Level194 script)
    {
        var piece = LevelKit.Shape(parent, name, UiStyle.RoundedPanel, new Vector2(x, 0), new Vector2(PieceSize, PieceSize), colour,
            raycast: true).GameObject;
        var drag = LevelPieces.Draggable(piece);
        drag.isClickable = true;
        drag.FunctionOnClick.Add(script, static (s, p) => s.OnClick(p), piece);
        drag.FunctionOnPointerDown.Add(script, static (s, p) => s.ColorOnPointerDown(p), piece);
        drag.FunctionOnPointerUp.Add(script, static (s, p) => s.OnColorPointerUp(p), piece);
        // Smaller than the picture: 240 * 0.6 = 144, so pieces side by side overlap only once
        // their middles are under 144 apart, though their edges already meet at 240.
        LevelKit.Collider(piece).Size = new Vector2(PieceSize * 0.6f, PieceSize * 0.6f);
        piece.AddComponent<Rigidbody2D>();
        piece.AddComponent<CollidableObject>();
        return piece;
    }

    /// <summary>One language object: the word on a dark chip, held below the question.</summary>
    private static GameObject Word(Transform root, SystemLanguage language, string word, Level194 script)
    {
        var chip = LevelKit.Shape(root, "White" + language, UiStyle.RoundedButton, Vector2.Zero, new Vector2(300, 120), UiStyle.Ink,
            raycast: true);
        chip.Transform.AnchorMin = chip.Transform.AnchorMax = new Vector2(0.5f, 1);
        // WordY counts from the middle of the play area but the anchor is the top edge, hence the
        // half height taken off. On a parent 200 taller than PlayHeight the chip sits at 430 above
        // the middle instead of 330.
        chip.Transform.AnchoredPosition = new Vector2(0, WordY - LevelKit.PlayHeight / 2);
        var label = LevelKit.LanguageWord(chip.Transform, "Word", language, word, Vector2.Zero, new Vector2(280, 110), UiStyle.TitleSize);
        label.Color = Color.White;
        // The script switches the chip, not the label, so the label must be on already to appear
        // with it.
        label.GameObject.SetActive(true);
        var drag = LevelPieces.Draggable(chip.GameObject);
        drag.FunctionOnPointerUp.Add(script, static (s, w) => s.WhiteWordOnPointerUp(w), chip.GameObject);
        LevelPieces.Contact(chip.GameObject);
        chip.GameObject.SetActive(false);
        return chip.GameObject;
    }
}
