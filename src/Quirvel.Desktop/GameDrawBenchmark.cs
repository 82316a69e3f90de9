using System.Globalization;
using Quirvel.Engine;
using Quirvel.Engine.Raylib;

namespace Quirvel.Desktop;

/// <summary>
/// The drawing benchmark on the game's own screens: a level (--level N) or an open panel (--panel
/// menu), measured 2 s after the panel or level settles. The menu holds 235 boxes: levels not built
/// yet stand in as empty templates. Progress goes to a scratch folder, never the player's.
/// </summary>
public static class GameDrawBenchmark
{
    public const int MenuLevels = 235;

    public static int Run(DesktopOptions options, TextWriter output)
    {
        var scratch = Path.Combine(Path.GetTempPath(), "quirvel-bench-draw-" + Guid.NewGuid().ToString("N"));
        try
        {
            var window = options.Window with { DataFolder = scratch, PrefsPath = null };
            int level = options.Level ?? 1;
            string shown = options.LevelName ?? level.ToString(CultureInfo.InvariantCulture);
            string name = options.Panel is { } panel ? $"level {shown} under the open {panel} panel" : $"level {shown}";
            // Panels open shortly after the start and take their time to settle.
            double settle = options.Panel != null ? 3 : 2;
            return DrawBenchmark.Run(window, w =>
            {
                w.Prefs.SetInt("IS_GDPR_ACCEPTED", 1);
                QuirvelGame.Install(w, new GameOptions { StartLevel = level, StartLevelName = options.LevelName, OpenPanel = options.Panel }, GameConfig.LoadShipped());
                for (int n = 1; n <= MenuLevels; n++)
                {
                    var path = $"{GameController.LevelFolder}/{n.ToString(CultureInfo.InvariantCulture)}";
                    if (w.Resources.Exists(path)) continue;
                    var number = n.ToString(CultureInfo.InvariantCulture);
                    w.Resources.Register(path, world =>
                    {
                        var root = new GameObject(world, number);
                        root.Transform.StretchOverParent();
                        root.AddComponent<LevelManager>();
                        return root;
                    });
                }
            }, GameScenes.Game, output, name, settle, turning: false);
        }
        finally
        {
            try { Directory.Delete(scratch, recursive: true); } catch (IOException) { }
        }
    }
}
