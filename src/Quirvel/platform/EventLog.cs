using System.Buffers;
using System.Text;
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

    /// <summary>What an ad paid, as the attribution service is told it.</summary>
    public sealed record AdRevenue(double Revenue, string Currency, string Network, string Unit, string Placement);

    // Counted apart from the window, so a count stays right in a session longer than the window; the
    // names are a fixed set (levels and services), so the counts stay small too.
    private readonly Dictionary<string, int> _counts = new(StringComparer.Ordinal);

    /// <summary>The newest events.</summary>
    public RecentWindow<Entry> Events { get; } = new(KeptEvents);

    public void LogEvent(string name, string parameter, int value) => Write(new Entry("analytics", name, parameter, value));

    public void TrackEvent(string token) => Write(new Entry("attribution", token, null, null));

    public void TrackAdRevenue(string source, double revenue, string currency, string network, string unit, string placement) =>
        Write(new Entry("attribution", "ad_revenue", source,
            new AdRevenue(revenue, currency, network, unit, placement)));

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

    /// <summary>
    /// The event as one JSON line, written field by field: the serializer's reflection over an anonymous
    /// type cost start-up several milliseconds for the first events.
    /// </summary>
    public static string Line(Entry e)
    {
        var buffer = new ArrayBufferWriter<byte>(128);
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("service", e.Service);
            json.WriteString("name", e.Name);
            json.WriteString("parameter", e.Parameter);
            json.WritePropertyName("value");
            switch (e.Value)
            {
                case null: json.WriteNullValue(); break;
                case int i: json.WriteNumberValue(i); break;
                case double d: json.WriteNumberValue(d); break;
                case AdRevenue r:
                    json.WriteStartObject();
                    json.WriteNumber("revenue", r.Revenue);
                    json.WriteString("currency", r.Currency);
                    json.WriteString("network", r.Network);
                    json.WriteString("unit", r.Unit);
                    json.WriteString("placement", r.Placement);
                    json.WriteEndObject();
                    break;
                default: throw new ArgumentException($"An event's value of type {e.Value.GetType().Name} has no JSON form here.", nameof(e));
            }
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    private void Write(Entry e)
    {
        Events.Add(e);
        _counts[e.Name] = _counts.GetValueOrDefault(e.Name) + 1;
        var json = Line(e);
        _log.Info($"[{e.Service}] {json}");
        if (_file == null) return;
        lock (_lock)
        {
            try { File.AppendAllText(_file, json + "\n"); }
            catch (IOException) { /* analytics never stops the game */ }
        }
    }
}
