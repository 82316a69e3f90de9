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
    ];
}
