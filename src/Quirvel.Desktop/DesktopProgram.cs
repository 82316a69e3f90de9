using Quirvel.Engine.Raylib;

namespace Quirvel.Desktop;

/// <summary>The desktop program: parses the options and runs the game, a benchmark or the demo.</summary>
public static class DesktopProgram
{
    public static int Run(string[] args)
    {
        var options = DesktopCommandLine.Parse(args, out int exitCode);
        if (options == null) return exitCode;
        if (options.BenchDraw || options.BenchStart || options.BenchLoad)
            Console.Out.WriteLine(Precompiled.Describe(typeof(QuirvelGame).Assembly));

        if (options.BenchDraw)
        {
            return options.Level == null && options.LevelName == null && options.Panel == null
                ? DrawBenchmark.Run(options.Window, BenchScene.Build, Console.Out)
                : GameDrawBenchmark.Run(options, Console.Out);
        }
        if (options.BenchStart) return StartupBenchmark.Run(options.Window.Frames, Console.Out);
        if (options.BenchLoad) return LevelLoadBenchmark.Run(options, Console.Out);

        if (options.Demo) return GameWindow.Run(options.Window, DemoScene.Register, DemoScene.Name);

        var overrides = new GameOptions
        {
            StartLevel = options.Level, StartLevelName = options.LevelName, Hints = options.Hint, Skips = options.Skip, OpenPanel = options.Panel,
        };
        // A chosen level or panel (also for a screenshot) skips the splash.
        var first = options.Level != null || options.LevelName != null || options.Panel != null ? GameScenes.Game : GameScenes.Startup;
        // Read beside the window's opening; the game waits for it only when it installs.
        var config = Task.Run(GameConfig.LoadShipped);
        int code = GameWindow.Run(options.Window, w => QuirvelGame.Install(w, overrides, config.GetAwaiter().GetResult()), first);
        StartupBenchmark.ReportPeak();
        return code;
    }
}
