using System.Diagnostics;

namespace Quirvel.Engine.Raylib;

/// <summary>
/// Rasterises pictures and texts ahead of their first draw: <see cref="Warm"/> takes down what a tree
/// would draw (the same size buckets and text keys the renderer asks for), and the renderer spends a
/// slice of each frame on the list. Anything drawn before its turn is rasterised by the draw, as ever.
/// </summary>
internal sealed class DrawWarmup : IDrawWarmup
{
    public const double SliceMilliseconds = 4;

    private readonly PictureCache _pictures;
    private readonly TextCache _texts;
    private readonly Queue<(string Path, int Bucket)> _pictureQueue = new();
    private readonly Queue<TextKey> _textQueue = new();
    private readonly HashSet<(string, int)> _queuedPictures = new();
    private readonly HashSet<TextKey> _queuedTexts = new();
    private readonly List<Image> _images = new();
    private readonly List<TextLabel> _labels = new();

    public DrawWarmup(PictureCache pictures, TextCache texts)
    {
        _pictures = pictures;
        _texts = texts;
    }

    public int Pending => _pictureQueue.Count + _textQueue.Count;

    public void Warm(GameObject root)
    {
        _images.Clear();
        root.GetComponentsInChildren(_images, includeInactive: true);
        foreach (var image in _images)
        {
            if (image.Sprite is not { Kind: SpriteKind.Picture, Path: { } path }) continue;
            int bucket = SceneRenderer.PictureBucket(image.Transform);
            if (!_pictures.Has(path, bucket) && _queuedPictures.Add((path, bucket))) _pictureQueue.Enqueue((path, bucket));
        }
        _labels.Clear();
        root.GetComponentsInChildren(_labels, includeInactive: true);
        foreach (var label in _labels)
        {
            if (string.IsNullOrEmpty(label.Text)) continue;
            var key = SceneRenderer.TextKeyOf(label, label.Transform);
            if (!_texts.Has(key) && _queuedTexts.Add(key)) _textQueue.Enqueue(key);
        }
        _images.Clear();
        _labels.Clear();
    }

    /// <summary>Works through the list for about <see cref="SliceMilliseconds"/>, at least one item.</summary>
    public void Work(long frame)
    {
        if (Pending == 0) return;
        long start = Stopwatch.GetTimestamp();
        do
        {
            if (_pictureQueue.TryDequeue(out var p))
            {
                _queuedPictures.Remove(p);
                _pictures.Get(p.Path, p.Bucket, frame);
            }
            else if (_textQueue.TryDequeue(out var key))
            {
                _queuedTexts.Remove(key);
                _texts.Get(key, frame);
            }
        }
        while (Pending > 0 && Stopwatch.GetElapsedTime(start).TotalMilliseconds < SliceMilliseconds);
    }
}
