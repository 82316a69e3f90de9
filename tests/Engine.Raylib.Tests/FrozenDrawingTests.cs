/*
 * Checks that a frozen drawing is shown as one kept picture, a still, in place of its parts, by
 * comparing whole frames read back from a real window. One window on a virtual display serves the
 * whole class, while each test builds its own scene in that window's world and destroys it
 * afterwards. A test draws, freezes the view, changes the scene and draws again, then looks at the
 * pixels and at the renderer's count of stills. A still needs an earlier frame that drew the view,
 * so the order of frames and freezes matters.
 */
using System.Numerics;
using SkiaSharp;

namespace Quirvel.Engine.Raylib.Tests;

/// <summary>
/// Tests that open a window in this process. They run after every other test, alone: the window's start
/// reads and sets process-wide variables (the display, the data folder) that the other tests' programs and
/// displays read too.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class InProcessWindowCollection
{
    public const string Name = "in-process window";
}

/// <summary>A window of this process, for drawing itself: one for the class, its tests one after another.</summary>
public sealed class InProcessWindow : IDisposable
{
    /// <summary>
    /// Field initialisers run in this order before the constructor's body, so the display is up and
    /// both old variables are saved before anything changes them.
    /// </summary>
    private readonly VirtualDisplay _display = VirtualDisplay.Start();
    private readonly string? _displayBefore = Environment.GetEnvironmentVariable("DISPLAY");
    private readonly string? _dataBefore = Environment.GetEnvironmentVariable("QUIRVEL_DATA");
    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("quirvel-still-");

    public InProcessWindow()
    {
        // The windowing library opens the display named here once, as the window opens; it reads the
        // process's own environment, which the runtime's copy does not change.
        SetDisplay(_display.Name);
        try
        {
            Host = new WindowHost(new WindowOptions
            {
                ScreenWidth = 400,
                ScreenHeight = 600,
                Frames = int.MaxValue,
                DataFolder = Path.Combine(_dir.FullName, "data"),
            });
        }
        finally
        {
            // Put back even when the window fails to open, since a constructor that throws leaves
            // no object to dispose and later code would inherit the wrong display.
            SetDisplay(_displayBefore);
        }
    }

    /// <summary>
    /// Sets the variable twice: in the runtime's copy, which managed code and the processes it
    /// starts see, and in the C library's, which native code reads. Null removes it from both.
    /// </summary>
    private static void SetDisplay(string? name)
    {
        Environment.SetEnvironmentVariable("DISPLAY", name);
        if (name == null) unsetenv("DISPLAY");
        else setenv("DISPLAY", name, 1);
    }

    [System.Runtime.InteropServices.DllImport("libc", SetLastError = true)]
    private static extern int setenv(string name, string value, int overwrite);

    [System.Runtime.InteropServices.DllImport("libc", SetLastError = true)]
    private static extern int unsetenv(string name);

    internal WindowHost Host { get; }

    /// <summary>The phone screen after one more frame, as RGBA bytes.</summary>
    public byte[] Frame()
    {
        // The picture goes through a PNG file, which is lossless, so two frames can be compared
        // byte for byte. The same file is overwritten each time.
        Host.Frame();
        var png = Path.Combine(_dir.FullName, "frame.png");
        Assert.True(Host.Renderer.SaveScreenshot(png));
        using var bitmap = SKBitmap.Decode(png);
        return bitmap.Pixels.SelectMany(p => new[] { p.Red, p.Green, p.Blue, p.Alpha }).ToArray();
    }

    public void Dispose()
    {
        // The window goes first, while its display still runs and its data folder still exists.
        Host.Dispose();
        Environment.SetEnvironmentVariable("QUIRVEL_DATA", _dataBefore);
        _dir.Delete(recursive: true);
        _display.Dispose();
    }
}

[Collection(InProcessWindowCollection.Name)]
public sealed class FrozenDrawingTests : IClassFixture<InProcessWindow>, IDisposable
{
    private readonly InProcessWindow window;
    private readonly GameObject _root, _card;
    private readonly FrozenDrawing _view;
    private readonly Transform _moving;

    public FrozenDrawingTests(InProcessWindow window)
    {
        this.window = window;
        // The test class is constructed anew for each test, so every test starts from an unmoved,
        // unfrozen scene in the shared window.
        _root = Scene(window.Host.World, out _card, out _view, out _moving);
    }

    public void Dispose() => window.Host.World.DestroyImmediate(_root);

    /// <summary>A card over a backdrop, and on it a mask cutting some of its squares and a disc.</summary>
    private static GameObject Scene(World world, out GameObject card, out FrozenDrawing view, out Transform moving)
    {
        var root = new GameObject(world, "still scene");
        root.Transform.Pivot = Vector2.Zero;
        root.Transform.SizeDelta = new Vector2(world.Screen.Width, world.Screen.Height);
        // Parts added later are drawn over earlier siblings, so the order of the calls below is
        // the order of the layers.
        Image Add(Transform parent, string name, Vector2 at, Vector2 size, Color color, Sprite? sprite = null)
        {
            var go = new GameObject(world, name, parent);
            go.Transform.AnchoredPosition = at;
            go.Transform.SizeDelta = size;
            var image = go.AddComponent<Image>();
            image.Sprite = sprite;
            image.Color = color;
            return image;
        }
        Add(root.Transform, "backdrop", Vector2.Zero, new Vector2(400, 600), new Color(0.2f, 0.3f, 0.4f, 1));
        card = Add(root.Transform, "card", new Vector2(0, 20), new Vector2(320, 440), new Color(0.95f, 0.9f, 0.8f, 1),
            Sprite.RoundedRect(24)).GameObject;
        var mask = new GameObject(world, "view", card.Transform);
        mask.Transform.SizeDelta = new Vector2(280, 360);
        mask.AddComponent<RectMask>();
        view = mask.AddComponent<FrozenDrawing>();
        moving = Add(mask.Transform, "red", new Vector2(-60, 80), new Vector2(100, 100), new Color(0.9f, 0.1f, 0.1f, 1)).Transform;
        Add(mask.Transform, "disc", new Vector2(40, -60), new Vector2(130, 130), new Color(0.1f, 0.5f, 0.9f, 0.8f), Sprite.Circle());
        // Centred at (130, 170) and 100 across, it would reach 180 and 220, past the mask's half
        // size of 140 by 180, so the mask cuts its corner.
        Add(mask.Transform, "cut", new Vector2(130, 170), new Vector2(100, 100), new Color(0.1f, 0.7f, 0.2f, 1));
        return root;
    }

    [Fact]
    public void Frozen_it_shows_the_frame_before_pixel_for_pixel_whatever_moves_under_it_and_thawed_it_shows_the_parts()
    {
        window.Frame();
        var before = window.Frame();

        _view.Freeze();
        // Moving a part under the still tells the two cases apart: the still keeps the square in
        // its old place, the parts show it in the new one.
        _moving.AnchoredPosition += new Vector2(40, -30);
        var frozen = window.Frame();
        Assert.Equal(1, window.Host.Renderer.Stills);
        Assert.Equal(before, frozen);

        _view.Thaw();
        var thawed = window.Frame();
        Assert.Equal(0, window.Host.Renderer.Stills);
        Assert.NotEqual(before, thawed);
    }

    [Fact]
    public void Shrinking_it_looks_as_its_parts_would_and_below_half_its_size_the_parts_are_drawn()
    {
        window.Frame();
        window.Frame();
        _view.Freeze();
        _card.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1);
        var still = window.Frame();
        Assert.Equal(1, window.Host.Renderer.Stills);
        _view.Thaw();
        var parts = window.Frame();
        // Only resampling apart, along the squares' edges.
        double mean = still.Zip(parts, (a, b) => Math.Abs(a - b)).Average();
        // The lower bound proves that a still was really drawn, as the parts drawn twice would
        // give a mean of zero. The upper one allows half a level of 255 on average.
        Assert.InRange(mean, 0.0001, 0.5);

        _card.Transform.LocalScale = Vector3.One;
        window.Frame();
        _view.Freeze();
        // Moved after freezing, so a still drawn at 0.45 would show the square in its old place
        // and differ from the thawed frame below.
        _moving.AnchoredPosition += new Vector2(40, -30);
        _card.Transform.LocalScale = new Vector3(0.45f, 0.45f, 1);
        var small = window.Frame();
        _view.Thaw();
        Assert.Equal(window.Frame(), small);
    }

    [Fact]
    public void A_picture_not_made_yet_behind_a_still_is_not_waited_for_and_one_reaching_past_it_is()
    {
        // A level picked in the menu loads under the shrinking menu: its pictures may still be on a worker.
        window.Frame();
        _view.Freeze();
        var before = window.Frame();
        var go = new GameObject(window.Host.World, "behind", _root.Transform);
        go.Transform.SetSiblingIndex(1);   // over the backdrop, under the card
        go.Transform.AnchoredPosition = new Vector2(0, 20);
        go.Transform.SizeDelta = new Vector2(120, 120);
        go.AddComponent<Image>().Sprite = Sprite.Picture("emoji/alienmonster");
        int made = window.Host.Pictures.Count;

        // The new picture, 120 across, lies wholly behind the card, which is 320 wide. The frame
        // stays the same and the count shows that the picture was not even made.
        Assert.Equal(before, window.Frame());
        Assert.Equal(made, window.Host.Pictures.Count);

        // At 330 wide it sticks out five units on each side of the card, so it is needed and this
        // very frame has to make it.
        go.Transform.SizeDelta = new Vector2(330, 120);   // out past the card on both sides
        Assert.NotEqual(before, window.Frame());
        Assert.Equal(made + 1, window.Host.Pictures.Count);
    }

    [Fact]
    public void Frozen_when_the_last_frame_did_not_draw_it_it_shows_its_parts_until_a_frame_has_and_a_disable_thaws_it()
    {
        // With the whole scene off, this frame leaves nothing of the view to keep, so the freeze
        // that follows has no picture to show yet.
        _root.SetActive(false);
        window.Frame();
        _root.SetActive(true);
        _view.Freeze();
        var first = window.Frame();
        Assert.Equal(0, window.Host.Renderer.Stills);

        window.Frame();
        Assert.Equal(1, window.Host.Renderer.Stills);
        _view.GameObject.SetActive(false);
        Assert.False(_view.IsFrozen);
        window.Frame();
        Assert.Equal(0, window.Host.Renderer.Stills);
        _view.GameObject.SetActive(true);
        // Switching the view on again does not bring the freeze back: the parts are drawn, as in
        // the first frame.
        Assert.Equal(first, window.Frame());
    }
}
