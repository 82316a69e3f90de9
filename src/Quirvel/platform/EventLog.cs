using System.Text.Json;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// Our stand-in for the analytics, attribution and app-event services: each event becomes one JSON line
/// in a file in the user's data folder and a line in the debug log. Tests read <see cref="Events"/>.
/// </summary>
public sealed class EventLog : IAnalytics, IAttribution, IAppEvents
{
    public const string FileName = "events.jsonl";

    /// <summary>Events kept in memory; the file keeps them all.</summary>
    public const int KeptEvents = 1000;

    private readonly Log _log;
    private readonly string? _file;
    private readonly object _lock = new();

    public EventLog(Log log, string? file)
    {
        _log = log;
        _file = file;
        if (file != null) Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
    }

    public readonly record struct Entry(string Service, string Name, string? Parameter, object? Value);

    // Counted apart from the window, so a count stays right in a session longer than the window; the
    // names are a fixed set (levels and services), so the counts stay small too.
    private readonly Dictionary<string, int> _counts = new(StringComparer.Ordinal);

    /// <summary>The newest events.</summary>
    public RecentWindow<Entry> Events { get; } = new(KeptEvents);

    public void LogEvent(string name, string parameter, int value) => Write(new Entry("analytics", name, parameter, value));

    public void TrackEvent(string token) => Write(new Entry("attribution", token, null, null));

    public void TrackAdRevenue(string source, double revenue, string currency, string network, string unit, string placement) =>
        Write(new Entry("attribution", "ad_revenue", source,
            new { revenue, currency, network, unit, placement }));

    public bool IsInitialized { get; private set; }

    public void Initialize(Action onInitialized)
    {
        IsInitialized = true;
        onInitialized();
    }

    public void ActivateApp() => Write(new Entry("app_events", "activate_app", null, null));

    public void LogAppEvent(string name, double valueToSum) => Write(new Entry("app_events", name, "valueToSum", valueToSum));

    /// <summary>How often an event was sent in this session.</summary>
    public int Count(string name) => _counts.GetValueOrDefault(name);

    private void Write(Entry e)
    {
        Events.Add(e);
        _counts[e.Name] = _counts.GetValueOrDefault(e.Name) + 1;
        var json = JsonSerializer.Serialize(new { service = e.Service, name = e.Name, parameter = e.Parameter, value = e.Value });
        _log.Info($"[{e.Service}] {json}");
        if (_file == null) return;
        lock (_lock)
        {
            try { File.AppendAllText(_file, json + "\n"); }
            catch (IOException) { /* analytics never stops the game */ }
        }
    }
}
