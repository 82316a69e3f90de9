/*
 * Tests an event log that holds its newest events in memory, counts events by name over the whole
 * session and writes each one to a file. A second test compares the line made for one entry with
 * the serializer's JSON.
 */
using System.Text.Json;
using Quirvel.Engine;

namespace Quirvel.Tests;

public sealed class EventLogTests
{
    [Fact]
    public void A_long_session_keeps_a_window_of_events_counts_them_all_and_the_file_keeps_them_all()
    {
        using var dir = new TempFolder();
        var file = dir.File(EventLog.FileName);
        var events = new EventLog(new Log(), file);
        int sent = EventLog.KeptEvents + 300;
        for (int i = 0; i < sent; i++) events.LogEvent(i % 2 == 0 ? "LEVEL_1_LOADED" : "level_start", "Count", i);

        Assert.Equal(EventLog.KeptEvents, events.Events.Count);
        // The 300 oldest events have left the window, and values count from 0.
        Assert.Equal(300, events.Events[0].Value);
        // Even and odd i take different names, so the two halves are equal only while KeptEvents
        // is even.
        Assert.Equal(sent / 2, events.Count("LEVEL_1_LOADED"));
        Assert.Equal(sent / 2, events.Count("level_start"));
        Assert.Equal(0, events.Count("LEVEL_1_PASSED"));
        Assert.Equal(sent, File.ReadAllLines(file).Length);
    }

    /// <summary>
    /// The doubles pin number formatting: 1.0 becomes 1 and 0.1 + 0.2 becomes 0.30000000000000004.
    /// </summary>
    public static TheoryData<EventLog.Entry, object?> Lines => new()
    {
        { new("analytics", "LEVEL_1_LOADED", "Count", 1), 1 },
        { new("app_events", "rewarded_show", "valueToSum", 1.0), 1.0 },
        { new("app_events", "spent", "valueToSum", 0.1 + 0.2), 0.1 + 0.2 },
        { new("attribution", "lv01ld", null, null), null },
        { new("analytics", "Quote \"<&>\" ünï\n", "Ρ", -7), -7 },
        {
            new("attribution", "ad_revenue", "applovin_max_sdk", new EventLog.AdRevenue(0.0123, "USD", "Local", "unit", "hint")),
            new { revenue = 0.0123, currency = "USD", network = "Local", unit = "unit", placement = "hint" }
        },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void An_event_line_is_the_json_the_serializer_writes_for_it(EventLog.Entry entry, object? value)
    {
        // The names and order of these properties define the expected line.
        var expected = JsonSerializer.Serialize(new { service = entry.Service, name = entry.Name, parameter = entry.Parameter, value });
        Assert.Equal(expected, EventLog.Line(entry));
    }
}
