using System.Globalization;

namespace Quirvel;

/// <summary>
/// Dates and durations in the preference store. They are written in one culture-free form, so a change of
/// the device's regional format cannot break them; reading also accepts the regional formats earlier saves
/// used, and reports an unreadable text instead of throwing.
/// </summary>
internal static class StoredTime
{
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    public static string FormatDate(DateTime value) => value.ToString("o", Invariant);

    public static string FormatDuration(TimeSpan value) => value.ToString("c", Invariant);

    public static bool TryParseDate(string text, out DateTime value)
    {
        if (DateTime.TryParseExact(text, "o", Invariant, DateTimeStyles.RoundtripKind, out value)) return true;
        // A regional text was most likely written under the current format: "10.03.2026" is the tenth of March
        // there, but the third of October to the invariant culture, so the current one is asked first.
        return DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.AllowWhiteSpaces, out value)
            || DateTime.TryParse(text, Invariant, DateTimeStyles.AllowWhiteSpaces, out value);
    }

    public static bool TryParseDuration(string text, out TimeSpan value) =>
        TimeSpan.TryParseExact(text, "c", Invariant, out value)
        || TimeSpan.TryParse(text, CultureInfo.CurrentCulture, out value)
        || TimeSpan.TryParse(text, Invariant, out value);
}
