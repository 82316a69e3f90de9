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
    /// A level's own hint button, gold with a bulb and a key like the hub's, in the bottom-left corner of
    /// <paramref name="area"/> (a rect the size of the play area), just above where the hub's sits.
    /// </summary>
    public static Button OwnHintButton(Transform area)
    {
        var button = UiKit.Button(area, "HintButton", Vector2.Zero, new Vector2(200, 130), UiStyle.Gold, null, out _);
        button.Transform.AnchorMin = button.Transform.AnchorMax = Vector2.Zero;
        button.Transform.AnchoredPosition = new Vector2(140, 95);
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
}
