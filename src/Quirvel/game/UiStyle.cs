/*
 * Holds fixed values that drawing code reads straight from the class, so nothing needs to be
 * created or called first. Colours, sprites and fonts are static readonly fields, built once when
 * the class is initialised and then shared by their users; sizes are compile-time constants. Two
 * methods do lookups: Emoji turns a name into a picture, and FontFor goes through LanguageTable to
 * one of the font fields, ending at BaseFont when no other matches.
 */
using Quirvel.Engine;

namespace Quirvel;

/// <summary>The game's one visual style: every colour, size and shared sprite lives here.</summary>
public static class UiStyle
{
    public static readonly Color Background = Color.FromHex("#F4EFE6");
    public static readonly Color PlayArea = Color.FromHex("#FFFDF8");
    public static readonly Color Bar = Color.FromHex("#3D5A80");
    public static readonly Color BarText = Color.FromHex("#FFFFFF");
    public static readonly Color Ink = Color.FromHex("#293241");
    public static readonly Color InkSoft = Color.FromHex("#5C677D");
    public static readonly Color Panel = Color.FromHex("#FFFFFF");
    public static readonly Color PanelEdge = Color.FromHex("#98C1D9");
    public static readonly Color Accent = Color.FromHex("#EE6C4D");
    public static readonly Color Positive = Color.FromHex("#4CAF7A");
    /// <summary>
    /// Equal to PanelEdge but set separately, so changing one leaves the other as it was.
    /// </summary>
    public static readonly Color Secondary = Color.FromHex("#98C1D9");
    public static readonly Color Gold = Color.FromHex("#F2B632");
    /// <summary>
    /// Shares its first three components with Dim; only the last differs, 0.72 against 0.45, so a
    /// new tint has to be set in both.
    /// </summary>
    public static readonly Color Blur = new(0.11f, 0.13f, 0.18f, 0.72f);
    /// <summary>A lighter dimming, behind a list or card that opens over a screen the player is still on.</summary>
    public static readonly Color Dim = new(0.11f, 0.13f, 0.18f, 0.45f);
    public static readonly Color Locked = Color.FromHex("#C9CED6");

    public const float TitleSize = 72;
    public const float BodySize = 52;
    public const float ButtonTextSize = 54;
    public const float SmallSize = 40;
    public const float CounterSize = 48;

    public const float TopBarHeight = 190;
    public const float BottomBarHeight = 230;
    public const float PanelRadius = 48;
    public const float ButtonRadius = 36;

    /// <summary>
    /// Takes its corner from PanelRadius, so changing that constant reshapes this sprite too.
    /// </summary>
    public static readonly Sprite RoundedPanel = Sprite.RoundedRect(PanelRadius, "panel");
    public static readonly Sprite RoundedButton = Sprite.RoundedRect(ButtonRadius, "button");
    public static readonly Sprite Round = Sprite.Circle("round");
    public static readonly Sprite Plain = Sprite.Square;

    /// <summary>
    /// The name goes in without its folder: "star" asks for "emoji/star", at 128 by 128.
    /// </summary>
    public static Sprite Emoji(string name) => Sprite.Picture("emoji/" + name, 128, 128);

    /// <summary>
    /// Also the fallback in FontFor, for a language without a table entry and for a font kind
    /// without its own case.
    /// </summary>
    public static readonly Font BaseFont = new("Base", "fonts/Base.ttf");
    public static readonly Font RussianFont = new("Russian", "fonts/Russian.ttf");
    public static readonly Font ChineseFont = new("Fonts/ZCOOLKuaiLe-Regular SDF", "fonts/Chinese.ttf");
    public static readonly Font JapaneseFont = new("Fonts/JP SDF", "fonts/Japanese.ttf");
    public static readonly Font ArabicFont = new("Fonts/Lalezar-Regular SDF", "fonts/Arabic.ttf");
    public static readonly Font KoreanFont = new("Fonts/Korean_Jua-Regular SDF", "fonts/Korean.ttf");

    /// <summary>The font a text written in <paramref name="language"/> is drawn in.</summary>
    public static Font FontFor(SystemLanguage language) => (LanguageTable.ByCode(language)?.Font ?? LanguageTable.FontKind.Base) switch
    {
        LanguageTable.FontKind.Russian => RussianFont,
        LanguageTable.FontKind.Chinese => ChineseFont,
        LanguageTable.FontKind.Japanese => JapaneseFont,
        LanguageTable.FontKind.Arabic => ArabicFont,
        LanguageTable.FontKind.Korean => KoreanFont,
        _ => BaseFont,
    };
}
