/*
 * Adds no rows to All(); Ranges() keeps numbers 47 to 210.
 */
namespace Quirvel;

internal static partial class TranslationData
{
    private static readonly TranslationEntry[] Levels047To210 =
    [
    ];
}
