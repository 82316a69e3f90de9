using System.Globalization;
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// The stand-in's video on screen: a dark cover over the whole game that takes every pointer, a countdown
/// of game seconds and a close button. A tap on the picture counts as a click on the advert.
/// </summary>
internal sealed class LocalAdvertOverlay : Behaviour, IPointerClick
{
    private LocalAdvertService _service = null!;
    private TextLabel _countdown = null!;
    private double _endsAt;
    private int _shownSeconds = -1;
    private bool _finished;

    internal string AdUnitId { get; private set; } = "";

    internal TextLabel Countdown => _countdown;

    /// <summary>Puts the video over the game scene's overlays (or over the whole screen without them).</summary>
    internal static LocalAdvertOverlay Open(World world, LocalAdvertService service, string adUnitId, float seconds)
    {
        GameObject go;
        if (world.Find("OVERLAYS")?.Transform.Parent is { } canvas)
        {
            go = UiKit.Stretch(canvas, LocalAdvertService.OverlayName);
            go.Transform.SetAsLastSibling();
        }
        else
        {
            go = new GameObject(world, LocalAdvertService.OverlayName);
            go.Transform.SizeDelta = new Vector2(world.Screen.Width, world.Screen.Height);
            go.Transform.LocalPosition = new Vector3(world.Screen.Width / 2f, world.Screen.Height / 2f, 0);
        }
        var cover = go.AddComponent<Image>();
        cover.Sprite = UiStyle.Plain;
        cover.Color = new Color(0.04f, 0.05f, 0.08f, 0.97f);
        cover.RaycastTarget = true;
        // Over open lists and pop-ups too: nothing of the game may be touched while the video plays.
        go.AddComponent<DrawOnTop>();

        float w = world.Screen.Width, h = world.Screen.Height;
        UiKit.Emoji(go.Transform, "VideoPicture", "video", new Vector2(0, 160), 420, raycast: false);
        UiKit.Emoji(go.Transform, "Clock", "clock", new Vector2(-90, -220), 110, raycast: false);
        var countdown = UiKit.Text(go.Transform, "Countdown", "", new Vector2(70, -220), new Vector2(220, 160),
            UiStyle.TitleSize * 1.4f, UiStyle.BarText);
        countdown.GameObject.Tag = "NO_RTL_TEXT";
        var close = UiKit.IconButton(go.Transform, "CloseVideoButton", "cross", new Vector2(w / 2 - 110, h / 2 - 110), 130,
            UiStyle.Secondary);

        var overlay = go.AddComponent<LocalAdvertOverlay>();
        overlay._service = service;
        overlay._countdown = countdown;
        overlay.AdUnitId = adUnitId;
        overlay._endsAt = world.Time.Time + Math.Max(0, seconds);
        overlay.ShowSecondsLeft();
        close.OnClick.Add(overlay, static o => o.Close());
        return overlay;
    }

    protected override void OnUpdate()
    {
        if (_finished) return;
        if (ShowSecondsLeft() > 0) return;
        _finished = true;
        _service.OverlayFinished(this, watched: true);
    }

    internal void Close()
    {
        if (_finished) return;
        _finished = true;
        _service.OverlayFinished(this, watched: false);
    }

    public void OnPointerClick(PointerEvent e)
    {
        if (!_finished) _service.OverlayClicked(this);
    }

    /// <summary>Whole seconds left, written to the countdown when they change.</summary>
    private int ShowSecondsLeft()
    {
        double left = _endsAt - World.Time.Time;
        int whole = left <= 1e-9 ? 0 : (int)Math.Ceiling(left - 1e-9);
        if (whole != _shownSeconds)
        {
            _shownSeconds = whole;
            _countdown.Text = whole.ToString(CultureInfo.InvariantCulture);
        }
        return whole;
    }
}
