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

    /// <summary>Texts of digits and signs read left to right in every language, Arabic included.</summary>
    public static TextLabel KeepLeftToRight(TextLabel text)
    {
        text.GameObject.Tag = "NO_RTL_TEXT";
        return text;
    }

    /// <summary>
    /// A number picker "Picker": the number in a box between a down and an up button, a sponge that clears it and
    /// a tick that submits it below. Pictures only, so it reads alike in every language (and adds no letters to a
    /// level that counts them). The picker judges and reports the answer itself.
    /// </summary>
    public static NumberPicker NumberPicker(Transform parent, Vector2 at, int answer, int? start = null)
    {
        var node = UiKit.Node(parent, "Picker", at, new Vector2(760, 400));
        var picker = node.AddComponent<NumberPicker>();
        picker.Answer = answer;
        picker.isCustomDefaultValue = start.HasValue;
        picker.customDefaultValue = start ?? 0;
        picker.click = parent.GameObject.World.Resources.Load<AudioClip>(GameSounds.Tap);

        var t = node.Transform;
        LevelKit.Shape(t, "NumBox", UiStyle.RoundedPanel, new Vector2(0, 100), new Vector2(320, 180), UiStyle.PanelEdge);
        LevelKit.Shape(t, "NumBoxInside", UiStyle.RoundedPanel, new Vector2(0, 100), new Vector2(296, 156), UiStyle.Panel);
        var num = UiKit.Text(t, "NumText", "0", new Vector2(0, 100), new Vector2(280, 150), 110, UiStyle.Ink);
        num.GameObject.Tag = UiKit.UntranslatedTag;
        picker.NumText = num;

        picker.NumDown = UiKit.IconButton(t, "Down", "arrowdown", new Vector2(-280, 100), 160, UiStyle.Secondary);
        picker.NumDown.OnClick.Add(picker, static p => p.Down());
        picker.NumUP = UiKit.IconButton(t, "Up", "arrowup", new Vector2(280, 100), 160, UiStyle.Secondary);
        picker.NumUP.OnClick.Add(picker, static p => p.Up());
        picker.CLR = UiKit.IconButton(t, "CLR", "eraser", new Vector2(-130, -105), 140, UiStyle.Secondary);
        picker.CLR.OnClick.Add(picker, static p => p.Reset());
        picker.OK = UiKit.Button(t, "OK", new Vector2(110, -105), new Vector2(220, 140), UiStyle.Positive, null, out _);
        UiKit.Emoji(picker.OK.Transform, "Icon", "check", Vector2.Zero, 96, raycast: false);
        picker.OK.OnClick.Add(picker, static p => p.Submit());
        return picker;
    }
}
