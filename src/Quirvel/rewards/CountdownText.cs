using System.Globalization;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>The rewards' countdown labels: the time left, rewritten once a second, always left to right.</summary>
internal static class CountdownText
{
    /// <summary>
    /// Whether a countdown's elapsed time is due to be stored: the first time, then once its whole minute
    /// changed. Only a start after a crash reads it, and the time left is computed again at once from the
    /// stored start, so a minute's lag costs nothing, while a write on every second put a disk sync on
    /// the frame. Focus loss and pause store the exact value.
    /// </summary>
    public static bool DueForStore(TimeSpan elapsed, ref long storedMinute)
    {
        long minute = elapsed.Ticks / TimeSpan.TicksPerMinute;
        if (minute == storedMinute) return false;
        storedMinute = minute;
        return true;
    }

    /// <summary>Shows <paramref name="remaining"/> when its whole second changed; true then.</summary>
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
