namespace Quirvel.Engine.Raylib;

/// <summary>How the desktop window runs a world.</summary>
public sealed record WindowOptions
{
    public const int DefaultScreenshotFrames = 120;

    /// <summary>The simulated phone screen, in pixels.</summary>
    public int ScreenWidth { get; init; } = 1080;
    public int ScreenHeight { get; init; } = 1920;

    /// <summary>The preference store file; null for preferences.db in the data folder.</summary>
    public string? PrefsPath { get; init; }

    /// <summary>The user data folder; null for the platform's own (see <see cref="UserData"/>).</summary>
    public string? DataFolder { get; init; }

    /// <summary>The language the phone reports.</summary>
    public SystemLanguage Language { get; init; } = SystemLanguage.English;

    /// <summary>Display frames to run before closing by itself; null runs until the window is closed.</summary>
    public int? Frames { get; init; }

    /// <summary>Where to save the phone screen as a PNG after the last frame.</summary>
    public string? ScreenshotPath { get; init; }

    // Names the controls key, as the badge for it is only drawn where the window leaves room beside the phone.
    public string Title { get; init; } = "Quirvel!  ·  F1: phone controls";

    /// <summary>Frames to run, if the run ends by itself: as asked, or enough for a screenshot.</summary>
    public int? FrameLimit => Frames ?? (ScreenshotPath != null ? DefaultScreenshotFrames : null);

    /// <summary>
    /// A run that ends by itself steps exactly 1/60 s of game time per frame, unthrottled, so the
    /// same command draws the same picture on a fast or a slow machine.
    /// </summary>
    public bool FixedFrameTime => FrameLimit != null;

    /// <summary>Every log line on the console, not only warnings and errors (the log file always has them all).</summary>
    public bool Verbose { get; init; }

    public const string LogFileName = "quirvel.log";

    public string ResolvedDataFolder => DataFolder ?? UserData.Folder;

    /// <summary>The log file: quirvel.log in the data folder.</summary>
    public string ResolvedLogPath => Path.Combine(ResolvedDataFolder, LogFileName);

    public string ResolvedPrefsPath =>
        PrefsPath ?? (DataFolder != null ? Path.Combine(DataFolder, "preferences.db") : SqlitePreferenceStore.DefaultPath());
}
