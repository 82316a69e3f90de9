using System.Numerics;
using Raylib_cs;
using SkiaSharp;
using static Raylib_cs.Raylib;

namespace Quirvel.Engine.Raylib;

/// <summary>
/// Textures for the drawn shapes. One antialiased disc serves circles, plain rects (its centre is solid
/// white) and rounded rects (its quarters are the corners), so panels batch into one draw call with
/// the circles around them. Rings get a texture per stroke-to-radius ratio, in 1/64 steps.
/// </summary>
internal sealed class ShapeTextures : IDisposable
{
    private const int DiscSize = 1024;
    private const int RingSize = 512;
    private const int Pad = 2; // transparent border so the antialiased rim is not cut by the edge
    public const int RingSteps = 64;

    private readonly Dictionary<int, Texture2D> _rings = new();
    private readonly Dictionary<int, Task<MipLevels>> _making = new();
    private MipLevels? _discLevels;

    /// <summary>Draws the disc and its levels; any thread, before the window opens. <see cref="Upload"/> puts it on the GPU.</summary>
    public ShapeTextures()
    {
        using (var disc = Draw(DiscSize, 0)) _discLevels = MipLevels.Of(disc);
        DiscInset = (float)Pad / DiscSize;
    }

    /// <summary>On the drawing thread, once its GL context is there.</summary>
    public void Upload()
    {
        if (_discLevels == null) return;
        Disc = _discLevels.Upload();
        _discLevels = null;
    }

    public Texture2D Disc { get; private set; }

    /// <summary>Texture coordinate of the disc's edge in from the texture's border.</summary>
    public float DiscInset { get; }

    public static readonly Vector2 SolidUv = new(0.5f, 0.5f);

    public float RingInset => (float)Pad / RingSize;

    /// <summary>The ring texture for a stroke as a fraction of the radius (0..1, 1 being a disc).</summary>
    public Texture2D Ring(float strokeOverRadius) => Ring(RingStep(strokeOverRadius));

    /// <summary>Which of the <see cref="RingSteps"/> ring textures a stroke-to-radius ratio draws with.</summary>
    public static int RingStep(float strokeOverRadius) =>
        Math.Clamp((int)MathF.Round(strokeOverRadius * RingSteps), 1, RingSteps);

    public bool HasRing(int step) => _rings.ContainsKey(step);

    public bool IsRingReady(int step) => _rings.ContainsKey(step) || (_making.TryGetValue(step, out var m) && m.IsCompleted);

    /// <summary>
    /// Starts a ring's pixels and mip levels on a worker, ahead of its first draw: made on the drawing
    /// thread, one cost a frame 8 ms under software rendering.
    /// </summary>
    public void PrepareRing(int step)
    {
        if (_rings.ContainsKey(step) || _making.ContainsKey(step)) return;
        _making[step] = Task.Run(() =>
        {
            using var pixels = Draw(RingSize, step / (float)RingSteps);
            return MipLevels.Of(pixels);
        });
    }

    /// <summary>On the drawing thread: the ring's texture, made now if no worker has it ready.</summary>
    public Texture2D Ring(int step)
    {
        if (_rings.TryGetValue(step, out var t)) return t;
        PrepareRing(step);
        var making = _making[step];
        _making.Remove(step);
        t = making.GetAwaiter().GetResult().Upload();
        _rings[step] = t;
        return t;
    }

    private static SKBitmap Draw(int size, float ring)
    {
        var bitmap = GpuTexture.NewBitmap(size, size);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            float r = size / 2f - Pad;
            using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
            if (ring <= 0 || ring >= 1)
            {
                canvas.DrawCircle(size / 2f, size / 2f, r, paint);
            }
            else
            {
                float stroke = r * ring;
                paint.Style = SKPaintStyle.Stroke;
                paint.StrokeWidth = stroke;
                canvas.DrawCircle(size / 2f, size / 2f, r - stroke / 2, paint);
            }
        }
        return bitmap;
    }

    public void Dispose()
    {
        _discLevels?.Dispose();
        if (Disc.Id != 0) UnloadTexture(Disc);
        foreach (var t in _rings.Values) UnloadTexture(t);
        _rings.Clear();
        foreach (var making in _making.Values)
            making.ContinueWith(static m => { if (m.IsCompletedSuccessfully) m.Result.Dispose(); }, TaskScheduler.Default);
        _making.Clear();
    }
}
