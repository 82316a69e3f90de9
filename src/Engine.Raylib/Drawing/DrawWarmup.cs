using System.Diagnostics;

namespace Quirvel.Engine.Raylib;

/// <summary>
/// Gets pictures and texts ready ahead of their first draw: <see cref="Warm"/> takes down what a tree
/// would draw (the same size buckets and text keys the renderer asks for), workers rasterise them a few
/// at a time, and the renderer spends a slice of each frame putting the finished ones on the GPU.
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
    private readonly Queue<Item> _queue = new();
    private readonly HashSet<(string, int)> _queuedPictures = new();
    private readonly HashSet<TextKey> _queuedTexts = new();
    private readonly List<Image> _images = new();
    private readonly List<TextLabel> _labels = new();
    private int _prepared;

    public DrawWarmup(PictureCache pictures, TextCache texts)
    {
        _pictures = pictures;
        _texts = texts;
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
            if (item.Path != null) _pictures.Prepare(item.Path, item.Bucket);
            else _texts.Prepare(item.Key);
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
            if (item.Path != null ? !_pictures.IsReady(item.Path, item.Bucket) : !_texts.IsReady(item.Key)) break;
            _queue.Dequeue();
            if (_prepared > 0) _prepared--;
            if (item.Path != null)
            {
                _queuedPictures.Remove((item.Path, item.Bucket));
                _pictures.Get(item.Path, item.Bucket, frame);
            }
            else
            {
                _queuedTexts.Remove(item.Key);
                _texts.Get(item.Key, frame);
            }
            PrepareAhead();
            if (Stopwatch.GetElapsedTime(start).TotalMilliseconds >= SliceMilliseconds) break;
        }
    }

    private readonly record struct Item(string? Path, int Bucket, TextKey Key)
    {
        public static Item Picture(string path, int bucket) => new(path, bucket, default);
        public static Item Text(in TextKey key) => new(null, 0, key);
    }
}
