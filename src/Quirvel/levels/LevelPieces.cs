using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>Parts that several of levels 9 to 50 build alike: draggable items and contact relays.</summary>
internal static class LevelPieces
{
    /// <summary>Makes an object draggable; the drag component puts its entries on the event trigger added here.</summary>
    public static DraggableObject Draggable(GameObject go, bool hasTarget = true)
    {
        go.AddComponent<EventTrigger>();
        var drag = go.AddComponent<DraggableObject>();
        drag.HasTarget = hasTarget;
        return drag;
    }

    /// <summary>A contact relay with the box and body it sets up; the box is the object's rect.</summary>
    public static CollidableObject Contact(GameObject go)
    {
        LevelKit.Collider(go);
        go.AddComponent<Rigidbody2D>();
        return go.AddComponent<CollidableObject>();
    }

    /// <summary>The level's question at the top, as <see cref="LevelKit.Question"/> lays it out.</summary>
    public static TextLabel Question(Transform root, string text, float y = LevelKit.QuestionY, float height = LevelKit.QuestionHeight,
        float size = UiStyle.TitleSize) =>
        LevelKit.Question(root, text, y, size, height);

    /// <summary>
    /// Keeps an object placed at <paramref name="y"/> on the reference play area that far above the bottom
    /// edge, so that answers stay clear of the question on a short play area and low on a tall one.
    /// </summary>
    public static T HeldToBottom<T>(T c) where T : Component
    {
        var t = c.Transform;
        var at = t.LocalPosition;
        t.AnchorMin = t.AnchorMax = new Vector2(0.5f, 0);
        t.AnchoredPosition = new Vector2(at.X, at.Y + LevelKit.PlayHeight / 2);
        return c;
    }

    /// <summary>
    /// Shrinks a level's scene on the wide screens (height under 1.5 widths), whose short play area would
    /// otherwise push it into the question, for levels whose own rules lay nothing out.
    /// </summary>
    public static RatioOptimizer ScaledOnWideScreens(GameObject root, Transform content, float factor = 0.75f)
    {
        var fit = root.AddComponent<RatioOptimizer>();
        fit.content = content;
        fit.ipad = factor;
        return fit;
    }

    /// <summary>
    /// The close button in the top-right of a level's own hint picture; the caller binds it to the
    /// script's close, which the hint picture's owner knows.
    /// </summary>
    public static Button HintCloseButton(Transform card, Vector2 at, float size, float crossSize)
    {
        var close = UiKit.Button(card, "CloseHint", at, new Vector2(size, size), UiStyle.Accent, null, out _, UiStyle.Round);
        UiKit.Emoji(close.Transform, "X", "x", Vector2.Zero, crossSize, raycast: false);
        return close;
    }

    /// <summary>
    /// Makes the whole level take taps, so that one beside every answer gets its cross where it landed.
    /// </summary>
    public static WrongClickChecker WrongTapsAnywhere(GameObject root)
    {
        var backdrop = root.AddComponent<Image>();
        backdrop.Sprite = UiStyle.Plain;
        backdrop.Color = Color.Clear;
        backdrop.RaycastTarget = true;
        return root.AddComponent<WrongClickChecker>();
    }

    /// <summary>A sound that goes on until the level stops it: a baby's crying, a bomb's ticking.</summary>
    public static AudioSource LoopingSound(GameObject on, string clip)
    {
        var sound = on.AddComponent<AudioSource>();
        sound.Clip = on.World.Resources.Load<AudioClip>(clip);
        sound.Loop = true;
        return sound;
    }

    /// <summary>
    /// A level's own hint button, gold with a bulb and a key like the hub's, in the bottom-left corner of
    /// <paramref name="area"/> (a rect the size of the play area), just above where the hub's sits, or in
    /// the top-right corner of a picture, where the bottom is taken.
    /// </summary>
    public static Button OwnHintButton(Transform area, bool topRight = false)
    {
        var button = UiKit.Button(area, "HintButton", Vector2.Zero, new Vector2(200, 130), UiStyle.Gold, null, out _);
        button.Transform.AnchorMin = button.Transform.AnchorMax = topRight ? Vector2.One : Vector2.Zero;
        button.Transform.AnchoredPosition = topRight ? new Vector2(-140, -95) : new Vector2(140, 95);
        UiKit.Emoji(button.Transform, "Bulb", "lightbulb", new Vector2(-40, 0), 80, raycast: false);
        UiKit.Emoji(button.Transform, "KeyIcon", "key", new Vector2(48, 0), 62, raycast: false);
        return button;
    }

    /// <summary>Texts of digits and signs read left to right in every language, Arabic included.</summary>
    public static TextLabel KeepLeftToRight(TextLabel text)
    {
        text.GameObject.Tag = "NO_RTL_TEXT";
        return text;
    }

    /// <summary>Where the number picker's CLEAR button sits, from the picker's middle; level 52 hides rings under it.</summary>
    public static readonly Vector2 PickerClearAt = new(-170, -90);

    /// <summary>
    /// A number picker for <paramref name="answer"/>: the number between a down and an up arrow, and below them
    /// CLEAR and OK. The picker judges the answer itself. It starts at <paramref name="start"/>, where CLEAR
    /// puts it back. <paramref name="wordless"/> draws CLEAR as a sponge and OK as a tick, for a level whose
    /// puzzle counts the letters on the screen.
    /// </summary>
    public static NumberPicker NumberPicker(Transform parent, int answer, Vector2 at, int start = 0, bool wordless = false)
    {
        var node = UiKit.Node(parent, "NumberPicker", at, new Vector2(860, 360));
        var box = LevelKit.Shape(node.Transform, "NumberBox", UiStyle.RoundedButton, new Vector2(0, 80), new Vector2(280, 150), UiStyle.Panel);
        LevelKit.Shape(box.Transform, "Edge", UiStyle.RoundedButton, Vector2.Zero, new Vector2(280, 150), UiStyle.Secondary);
        LevelKit.Shape(box.Transform, "Inside", UiStyle.RoundedButton, Vector2.Zero, new Vector2(264, 134), UiStyle.Panel);
        var text = KeepLeftToRight(UiKit.Text(box.Transform, "Num", "0", Vector2.Zero, new Vector2(240, 150), 96, UiStyle.Ink));
        text.AutoSize = false;

        var picker = node.AddComponent<NumberPicker>();
        picker.Answer = answer;
        picker.isCustomDefaultValue = start != 0;
        picker.customDefaultValue = start;
        picker.NumText = text;
        picker.click = parent.GameObject.World.Resources.Load<AudioClip>(GameSounds.Tap);
        picker.NumDown = UiKit.IconButton(node.Transform, "NumDown", "arrowdown", new Vector2(-250, 80), 150, UiStyle.Secondary);
        picker.NumUP = UiKit.IconButton(node.Transform, "NumUp", "arrowup", new Vector2(250, 80), 150, UiStyle.Secondary);
        if (wordless)
        {
            picker.CLR = UiKit.Button(node.Transform, "CLR", PickerClearAt, new Vector2(300, 130), UiStyle.Accent, null, out _);
            UiKit.Emoji(picker.CLR.Transform, "Icon", "eraser", Vector2.Zero, 96, raycast: false);
            picker.OK = UiKit.Button(node.Transform, "OK", new Vector2(170, -90), new Vector2(300, 130), UiStyle.Positive, null, out _);
            UiKit.Emoji(picker.OK.Transform, "Icon", "check", Vector2.Zero, 96, raycast: false);
        }
        else
        {
            picker.CLR = LevelKit.TextButton(node.Transform, "CLR", "CLEAR", PickerClearAt, new Vector2(300, 130), UiStyle.Accent);
            picker.OK = LevelKit.TextButton(node.Transform, "OK", "OK", new Vector2(170, -90), new Vector2(300, 130), UiStyle.Positive);
        }
        picker.NumDown.OnClick.Add(picker, static p => p.Down());
        picker.NumUP.OnClick.Add(picker, static p => p.Up());
        picker.CLR.OnClick.Add(picker, static p => p.Reset());
        picker.OK.OnClick.Add(picker, static p => p.Submit());
        return picker;
    }

    /// <summary>
    /// A question written in one language, its verb on a tile of its own that can be dragged, on the line
    /// before the rest or after it. Both texts are that language's already; the node starts hidden, as a
    /// language object. Returns the node; the tile is its child named <paramref name="tileName"/>.
    /// </summary>
    public static GameObject WordTileQuestion(Transform root, string name, string tileName, string word, string rest, bool wordLast,
        out GameObject tile)
    {
        var node = UiKit.Node(root, name, Vector2.Zero, new Vector2(LevelKit.QuestionWidth, 260));
        node.Transform.AnchorMin = node.Transform.AnchorMax = new Vector2(0.5f, 1);
        node.Transform.AnchoredPosition = new Vector2(0, LevelKit.QuestionY - LevelKit.PlayHeight / 2);

        var line = UiKit.Text(node.Transform, "Rest", rest, new Vector2(0, wordLast ? 60 : -65), new Vector2(LevelKit.QuestionWidth, 110),
            UiStyle.TitleSize, UiStyle.Ink);
        line.GameObject.Tag = UiKit.UntranslatedTag;

        var box = LevelKit.Shape(node.Transform, tileName, UiStyle.RoundedButton, new Vector2(0, wordLast ? -65 : 60), new Vector2(340, 116),
            UiStyle.Accent, raycast: true);
        var label = UiKit.Text(box.Transform, "Word", word, Vector2.Zero, new Vector2(310, 100), UiStyle.TitleSize, UiStyle.BarText);
        label.GameObject.Tag = UiKit.UntranslatedTag;
        Contact(box.GameObject);
        tile = box.GameObject;

        node.SetActive(false);
        return node;
    }
}
