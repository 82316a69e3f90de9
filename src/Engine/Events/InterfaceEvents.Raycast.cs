using System.Numerics;

namespace Quirvel.Engine;

public sealed partial class InterfaceEvents
{
    /// <summary>Every object that takes the pointer at a screen point, topmost first (the list is cleared first).</summary>
    public void RaycastAll(Vector2 point, List<GameObject> results)
    {
        results.Clear();
        Raycast(point, results);
    }

    /// <summary>The topmost object that takes the pointer at a screen point.</summary>
    public GameObject? RaycastTop(Vector2 point) => Raycast(point, null);

    /// <summary>
    /// Active objects in the order they are drawn: depth first in child order, then the <see cref="DrawOnTop"/>
    /// subtrees the same way. Hit tests use the reverse of this order, so drawing from it keeps them in step.
    /// </summary>
    public void CollectDrawOrder(List<GameObject> results)
    {
        results.Clear();
        var roots = _world.Roots;
        for (int i = 0; i < roots.Count; i++) CollectIn(roots[i], results, overlaysOnly: false);
        if (_overlayCount > 0)
            for (int i = 0; i < roots.Count; i++) CollectIn(roots[i], results, overlaysOnly: true);
    }

    private static void CollectIn(Transform t, List<GameObject> into, bool overlaysOnly)
    {
        var go = t.GameObject;
        if (!go.ActiveInHierarchy) return;
        if (IsOverlay(go))
        {
            if (overlaysOnly) CollectSubtree(t, into);
            return;
        }
        if (!overlaysOnly) into.Add(go);
        for (int i = 0; i < t._children.Count; i++) CollectIn(t._children[i], into, overlaysOnly);
    }

    private static void CollectSubtree(Transform t, List<GameObject> into)
    {
        if (!t.GameObject.ActiveInHierarchy) return;
        into.Add(t.GameObject);
        for (int i = 0; i < t._children.Count; i++) CollectSubtree(t._children[i], into);
    }

    /// <summary>With a list, collects every hit and returns null; without, returns the first (topmost) hit.</summary>
    private GameObject? Raycast(Vector2 p, List<GameObject>? all)
    {
        var roots = _world.Roots;
        if (_overlayCount > 0)
            for (int i = roots.Count - 1; i >= 0; i--)
                if (OverlayHit(roots[i], p, all) is { } h) return h;
        for (int i = roots.Count - 1; i >= 0; i--)
            if (HitIn(roots[i], p, false, all) is { } h) return h;
        return null;
    }

    private static GameObject? OverlayHit(Transform t, Vector2 p, List<GameObject>? all)
    {
        var go = t.GameObject;
        if (!go.ActiveInHierarchy) return null;
        // Drawn over everything, so the masks above it do not clip it; overlays inside it are just content.
        if (IsOverlay(go)) return HitIn(t, p, true, all);
        var kids = t._children;
        for (int i = kids.Count - 1; i >= 0; i--)
            if (OverlayHit(kids[i], p, all) is { } h) return h;
        return null;
    }

    /// <summary>Reverse drawing order: the children from the last, then the object itself.</summary>
    private static GameObject? HitIn(Transform t, Vector2 p, bool inOverlay, List<GameObject>? all)
    {
        var go = t.GameObject;
        if (!go.ActiveInHierarchy) return null;

        bool target = false, mask = false, overlay = false;
        var comps = go._components;
        for (int i = 1; i < comps.Count; i++)
        {
            if (comps[i] is not Behaviour b || !b._enabled || b._destroyed) continue;
            if (b is Graphic g) target |= g.RaycastTarget;
            else if (b is RectMask) mask = true;
            else if (b is DrawOnTop) overlay = true;
        }
        if (overlay && !inOverlay) return null;

        int inside = -1;
        if (mask)
        {
            if (!Contains(t, p)) return null;
            inside = 1;
        }

        var kids = t._children;
        for (int i = kids.Count - 1; i >= 0; i--)
            if (HitIn(kids[i], p, inOverlay, all) is { } h) return h;

        if (target && (inside == 1 || (inside == -1 && Contains(t, p))))
        {
            if (all is null) return go;
            all.Add(go);
        }
        return null;
    }

    internal static bool IsOverlay(GameObject go)
    {
        var comps = go._components;
        for (int i = 1; i < comps.Count; i++)
            if (comps[i] is DrawOnTop d && d._enabled && !d._destroyed) return true;
        return false;
    }

    /// <summary>Whether the rect as drawn (its world corners, projected on the screen) holds the point.</summary>
    private static bool Contains(Transform t, Vector2 p)
    {
        Span<Vector3> c = stackalloc Vector3[4];
        t.GetWorldCorners(c);
        var a = new Vector2(c[0].X, c[0].Y);
        var b = new Vector2(c[1].X, c[1].Y);
        var d = new Vector2(c[2].X, c[2].Y);
        var e = new Vector2(c[3].X, c[3].Y);

        // A rect scaled to nothing takes no pointer.
        if (MathF.Abs(Cross(d - a, e - b)) < 1e-6f) return false;

        float s0 = Cross(b - a, p - a), s1 = Cross(d - b, p - b), s2 = Cross(e - d, p - d), s3 = Cross(a - e, p - e);
        // Either winding: a mirrored rect turns the corners the other way round.
        return (s0 >= 0 && s1 >= 0 && s2 >= 0 && s3 >= 0) || (s0 <= 0 && s1 <= 0 && s2 <= 0 && s3 <= 0);
    }

    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;
}
