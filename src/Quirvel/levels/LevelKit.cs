using System.Globalization;
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// Builders for level templates. A template's root fills the play area (1080 wide, about 1500 high on a
/// 1080 x 1920 screen, origin at its centre); the question sits at the top. Texts are English keys: the
/// hub's translator shows them in the player's language.
/// </summary>
public static class LevelKit
{
    public const float QuestionY = 600;

    /// <summary>The root of level <paramref name="number"/> with its record: hint and success text in English.</summary>
    public static GameObject Root(World world, int number, string hint, string successText, bool iosWarning = false)
    {
        var root = new GameObject(world, number.ToString(CultureInfo.InvariantCulture));
        root.Transform.StretchOverParent();
        var record = root.AddComponent<LevelManager>();
        record.Hint = hint;
        record.SuccessText = successText;
        record.IOSWarningEnabled = iosWarning;
        return root;
    }

    /// <summary>Adds the level's script, wiring it while the template is being built.</summary>
    public static T Script<T>(GameObject root) where T : Behaviour, new() => root.AddComponent<T>();

    /// <summary>Room at either side of a question, which otherwise takes the play area's width.</summary>
    public const float QuestionMargin = 50;

    /// <summary>A question's width on the 1080-wide phone the layouts are drawn for.</summary>
    public const float QuestionWidth = 1080 - 2 * QuestionMargin;

    /// <summary>Two lines of a question at its size; a longer question takes a height for more lines.</summary>
    public const float QuestionHeight = 240;

    /// <summary>The play area's height on the 1080 x 1920 phone the layouts are drawn for.</summary>
    public const float PlayHeight = 1500;

    /// <summary>
    /// The question at <paramref name="y"/> on the reference play area, held at that distance below the top
    /// edge so that a shorter play area does not push it off the top. It spans the play area's width, so it
    /// wraps into lines of its own size rather than shrinking.
    /// </summary>
    public static TextLabel Question(Transform root, string text, float y = QuestionY, float size = UiStyle.TitleSize,
        float height = QuestionHeight)
    {
        var q = UiKit.Text(root, "Question", text, Vector2.Zero, new Vector2(QuestionWidth, height), size, UiStyle.Ink);
        q.Transform.AnchorMin = new Vector2(0, 1);
        q.Transform.AnchorMax = new Vector2(1, 1);
        q.Transform.SizeDelta = new Vector2(-2 * QuestionMargin, height);
        q.Transform.AnchoredPosition = new Vector2(0, y - PlayHeight / 2);
        return q;
    }

    /// <summary>
    /// A node over the whole play area for a level's scene, shrunk on a wide screen (below 1.5) by the template's
    /// ratio component, so that a scene drawn for a phone clears the bars there.
    /// </summary>
    public static Transform FittedContent(GameObject root, float wideScale = 0.8f)
    {
        var content = UiKit.Stretch(root.Transform, "Content").Transform;
        LevelPieces.ScaledOnWideScreens(root, content, wideScale);
        return content;
    }

    /// <summary>
    /// The middle of the room under a question at <paramref name="questionY"/> of <paramref name="questionHeight"/>,
    /// from the play area's centre. The question keeps its distance from the top and the room reaches the bottom
    /// bar, so the middle is the same on every screen.
    /// </summary>
    public static float RoomMiddleY(float questionY = QuestionY, float questionHeight = QuestionHeight) =>
        -(PlayHeight / 2 - questionY + questionHeight / 2) / 2;

    /// <summary>
    /// Where the level's pictures go, placed as on the root, when they fill the phone's room under the question:
    /// on a wide screen (height under 1.5 widths) the play area is short, so they shrink to <paramref name="wide"/>
    /// towards the middle of that room (or <paramref name="aboutY"/>) and clear both the question and the bottom bar.
    /// </summary>
    public static Transform Stage(Transform root, float wide, float? aboutY = null)
    {
        float y = aboutY ?? RoomMiddleY();
        var fit = UiKit.Node(root, "StageFit", new Vector2(0, y), new Vector2(1080, PlayHeight));
        LevelPieces.ScaledOnWideScreens(fit, fit.Transform, wide);
        return UiKit.Node(fit.Transform, "Stage", new Vector2(0, -y), fit.Transform.SizeDelta).Transform;
    }

    /// <summary>
    /// Marks a background (grass, floor, river, sky) with everything under it: it may lie under the question and
    /// reach past the play area's edges, which the bars cover. Build it before the question, so it draws under it.
    /// </summary>
    public static T Backdrop<T>(T part) where T : Component
    {
        Mark(part.GameObject, LayoutMark.Kind.Backdrop);
        return part;
    }

    /// <inheritdoc cref="Backdrop{T}(T)"/>
    public static GameObject Backdrop(GameObject part) => Mark(part, LayoutMark.Kind.Backdrop);

    /// <summary>
    /// Marks a picture, with everything under it, that starts beyond the play area on purpose (the player slides
    /// or pinches it in): it may leave the play area, but must still keep clear of the question.
    /// </summary>
    public static T Offstage<T>(T part) where T : Component
    {
        Mark(part.GameObject, LayoutMark.Kind.Offstage);
        return part;
    }

    /// <inheritdoc cref="Offstage{T}(T)"/>
    public static GameObject Offstage(GameObject part) => Mark(part, LayoutMark.Kind.Offstage);

    /// <summary>
    /// Marks a cover laid over the whole play area, question and all, for a moment at the start (a count-down):
    /// the layout check leaves it and everything under it alone.
    /// </summary>
    public static T Cover<T>(T part) where T : Component
    {
        Mark(part.GameObject, LayoutMark.Kind.Cover);
        return part;
    }

    private static GameObject Mark(GameObject part, LayoutMark.Kind kind)
    {
        (part.GetComponent<LayoutMark>() ?? part.AddComponent<LayoutMark>()).Is = kind;
        return part;
    }

    /// <summary>A picture object from the emoji set; <paramref name="raycast"/> makes it take the pointer.</summary>
    public static Image Item(Transform parent, string name, string emoji, Vector2 at, float size, bool raycast = true) =>
        UiKit.Emoji(parent, name, emoji, at, size, raycast);

    /// <summary>A level picture made of emoji (assets/pictures), for what no single emoji shows.</summary>
    public static Sprite Picture(string name) => Sprite.Picture("pictures/" + name, 128, 128);

    /// <summary>A text answer button, the label a key of the tables.</summary>
    public static Button TextButton(Transform parent, string name, string label, Vector2 at, Vector2 size, Color back,
        Color? ink = null, float fontSize = UiStyle.ButtonTextSize)
    {
        var b = UiKit.Button(parent, name, at, size, back, label, out var text, fontSize: fontSize);
        if (ink is { } c) text!.Color = c;
        return b;
    }

    /// <summary>An invisible rect that takes the pointer (a hit area, a drop target).</summary>
    public static Image Area(Transform parent, string name, Vector2 at, Vector2 size, bool raycast = true)
    {
        var img = UiKit.Picture(parent, name, UiStyle.Plain, at, size, Color.Clear, raycast);
        return img;
    }

    /// <summary>A plain coloured shape: rounded rect, circle or bar.</summary>
    public static Image Shape(Transform parent, string name, Sprite sprite, Vector2 at, Vector2 size, Color color, bool raycast = false) =>
        UiKit.Picture(parent, name, sprite, at, size, color, raycast);

    /// <summary>
    /// Shows <paramref name="amount"/> of a picture, cut along <paramref name="method"/> from the side
    /// <paramref name="origin"/> names (0 left or bottom, 1 right or top): half a bone, a filling bar.
    /// </summary>
    public static Image Filled(Image image, FillMethod method, float amount, int origin = 0)
    {
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillAmount = amount;
        return image;
    }

    /// <summary>
    /// Keeps an item's rect inside its parent's rect, moving it back in on each axis where it sticks out (an
    /// item larger than its parent is centred on that axis).
    /// </summary>
    public static void ClampInParent(Transform item)
    {
        if (item.Parent is not { } parent) return;
        var area = parent.LocalRect;
        var r = item.LocalRect;
        var p = item.LocalPosition;
        var inside = new Vector3(Between(p.X, area.XMin - r.XMin, area.XMax - r.XMax), Between(p.Y, area.YMin - r.YMin, area.YMax - r.YMax), p.Z);
        // Run every frame: an item already inside is not touched, so nothing that follows it is disturbed.
        if (inside != p) item.LocalPosition = inside;
    }

    private static float Between(float v, float min, float max) =>
        min > max ? (min + max) / 2 : v < min ? min : v > max ? max : v;

    /// <summary>A box collider the size of the object's rect, as a trigger unless told otherwise.</summary>
    public static BoxCollider2D Collider(GameObject go, bool trigger = true)
    {
        var c = go.AddComponent<BoxCollider2D>();
        c.IsTrigger = trigger;
        return c;
    }

    /// <summary>
    /// A hidden word already in its language, one of a level's twelve language objects. It is shown after the
    /// hub's font pass, which passes over hidden texts, so it carries its language's font (and the Arabic
    /// direction) itself, and no translation touches it.
    /// </summary>
    public static TextLabel LanguageWord(Transform parent, string name, SystemLanguage language, string word, Vector2 at,
        Vector2 size, float fontSize)
    {
        var text = UiKit.Text(parent, name, word, at, size, fontSize, UiStyle.Ink);
        text.Font = UiStyle.FontFor(language);
        text.IsRightToLeft = language == SystemLanguage.Arabic;
        text.GameObject.Tag = UiKit.UntranslatedTag;
        text.GameObject.SetActive(false);
        return text;
    }

    /// <summary>
    /// A typed answer: the field, its placeholder and an OK button on a node named "AnswerBox", whose
    /// <see cref="ValueSubmit"/> judges and reports the answer.
    /// </summary>
    public static GameObject AnswerBox(Transform parent, string answer, Vector2 at, int characterLimit = 6)
    {
        var node = UiKit.Node(parent, "AnswerBox", at, new Vector2(860, 170));
        var box = node.AddComponent<ValueSubmit>();
        box.Answer = answer;
        box.ValueBox = node;

        var fieldImage = Shape(node.Transform, "Field", UiStyle.RoundedButton, new Vector2(-140, 0), new Vector2(560, 150),
            UiStyle.Panel, raycast: true);
        Shape(node.Transform, "FieldEdge", UiStyle.RoundedButton, new Vector2(-140, 0), new Vector2(572, 162), UiStyle.Secondary)
            .Transform.SetAsFirstSibling();
        var field = fieldImage.GameObject.AddComponent<InputField>();
        field.CharacterLimit = characterLimit;
        var text = LevelPieces.KeepLeftToRight(UiKit.Text(fieldImage.Transform, "Text", "", Vector2.Zero, new Vector2(520, 120), 80));
        var placeholder = UiKit.Text(fieldImage.Transform, "Placeholder", "Write your answer", Vector2.Zero, new Vector2(520, 110),
            UiStyle.BodySize, UiStyle.InkSoft);
        field.TextComponent = text;
        field.Placeholder = placeholder;
        field.OnValueChanged.Add(box, static (b, _) => b.UpdateStr());
        box.strField = field;
        box.writingArea = text;

        // Wide enough for "ХОРОШО" at nearly its size.
        box.OK = TextButton(node.Transform, "OK", "OK", new Vector2(300, 0), new Vector2(260, 150), UiStyle.Positive);
        box.OK.OnClick.Add(box, static b => b.Submit());
        return node;
    }
}
