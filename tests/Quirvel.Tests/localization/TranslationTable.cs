using Quirvel.Engine;

namespace Quirvel.Tests;

internal enum Script { Latin, Cyrillic, Han, Japanese, Hangul, Arabic }

/// <summary>One of the eleven tables as the checks see it: its map, its column of the rows and its script.</summary>
internal sealed record TranslationTable(
    string Name, SystemLanguage Language, Script Script,
    Func<TranslationEntry, string> ValueOf, Func<Dictionary<string, string>> Map)
{
    /// <summary>The tables in the order they are built; the name is also the value of entry 0.</summary>
    public static readonly TranslationTable[] All =
    [
        new("TR", SystemLanguage.Turkish, Script.Latin, e => e.Tr, () => Localization.TR),
        new("ESP", SystemLanguage.Spanish, Script.Latin, e => e.Esp, () => Localization.ESP),
        new("DE", SystemLanguage.German, Script.Latin, e => e.De, () => Localization.DE),
        new("RU", SystemLanguage.Russian, Script.Cyrillic, e => e.Ru, () => Localization.RU),
        new("POR", SystemLanguage.Portuguese, Script.Latin, e => e.Por, () => Localization.POR),
        new("CN", SystemLanguage.Chinese, Script.Han, e => e.Cn, () => Localization.CN),
        new("FR", SystemLanguage.French, Script.Latin, e => e.Fr, () => Localization.FR),
        new("JP", SystemLanguage.Japanese, Script.Japanese, e => e.Jp, () => Localization.JP),
        new("AR", SystemLanguage.Arabic, Script.Arabic, e => e.Ar, () => Localization.AR),
        new("KR", SystemLanguage.Korean, Script.Hangul, e => e.Kr, () => Localization.KR),
        new("IT", SystemLanguage.Italian, Script.Latin, e => e.It, () => Localization.IT),
    ];

    public static TranslationTable Named(string name) => All.Single(t => t.Name == name);

    public bool HasCapitals => Script is Script.Latin or Script.Cyrillic;

    public override string ToString() => Name;
}
