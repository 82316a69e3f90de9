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
}
