using BenchmarkDotNet.Attributes;
using Quirvel.Engine;

namespace Quirvel.Bench;

/// <summary>
/// The game scene with 235 level templates, so the level menu holds 235 boxes. Opening the menu marks
/// the boxes and places the scroll; the newest level picks a jump (3) or a slide (120) of the grid.
/// </summary>
[MemoryDiagnoser]
public class LevelMenuBench
{
    private HeadlessHost _host = null!;
    private World _world = null!;
    private GameController _hub = null!;
    private string _notifications = "";

    [Params(3, 120)]
    public int NewestLevel;

    [GlobalSetup(Targets = new[] { nameof(ClosedFrame), nameof(OpenMenu) })]
    public void Setup()
    {
        _host = new HeadlessHost();
        _world = _host.World;
        // Reminders go to a scratch file, never to the player's data folder.
        _notifications = Path.Combine(Path.GetTempPath(), "quirvel-bench-" + Guid.NewGuid().ToString("N") + ".json");
        _world.SetService<ILocalNotifications>(new FileLocalNotifications(_world.Clock, _notifications, log: _world.Log));
        QuirvelGame.Install(_world);
        LevelCatalog.Clear(_world.Resources);
        for (int n = 1; n <= 235; n++)
        {
            var name = n.ToString(System.Globalization.CultureInfo.InvariantCulture);
            _world.Resources.Register($"Levels/{name}", w =>
            {
                var root = new GameObject(w, name);
                root.Transform.StretchOverParent();
                root.AddComponent<LevelManager>();
                return root;
            });
        }
        _world.Prefs.SetInt("UserLastLevel", NewestLevel);
        _world.LoadSceneNow(GameScenes.Game);
        _host.Step(10);
        _hub = GameController.Instance!;
        // The menu's first opening also runs its first-frame callbacks; measure the openings after it.
        OpenMenu();
    }

    [GlobalSetup(Target = nameof(OpenFrame))]
    public void SetupOpen()
    {
        Setup();
        _hub.ShowMenuPanel();
        _host.StepSeconds(2);
    }

    [GlobalCleanup]
    public void Cleanup() => File.Delete(_notifications);

    [Benchmark(Baseline = true, Description = "frame, menu closed")]
    public void ClosedFrame() => _host.Step();

    [Benchmark(Description = "open the menu + one frame (+ instant close)")]
    public void OpenMenu()
    {
        _hub.ShowMenuPanel();
        _host.Step();
        HideAtOnce();
    }

    [Benchmark(Description = "frame, menu open and settled")]
    public void OpenFrame() => _host.Step();

    /// <summary>As the settings panel closes the menu; its animations go with it so none pile up.</summary>
    private void HideAtOnce()
    {
        _world.Tweens.Kill(_hub.LevelsBG.Transform);
        _world.Tweens.Kill(_hub.AllLevelBoxes);
        _hub.LevelsBG.Transform.LocalScale = System.Numerics.Vector3.Zero;
        _hub.LevelsBG.SetActive(false);
    }
}
