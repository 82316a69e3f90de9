/*
 * Turns top-left coordinates with y growing downwards into the engine's anchored transforms. Box
 * does the conversion; Panel, Picture and Label call it, add a visible component and return that
 * component, so the caller can adjust it further. No state is kept between calls.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel.Desktop;

/// <summary>Small helpers that place interface objects by their top left corner, measured from the parent's top left.</summary>
internal static class DemoBuilder
{
    public static GameObject Box(World world, string name, Transform parent, float x, float y, float w, float h)
    {
        var go = new GameObject(world, name, parent);
        var t = go.Transform;
        t.AnchorMin = t.AnchorMax = new Vector2(0, 1);
        t.Pivot = new Vector2(0.5f, 0.5f);
        t.SizeDelta = new Vector2(w, h);
        // The anchor is the parent's top left with y pointing up and the pivot is the middle, so
        // half the size is added and y is negated: x 40, y 50, size 1000 by 240 gives (540, -170).
        t.AnchoredPosition = new Vector2(x + w / 2, -(y + h / 2));
        return go;
    }

    public static Image Panel(World world, string name, Transform parent, float x, float y, float w, float h, Color color,
        Sprite? sprite = null, bool shadow = false)
    {
        if (shadow)
        {
            // Made before the panel so that it lies beneath, and as a sibling, so moving the
            // returned image later leaves the shadow behind.
            var s = Box(world, name + " shadow", parent, x, y + 10, w, h).AddComponent<Image>();
            s.Sprite = sprite ?? DemoStyle.CardSprite;
            s.Color = DemoStyle.Shadow;
        }
        var img = Box(world, name, parent, x, y, w, h).AddComponent<Image>();
        img.Sprite = sprite ?? DemoStyle.CardSprite;
        img.Color = color;
        return img;
    }

    public static Image Picture(World world, string path, Transform parent, float x, float y, float size)
    {
        var img = Box(world, path, parent, x, y, size, size).AddComponent<Image>();
        img.Sprite = Sprite.Picture(path);
        img.PreserveAspect = true;
        return img;
    }

    public static TextLabel Label(World world, string text, Transform parent, float x, float y, float w, float h,
        float size, Color color, Font? font = null, TextAlignment align = TextAlignment.Left)
    {
        var label = Box(world, "Text " + text, parent, x, y, w, h).AddComponent<TextLabel>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.Font = font ?? DemoStyle.Base;
        label.Alignment = align;
        // A caller that wants several lines must turn this back on, as the demo's footer note
        // does.
        label.WordWrap = false;
        return label;
    }
}
