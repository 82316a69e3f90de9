using Quirvel.Engine;

namespace Quirvel;

/// <summary>The twelve per-language objects of a level: fields EN…IT or an array in this order.</summary>
public static class LanguageObjects
{
    public static readonly SystemLanguage[] Order =
    [
        SystemLanguage.English, SystemLanguage.Turkish, SystemLanguage.Spanish, SystemLanguage.German,
        SystemLanguage.Russian, SystemLanguage.Portuguese, SystemLanguage.Chinese, SystemLanguage.French,
        SystemLanguage.Japanese, SystemLanguage.Arabic, SystemLanguage.Korean, SystemLanguage.Italian,
    ];

    /// <summary>The field names of the twelve objects, in <see cref="Order"/>.</summary>
    public static readonly string[] Names = ["EN", "TR", "ESP", "DE", "RU", "POR", "CN", "FR", "JP", "AR", "KR", "IT"];

    /// <summary>The index of a language in <see cref="Order"/>, or -1 for a language without one.</summary>
    public static int IndexOf(SystemLanguage language) => Array.IndexOf(Order, language);

    public static T? Pick<T>(IReadOnlyList<T?> objects, SystemLanguage language) where T : class
    {
        int i = IndexOf(language);
        return i >= 0 && i < objects.Count ? objects[i] : null;
    }
}
