using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Quirvel.Engine.Raylib;

/// <summary>
/// Times the engine drawing a busy scene against a bare raylib-cs loop that draws the same number of
/// textured quads, at the same places and sizes, into a render texture of the same size, shown the
/// same way. Both run unthrottled in the same window. Exit code 0 when ours reaches
/// <see cref="TargetRatio"/> of the bare loop's frame rate.
/// </summary>
public static class DrawBenchmark
{
    public const double TargetRatio = 0.7;
    public const int WarmUpFrames = 120;
    public const int MeasuredFrames = 600;

    /// <summary>Runs both loops for <see cref="WindowOptions.Frames"/> frames (default <see cref="MeasuredFrames"/>) and prints the result.</summary>
    public static int Run(WindowOptions options, Action<World> buildScene, TextWriter output)
    {
        int frames = options.Frames ?? MeasuredFrames;
        if (!DisplayCheck.Available(out var problem))
        {
            Console.Error.WriteLine(problem);
            return 2;
        }
        using var host = new WindowHost(options with { Frames = frames, ScreenshotPath = null });
        var world = host.World;
        world.RegisterScene("bench", buildScene);
        world.LoadSceneNow("bench");

        for (int i = 0; i < WarmUpFrames; i++) host.Frame();
        int rasterizedBefore = host.Texts.Rasterized;
        long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++) host.Frame();
        double ours = frames / clock.Elapsed.TotalSeconds;
        long bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        int rasterized = host.Texts.Rasterized - rasterizedBefore;

        var quads = QuadsOf(world);
        double bare = BareLoop(host, quads, frames);
        double ratio = ours / bare;

        output.WriteLine($"draw benchmark: {quads.Count} quads ({world.FindAll<Image>().Count} images, {world.FindAll<TextLabel>().Count} texts), " +
                         $"phone screen {world.Screen.Width}x{world.Screen.Height}, window {GetScreenWidth()}x{GetScreenHeight()}, {frames} frames");
        output.WriteLine($"  ours: {ours,8:0.0} fps  {1000 / ours,6:0.00} ms/frame  (5 logic steps a frame, {bytes} bytes allocated in all, {rasterized} texts rasterised while timed)");
        output.WriteLine($"  bare: {bare,8:0.0} fps  {1000 / bare,6:0.00} ms/frame  (DrawTexturePro of one texture per quad)");
        output.WriteLine($"  ratio {ratio:0.00} (target at least {TargetRatio:0.00}): {(ratio >= TargetRatio ? "met" : "NOT MET")}");
        return ratio >= TargetRatio ? 0 : 3;
    }

    private readonly record struct BareQuad(Rectangle Dest, float Degrees);

    private static List<BareQuad> QuadsOf(World world)
    {
        var quads = new List<BareQuad>();
        void Add(Transform t)
        {
            var r = t.LocalRect;
            var p = t.Position;
            var s = t.LossyScale;
            float deg = -t.EulerAngles.Z;
            quads.Add(new BareQuad(new Rectangle(p.X, world.Screen.Height - p.Y, r.Width * s.X, r.Height * s.Y), deg));
        }
        foreach (var i in world.FindAll<Image>()) Add(i.Transform);
        foreach (var l in world.FindAll<TextLabel>()) Add(l.Transform);
        return quads;
    }

    private static double BareLoop(WindowHost host, List<BareQuad> quads, int frames)
    {
        var target = LoadRenderTexture(host.World.Screen.Width, host.World.Screen.Height);
        SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        var texture = host.Pictures.Standalone("emoji/star", 128) ?? host.Shapes.Disc;
        var source = new Rectangle(0, 0, texture.Width, texture.Height);
        var quadArray = quads.ToArray();

        void Frame(int n)
        {
            BeginTextureMode(target);
            ClearBackground(new Raylib_cs.Color(233, 239, 244, 255));
            for (int i = 0; i < quadArray.Length; i++)
            {
                var q = quadArray[i];
                DrawTexturePro(texture, source, q.Dest, new Vector2(q.Dest.Width / 2, q.Dest.Height / 2),
                    q.Degrees + n * 0.5f, Raylib_cs.Color.White);
            }
            EndTextureMode();
            BeginDrawing();
            ClearBackground(Raylib_cs.Color.Black);
            var (x, y, w, h) = host.Fit.WindowRect;
            DrawTexturePro(target.Texture, new Rectangle(0, 0, target.Texture.Width, -target.Texture.Height),
                new Rectangle(x, y, w, h), Vector2.Zero, 0, Raylib_cs.Color.White);
            EndDrawing();
        }

        for (int i = 0; i < WarmUpFrames; i++) Frame(i);
        var clock = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++) Frame(i);
        double fps = frames / clock.Elapsed.TotalSeconds;
        UnloadRenderTexture(target);
        if (texture.Id != host.Shapes.Disc.Id) UnloadTexture(texture);
        return fps;
    }
}
