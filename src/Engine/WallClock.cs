namespace Quirvel.Engine;

/// <summary>The device's local date and time, with an offset for trying timed rewards.</summary>
public class WallClock
{
    private readonly Func<DateTime> _source;

    public WallClock(Func<DateTime>? source = null) => _source = source ?? (() => DateTime.Now);

    public TimeSpan Offset { get; set; }

    public DateTime Now => _source() + Offset;

    /// <summary>A clock that only moves when told, for tests.</summary>
    public static WallClock Fixed(DateTime start, out Action<TimeSpan> advance)
    {
        var now = start;
        advance = d => now += d;
        return new WallClock(() => now);
    }
}
