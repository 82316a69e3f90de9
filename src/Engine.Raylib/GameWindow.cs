namespace Quirvel.Engine.Raylib;

/// <summary>
/// The desktop program's entry into the engine: opens the window, makes the world, lets the game
/// register its scenes, loads the first one and runs until the window closes (or the asked number
/// of frames has run). Returns the process exit code: 0 after a clean close, 1 when the screenshot
/// could not be saved, 2 when no window can open here (no display) or the preference store cannot be
/// used where it was asked for (said in one line; nothing stored is touched).
/// </summary>
public static class GameWindow
{
    public static int Run(WindowOptions options, Action<World> buildScenes, string firstScene)
    {
        // The files, the world and the first scene are made on workers while the display is checked
        // and the window opens.
        var start = new WindowStart(options, world =>
        {
            buildScenes(world);
            world.LoadSceneNow(firstScene);
        });
        if (!DisplayCheck.Available(out var problem))
        {
            start.Abandon();
            Console.Error.WriteLine(problem);
            return 2;
        }
        WindowHost host;
        try
        {
            host = new WindowHost(start);
        }
        catch (PreferenceStoreException e)
        {
            Console.Error.WriteLine(e.Message);
            return 2;
        }
        using var _ = host;

        int? limit = options.FrameLimit;
        while (host.Frame())
        {
            if (limit is { } n && host.Frames >= n) break;
        }

        if (options.ScreenshotPath is { } path)
        {
            if (!host.Renderer.SaveScreenshot(path))
            {
                host.Log.Error($"Could not save the screenshot to '{path}'.");
                return 1;
            }
            host.Log.Info($"Saved the phone screen to '{path}'.");
        }
        return 0;
    }
}
