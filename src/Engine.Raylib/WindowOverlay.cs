/*
 * Draws finger markers, a status line and the controls help in window coordinates, on top of the
 * phone picture. WindowHost calls Draw once per shown frame, after the picture and before
 * EndDrawing. Marker, Panel and Text all end in Quad, which feeds one batch, so what is added
 * later covers what came before. Shape textures and cached texts are borrowed from the host, which
 * disposes them. The status line is kept between frames and rebuilt only when the device or the
 * number of pinned fingers changes.
 */
using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Quirvel.Engine.Raylib;

/// <summary>
/// What the window draws over the phone screen, outside the game's picture: markers for the fingers
/// the desktop holds down, the status line of the simulated device, and the controls (F1).
/// </summary>
internal sealed class WindowOverlay
{
    /// <summary>
    /// Text for the panel only: this class reads no keys from it, so a changed control in the input
    /// code needs its row changed here too. The panel's size follows from the rows.
    /// </summary>
    public static readonly (string Keys, string Action)[] Controls =
    [
        ("Left button", "finger 0: press, drag, release"),
        ("Right click", "pin a finger there; right-click it again to lift it"),
        ("Ctrl + wheel", "pinch two fingers around the cursor"),
        ("Shift + wheel", "twist two fingers around the cursor"),
        ("Alt + drag", "drag with two fingers (Alt + Shift: three)"),
        ("S", "shake"),
        ("Left / Right", "tilt while held"),
        ("F", "face down, on / off"),
        ("U", "upside down, on / off"),
        ("[  /  ]", "screen brightness down / up"),
        ("B", "brightness all the way down / back to normal"),
        ("C", "charger plugged in / out"),
        ("Space, Enter, Esc", "keys passed to the game; typing types"),
        ("F1", "show / hide these controls"),
    ];

    private const string Hint = "F1  controls";

    private readonly QuadBatch _batch = new();
    private readonly ShapeTextures _shapes;
    private readonly TextCache _texts;
    private int _statusVersion = -1;
    /// <summary>
    /// No pin count equals -1, so the first RefreshStatus always builds the line.
    /// </summary>
    private int _statusPins = -1;
    private string _status = "";

    public WindowOverlay(ShapeTextures shapes, TextCache texts)
    {
        _shapes = shapes;
        _texts = texts;
    }

    public void Draw(in ScreenFit fit, DesktopInput input, long frame)
    {
        // Scale for all sizes here: 1 in a window 900 high, 2 from 1800 up, and 0.8 from 720 down.
        float ui = Math.Clamp(GetScreenHeight() / 900f, 0.8f, 2f);
        // Text bitmaps and PremulColor carry colour already multiplied by alpha, which this blend
        // mode expects.
        BeginBlendMode(BlendMode.AlphaPremultiply);
        _batch.Reset();

        var held = input.Fingers.Held;
        // Finger positions are in phone screen pixels, so they go through the fit to reach the
        // window.
        for (int i = 0; i < held.Count; i++) Marker(fit.ScreenToWindow(held[i].Position), held[i].Role, ui);

        var (sx, sy, sw, sh) = fit.WindowRect;
        RefreshStatus(input);
        if (_status.Length > 0)
        {
            float size = MathF.Round(15 * ui);
            // The panel is 28 high and starts 36 above the phone's bottom edge, leaving a margin
            // of 8; the text begins 10 inside it, all times ui.
            Panel(sx + 8 * ui, sy + sh - 36 * ui, MathF.Min(sw - 16 * ui, TextWidth(_status, size) + 20 * ui), 28 * ui,
                new Color(0, 0, 0, 0.6f), 10 * ui);
            Text(_status, size, sx + 18 * ui, sy + sh - 31 * ui, new Color(1, 0.86f, 0.45f));
        }

        // The hint shows for the first 900 shown frames, about 15 seconds at 60 per second, and
        // gives way to the open panel. Minimised frames are not counted.
        if (input.ShowControls) ControlsPanel(ui);
        else if (frame < 900)
        {
            float size = MathF.Round(14 * ui);
            float w = TextWidth(Hint, size) + 16 * ui, h = size * 1.9f;
            if (HintPlace(fit, GetScreenWidth(), GetScreenHeight(), w, h, 8 * ui) is { } at)
            {
                Panel(at.X, at.Y, w, h, new Color(0, 0, 0, 0.55f), 8 * ui);
                Text(Hint, size, at.X + 8 * ui, at.Y + size * 0.3f, new Color(1, 1, 1, 0.9f));
            }
        }

        EndBlendMode();
    }

    /// <summary>
    /// Where the controls badge goes: in the bars beside or above the phone screen, never over it, since
    /// every corner of the phone's screen holds a button. Null when the bars are too narrow for it (the
    /// window's title names the key then).
    /// </summary>
    internal static Vector2? HintPlace(in ScreenFit fit, float windowWidth, float windowHeight, float width, float height, float margin)
    {
        var (sx, sy, _, _) = fit.WindowRect;
        // The left bar spans 0 to sx and the top bar 0 to sy, so the window's corner lies in
        // whichever one is wide enough. A badge 100 wide with margin 8 needs a left bar of at
        // least 116.
        if (sx >= width + 2 * margin && windowHeight >= height + 2 * margin) return new Vector2(margin, margin);
        if (sy >= height + 2 * margin && windowWidth >= width + 2 * margin) return new Vector2(margin, margin);
        return null;
    }

    private void ControlsPanel(float ui)
    {
        // Sized to the window, not the phone screen, and shrunk until it fits; whole pixel sizes
        // keep the number of cached texts small while the window is resized.
        float winW = GetScreenWidth(), winH = GetScreenHeight();
        float size = MathF.Round(16 * ui);
        var (w, h, keyColumn) = Measure(size);
        // The 16 keeps 8 pixels free on each side.
        float fit = MathF.Min(1, MathF.Min((winW - 16) / w, (winH - 16) / h));
        if (fit < 1)
        {
            // Rounded down so the text does not grow back past the window, then measured again as
            // the widths change with the size. In a window 360 high, size 13 needs about 358 of
            // the 344 available, so it drops to 12, which needs about 330.
            size = MathF.Max(8, MathF.Floor(size * fit));
            (w, h, keyColumn) = Measure(size);
        }
        float line = size * 1.7f, pad = size;
        // At the minimum text size the panel can still exceed the window; the lower bound of 8
        // then keeps its title and first rows in view.
        float x = MathF.Max(8, (winW - w) / 2), y = MathF.Max(8, (winH - h) / 2);
        Panel(x, y, w, h, new Color(0.06f, 0.07f, 0.1f, 0.9f), 18 * ui);
        Text("Phone controls", MathF.Round(size * 1.15f), x + pad, y + pad, new Color(1, 1, 1));
        for (int i = 0; i < Controls.Length; i++)
        {
            // The title takes the first 1.3 lines, and row i follows i lines further down.
            float ly = y + pad + line * (i + 1.3f);
            Text(Controls[i].Keys, size, x + pad, ly, new Color(1, 0.86f, 0.45f));
            Text(Controls[i].Action, size, x + pad * 2 + keyColumn, ly, new Color(0.92f, 0.93f, 0.96f));
        }
    }

    /// <summary>
    /// Must mirror the spacing in ControlsPanel: one pad left of the keys, one between the columns
    /// and one at the right; 1.3 lines for the title, one for each row, and 1.5 pads of height.
    /// </summary>
    private (float Width, float Height, float KeyColumn) Measure(float size)
    {
        float keys = 0, actions = 0;
        foreach (var (k, a) in Controls)
        {
            keys = MathF.Max(keys, TextWidth(k, size));
            actions = MathF.Max(actions, TextWidth(a, size));
        }
        float line = size * 1.7f, pad = size;
        return (keys + actions + pad * 3, (Controls.Length + 1.3f) * line + pad * 1.5f, keys);
    }

    private void RefreshStatus(DesktopInput input)
    {
        var device = input.Device;
        int pins = input.Fingers.Pinned.Count;
        // A change in the device reaches the status line only if its Version changes as well.
        if (device.Version == _statusVersion && pins == _statusPins) return;
        _statusVersion = device.Version;
        _statusPins = pins;
        var s = device.Describe();
        // The separator is added only when the device has something to say: two pins alone give "2
        // fingers pinned".
        if (pins > 0) s = (s.Length > 0 ? s + "  ·  " : "") + (pins == 1 ? "1 finger pinned" : $"{pins} fingers pinned");
        _status = s;
    }

    /// <summary>
    /// A ring of radius 17 with a dot of radius 4 at its centre, both times ui, so the exact point
    /// stays visible.
    /// </summary>
    private void Marker(Vector2 at, FingerRole role, float ui)
    {
        var c = role switch
        {
            FingerRole.Pinned => new Color(1f, 0.55f, 0.2f),
            FingerRole.Pinch => new Color(0.3f, 0.85f, 1f),
            _ => new Color(0.45f, 0.95f, 0.5f),
        };
        float r = 17 * ui;
        var ring = _shapes.Ring(0.28f);
        float e = _shapes.RingInset;
        Quad(ring.Id, at.X - r, at.Y - r, 2 * r, 2 * r, new Vector2(e, e), new Vector2(1 - e, 1 - e), new PremulColor(c));
        float d = 4 * ui;
        // Disc and ring have their own insets, so the texture coordinates must switch along with
        // the texture.
        e = _shapes.DiscInset;
        Quad(_shapes.Disc.Id, at.X - d, at.Y - d, 2 * d, 2 * d, new Vector2(e, e), new Vector2(1 - e, 1 - e), new PremulColor(c));
    }

    /// <summary>
    /// Builds a rounded rectangle from nine pieces of one disc texture. The corners take its
    /// quarters; the edges and the middle stretch its centre lines, where both coordinates are 0.5.
    /// A width of 100 with radius 10 splits at 0, 10, 90 and 100.
    /// </summary>
    private void Panel(float x, float y, float w, float h, Color color, float radius)
    {
        var c = new PremulColor(color);
        // More than half the shorter side would make opposite corners overlap.
        float r = MathF.Min(radius, MathF.Min(w, h) / 2), e = _shapes.DiscInset;
        Span<float> xs = [x, x + r, x + w - r, x + w];
        Span<float> ys = [y, y + r, y + h - r, y + h];
        Span<float> uv = [e, 0.5f, 0.5f, 1 - e];
        uint tex = _shapes.Disc.Id;
        // When the radius is exactly half a side, the middle strip has no width, and such pieces
        // are skipped.
        for (int j = 0; j < 3; j++)
            for (int i = 0; i < 3; i++)
                if (xs[i + 1] > xs[i] && ys[j + 1] > ys[j])
                    Quad(tex, xs[i], ys[j], xs[i + 1] - xs[i], ys[j + 1] - ys[j],
                        new Vector2(uv[i], uv[j]), new Vector2(uv[i + 1], uv[j + 1]), c);
    }

    /// <summary>
    /// Width of the line block, without the bitmap's ink margin; 0 when the cache gives no text.
    /// </summary>
    private float TextWidth(string text, float size)
    {
        var t = _texts.Get(TextKey.Plain(text, size), 0);
        return t?.BlockWidth ?? 0;
    }

    /// <summary>
    /// Here x and y place the top left of the line block, so the bitmap is moved back by the
    /// block's offset in it. Draws nothing when the cache gives no text.
    /// </summary>
    private void Text(string text, float size, float x, float y, Color color)
    {
        var t = _texts.Get(TextKey.Plain(text, size), long.MaxValue / 2);
        if (t == null) return;
        // Whole pixels keep the texture aligned with the window's pixels, so the letters stay
        // sharp: x 26.4 with a BlockLeft of 3 gives 23.
        float left = MathF.Round(x - t.BlockLeft), top = MathF.Round(y - t.BlockTop);
        Quad(t.Texture.Id, left, top, t.Texture.Width, t.Texture.Height, Vector2.Zero, Vector2.One, new PremulColor(color));
    }

    /// <summary>
    /// Corners run top left, top right, bottom right, bottom left, and the texture coordinates must
    /// keep the same order.
    /// </summary>
    private void Quad(uint tex, float x, float y, float w, float h, Vector2 uv0, Vector2 uv1, in PremulColor c) =>
        _batch.Quad(tex, new Vector2(x, y), new Vector2(x + w, y), new Vector2(x + w, y + h), new Vector2(x, y + h),
            uv0, new Vector2(uv1.X, uv0.Y), uv1, new Vector2(uv0.X, uv1.Y), c);
}
