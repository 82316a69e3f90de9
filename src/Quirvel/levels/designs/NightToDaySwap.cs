using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// Night turns to day when the moon is dragged off the screen: the moon slides out past the side it left by,
/// the sun rises and the dark cover fades, all together over <see cref="Seconds"/>; then the level's own
/// morning follows. <see cref="BuildSky"/> makes the sky of a template; the level binds the moon's drop to its
/// own handler, which asks <see cref="OutTarget"/> where the moon goes and starts <see cref="MoonOutSunIn"/>.
/// </summary>
public static class NightToDaySwap
{
    public const float Seconds = 2f;

    /// <summary>The cover's colour once day has come: white, fully clear.</summary>
    public static readonly Color Day = new(1, 1, 1, 0);

    public static readonly Color Night = new(0.07f, 0.09f, 0.22f, 0.62f);

    /// <summary>
    /// Where a moon let go here leaves to: the left out-target (index 0) when its centre is left of the screen,
    /// the right one (index 1) when it is off any other edge or under a bar; none while it can still be seen.
    /// </summary>
    public static Transform? OutTarget(LevelScript level, GameObject moon, Transform[] moonOutTargets)
    {
        var hub = GameController.Instance;
        if (hub == null || moonOutTargets.Length < 2) return null;
        // Under a bar counts as gone: the bars cover the level, so the moon could not be taken back from there.
        // A moon off the bottom edge at x exactly 0 would otherwise stay out of reach for good.
        if (!hub.IsObjectOutOfScreen(moon) && !level.IsOutOfPlayArea(moon)) return null;
        return moon.Transform.Position.X <= 0 ? moonOutTargets[0] : moonOutTargets[1];
    }

    /// <summary>The moon leaves, the sun rises and the cover fades; <paramref name="atDaybreak"/> runs when the cover is clear.</summary>
    public static void MoonOutSunIn(Transform moon, Transform target, Transform sun, Transform sunTarget, Image cover, Action atDaybreak)
    {
        moon.MoveTo(target.Position, Seconds);
        sun.MoveTo(sunTarget.Position, Seconds);
        cover.ColorTo(Day, Seconds).OnComplete(atDaybreak);
    }

    /// <summary>What <see cref="BuildSky"/> made; the level binds the moon's drop itself.</summary>
    public readonly record struct Sky(Image Cover, DraggableObject Moon, Transform Sun, Transform SunTarget, Transform[] MoonOutTargets);

    /// <summary>
    /// A night scene: the sun low behind the <paramref name="scene"/> built over it, the spot it rises to, the
    /// dark cover over it all, the moon over the cover, and the moon's two ways out past the screen's sides.
    /// The sun starts <paramref name="sunFromBottom"/> above the bottom edge, so the ground anchored there hides
    /// it on any screen; the moon and the sun's height in the sky are measured down from the top edge.
    /// </summary>
    public static Sky BuildSky(Transform parent, Vector2 sunFromBottom, Vector2 sunFromTop, Vector2 moonFromTop,
        Action<Transform> scene, float moonSize = 220)
    {
        var sun = LevelKit.Item(parent, "Sun", "sun", Vector2.Zero, 240, raycast: false).Transform;
        AnchorAt(sun, 0, sunFromBottom);
        var sunTarget = UiKit.Node(parent, "SunTarget", Vector2.Zero, new Vector2(240, 240)).Transform;
        AnchorAt(sunTarget, 1, sunFromTop);
        scene(parent);

        var cover = LevelKit.Backdrop(UiKit.Stretch(parent, "NightCover").AddComponent<Image>());
        cover.Sprite = UiStyle.Plain;
        cover.Color = Night;
        cover.RaycastTarget = false;

        // Just past the screen's sides at the moon's height, whatever the screen's width.
        var left = UiKit.Node(parent, "MoonOutLeft", Vector2.Zero, new Vector2(moonSize, moonSize)).Transform;
        left.AnchorMin = left.AnchorMax = new Vector2(0, 1);
        left.AnchoredPosition = new Vector2(-moonSize, moonFromTop.Y);
        var right = UiKit.Node(parent, "MoonOutRight", Vector2.Zero, new Vector2(moonSize, moonSize)).Transform;
        right.AnchorMin = right.AnchorMax = new Vector2(1, 1);
        right.AnchoredPosition = new Vector2(moonSize, moonFromTop.Y);

        var moon = LevelKit.Item(parent, "Moon", "moon", Vector2.Zero, moonSize).GameObject;
        AnchorAt(moon.Transform, 1, moonFromTop);
        var drag = LevelPieces.Draggable(moon);
        return new Sky(cover, drag, sun, sunTarget, [left, right]);
    }

    /// <summary>Holds a rect at a distance from the middle of the parent's top (1) or bottom (0) edge.</summary>
    public static void AnchorAt(Transform t, float edge, Vector2 at)
    {
        t.AnchorMin = t.AnchorMax = new Vector2(0.5f, edge);
        t.AnchoredPosition = at;
    }
}
