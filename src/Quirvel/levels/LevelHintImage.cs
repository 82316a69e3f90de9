using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// A level's own hint picture: shown above everything under "OVERLAYS" while hints are owned (showing
/// spends none), and put back under the level when closed.
/// </summary>
public sealed class LevelHintImage
{
    private readonly Behaviour _level;
    private readonly GameObject _image;
    private GameObject? _overlays;

    public LevelHintImage(Behaviour level, GameObject image)
    {
        _level = level;
        _image = image;
    }

    /// <summary>Call before the first frame: the overlays object is found by name then.</summary>
    public void FindOverlays() => _overlays = _level.World.Find("OVERLAYS");

    public Action? OnClosed;

    /// <summary>Runs once the picture has grown to its size: a picture may then act out its hint.</summary>
    public Action? OnShown;

    /// <summary>The picture grows from nothing rather than from the scale it was left at.</summary>
    public bool GrowsFromNothing;

    /// <summary>A debug line written each time the picture is shown.</summary>
    public string? ShownLog;

    public void ShowHintImage()
    {
        var hub = GameController.Instance;
        if (hub == null || hub.HintCount <= 0 || _overlays == null) return;
        _image.Transform.SetParent(_overlays.Transform, worldPositionStays: true);
        // Outside the level now, so the next load must clear it if the level goes first.
        _image.Tag = "DESTROY";
        _image.SetActive(true);
        if (ShownLog != null) _level.World.Log.Info(ShownLog);
        if (GrowsFromNothing) _image.Transform.LocalScale = Vector3.Zero;
        var grow = _image.Transform.ScaleTo(new Vector3(1.5f, 1.5f, 1.5f), 0.3f).SetEase(Ease.OutBack);
        if (OnShown != null) grow.OnComplete(OnShown);
    }

    /// <summary>
    /// For a level's own hint button: the picture costs a key, as the hub's hint would; with none the store
    /// opens. Open already, a second press would pay for the same picture.
    /// </summary>
    public void BuyAndShow()
    {
        if (_image.ActiveSelf) return;
        var hub = GameController.Instance
            ?? throw new InvalidOperationException("A level runs only inside the game scene (no GameController).");
        if (hub.HintCount <= 0)
        {
            hub.OpenStorePanel();
            return;
        }
        // Shown first: the picture asks for a key in hand.
        ShowHintImage();
        hub.HintCount -= 1;
        hub.UpdateHintCounter();
    }

    public void CloseHintImage()
    {
        var image = _image;
        var level = _level.Transform;
        image.Transform.ScaleTo(Vector3.Zero, 0.3f).SetEase(Ease.InBack).OnComplete(() =>
        {
            if (level.GameObject.IsDestroyed) { image.World.Destroy(image); return; }
            image.Transform.SetParent(level, worldPositionStays: true);
            image.SetActive(false);
            OnClosed?.Invoke();
        });
    }
}
