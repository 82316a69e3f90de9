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
        Assert.Equal(300, events.Events[0].Value);
        Assert.Equal(sent / 2, events.Count("LEVEL_1_LOADED"));
        Assert.Equal(sent / 2, events.Count("level_start"));
        Assert.Equal(0, events.Count("LEVEL_1_PASSED"));
        Assert.Equal(sent, File.ReadAllLines(file).Length);
    }
}
