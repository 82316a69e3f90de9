using System.Numerics;
using Quirvel.Engine;

namespace Quirvel.Tests;

/// <summary>
/// The game scene in a headless world, driven like a player drives it. Fixture templates can stand in
/// for real levels; <see cref="Start"/> builds the scene and runs its first frame.
/// </summary>
public sealed class GameHarness
{
    public GameHarness(int width = 1080, int height = 1920, IPreferenceStore? prefs = null,
        SystemLanguage language = SystemLanguage.English, GameOptions? options = null, bool realLevels = true,
        GameConfig? config = null, string? eventLogFile = null, WallClock? clock = null)
    {
        Host = new HeadlessHost(new WorldOptions
        {
            ScreenWidth = width,
            ScreenHeight = height,
            Prefs = prefs ?? new MemoryPreferenceStore(),
            Language = language,
            Clock = clock,
        });
        // Reminders go to a file of this test's own, never to the player's data folder.
        World.SetService<ILocalNotifications>(new FileLocalNotifications(World.Clock,
            Path.Combine(ReminderFolder, Guid.NewGuid().ToString("N") + ".json"), log: World.Log));
        // Events stay in memory or in a file of the test's own, never in the player's data folder.
        QuirvelGame.Install(World, options, config ?? TestConfig, new EventLog(World.Log, eventLogFile));
        if (!realLevels) LevelCatalog.Clear(World.Resources);
    }

    /// <summary>
    /// Where this test process's harnesses keep their reminder files: one folder, removed as the process ends,
    /// since thousands of harnesses a run would otherwise fill the temporary folder.
    /// </summary>
    public static string ReminderFolder { get; } = RemovedAtExit(Path.Combine(Path.GetTempPath(), "quirvel-tests"));

    private const string ReminderPrefix = "reminders-";

    private static string RemovedAtExit(string parent)
    {
        var folder = Path.Combine(parent, ReminderPrefix + Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture));
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Remove(folder);
        // A process killed on purpose (the kill tests, a worker past its time) never gets to remove its own.
        if (Directory.Exists(parent))
            foreach (var other in Directory.EnumerateDirectories(parent, ReminderPrefix + "*"))
                if (int.TryParse(Path.GetFileName(other).AsSpan(ReminderPrefix.Length), out int pid) && !IsRunning(pid)) Remove(other);
        return folder;
    }

    private static bool IsRunning(int pid)
    {
        try
        {
            using var p = System.Diagnostics.Process.GetProcessById(pid);
            return !p.HasExited;
        }
        catch (ArgumentException) { return false; }
        catch (InvalidOperationException) { return false; }
    }

    private static void Remove(string folder)
    {
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }

    public static readonly GameConfig TestConfig = new()
    {
        LevelLoadTokens = new() { [1] = "tok001", [10] = "tok010", [30] = "tok030", [50] = "tok050", [100] = "tok100" },
        ClaimToken = "claim1",
        RewardedShownToken = "rwshow",
        GiftBoxVideoToken = "giftvd",
        AdsSdkKey = "test-sdk-key",
        RewardedUnitId = "0123456789abcdef",
        PrivacyPolicyUrl = "https://example.test/privacy",
        TermsOfUseUrl = "https://example.test/terms",
        ConsentPrivacyPolicyUrl = "https://example.test/consent/privacy",
        ConsentTermsOfUseUrl = "https://example.test/consent/terms",
        StorePageAndroid = "https://example.test/store",
        StorePrefixAndroid = "https://example.test/store/apps/details?id=",
        StorePageIos = "https://example.test/ios",
        ContactMail = "mailto:help@example.test",
        ConsentPanelEnabled = false,
    };

    public HeadlessHost Host { get; }
    public World World => Host.World;
    public PointerSimulator Pointer => Host.Pointer;
    public GameController Hub => GameController.Instance ?? throw new InvalidOperationException("The game scene is not running.");
    public EventLog Events => World.RequireService<EventLog>();
    public LocalAdvertService Adverts => World.RequireService<LocalAdvertService>();

    /// <summary>A plain fixture level: a root with its record and one button named "Win".</summary>
    public void AddFixtureLevel(int number, Action<GameObject>? build = null, string hint = "Hint text", string success = "Good start.")
    {
        World.Resources.Register($"Levels/{number}", w =>
        {
            var root = new GameObject(w, number.ToString(System.Globalization.CultureInfo.InvariantCulture));
            root.Transform.StretchOverParent();
            var lm = root.AddComponent<LevelManager>();
            lm.Hint = hint;
            lm.SuccessText = success;
            build?.Invoke(root);
            return root;
        });
    }

    public GameHarness Start(int frames = 1)
    {
        World.LoadSceneNow(GameScenes.Game);
        Host.Step(frames);
        return this;
    }

    public GameObject Level => Hub.CurrentLevelObject ?? throw new InvalidOperationException("No level on screen.");

    public GameObject Find(string name) => World.Find(name) ?? throw new InvalidOperationException($"No active object named '{name}'.");

    /// <summary>The level menu's box for a level; failing when the menu has none.</summary>
    public LevelBox MenuBox(int level) =>
        Hub.LevelBoxOf(level) ?? throw new InvalidOperationException($"The menu has no box for level {level}.");

    public GameObject FindInLevel(string name) => FindBelow(Level.Transform, name)
        ?? throw new InvalidOperationException($"Level {Hub.GetCurrentLevel()} has no object named '{name}'.");

    public static GameObject? FindBelow(Transform t, string name)
    {
        if (t.GameObject.Name == name) return t.GameObject;
        foreach (var c in t.Children)
        {
            var f = FindBelow(c, name);
            if (f != null) return f;
        }
        return null;
    }

    public void Tap(string name) => Pointer.Tap(Find(name));

    /// <summary>Taps the object of this name below a panel, where names repeat across panels ("CloseButton").</summary>
    public void TapIn(GameObject panel, string name) => Pointer.Tap(FindBelow(panel.Transform, name)
        ?? throw new InvalidOperationException($"'{panel.Name}' has no object named '{name}'."));

    public void TapIn(Transform panel, string name) => TapIn(panel.GameObject, name);

    public void Step(int frames = 1) => Host.Step(frames);

    public void StepSeconds(double s) => Host.StepSeconds(s);

    /// <summary>Waits for the success panel to be fully open.</summary>
    public void WaitForSuccessPanel()
    {
        Host.RunUntil(() => Hub.SuccessPanel.Transform.LocalScale.X >= 0.999f, 900, "the success panel to open");
        // Its buttons pop in a little later, held back while a full gift box waits: that one is declined, as a
        // player going on would (it comes round every fifteen wins or so, whichever level that falls on).
        var next = FindBelow(Hub.SuccessPanel.Transform, "NextButton");
        var noThanks = FindBelow(Hub.SuccessPanel.Transform, "GiftNoThanksButton");
        if (next != null)
            Host.RunUntil(() =>
            {
                if (noThanks != null && noThanks.ActiveInHierarchy && noThanks.Transform.LocalScale.X > 0.99f) Pointer.Tap(noThanks);
                return next.ActiveInHierarchy && next.Transform.LocalScale.X >= 0.999f && next.GetComponent<Button>()!.Interactable;
            }, 1200, "the success panel's buttons to pop in");
    }

    public int PassedEvents(int level) => Events.Count($"LEVEL_{level}_PASSED");

    public static Vector2 Center(GameObject go) => PointerSimulator.CenterOf(go);
}
