using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// An object a level hides just past its right edge, for the player to find by changing the view (levels 202,
/// 210 and 227 by a pinch or a pan; 71 and 80 by a two-finger slide). <see cref="Place"/> puts it there before
/// the first frame; the view's limits come from <see cref="ScaleShowing"/> (a scene shrunk about the level's
/// middle) or <see cref="SlideShowing"/> (a scene slid left), which measure the level as it is on this screen,
/// so the object can be brought wholly into view on a screen of any width.
/// </summary>
public static class BeyondRightEdge
{
    /// <summary>Room kept between the found object and the screen's edge.</summary>
    public const float Margin = 30;

    /// <summary>
    /// Its own width past the level's left edge, read as a local x: for a centred level rect the object's centre
    /// lies its width beyond the right edge, wholly out of sight. Its parent must share the level root's frame.
    /// </summary>
    public static void Place(Transform hidden, Transform levelRoot, float pulledBack = 0)
    {
        var p = hidden.LocalPosition;
        hidden.LocalPosition = new Vector3(hidden.Size.X - levelRoot.LocalRect.XMin - pulledBack, p.Y, p.Z);
    }

    /// <summary>The object's right edge in its parent's frame; read it once placed, before the player moves it.</summary>
    public static float RightEdge(Transform hidden) => hidden.LocalPosition.X + hidden.Size.X / 2;

    /// <summary>The scale about the level's middle at which the object's right edge comes <see cref="Margin"/> inside the level's.</summary>
    public static float ScaleShowing(Transform hidden, Transform levelRoot)
    {
        float right = RightEdge(hidden);
        return right <= 0 ? 1 : Math.Clamp((levelRoot.LocalRect.XMax - Margin) / right, 0.05f, 1);
    }

    /// <summary>How far left a scene of scale <paramref name="scale"/> must slide to show whole an object whose right edge was at <paramref name="rightEdge"/>.</summary>
    public static float SlideShowing(float rightEdge, Transform levelRoot, float scale = 1) =>
        MathF.Max(0, rightEdge * scale - levelRoot.LocalRect.XMax + Margin);

    /// <summary>A pinch that shrinks the scene from its full size down to just where the object shows whole.</summary>
    public static void ZoomOutToShow(DynamicPinchableObject scene, Transform hidden, Transform levelRoot)
    {
        scene.zoomOutMax = 1;
        scene.zoomOutMin = ScaleShowing(hidden, levelRoot);
    }
}
