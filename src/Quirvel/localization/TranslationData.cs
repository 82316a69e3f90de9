namespace Quirvel;

/// <summary>The rows of the translation tables, in table order; each range lives in its own file.</summary>
internal static partial class TranslationData
{
    internal static TranslationEntry[] All() =>
    [
        .. Interface,       // 0 to 46: panels and shared controls
        .. Levels047To210,
        .. Levels211To373,
        .. Levels374To537,
        .. Levels538To700,
        .. Closing,         // 701 to 704
        .. OwnRows,         // 705 and on: ours, after the table's entries
    ];

    /// <summary>Each range with the number of its first entry and the number one past its last.</summary>
    internal static (int First, int End, TranslationEntry[] Rows)[] Ranges() =>
    [
        (0, 47, Interface),
        (47, 211, Levels047To210),
        (211, 374, Levels211To373),
        (374, 538, Levels374To537),
        (538, 701, Levels538To700),
        (701, 705, Closing),
        (705, 714, OwnRows),
    ];

    /// <summary>
    /// Every row with its entry number. The numbers come from the ranges, not from the position in
    /// <see cref="All"/>, so they stay right while a range is still empty.
    /// </summary>
    internal static IEnumerable<(int Number, TranslationEntry Entry)> Numbered() =>
        Ranges().SelectMany(range => range.Rows.Select((row, i) => (range.First + i, row)));
}
