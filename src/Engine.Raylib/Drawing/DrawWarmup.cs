using System.Diagnostics;

namespace Quirvel.Engine.Raylib;

/// <summary>
/// Gets pictures, texts and rings ready ahead of their first draw: <see cref="Warm"/> takes down what a
/// tree would draw (the same size buckets, text keys and ring steps the renderer asks for), workers
/// rasterise them a few at a time, and the renderer spends a slice of each frame putting the finished ones
/// on the GPU.
/// Anything drawn before its turn is made by the draw, as ever (waiting for its worker if it has one).
/// </summary>
internal sealed class DrawWarmup : IDrawWarmup
{
    public const double SliceMilliseconds = 4;

    /// <summary>
    /// Items rasterised ahead of their upload at most: each waits as a bitmap, and a level's hidden
    /// parts all at once would hold tens of MiB.
    /// </summary>
    public const int Ahead = 8;

    private readonly PictureCache _pictures;
    private readonly TextCache _texts;
    private readonly ShapeTextures _shapes;
    private readonly Queue<Item> _queue = new();
    private readonly HashSet<(string, int)> _queuedPictures = new();
    private readonly HashSet<TextKey> _queuedTexts = new();
    private readonly HashSet<int> _queuedRings = new();
    private readonly List<Image> _images = new();
    private readonly List<TextLabel> _labels = new();
    private int _prepared;

    public DrawWarmup(PictureCache pictures, TextCache texts, ShapeTextures shapes)
    {
        _pictures = pictures;
        _texts = texts;
        _shapes = shapes;
    }

    public int Pending => _queue.Count;

    public void Warm(GameObject root)
    {
        // What shows now goes first: it is what the next frame is likeliest to draw.
        Take(root, visible: true);
        Take(root, visible: false);
        PrepareAhead();
    }

    private void Take(GameObject root, bool visible)
    {
        _images.Clear();
        root.GetComponentsInChildren(_images, includeInactive: true);
        foreach (var image in _images)
        {
            if (image.GameObject.ActiveInHierarchy != visible) continue;
            if (image.Sprite is { Kind: SpriteKind.Ring })
            {
                int step = SceneRenderer.RingStep(image);
                if (!_shapes.HasRing(step) && _queuedRings.Add(step)) _queue.Enqueue(Item.Ring(step));
                continue;
            }
            if (image.Sprite is not { Kind: SpriteKind.Picture, Path: { } path }) continue;
            int bucket = SceneRenderer.PictureBucket(image.Transform);
            if (!_pictures.Has(path, bucket) && _queuedPictures.Add((path, bucket))) _queue.Enqueue(Item.Picture(path, bucket));
        }
        _labels.Clear();
        root.GetComponentsInChildren(_labels, includeInactive: true);
        foreach (var label in _labels)
        {
            if (label.GameObject.ActiveInHierarchy != visible || string.IsNullOrEmpty(label.Text)) continue;
            var key = SceneRenderer.TextKeyOf(label, label.Transform);
            if (!_texts.Has(key) && _queuedTexts.Add(key)) _queue.Enqueue(Item.Text(key));
        }
        _images.Clear();
        _labels.Clear();
    }

    /// <summary>Hands the workers the next items of the list, up to <see cref="Ahead"/> waiting at a time.</summary>
    private void PrepareAhead()
    {
        int i = 0;
        foreach (var item in _queue)
        {
            if (i++ < _prepared) continue;
            if (_prepared >= Ahead) break;
            switch (item.Kind)
            {
                case ItemKind.Picture: _pictures.Prepare(item.Path!, item.Bucket); break;
                case ItemKind.Text: _texts.Prepare(item.Key); break;
                case ItemKind.Ring: _shapes.PrepareRing(item.Bucket); break;
            }
            _prepared++;
        }
    }

    /// <summary>
    /// Puts finished items on the GPU for about <see cref="SliceMilliseconds"/>, in order, and never waits
    /// for a worker: an item still being rasterised ends the slice.
    /// </summary>
    public void Work(long frame)
    {
        if (_queue.Count == 0) return;
        long start = Stopwatch.GetTimestamp();
        while (_queue.TryPeek(out var item))
        {
            bool ready = item.Kind switch
            {
                ItemKind.Picture => _pictures.IsReady(item.Path!, item.Bucket),
                ItemKind.Text => _texts.IsReady(item.Key),
                _ => _shapes.IsRingReady(item.Bucket),
            };
            if (!ready) break;
            _queue.Dequeue();
            if (_prepared > 0) _prepared--;
            switch (item.Kind)
            {
                case ItemKind.Picture:
                    _queuedPictures.Remove((item.Path!, item.Bucket));
                    _pictures.Get(item.Path!, item.Bucket, frame);
                    break;
                case ItemKind.Text:
                    _queuedTexts.Remove(item.Key);
                    _texts.Get(item.Key, frame);
                    break;
                case ItemKind.Ring:
                    _queuedRings.Remove(item.Bucket);
                    _shapes.Ring(item.Bucket);
                    break;
            }
            PrepareAhead();
            if (Stopwatch.GetElapsedTime(start).TotalMilliseconds >= SliceMilliseconds) break;
        }
    }

    private enum ItemKind { Picture, Text, Ring }

    /// <summary>A picture at a size bucket, a text, or a ring at its step (kept in the bucket's place).</summary>
    private readonly record struct Item(ItemKind Kind, string? Path, int Bucket, TextKey Key)
    {
        public static Item Picture(string path, int bucket) => new(ItemKind.Picture, path, bucket, default);
        public static Item Text(in TextKey key) => new(ItemKind.Text, null, 0, key);
        public static Item Ring(int step) => new(ItemKind.Ring, null, step, default);
    }
}
