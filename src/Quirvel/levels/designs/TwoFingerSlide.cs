using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// A picture wider than the screen that slides sideways only while exactly two fingers are down (levels 71
/// and 80). The level calls <see cref="Follow"/> and <see cref="ClampToWindow"/> each frame and places what
/// hides beyond the right edge with <see cref="PlaceBeyondRightEdge"/> before the first frame; the template
/// builds the window and picture with <see cref="Build"/> and puts that object in the picture.
/// </summary>
public static class TwoFingerSlide
{
    /// <summary>How far the picture slides either way: far enough to bring a 200-wide object in from beyond the edge.</summary>
    public const float Reach = 420;

    /// <summary>The widest play area the levels are drawn for; the picture covers it at either end of the slide.</summary>
    public const float WidestLevel = 1200;

    /// <summary>Where the picture lies: low and short enough to stay clear of a two-line question on a wide screen.</summary>
    public const float PictureY = -150, PictureHeight = 880;

    /// <summary>Picks the picture up for a two-finger drag only.</summary>
    public static void Follow(DraggableObject picture, InputState input) => picture.isDraggable = input.TouchCount == 2;

    /// <summary>Keeps the picture within the window sideways and on its line.</summary>
    public static void ClampToWindow(Transform draggedImage, Transform content)
    {
        var window = content.LocalRect;
        var picture = draggedImage.LocalRect;
        var p = draggedImage.LocalPosition;
        float x = Math.Clamp(p.X, window.XMin - picture.XMin, window.XMax - picture.XMax);
        draggedImage.LocalPosition = new Vector3(x, 0, p.Z);
    }

    /// <summary>One own width beyond the level's right edge (for a centred level rect), its height kept.</summary>
    public static void PlaceBeyondRightEdge(Transform hidden, Transform levelRoot) => BeyondRightEdge.Place(hidden, levelRoot);

    /// <summary>
    /// The window "Content" and the picture "DraggedImage" centred in it, with a backdrop that takes the
    /// fingers; the window is wider than the picture by the slide either way. Never scaled: the object
    /// beyond the edge is placed by the level's own width. Build it before the question, which draws over it.
    /// </summary>
    public static (Transform content, Transform draggedImage, DraggableObject drag) Build(Transform root, Color backdrop)
    {
        float picture = WidestLevel + 2 * Reach;
        var content = UiKit.Node(root, "Content", new Vector2(0, PictureY), new Vector2(picture + 2 * Reach, PictureHeight));
        var dragged = LevelKit.Shape(content.Transform, "DraggedImage", UiStyle.Plain, Vector2.Zero, new Vector2(picture, PictureHeight), backdrop,
            raycast: true);
        // Wider than any screen, and what hides in it waits beyond the edge until the slide.
        LevelKit.Offstage(dragged);
        var drag = LevelPieces.Draggable(dragged.GameObject, hasTarget: false);
        return (content.Transform, dragged.Transform, drag);
    }
}
