using System.Diagnostics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Quirvel.Engine.Raylib;

/// <summary>
/// The open window with its world: one <see cref="Frame"/> per display frame reads input, runs the
/// fixed logic steps (the last one draws the phone screen), plays sound and shows the result.
/// </summary>
internal sealed class WindowHost : IDisposable
{
    private static readonly Raylib_cs.Color Letterbox = new(12, 13, 16, 255);

    private readonly WindowOptions _options;
    private readonly SqlitePreferenceStore _prefs;
    private readonly FrameStepper _stepper;
    private readonly float _stepSeconds;
    private readonly ScreenBlit _blit;
    private long _lastTick;
    private bool _focused, _minimized;

    /// <param name="setUp">
    /// What the world is given before the first frame (the game's scenes, its first scene loaded). It runs
    /// beside the window's opening, on another thread, with the rest that needs no window: the sound
    /// device, the fonts, the world, and the first scene's pictures and texts, rasterised by
    /// workers. The window and everything drawn stay on this thread, as raylib wants.
    /// </param>
    public WindowHost(WindowOptions options, Action<World>? setUp = null)
        : this(new WindowStart(options, setUp))
    {
    }

    /// <summary>Opens the window of a start begun before the display was checked.</summary>
    public WindowHost(WindowStart start)
    {
        var options = start.Options;
        _options = options;
        // A data folder or store that is refused is refused here, before a window opens.
        (_prefs, Log, Assets) = start.Files.GetAwaiter().GetResult();
        var beside = start.Ready;
        Func<bool> settle = start.Settle;

        var flags = ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | ConfigFlags.AlwaysRunWindow;
        if (!options.FixedFrameTime) flags |= ConfigFlags.VSyncHint;
        DisplayCheck.EnsureDisplay();
        SetConfigFlags(flags);
        RaylibNotes.OpenWindow(540, 960, options.Title, settle);
        if (!IsWindowReady())
        {
            settle();
            throw new InvalidOperationException("Could not open a window (is there a display? Set DISPLAY, or run under Xvfb).");
        }
        Log.ReleaseConsole();
        SetExitKey(KeyboardKey.Null); // Escape is the phone's back key, for the game
        SetWindowMinSize(240, 360);
        FitWindowToMonitor(options);
        // Our quads come in either winding (mirrored objects, clipped fills).
        Rlgl.DisableBackfaceCulling();
        int refresh = GetMonitorRefreshRate(GetCurrentMonitor());
        SetTargetFPS(options.FixedFrameTime ? 0 : refresh > 0 ? refresh : 60);

        var ready = beside.GetAwaiter().GetResult();
        Audio = ready.Audio;
        World = ready.World;
        Fonts = ready.Fonts;
        Shapes = ready.Shapes;
        Pictures = ready.Pictures;
        Texts = ready.Texts;
        Renderer = ready.Renderer;

        Shapes.Upload();
        _blit = new ScreenBlit();
        Overlay = new WindowOverlay(Shapes, Texts);
        Input = new DesktopInput(World);
        Input.ListenToWindow();
        World.Draw = Renderer.DrawHook;

        // What a player sees is frames: a full collection runs beside them rather than stopping one for
        // 30 ms (it fell in a level's first frame at the same point of every pass through the levels).
        System.Runtime.GCSettings.LatencyMode = System.Runtime.GCLatencyMode.SustainedLowLatency;

        _stepper = new FrameStepper(World.Time.StepsPerSecond);
        _stepSeconds = 1f / World.Time.StepsPerSecond;
        _focused = IsWindowFocused();
        _lastTick = Stopwatch.GetTimestamp();
    }

    internal sealed record Prepared(RaylibAudioBackend Audio, World World, FontLibrary Fonts,
        ShapeTextures Shapes, PictureCache Pictures, TextCache Texts, SceneRenderer Renderer);

    /// <summary>
    /// Everything that needs no window, made while the window opens: the sound device and the fonts with
    /// the shapes each on a worker of their own, then the world on the store opened before, and its set-up.
    /// </summary>
    internal static Prepared Prepare(WindowOptions options, Log log, AssetFolder assets, SqlitePreferenceStore prefs, Action<World>? setUp)
    {
        var audio = Task.Run(() =>
        {
            if (!options.Verbose) NativeAudioNotes.Silence();
            return new RaylibAudioBackend(assets, log);
        });
        var drawing = Task.Run(() => (Fonts: new FontLibrary(assets, log), Shapes: new ShapeTextures()));
        var world = new World(new WorldOptions
        {
            ScreenWidth = options.ScreenWidth,
            ScreenHeight = options.ScreenHeight,
            Prefs = prefs,
            Audio = audio.GetAwaiter().GetResult(),
            Language = options.Language,
            Log = log,
            Links = new SystemLinkOpener(log),
            // A player's game goes on past one faulty behaviour; the log says which.
            ContainFaults = true,
        });
        world.SetService<IClipboard>(new RaylibClipboard());

        var (fonts, shapes) = drawing.GetAwaiter().GetResult();
        var pictures = new PictureCache(assets, log, new PictureRasters(Path.Combine(options.ResolvedDataFolder, "cache", "pictures")));
        var texts = new TextCache(fonts, log);
        var renderer = new SceneRenderer(shapes, pictures, texts);
        world.SetService<IDrawWarmup>(renderer.Warmup);

        if (setUp != null)
        {
            setUp(world);
            // The first frame's pictures and texts, rasterised by workers while the window still opens.
            foreach (var root in world.Roots) renderer.Warmup.Warm(root.GameObject);
        }
        return new Prepared(audio.Result, world, fonts, shapes, pictures, texts, renderer);
    }

    public World World { get; }
    public Log Log { get; }
    public AssetFolder Assets { get; }
    public RaylibAudioBackend Audio { get; }
    public FontLibrary Fonts { get; }
    public ShapeTextures Shapes { get; }
    public PictureCache Pictures { get; }
    public TextCache Texts { get; }
    public SceneRenderer Renderer { get; }
    public WindowOverlay Overlay { get; }
    public DesktopInput Input { get; }

    /// <summary>Display frames shown so far.</summary>
    public long Frames { get; private set; }

    public ScreenFit Fit => ScreenFit.Of(GetScreenWidth(), GetScreenHeight(), World.Screen.Width, World.Screen.Height);

    /// <summary>The data folder, made if need be; one that cannot be is refused in a line, like a bad store.</summary>
    internal static void MakeDataFolder(string folder)
    {
        if (string.IsNullOrWhiteSpace(folder))
            throw new PreferenceStoreException("No data folder was given: the path is empty.");
        if (File.Exists(folder))
            throw new PreferenceStoreException($"The data folder '{Path.GetFullPath(folder)}' is a file, not a folder.");
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new PreferenceStoreException($"The data folder '{folder}' cannot be made: {e.Message}");
        }
    }

    private static void FitWindowToMonitor(WindowOptions o)
    {
        int monitor = GetCurrentMonitor();
        float mh = GetMonitorHeight(monitor), mw = GetMonitorWidth(monitor);
        if (mh <= 0 || mw <= 0) return;
        // Monitor modes are in pixels; window sizes are in scaled units on a scaled desktop.
        var dpi = GetWindowScaleDPI();
        if (!OperatingSystem.IsMacOS() && dpi.X > 1 && dpi.Y > 1) { mw /= dpi.X; mh /= dpi.Y; }
        float h = mh * 0.85f, w = h * o.ScreenWidth / o.ScreenHeight;
        if (w > mw * 0.9f) { w = mw * 0.9f; h = w * o.ScreenHeight / o.ScreenWidth; }
        SetWindowSize((int)w, (int)h);
        var at = GetMonitorPosition(monitor);
        SetWindowPosition((int)(at.X + (mw - w) / 2), (int)(at.Y + (mh - h) / 2));
    }

    /// <summary>Runs one display frame; false once the window was asked to close.</summary>
    public bool Frame()
    {
        if (WindowShouldClose()) return false;
        TrackFocus();

        long now = Stopwatch.GetTimestamp();
        double elapsed = Stopwatch.GetElapsedTime(_lastTick, now).TotalSeconds;
        _lastTick = now;

        if (_minimized)
        {
            // Nothing is drawn or stepped while minimised, as a phone app in the background.
            PollInputEvents();
            WaitTime(0.05);
            _stepper.Reset();
            return true;
        }

        var fit = Fit;
        Input.Poll(fit);

        int steps = _stepper.Advance(_options.FixedFrameTime ? 1.0 / 60 : elapsed);
        if (steps == 0 && !Renderer.HasTarget) steps = 1;
        for (int i = 0; i < steps; i++)
        {
            Input.StepDevice(_stepSeconds);
            World.Step(_stepSeconds, draw: i == steps - 1);
        }
        Audio.Update();

        Present(fit);
        Frames++;
        if (Frames == CodeWarmupFrame) Task.Run(WarmUpCode);
        return true;
    }

    /// <summary>Half a second in, with the first frames out and the start-up's workers done.</summary>
    private const int CodeWarmupFrame = 30;

    /// <summary>Code the runtime compiles on first use, compiled by a worker before a level needs it.</summary>
    private void WarmUpCode()
    {
        // Only ever a head start: whatever goes wrong in it must not reach the game.
        try { PhysicsWarmup.Run(); }
        catch (Exception e) { Log.Warning("The physics warm-up failed, so the first level with bodies compiles its code itself: " + e.Message); }
    }

    private void TrackFocus()
    {
        bool focused = IsWindowFocused();
        bool minimized = IsWindowMinimized();
        if (focused != _focused && !focused)
        {
            Input.FocusLost();
            World.SendFocus(false);
        }
        if (minimized != _minimized) World.SendPause(minimized);
        if (focused != _focused && focused) World.SendFocus(true);
        _focused = focused;
        _minimized = minimized;
    }

    private void Present(in ScreenFit fit)
    {
        BeginDrawing();
        ClearBackground(Letterbox);
        if (Renderer.HasTarget)
        {
            // The phone's brightness, seen on the desktop: darker below normal.
            float shade = Math.Clamp(0.35f + 1.3f * World.Screen.Brightness, 0f, 1f);
            _blit.Draw(Renderer.Target.Texture, fit, shade);
        }
        Overlay.Draw(fit, Input, Frames);
        EndDrawing();
    }

    public void Dispose()
    {
        // Closing the window is leaving the app, as a phone sees it: what the game keeps on focus loss
        // and pause (the countdowns' elapsed times) is stored before the store closes.
        if (_focused) World.SendFocus(false);
        if (!_minimized) World.SendPause(true);
        World.Draw = null;
        _blit.Dispose();
        _prefs.Dispose();
        Audio.Dispose();
        Renderer.Dispose();
        Texts.Dispose();
        Pictures.Dispose();
        Shapes.Dispose();
        Fonts.Dispose();
        CloseWindow();
        DisplayCheck.Closed();
    }
}

/// <summary>
/// The part of a window's start that needs no window, begun at once on workers: the data folder, the store,
/// the log, then the sound device, the fonts, the world and its set-up. The display is checked meanwhile;
/// <see cref="WindowHost(WindowStart)"/> opens the window beside the rest.
/// </summary>
internal sealed class WindowStart
{
    public WindowStart(WindowOptions options, Action<World>? setUp)
    {
        Options = options;
        // The engine's user-data lookups read this, so everything the game saves lands there.
        if (options.DataFolder is { Length: > 0 } data && !string.IsNullOrWhiteSpace(data))
            Environment.SetEnvironmentVariable("QUIRVEL_DATA", Path.GetFullPath(data));
        // Raylib's own notes only with --verbose: what a player needs to know, the game says in its own words.
        // Before the sound device is looked for, whose notes are raylib's too.
        RaylibNotes.Install(options.Verbose);
        Files = Task.Run(() => OpenFiles(options));
        Ready = Files.ContinueWith(
            files => WindowHost.Prepare(options, files.Result.Log, files.Result.Assets, files.Result.Prefs, setUp),
            CancellationToken.None, TaskContinuationOptions.OnlyOnRanToCompletion | TaskContinuationOptions.DenyChildAttach,
            TaskScheduler.Default);
    }

    public WindowOptions Options { get; }

    internal Task<(SqlitePreferenceStore Prefs, Log Log, AssetFolder Assets)> Files { get; }

    internal Task<WindowHost.Prepared> Ready { get; }

    private static (SqlitePreferenceStore, Log, AssetFolder) OpenFiles(WindowOptions options)
    {
        if (options.DataFolder != null) WindowHost.MakeDataFolder(options.DataFolder);
        // What can fail for want of files fails before a window opens.
        // The store first, so one that is refused leaves no log file behind either; what it had to say goes on to the log.
        var early = new Log();
        var prefs = new SqlitePreferenceStore(options.ResolvedPrefsPath, early);
        var log = new Log(Console.Out, options.ResolvedLogPath, options.Verbose ? LogLevel.Info : LogLevel.Warning);
        // A window that cannot open ends the program with one line: what the start-up beside it says shows
        // once the window is there.
        log.HoldConsole();
        foreach (var line in early.Lines) log.Write(line.Level, line.Message);
        try
        {
            return (prefs, log, AssetFolder.Locate());
        }
        catch
        {
            prefs.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Waits (a while) for the workers to finish: a program that ends without a window must not tear its
    /// libraries down under code still running in them.
    /// </summary>
    public bool Settle()
    {
        try
        {
            return Task.WhenAll(Files, Ready).Wait(TimeSpan.FromSeconds(10));
        }
        catch (AggregateException)
        {
            return true;
        }
    }

    /// <summary>For a start that opens no window after all: settles, then closes the store.</summary>
    public void Abandon()
    {
        Settle();
        if (Files.IsCompletedSuccessfully) Files.Result.Prefs.Dispose();
    }
}

