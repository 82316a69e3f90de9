using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>Small builders for scene and template objects, so every screen is made of the same parts.</summary>
public static class UiKit
{
    /// <summary>
    /// The tag of a text that is shown as it is in every language (a language's own name, say): it is
    /// not a key of the translation tables.
    /// </summary>
    public const string UntranslatedTag = "UNTRANSLATED";

    /// <summary>An empty rect object under a parent, centred at a position relative to the parent's pivot.</summary>
    public static GameObject Node(Transform parent, string name, Vector2 position = default, Vector2? size = null)
    {
        var go = new GameObject(parent.GameObject.World, name, parent);
        go.Transform.LocalPosition = new Vector3(position, 0);
        go.Transform.SizeDelta = size ?? new Vector2(100, 100);
        return go;
    }

    public static GameObject Stretch(Transform parent, string name)
    {
        var go = new GameObject(parent.GameObject.World, name, parent);
        go.Transform.StretchOverParent();
        return go;
    }

    public static Image Picture(Transform parent, string name, Sprite sprite, Vector2 position, Vector2 size,
        Color? color = null, bool raycast = false)
    {
        var img = Node(parent, name, position, size).AddComponent<Image>();
        img.Sprite = sprite;
        img.Color = color ?? Color.White;
        img.RaycastTarget = raycast;
        img.PreserveAspect = sprite.Kind == SpriteKind.Picture;
        return img;
    }

    public static Image Emoji(Transform parent, string name, string emoji, Vector2 position, float size, bool raycast = true) =>
        Picture(parent, name, UiStyle.Emoji(emoji), position, new Vector2(size, size), raycast: raycast);

    public static TextLabel Text(Transform parent, string name, string text, Vector2 position, Vector2 size,
        float fontSize = UiStyle.BodySize, Color? color = null, TextAlignment align = TextAlignment.Center)
    {
        var t = Node(parent, name, position, size).AddComponent<TextLabel>();
        t.Text = text;
        t.Font = UiStyle.BaseFont;
        t.FontSize = fontSize;
        t.Color = color ?? UiStyle.Ink;
        t.Alignment = align;
        t.AutoSize = true;
        return t;
    }

    /// <summary>A rounded button with an optional label; the label is returned through <paramref name="label"/>.</summary>
    public static Button Button(Transform parent, string name, Vector2 position, Vector2 size, Color color,
        string? text, out TextLabel? label, Sprite? sprite = null, float fontSize = UiStyle.ButtonTextSize)
    {
        var img = Picture(parent, name, sprite ?? UiStyle.RoundedButton, position, size, color, raycast: true);
        var b = img.GameObject.AddComponent<Button>();
        b.TargetGraphic = img;
        label = null;
        if (text != null)
        {
            label = Text(img.Transform, "Text", text, Vector2.Zero, size - new Vector2(40, 20), fontSize, UiStyle.BarText);
        }
        return b;
    }

    public static Button Button(Transform parent, string name, Vector2 position, Vector2 size, Color color, string? text = null) =>
        Button(parent, name, position, size, color, text, out _);

    /// <summary>A rounded button with an emoji picture at its left and a label beside it.</summary>
    public static Button IconTextButton(Transform parent, string name, string emoji, string text, Vector2 position,
        Vector2 size, Color color, out TextLabel label, Color? textColor = null)
    {
        var b = Button(parent, name, position, size, color, null, out _);
        float icon = MathF.Min(size.Y * 0.62f, 96);
        float left = -size.X / 2 + 30 + icon / 2;
        Emoji(b.Transform, "Icon", emoji, new Vector2(left, 0), icon, raycast: false);
        float textLeft = left + icon / 2 + 16;
        float textWidth = size.X / 2 - 24 - textLeft;
        label = Text(b.Transform, "Text", text, new Vector2(textLeft + textWidth / 2, 0), new Vector2(textWidth, size.Y - 24),
            UiStyle.ButtonTextSize, textColor ?? UiStyle.BarText);
        return b;
    }

    /// <summary>
    /// The band across the top of a full-screen panel: a back button at the left and, in the middle,
    /// the panel's picture.
    /// </summary>
    public static Button ScreenHeader(Transform panel, string emoji, out Image titleIcon)
    {
        var band = Picture(panel, "Header", UiStyle.Plain, Vector2.Zero, Vector2.Zero, UiStyle.Bar);
        band.Transform.AnchorMin = new Vector2(0, 1);
        band.Transform.AnchorMax = new Vector2(1, 1);
        band.Transform.SizeDelta = new Vector2(0, UiStyle.TopBarHeight);
        band.Transform.AnchoredPosition = new Vector2(0, -UiStyle.TopBarHeight / 2);
        titleIcon = Emoji(band.Transform, "TitleIcon", emoji, Vector2.Zero, 130, raycast: false);
        var back = IconButton(band.Transform, "CloseButton", "arrowleft", Vector2.Zero, 130, UiStyle.Secondary);
        back.Transform.AnchorMin = back.Transform.AnchorMax = new Vector2(0, 0.5f);
        back.Transform.AnchoredPosition = new Vector2(100, 0);
        return back;
    }

    /// <summary>A round button showing an emoji picture.</summary>
    public static Button IconButton(Transform parent, string name, string emoji, Vector2 position, float size, Color back)
    {
        var b = Button(parent, name, position, new Vector2(size, size), back, null, out _, UiStyle.Round);
        Emoji(b.Transform, "Icon", emoji, Vector2.Zero, size * 0.62f, raycast: false);
        return b;
    }

    /// <summary>A white rounded panel with a title; the panel starts at scale zero as panels open by scaling.</summary>
    public static GameObject Panel(Transform parent, string name, Vector2 size, string? title, out TextLabel? titleLabel)
    {
        var img = Picture(parent, name, UiStyle.RoundedPanel, Vector2.Zero, size, UiStyle.Panel, raycast: true);
        titleLabel = null;
        if (title != null)
            // Narrow enough to leave the corners to a close button.
            titleLabel = Text(img.Transform, "Title", title, new Vector2(0, size.Y / 2 - 90), new Vector2(size.X - 300, 110),
                UiStyle.TitleSize, UiStyle.Ink);
        return img.GameObject;
    }
}
