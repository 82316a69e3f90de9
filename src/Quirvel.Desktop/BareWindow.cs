using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Quirvel.Desktop;

/// <summary>
/// Raylib-cs alone, the yardstick of the start-up benchmark, doing what the game's window does before
/// its first frame and nothing of the engine or the game: the same flags, the window sized to the
/// monitor the same way, one frame drawn into a phone-sized render texture and shown, then closed.
/// </summary>
public static class BareWindow
{
    public const string Argument = "--bare-window";

    public static int Run(int phoneWidth = 1080, int phoneHeight = 1920)
    {
        SetTraceLogLevel(TraceLogLevel.Warning);
        SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | ConfigFlags.AlwaysRunWindow);
        InitWindow(540, 960, "bare");
        int monitor = GetCurrentMonitor();
        float mh = GetMonitorHeight(monitor), mw = GetMonitorWidth(monitor);
        if (mh > 0 && mw > 0)
        {
            float h = mh * 0.85f, w = h * phoneWidth / phoneHeight;
            if (w > mw * 0.9f) { w = mw * 0.9f; h = w * phoneHeight / phoneWidth; }
            SetWindowSize((int)w, (int)h);
        }

        var target = LoadRenderTexture(phoneWidth, phoneHeight);
        BeginTextureMode(target);
        ClearBackground(Color.SkyBlue);
        DrawRectangle(100, 100, 400, 400, Color.Orange);
        EndTextureMode();
        BeginDrawing();
        ClearBackground(Color.Black);
        DrawTexturePro(target.Texture, new Rectangle(0, 0, phoneWidth, -phoneHeight),
            new Rectangle(0, 0, GetScreenWidth(), GetScreenHeight()), Vector2.Zero, 0, Color.White);
        EndDrawing();
        UnloadRenderTexture(target);
        CloseWindow();
        StartupBenchmark.ReportPeak();
        return 0;
    }
}
