using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// What the shooting levels share: a crosshair held in a draggable sight, the shot's shake, and the two sounds.
/// What lies under the crosshair's small collider when the shot goes is hit.
/// </summary>
public static class Sniper
{
    public const float ShakeSeconds = 1;
    public const string ShotSound = "Sounds/Shoot";
    public const string BreakSound = "Sounds/Pop";

    private static readonly Color Red = Color.FromHex("#D62828");

    /// <summary>Every shot shakes the crosshair for a second, weaker as it goes, and lands it back where it was.</summary>
    public static Tween Shake(Transform crosshair) => crosshair.ShakePosition(ShakeSeconds, 50, 10, 90, fadeOut: true);

    /// <summary>
    /// A sight the player drags (named <paramref name="name"/>, <paramref name="size"/> across) with the crosshair
    /// "Crosshair" at its centre: a ring, four lines and a dot, whose collider is the dot's neighbourhood. The sight
    /// cannot be dragged out of its parent's rect (<see cref="LevelKit.ClampInParent"/>, from the level's frame rule).
    /// </summary>
    public static (DraggableObject sight, GameObject crosshair) Sight(Transform parent, string name, Vector2 at, float size, bool lens)
    {
        var sight = LevelKit.Area(parent, name, at, new Vector2(size, size)).GameObject;
        if (lens)
        {
            LevelKit.Shape(sight.Transform, "Lens", UiStyle.Round, Vector2.Zero, new Vector2(size, size), new Color(0.6f, 0.8f, 1, 0.18f));
            LevelKit.Shape(sight.Transform, "Rim", Sprite.Ring(14), Vector2.Zero, new Vector2(size, size), UiStyle.Ink);
        }
        var drag = LevelPieces.Draggable(sight, hasTarget: false);

        float c = lens ? size * 0.6f : size;
        var crosshair = UiKit.Node(sight.Transform, "Crosshair", Vector2.Zero, new Vector2(c, c));
        LevelKit.Shape(crosshair.Transform, "Ring", Sprite.Ring(8), Vector2.Zero, new Vector2(c * 0.7f, c * 0.7f), Red);
        for (int i = 0; i < 4; i++)
        {
            var dir = new Vector2(MathF.Round(MathF.Cos(i * MathF.PI / 2)), MathF.Round(MathF.Sin(i * MathF.PI / 2)));
            var bar = dir.X != 0 ? new Vector2(c * 0.3f, 6) : new Vector2(6, c * 0.3f);
            LevelKit.Shape(crosshair.Transform, "Line" + (i + 1), UiStyle.Plain, dir * c * 0.32f, bar, Red);
        }
        LevelKit.Shape(crosshair.Transform, "Dot", UiStyle.Round, Vector2.Zero, new Vector2(12, 12), Red);
        LevelPieces.Contact(crosshair);
        crosshair.GetComponent<BoxCollider2D>()!.Size = new Vector2(40, 40);
        return (drag, crosshair);
    }

    /// <summary>The fire button's look: the word "Fire" on red; the level makes it a button or a draggable.</summary>
    public static Image FireLook(Transform parent, string name, Vector2 at, Vector2 size)
    {
        var look = LevelKit.Shape(parent, name, UiStyle.RoundedButton, at, size, UiStyle.Accent, raycast: true);
        UiKit.Text(look.Transform, "Text", "Fire", Vector2.Zero, size - new Vector2(40, 20), UiStyle.ButtonTextSize, UiStyle.BarText);
        return look;
    }
}
