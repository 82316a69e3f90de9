/*
 * Maps language names and culture codes to SystemLanguage. Parse tries the enum's own names first
 * and then a culture lookup, while OfThisMachine starts from the current UI culture; both cultures
 * go through FromCulture. Parse reports an unmatched language as null, FromCulture as Unknown.
 */
using System.Globalization;
using Quirvel.Engine;

namespace Quirvel.Desktop;

/// <summary>The phone language the desktop reports: a name from the command line, or the user's own locale.</summary>
public static class DeviceLanguage
{
    /// <summary>A language by its name ("Russian") or its code ("ru", "zh-Hant"); null when unknown.</summary>
    public static SystemLanguage? Parse(string text)
    {
        text = text.Trim();
        // Enum.TryParse also accepts numeric text, so "5" would otherwise pass as a language.
        if (text.Length == 0 || char.IsDigit(text[0])) return null;
        if (Enum.TryParse<SystemLanguage>(text, ignoreCase: true, out var byName)) return byName;
        try
        {
            var culture = CultureInfo.GetCultureInfo(text);
            // A culture lookup can succeed for a code it has no data for, so a result named
            // "Unknown" is rejected too.
            if (culture.Equals(CultureInfo.InvariantCulture) || culture.EnglishName.StartsWith("Unknown", StringComparison.Ordinal)) return null;
            var lang = FromCulture(culture);
            return lang == SystemLanguage.Unknown ? null : lang;
        }
        catch (CultureNotFoundException)
        {
            return null;
        }
    }

    public static SystemLanguage FromCulture(CultureInfo culture)
    {
        // Parse rejects the invariant culture before calling, so this serves direct callers such
        // as OfThisMachine.
        if (culture.Equals(CultureInfo.InvariantCulture)) return SystemLanguage.English;
        var code = culture.TwoLetterISOLanguageName;
        switch (code)
        {
            case "zh":
                return culture.Name.Contains("Hant", StringComparison.OrdinalIgnoreCase)
                       || culture.Name is "zh-TW" or "zh-HK" or "zh-MO"
                    ? SystemLanguage.ChineseTraditional
                    : SystemLanguage.ChineseSimplified;
            case "nb" or "nn" or "no": return SystemLanguage.Norwegian;
            case "sr" or "hr" or "bs" or "sh": return SystemLanguage.SerboCroatian;
            case "he" or "iw": return SystemLanguage.Hebrew;
            case "id" or "in": return SystemLanguage.Indonesian;
            case "fo": return SystemLanguage.Faroese;
        }
        // A regional culture steps up to its parent: pt-BR becomes pt, and the first word of its
        // English name, "Portuguese", is looked up in the enum.
        var neutral = culture.IsNeutralCulture ? culture : culture.Parent;
        var name = neutral.EnglishName.Split(' ', '(')[0];
        return Enum.TryParse<SystemLanguage>(name, ignoreCase: true, out var lang) ? lang : SystemLanguage.Unknown;
    }

    public static SystemLanguage OfThisMachine() => FromCulture(CultureInfo.CurrentUICulture);
}
