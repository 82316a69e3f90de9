using Quirvel;
using Quirvel.Desktop;
using Quirvel.Engine.Raylib;

var options = DesktopCommandLine.Parse(args, out int exitCode);
if (options == null) return exitCode;

if (options.BenchDraw) return DrawBenchmark.Run(options.Window, BenchScene.Build, Console.Out);

if (options.Demo) return GameWindow.Run(options.Window, DemoScene.Register, DemoScene.Name);

var overrides = new GameOptions { StartLevel = options.Level, Hints = options.Hint, Skips = options.Skip, OpenPanel = options.Panel };
// A chosen level or panel (also for a screenshot) skips the splash.
var first = options.Level != null || options.Panel != null ? GameScenes.Game : GameScenes.Startup;
return GameWindow.Run(options.Window, w => QuirvelGame.Install(w, overrides, GameConfig.LoadShipped()), first);
