/*
 * Assembles the locked case, its keypad, the zoomable bubble and the language words, and wires
 * them to Level158. They all hang from content, which the level shrinks on wide screens, while the
 * question stays outside it on the root. Typing runs from the keys to PutKey and from the check
 * button to Submit; dragging runs from a word's release to PasswordDraggedIn, which reads the
 * contact on the screen text. The words, their languages and the level's fields are matched by
 * index alone, so their order must agree.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// A locked case with a screen and a keypad; beside it a man whose speech bubble holds the password too small to
/// read until zoomed in, and a note with the word "password" in the player's language, which the screen takes.
/// </summary>
public static class Level158Template
{
    /// <summary>
    /// Each character needs a key that types it, and the bubble shows just the first three, so a
    /// longer code could not be read in full.
    /// </summary>
    public const string Answer = "739";

    /// <summary>
    /// Index 0 goes to EN, 1 to TR and so on up to 11 for IT. Build reads all twelve, so a shorter
    /// list would fail there.
    /// </summary>
    private static readonly string[] Words =
        ["password", "Şifre", "contraseña", "Passwort", "пароль", "senha", "密码", "mot de passe", "パスワード", "كلمة المرور", "비밀번호", "password"];

    private static readonly Color CaseBrown = Color.FromHex("#8D6E63");
    private static readonly Color ScreenInk = Color.FromHex("#1F2A36");
    private static readonly Color Note = Color.FromHex("#FFE58A");

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 158, "Take the word ‘password’ to the correct place.", "Is it difficult?");
        var level = LevelKit.Script<Level158>(root);
        level.Answer = Answer;
        level.isLevelUseZoom = true;
        level.arabicFont = UiStyle.ArabicFont;
        LevelPieces.Question(root.Transform, "Unlock the case.");
        var content = UiKit.Stretch(root.Transform, "Content");
        level.content = content.Transform;
        var t = content.Transform;
        // A little low, so the case's handle keeps clear of the question on the wide screen.
        t.AnchoredPosition = new Vector2(0, -30);

        LevelKit.Shape(t, "Handle", UiStyle.RoundedButton, new Vector2(0, 440), new Vector2(260, 60), UiStyle.InkSoft);
        LevelKit.Shape(t, "Case", UiStyle.RoundedPanel, new Vector2(0, 100), new Vector2(760, 680), CaseBrown);
        var screen = LevelKit.Shape(t, "Screen", UiStyle.RoundedButton, new Vector2(0, 350), new Vector2(560, 130), ScreenInk);
        var text = LevelPieces.KeepLeftToRight(UiKit.Text(screen.Transform, "CalScreen", "", Vector2.Zero, new Vector2(520, 110), 72,
            UiStyle.BarText));
        // Placed on the text and not on the panel around it, because PasswordDraggedIn looks for
        // the contact on calScreen.
        LevelPieces.Contact(text.GameObject);
        level.calScreen = text;

        string[] keys = ["1", "2", "3", "4", "5", "6", "7", "8", "9"];
        for (int i = 0; i < keys.Length; i++)
        {
            // Three columns 180 apart, with whole-number division giving the row: key "6" has i =
            // 5, so x = 180 and y = 190 - 125 = 65.
            var at = new Vector2((i % 3 - 1) * 180, 190 - i / 3 * 125);
            var key = KeepDigits(LevelKit.TextButton(t, "Key" + keys[i], keys[i], at, new Vector2(160, 110), UiStyle.Panel, UiStyle.Ink));
            key.OnClick.Add(level, static (l, k) => l.PutKey(k), keys[i]);
        }
        // The fourth row by the same spacing, 190 - 3 * 125 = -185, shared with the clear and
        // submit buttons.
        var zero = KeepDigits(LevelKit.TextButton(t, "Key0", "0", new Vector2(0, -185), new Vector2(160, 110), UiStyle.Panel, UiStyle.Ink));
        zero.OnClick.Add(level, static (l, k) => l.PutKey(k), "0");
        var clear = UiKit.IconButton(t, "Clear", "x", new Vector2(-180, -185), 110, UiStyle.Accent);
        clear.OnClick.Add(level, static l => l.ResetScreen());
        var submit = UiKit.IconButton(t, "Submit", "check", new Vector2(180, -185), 110, UiStyle.Positive);
        submit.OnClick.Add(level, static l => l.Submit());

        // The man and his bubble, zoomed in steps by the two magnifier buttons.
        LevelKit.Item(t, "Man", "person", new Vector2(-400, -470), 170, raycast: false);
        var bubble = LevelKit.Shape(t, "Bubble", UiStyle.RoundedPanel, new Vector2(-150, -430), new Vector2(260, 120), UiStyle.Panel);
        LevelKit.Shape(bubble.Transform, "BubbleEdge", UiStyle.RoundedPanel, Vector2.Zero, new Vector2(270, 130), UiStyle.PanelEdge)
            .Transform.SetAsFirstSibling();
        level.ScalableArea = bubble.Transform;
        var dots = UiKit.Text(bubble.Transform, "EOF", "...", Vector2.Zero, new Vector2(240, 100), 40, UiStyle.InkSoft);
        dots.GameObject.Tag = UiKit.UntranslatedTag;
        level.EOF = [dots];
        // Starts empty while the dots show; ZoomInBubble fills it in once the bubble is large
        // enough.
        var pass = LevelPieces.KeepLeftToRight(UiKit.Text(bubble.Transform, "Pass", "", Vector2.Zero, new Vector2(240, 100), 30, UiStyle.Ink));
        level.Pass = [pass];
        // The zoom buttons hang from content and not from the bubble, so they keep their size and
        // place as it grows.
        var zoomIn = ZoomButton(t, "ZoomIn", "+", new Vector2(-230, -590));
        zoomIn.OnClick.Add(level, static l => l.ZoomInBubble());
        var zoomOut = ZoomButton(t, "ZoomOut", "-", new Vector2(-80, -590));
        zoomOut.OnClick.Add(level, static l => l.ZoomOutBubble());

        var note = LevelKit.Shape(t, "Note", UiStyle.RoundedButton, new Vector2(300, -500), new Vector2(360, 140), Note);
        var words = new GameObject[Words.Length];
        // The words all lie on the same spot of the note; the level's OnStart passes them to
        // ShowLanguageObject.
        for (int i = 0; i < Words.Length; i++)
        {
            var word = LevelKit.LanguageWord(note.Transform, Words[i], LanguageObjects.Order[i], Words[i], Vector2.Zero, new Vector2(340, 120), 54);
            // The word itself has to receive the touch, since the drag component sits on it.
            word.RaycastTarget = true;
            var drag = LevelPieces.Draggable(word.GameObject);
            drag.FunctionOnPointerUp.Add(level, static l => l.PasswordDraggedIn());
            LevelPieces.Contact(word.GameObject);
            words[i] = word.GameObject;
        }
        (level.EN, level.TR, level.ESP, level.DE, level.RU, level.POR) = (words[0], words[1], words[2], words[3], words[4], words[5]);
        (level.CN, level.FR, level.JP, level.AR, level.KR, level.IT) = (words[6], words[7], words[8], words[9], words[10], words[11]);
        return root;
    }

    /// <summary>A round magnifier button with its sign beside the glass.</summary>
    private static Button ZoomButton(Transform parent, string name, string sign, Vector2 at)
    {
        var b = UiKit.Button(parent, name, at, new Vector2(130, 130), UiStyle.Secondary, null, out _, UiStyle.Round);
        LevelKit.Item(b.Transform, "Icon", "magnifier", new Vector2(-18, 8), 80, raycast: false);
        var label = UiKit.Text(b.Transform, "Sign", sign, new Vector2(34, -30), new Vector2(60, 70), 64, UiStyle.Ink);
        label.GameObject.Tag = UiKit.UntranslatedTag;
        return b;
    }

    private static Button KeepDigits(Button key)
    {
        // A key without a label is handed back unchanged.
        if (key.GetComponentInChildren<TextLabel>() is { } label) LevelPieces.KeepLeftToRight(label);
        return key;
    }
}
