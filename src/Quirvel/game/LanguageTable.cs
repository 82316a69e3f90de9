using Quirvel.Engine;

namespace Quirvel;

/// <summary>The twelve interface languages: stored name, list text, list index and font.</summary>
public static class LanguageTable
{
    public enum FontKind { Base, Russian, Chinese, Japanese, Arabic, Korean }

    public readonly record struct Row(SystemLanguage Code, string StoredName, string ListText, int Index, FontKind Font);

    // The list texts read "Français", "日本語" and "عربي": the names a speaker of each language uses.
    public static readonly Row[] Rows =
    [
        new(SystemLanguage.English, "English", "English", 0, FontKind.Base),
        new(SystemLanguage.Turkish, "Turkish", "Türkçe", 1, FontKind.Base),
        new(SystemLanguage.Spanish, "Spanish", "Español", 2, FontKind.Base),
        new(SystemLanguage.German, "German", "Deutsch", 3, FontKind.Base),
        new(SystemLanguage.Russian, "Russian", "Русский", 4, FontKind.Russian),
        new(SystemLanguage.Portuguese, "Portuguese", "Português", 5, FontKind.Base),
        new(SystemLanguage.Chinese, "Chinese", "中文", 6, FontKind.Chinese),
        new(SystemLanguage.French, "French", "Français", 7, FontKind.Base),
        new(SystemLanguage.Japanese, "Japanese", "日本語", 8, FontKind.Japanese),
        new(SystemLanguage.Arabic, "Arabic", "عربي", 9, FontKind.Arabic),
        new(SystemLanguage.Korean, "Korean", "한국어", 10, FontKind.Korean),
        new(SystemLanguage.Italian, "Italian", "Italiano", 11, FontKind.Base),
    ];

    public static Row? ByStoredName(string name)
    {
        foreach (var r in Rows) if (r.StoredName == name) return r;
        return null;
    }

    public static Row? ByListText(string text)
    {
        foreach (var r in Rows) if (r.ListText == text) return r;
        return null;
    }

    public static Row? ByCode(SystemLanguage code)
    {
        foreach (var r in Rows) if (r.Code == code) return r;
        return null;
    }

    /// <summary>Whether the language has a translation table (every listed one but English).</summary>
    public static bool HasTable(SystemLanguage code) => code != SystemLanguage.English && ByCode(code) != null;
}
