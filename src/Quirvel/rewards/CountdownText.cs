using System.Globalization;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>The rewards' countdown labels: the time left, rewritten once a second, always left to right.</summary>
internal static class CountdownText
{
    /// <summary>Shows <paramref name="remaining"/> when its whole second changed; true then, so the caller can save.</summary>
    public static bool ShowEachSecond(TextLabel label, Font baseFont, TimeSpan remaining, string format, ref long shownSeconds)
    {
        long seconds = remaining.Ticks / TimeSpan.TicksPerSecond;
        bool changed = seconds != shownSeconds;
        if (changed)
        {
            shownSeconds = seconds;
            label.Text = string.Format(CultureInfo.InvariantCulture, format, remaining.Hours, remaining.Minutes, remaining.Seconds);
        }
        // Digits read left to right in every language, in the base font (the font pass may have made it Arabic).
        if (label.IsRightToLeft)
        {
            label.Font = baseFont;
            label.IsRightToLeft = false;
        }
        return changed;
    }
}
