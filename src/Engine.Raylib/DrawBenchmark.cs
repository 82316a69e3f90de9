using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Quirvel.Engine.Raylib;

/// <summary>
/// Times the engine drawing a scene against a bare raylib-cs loop that draws the same number of
/// textured quads, at the same places and sizes, into a render texture of the same size, shown the
/// same way. The bare loop takes its quads from the scene once it has settled (panels done with their
/// motion): the pictures and texts that show on screen. Both run unthrottled in the same window,
/// taking turns. Exit code 0 when ours reaches <see cref="TargetRatio"/> of the bare loop's frame rate.
/// </summary>
public static class DrawBenchmark
{
    public const double TargetRatio = 0.9;
    public const int WarmUpFrames = 120;
    public const int MeasuredFrames = 600;
    public const int Rounds = 6;

    /// <summary>The busy bench scene, its pictures turning (the bare loop turns its quads alike).</summary>
    public static int Run(WindowOptions options, Action<World> buildScene, TextWriter output) =>
        Run(options, w => w.RegisterScene("bench", buildScene), "bench", output, "bench scene", settleSeconds: 0, turning: true);

    /// <summary>
    /// Runs both loops for <see cref="WindowOptions.Frames"/> frames (default <see cref="MeasuredFrames"/>)
    /// and prints the result. <paramref name="install"/> registers the scenes; the bare loop's quads are
    /// taken <paramref name="settleSeconds"/> of game time after <paramref name="scene"/> loads.
    /// </summary>
    public static int Run(WindowOptions options, Action<World> install, string scene, TextWriter output, string name,
        double settleSeconds, bool turning)
    {
        int frames = options.Frames ?? MeasuredFrames;
        if (!DisplayCheck.Available(out var problem))
        {
            Console.Error.WriteLine(problem);
            return 2;
        }
        using var host = new WindowHost(options with { Frames = frames, ScreenshotPath = null });
        var world = host.World;
        install(world);
        world.LoadSceneNow(scene);
        // A run of fixed frames steps 1/60 s each.
        for (int i = 0; i < settleSeconds * 60; i++) host.Frame();

        var quads = QuadsOf(world);
        using var bare = new BareLoop(host, quads, turning);

        for (int i = 0; i < WarmUpFrames; i++) { host.Frame(); bare.Frame(i); }

        // The two loops take turns, so a machine whose load changes treats both alike.
        int rasterizedBefore = host.Texts.Rasterized, picturesBefore = host.Pictures.Count;
        long bytes = 0;
        double oursSeconds = 0, bareSeconds = 0;
        int perRound = Math.Max(1, frames / Rounds);
        for (int round = 0; round < Rounds; round++)
        {
            long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            for (int i = 0; i < perRound; i++) host.Frame();
            oursSeconds += Stopwatch.GetElapsedTime(start).TotalSeconds;
            bytes += GC.GetAllocatedBytesForCurrentThread() - bytesBefore;

            start = Stopwatch.GetTimestamp();
            for (int i = 0; i < perRound; i++) bare.Frame(round * perRound + i);
            bareSeconds += Stopwatch.GetElapsedTime(start).TotalSeconds;
        }
        frames = perRound * Rounds;
        double ours = frames / oursSeconds, bareFps = frames / bareSeconds;
        int rasterized = host.Texts.Rasterized - rasterizedBefore, pictures = host.Pictures.Count - picturesBefore;
        double ratio = ours / bareFps;
        double hidden = host.Renderer.HiddenArea / ((double)world.Screen.Width * world.Screen.Height);

        output.WriteLine($"draw benchmark, {name}: {quads.Count} quads on screen ({world.FindAll<Image>().Count} images, {world.FindAll<TextLabel>().Count} texts active), " +
                         $"phone screen {world.Screen.Width}x{world.Screen.Height}, window {GetScreenWidth()}x{GetScreenHeight()}, {frames} frames");
        output.WriteLine($"  ours: {ours,8:0.0} fps  {1000 / ours,6:0.00} ms/frame  (5 logic steps and {host.Renderer.DrawCalls} draw calls a frame, {hidden:0.00} screens of pixels left out under opaque quads, {bytes} bytes allocated in all, {rasterized} texts and {pictures} pictures rasterised while timed)");
        output.WriteLine($"  bare: {bareFps,8:0.0} fps  {1000 / bareFps,6:0.00} ms/frame  (DrawTexturePro of one texture per quad)");
        output.WriteLine($"  ratio {ratio:0.00} (target at least {TargetRatio:0.00}): {(ratio >= TargetRatio ? "met" : "NOT MET")}");
        return ratio >= TargetRatio ? 0 : 3;
    }

    private readonly record struct BareQuad(Rectangle Dest, float Degrees);

    /// <summary>What shows: enabled, visible pictures and texts whose rect reaches the screen.</summary>
    private static List<BareQuad> QuadsOf(World world)
    {
        var quads = new List<BareQuad>();
        void Add(Transform t)
        {
            var w = t.WorldRect;
            if (w.XMax <= 0 || w.XMin >= world.Screen.Width || w.YMax <= 0 || w.YMin >= world.Screen.Height) return;
            var r = t.LocalRect;
            var p = t.Position;
            var s = t.LossyScale;
            if (r.Width * s.X <= 0 || r.Height * s.Y <= 0) return;
            float deg = -t.EulerAngles.Z;
            quads.Add(new BareQuad(new Rectangle(p.X, world.Screen.Height - p.Y, r.Width * s.X, r.Height * s.Y), deg));
        }
        foreach (var i in world.FindAll<Image>()) if (i.Enabled && i.Color.A > 0) Add(i.Transform);
        foreach (var l in world.FindAll<TextLabel>()) if (l.Enabled && l.Color.A > 0 && !string.IsNullOrEmpty(l.Text)) Add(l.Transform);
        return quads;
    }

    /// <summary>Raylib-cs alone: one texture, DrawTexturePro per quad into a render texture, shown scaled.</summary>
    private sealed class BareLoop : IDisposable
    {
        private readonly WindowHost _host;
        private readonly RenderTexture2D _target;
        private readonly Texture2D _texture;
        private readonly bool _ownsTexture;
        private readonly Rectangle _source;
        private readonly BareQuad[] _quads;
        private readonly float _turn;

        public BareLoop(WindowHost host, List<BareQuad> quads, bool turning)
        {
            _host = host;
            _turn = turning ? 0.5f : 0;
            _target = LoadRenderTexture(host.World.Screen.Width, host.World.Screen.Height);
            SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
            var own = host.Pictures.Standalone("emoji/star", 128);
            _ownsTexture = own != null;
            _texture = own ?? host.Shapes.Disc;
            _source = new Rectangle(0, 0, _texture.Width, _texture.Height);
            _quads = quads.ToArray();
        }

        public void Frame(int n)
        {
            BeginTextureMode(_target);
            ClearBackground(new Raylib_cs.Color(233, 239, 244, 255));
            for (int i = 0; i < _quads.Length; i++)
            {
                var q = _quads[i];
                DrawTexturePro(_texture, _source, q.Dest, new Vector2(q.Dest.Width / 2, q.Dest.Height / 2),
                    q.Degrees + n * _turn, Raylib_cs.Color.White);
            }
            EndTextureMode();
            BeginDrawing();
            ClearBackground(Raylib_cs.Color.Black);
            var (x, y, w, h) = _host.Fit.WindowRect;
            DrawTexturePro(_target.Texture, new Rectangle(0, 0, _target.Texture.Width, -_target.Texture.Height),
                new Rectangle(x, y, w, h), Vector2.Zero, 0, Raylib_cs.Color.White);
            EndDrawing();
        }

        public void Dispose()
        {
            UnloadRenderTexture(_target);
            if (_ownsTexture) UnloadTexture(_texture);
        }
    }
}
