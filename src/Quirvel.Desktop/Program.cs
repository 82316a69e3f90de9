using Quirvel.Desktop;
using Quirvel.Engine.Raylib;

var options = DesktopCommandLine.Parse(args, out int exitCode);
if (options == null) return exitCode;

if (options.BenchDraw) return DrawBenchmark.Run(options.Window, BenchScene.Build, Console.Out);

// Until the game's own scenes exist, the window shows the demo scene.
return GameWindow.Run(options.Window, DemoScene.Register, DemoScene.Name);
