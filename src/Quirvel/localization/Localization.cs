using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// The eleven translation tables, keyed by the English text exactly as a label shows it, and the
/// lookups between English and a language. English has no table: its text is shown as written.
/// </summary>
public static class Localization
{
    // While set, a lookup that finds nothing hands its input back, so a label is shown in English
    // rather than breaking the panel it sits on. Nothing else in a lookup can fail.
    private static readonly bool SafeMode;

    public static readonly Dictionary<string, string> TR;
    public static readonly Dictionary<string, string> ESP;
    public static readonly Dictionary<string, string> DE;
    public static readonly Dictionary<string, string> RU;
    public static readonly Dictionary<string, string> POR;
    public static readonly Dictionary<string, string> CN;
    public static readonly Dictionary<string, string> FR;
    public static readonly Dictionary<string, string> JP;
    public static readonly Dictionary<string, string> AR;
    public static readonly Dictionary<string, string> KR;
    public static readonly Dictionary<string, string> IT;

    private static readonly Dictionary<SystemLanguage, Dictionary<string, string>> Tables;

    // Value-to-key map per language, made once: the tables never change after the constructor.
    // Null where a table repeats a value, so that language cannot be turned back into English.
    private static readonly Dictionary<SystemLanguage, Dictionary<string, string>?> Reversed;

    static Localization()
    {
        SafeMode = true;

        TranslationEntry[] rows = TranslationData.All();
        TR = Build(rows, e => e.Tr);
        ESP = Build(rows, e => e.Esp);
        DE = Build(rows, e => e.De);
        RU = Build(rows, e => e.Ru);
        POR = Build(rows, e => e.Por);
        CN = Build(rows, e => e.Cn);
        FR = Build(rows, e => e.Fr);
        JP = Build(rows, e => e.Jp);
        AR = Build(rows, e => e.Ar);
        KR = Build(rows, e => e.Kr);
        IT = Build(rows, e => e.It);

        Tables = new()
        {
            [SystemLanguage.Turkish] = TR, [SystemLanguage.Spanish] = ESP, [SystemLanguage.German] = DE,
            [SystemLanguage.Russian] = RU, [SystemLanguage.Portuguese] = POR, [SystemLanguage.Chinese] = CN,
            [SystemLanguage.French] = FR, [SystemLanguage.Japanese] = JP, [SystemLanguage.Arabic] = AR,
            [SystemLanguage.Korean] = KR, [SystemLanguage.Italian] = IT,
        };
        Reversed = Tables.ToDictionary(pair => pair.Key, pair => Invert(pair.Value));
    }

    /// <summary>
    /// Builds the tables now, on the calling thread, if nothing has yet: the game starts this on a worker,
    /// as the first screen's texts would otherwise wait 40 to 50 ms for them on the drawing thread.
    /// </summary>
    public static void Preload() => _ = Tables.Count;

    /// <summary>The text of <paramref name="value"/> in <paramref name="Lang"/>; the input itself when there is none.</summary>
    public static string GetEquivalent(string value, SystemLanguage Lang)
    {
        if (value is null || !Tables.TryGetValue(Lang, out Dictionary<string, string>? table))
            return value!;
        if (table.TryGetValue(value, out string? translated))
            return translated;
        return SafeMode ? value : throw new KeyNotFoundException($"No translation of \"{value}\" for {Lang}.");
    }

    /// <summary>The English key whose text in <paramref name="Lang"/> is <paramref name="value"/>; the input itself when there is none.</summary>
    public static string GetReversedEquivalent(string value, SystemLanguage Lang)
    {
        if (value is null || !Reversed.TryGetValue(Lang, out Dictionary<string, string>? reverse))
            return value!;
        if (reverse is not null && reverse.TryGetValue(value, out string? key))
            return key;
        return SafeMode
            ? value
            : throw new KeyNotFoundException($"\"{value}\" is not a translation for {Lang}, or its table repeats a value.");
    }

    /// <summary>
    /// Developer aid, not called by the game: warns once for every translation that stands under more than
    /// one key of <paramref name="dic"/> (such a table cannot be turned back into English), and returns them.
    /// The warning goes to the given log, else the running game's, else the console's error stream.
    /// </summary>
    public static IReadOnlyList<string> FindDuplicates(Dictionary<string, string> dic, Log? log = null)
    {
        log ??= GameController.Instance?.World.Log ?? new Log(Console.Error);
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var repeated = new List<string>();
        foreach (string value in dic.Values)
        {
            if (seen.Add(value) || repeated.Contains(value)) continue;
            repeated.Add(value);
            log.Warning("This value is duplicated! => " + value);
        }
        return repeated;
    }

    private static Dictionary<string, string> Build(TranslationEntry[] rows, Func<TranslationEntry, string> valueOf)
    {
        // Add, not the indexer: a repeated key must fail here rather than silently replace a row.
        var table = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (TranslationEntry row in rows)
            table.Add(row.En, valueOf(row));
        return table;
    }

    /// <summary>The value-to-key map of <paramref name="table"/>, or null when two keys share a value.</summary>
    internal static Dictionary<string, string>? Invert(Dictionary<string, string> table)
    {
        var reverse = new Dictionary<string, string>(table.Count, StringComparer.Ordinal);
        foreach ((string key, string value) in table)
            if (!reverse.TryAdd(value, key))
                return null;
        return reverse;
    }
}
