using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// Gives the texts below its object the font of the hub's language when it shows, for panels and level
/// parts that are hidden while the hub's own font pass runs.
/// </summary>
public sealed class ChangeFont : Behaviour
{
    public const string ChineseFontPath = "Fonts/ZCOOLKuaiLe-Regular SDF";
    public const string JapaneseFontPath = "Fonts/JP SDF";
    public const string ArabicFontPath = "Fonts/Lalezar-Regular SDF";
    public const string KoreanFontPath = "Fonts/Korean_Jua-Regular SDF";

    internal Font gameFontType = UiStyle.BaseFont;
    internal Font RussianFont = UiStyle.RussianFont;
    private Font ChineseFont = null!, JapaneseFont = null!, ArabicFont = null!, KoreanFont = null!;

    // Reused by every pass, so showing a panel allocates nothing once it has been shown.
    private readonly List<TextLabel> _texts = new();

    /// <summary>The four fonts as resources, under the names the levels and panels load them by.</summary>
    public static void RegisterFonts(Resources resources)
    {
        resources.Register(ChineseFontPath, UiStyle.ChineseFont);
        resources.Register(JapaneseFontPath, UiStyle.JapaneseFont);
        resources.Register(ArabicFontPath, UiStyle.ArabicFont);
        resources.Register(KoreanFontPath, UiStyle.KoreanFont);
    }

    protected override void OnCreate() => LoadFonts();

    protected override void OnEnabled()
    {
        LoadFonts();
        ChangeFontFunction();
    }

    protected override void OnStart()
    {
        LoadFonts();
        ChangeFontFunction();
    }

    private void LoadFonts()
    {
        ChineseFont = Load(ChineseFontPath);
        JapaneseFont = Load(JapaneseFontPath);
        ArabicFont = Load(ArabicFontPath);
        KoreanFont = Load(KoreanFontPath);
    }

    private Font Load(string path) => World.Resources.Load<Font>(path)
        ?? throw new InvalidOperationException($"The font resource \"{path}\" is missing: register the fonts with ChangeFont.RegisterFonts.");

    public void ChangeFontFunction()
    {
        var language = GameController.Instance?.Language ?? SystemLanguage.English;
        var fonts = new LanguageFonts(gameFontType, RussianFont, ChineseFont, JapaneseFont, ArabicFont, KoreanFont);
        _texts.Clear();
        GameObject.GetComponentsInChildren(_texts);
        foreach (var text in _texts) Apply(text, language, fonts, normalStyle: false);
    }

    /// <summary>
    /// The font rule of every text: the language's own font for Chinese, Russian, Japanese and Korean, the
    /// base font otherwise; under Arabic the Arabic font right to left, except texts tagged "NO_RTL_TEXT",
    /// which keep the base font and their direction. The hub's pass also sets those scripts' style to Normal.
    /// </summary>
    internal static void Apply(TextLabel text, SystemLanguage language, in LanguageFonts fonts, bool normalStyle)
    {
        switch (language)
        {
            case SystemLanguage.Chinese: Set(text, fonts.Chinese, normalStyle); break;
            case SystemLanguage.Russian: Set(text, fonts.Russian, normalStyle); break;
            case SystemLanguage.Japanese: Set(text, fonts.Japanese, normalStyle); break;
            case SystemLanguage.Korean: Set(text, fonts.Korean, normalStyle); break;
            case SystemLanguage.Arabic:
                text.Font = fonts.Arabic;
                if (normalStyle) text.FontStyle = FontStyle.Normal;
                if (text.GameObject.CompareTag("NO_RTL_TEXT")) text.Font = fonts.Base;
                else text.IsRightToLeft = true;
                break;
            default:
                text.Font = fonts.Base;
                text.IsRightToLeft = false;
                break;
        }
    }

    private static void Set(TextLabel text, Font font, bool normalStyle)
    {
        text.Font = font;
        if (normalStyle) text.FontStyle = FontStyle.Normal;
        text.IsRightToLeft = false;
    }
}
