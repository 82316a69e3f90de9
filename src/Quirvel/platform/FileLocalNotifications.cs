using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// Our stand-in for the local-notification service: the channels and the schedule live in a JSON file in
/// the user's data folder, so they outlast the run that made them. A desktop has no notification shade,
/// so a notification whose time has passed counts as delivered and waits in the file until the game
/// takes it (<see cref="TakeDueReminders"/>) to show it as a notice.
/// </summary>
public sealed partial class FileLocalNotifications : ILocalNotifications
{
    public const string FileName = "notifications.json";

    private static readonly JsonSerializerOptions s_json = new()
    {
        WriteIndented = true,
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        Converters = { new JsonStringEnumConverter() },
        // The texts stay readable in the file; it is never embedded in a page.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        // Read and written through code made at build time, not by reflection, which slowed the start.
        TypeInfoResolver = ScheduleJson.Default,
    };

    [JsonSerializable(typeof(State))]
    private sealed partial class ScheduleJson : JsonSerializerContext;

    private readonly WallClock _clock;
    private readonly Log? _log;
    // Read beside the rest of the start, on a worker: the serializer's own first steps took 70 to 100 ms of
    // the game's start-up, and the schedule is first needed when the game scene starts.
    private readonly Task<State> _loading;
    private State? _loaded;

    /// <param name="clock">Decides which notifications are delivered.</param>
    /// <param name="path">The schedule file; by default <see cref="FileName"/> in the user's data folder.</param>
    /// <param name="canReportStatus">False plays a device that cannot report the status of a notification.</param>
    public FileLocalNotifications(WallClock clock, string? path = null, bool canReportStatus = true, Log? log = null)
    {
        _clock = clock;
        _log = log;
        Path = path ?? System.IO.Path.Combine(UserData.Folder, FileName);
        CanReportStatus = canReportStatus;
        _loading = Task.Run(LoadAndWarm);
    }

    public string Path { get; }

    public bool CanReportStatus { get; }

    public IReadOnlyList<NotificationChannel> Channels => Schedule.Channels;

    /// <summary>Every notification held, scheduled or delivered, in the order they were sent.</summary>
    public IReadOnlyList<ScheduledNotification> Notifications => Schedule.Notifications;

    public IEnumerable<ScheduledNotification> Pending =>
        Schedule.Notifications.Where(n => n.Notification.FireTime > _clock.Now);

    public void RegisterChannel(NotificationChannel channel)
    {
        int at = Schedule.Channels.FindIndex(c => c.Id == channel.Id);
        if (at >= 0) Schedule.Channels[at] = channel;
        else Schedule.Channels.Add(channel);
        Save();
    }

    public void CancelAllScheduled()
    {
        DateTime now = _clock.Now;
        if (Schedule.Notifications.RemoveAll(n => n.Notification.FireTime > now) > 0) Save();
    }

    public NotificationStatus GetStatus(int id)
    {
        if (!CanReportStatus) return NotificationStatus.Unavailable;
        ScheduledNotification? held = Schedule.Notifications.Find(n => n.Id == id);
        if (held == null) return NotificationStatus.Unknown;
        return held.Notification.FireTime > _clock.Now ? NotificationStatus.Scheduled : NotificationStatus.Delivered;
    }

    public int Send(LocalNotification notification, string channelId)
    {
        RequireChannel(channelId);
        int id = Schedule.NextId++;
        Schedule.Notifications.Add(new ScheduledNotification(id, channelId, notification));
        Save();
        return id;
    }

    public void UpdateScheduled(int id, LocalNotification notification, string channelId)
    {
        RequireChannel(channelId);
        var entry = new ScheduledNotification(id, channelId, notification);
        int at = Schedule.Notifications.FindIndex(n => n.Id == id);
        if (at >= 0) Schedule.Notifications[at] = entry;
        else Schedule.Notifications.Add(entry);
        Schedule.NextId = Math.Max(Schedule.NextId, id + 1);
        Save();
    }

    public void Cancel(int id)
    {
        if (Schedule.Notifications.RemoveAll(n => n.Id == id) > 0) Save();
    }

    /// <summary>
    /// Removes and returns the notifications whose time is at or before <paramref name="now"/>, earliest
    /// first: the ones a phone would have shown while the game was closed.
    /// </summary>
    public IReadOnlyList<ScheduledNotification> TakeDueReminders(DateTime now)
    {
        var due = Schedule.Notifications
            .Where(n => n.Notification.FireTime <= now)
            .OrderBy(n => n.Notification.FireTime).ThenBy(n => n.Id)
            .ToList();
        if (due.Count == 0) return due;
        Schedule.Notifications.RemoveAll(n => n.Notification.FireTime <= now);
        Save();
        return due;
    }

    private void RequireChannel(string channelId)
    {
        if (!Schedule.Channels.Exists(c => c.Id == channelId))
            throw new InvalidOperationException(
                $"Notification channel \"{channelId}\" is not registered; call RegisterChannel before sending on it.");
    }

    private State Schedule => _loaded ??= _loading.GetAwaiter().GetResult();

    private State LoadAndWarm()
    {
        var state = Load();
        // The writer's first use costs as much again, and a scene start writes the schedule straight away.
        JsonSerializer.Serialize(state, s_json);
        return state;
    }

    private State Load()
    {
        if (!File.Exists(Path)) return new State();
        try
        {
            using var s = File.OpenRead(Path);
            var state = JsonSerializer.Deserialize<State>(s, s_json) ?? new State();
            state.NextId = Math.Max(state.NextId, state.Notifications.Select(n => n.Id + 1).DefaultIfEmpty(1).Max());
            return state;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            // A broken schedule only loses reminders; the game schedules a fresh set anyway.
            _log?.Warning($"Notification schedule {Path} could not be read ({e.Message}); starting empty.");
            return new State();
        }
    }

    private void Save()
    {
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(Path))!);
            // Written beside and moved over, so a run killed mid-write leaves the old schedule whole.
            string temp = Path + ".tmp";
            File.WriteAllText(temp, JsonSerializer.Serialize(Schedule, s_json));
            File.Move(temp, Path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log?.Warning($"Notification schedule {Path} could not be written ({e.Message}).");
        }
    }

    private sealed class State
    {
        public int NextId { get; set; } = 1;
        public List<NotificationChannel> Channels { get; set; } = new();
        public List<ScheduledNotification> Notifications { get; set; } = new();
    }
}
