/*
 * Holds the colours, sizes, fonts and sprites shared by the demo and the drawing benchmark. They
 * are static, so users get the same objects, and an edit here can alter both scenes. DemoBuilder
 * falls back to Base and CardSprite when a caller gives no font or sprite.
 */
using Quirvel.Engine;

namespace Quirvel.Desktop;

/// <summary>The demo's look: a calm palette, rounded panels and large type, kept in one place.</summary>
internal static class DemoStyle
{
    public static readonly Color Backdrop = Color.FromHex("#E9EFF4");
    public static readonly Color Ink = Color.FromHex("#22333B");
    public static readonly Color Muted = Color.FromHex("#6B7C85");
    public static readonly Color Card = Color.FromHex("#FFFFFF");
    /// <summary>
    /// The red, green and blue of Ink plus a fourth byte for alpha: 1F is 31 of 255, about 12
    /// percent opaque.
    /// </summary>
    public static readonly Color Shadow = Color.FromHex("#22333B1F");
    public static readonly Color Navy = Color.FromHex("#264653");
    public static readonly Color Teal = Color.FromHex("#2A9D8F");
    public static readonly Color Sand = Color.FromHex("#E9C46A");
    public static readonly Color Orange = Color.FromHex("#F4A261");
    public static readonly Color Coral = Color.FromHex("#E76F51");
    public static readonly Color Track = Color.FromHex("#DCE4EA");

    public const float CardRadius = 44;
    public const float PillRadius = 30;
    public const float TitleSize = 120;
    public const float BodySize = 54;
    public const float SmallSize = 38;

    public static readonly Font Base = new("Base", "fonts/Base.ttf");
    public static readonly Font Russian = new("Russian", "fonts/Russian.ttf");
    public static readonly Font Chinese = new("Chinese", "fonts/Chinese.ttf");
    public static readonly Font Japanese = new("Japanese", "fonts/Japanese.ttf");
    public static readonly Font Korean = new("Korean", "fonts/Korean.ttf");
    public static readonly Font Arabic = new("Arabic", "fonts/Arabic.ttf");

    /// <summary>
    /// A panel and its shadow use the same sprite, so a new radius changes both outlines. The 34 of
    /// the card tints in DemoScene is a separate number and does not follow.
    /// </summary>
    public static readonly Sprite CardSprite = Sprite.RoundedRect(CardRadius, "card");
    public static readonly Sprite PillSprite = Sprite.RoundedRect(PillRadius, "pill");
    public static readonly Sprite Disc = Sprite.Circle();
    /// <summary>
    /// Serves as both track and fill of the timer, which keeps the two equally thick.
    /// </summary>
    public static readonly Sprite TimerRing = Sprite.Ring(22, "timer-ring");
    public static readonly Sprite FingerRing = Sprite.Ring(10, "finger-ring");
}
