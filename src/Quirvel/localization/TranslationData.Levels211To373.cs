/*
 * Adds no rows to All(); Ranges() keeps numbers 211 to 373.
 */
namespace Quirvel;

internal static partial class TranslationData
{
    private static readonly TranslationEntry[] Levels211To373 =
    [
    ];
}
