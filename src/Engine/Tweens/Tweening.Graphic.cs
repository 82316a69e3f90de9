namespace Quirvel.Engine;

public static partial class Tweening
{
    /// <summary>The colour's alpha alone; not clamped, so a fade may go past 1.</summary>
    public static Tween FadeTo(this Graphic g, float alpha, float duration) =>
        g.World.Tweens.Add(new GraphicTween(g, GraphicChannel.Alpha, new Color(0, 0, 0, alpha)), g, duration);

    /// <summary>All four channels, alpha included.</summary>
    public static Tween ColorTo(this Graphic g, Color color, float duration) =>
        g.World.Tweens.Add(new GraphicTween(g, GraphicChannel.Color, color), g, duration);

    public static Tween FillTo(this Image image, float fill, float duration) =>
        image.World.Tweens.Add(new GraphicTween(image, GraphicChannel.Fill, new Color(fill, 0, 0, 0)), image, duration);

    /// <summary>Writes <paramref name="text"/> over the current text one character at a time.</summary>
    public static Tween TextTo(this TextLabel label, string text, float duration, bool scramble = false) =>
        label.World.Tweens.Add(new TextTween(label, text, scramble), label, duration);
}
