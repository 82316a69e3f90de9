using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// The upside-down drop: held upside down long enough in one stretch, then shaken, the phone drops an item out
/// of the picture onto its landing spot, where it can be dragged from then on. Once reached, the upside-down
/// condition holds for the rest of the level; a shake before it only re-arms the shake detector. A level makes
/// one when it is created (not in a field initializer, which every copy of the template would share), calls
/// <see cref="Update"/> each frame and <see cref="Drop"/> from its detector's after-shake event; the template
/// keeps the item's image and drag component switched off until the drop.
/// </summary>
public sealed class UpsideDownDrop
{
    public const float FallSeconds = 0.3f;

    private readonly float _secondsUpsideDown;

    /// <param name="secondsUpsideDown">How long the phone must stay upside down; it must be held past it.</param>
    public UpsideDownDrop(float secondsUpsideDown) => _secondsUpsideDown = secondsUpsideDown;

    /// <summary>Seconds upside down without a break.</summary>
    public float rotatedTime { get; private set; }

    /// <summary>The phone was held upside down long enough; never cleared.</summary>
    public bool isFaceDown { get; private set; }

    public bool Dropped { get; private set; }

    public void Update(World world)
    {
        if (Dropped) return;
        if (world.Input.Orientation == DeviceOrientation.PortraitUpsideDown)
        {
            rotatedTime += world.Time.DeltaTime;
            if (rotatedTime > _secondsUpsideDown) isFaceDown = true;
        }
        else
        {
            rotatedTime = 0;
        }
    }

    /// <summary>
    /// The shake: drops <paramref name="item"/> onto <paramref name="dropArea"/> in <see cref="FallSeconds"/> once
    /// the phone has been upside down; <paramref name="onTop"/> draws it over its siblings from then on.
    /// </summary>
    public bool Drop(Transform item, Transform dropArea, DeviceShakeDetector shaker, bool onTop = false)
    {
        if (!isFaceDown)
        {
            shaker.ResetShaker();
            return false;
        }
        if (Dropped) return false;
        Dropped = true;
        var image = item.GameObject.GetComponent<Image>();
        if (image != null) image.Enabled = true;
        var to = dropArea.Position;
        item.MoveXTo(to.X, FallSeconds);
        item.MoveYTo(to.Y, FallSeconds);
        if (onTop) item.SetAsLastSibling();
        var drag = item.GameObject.GetComponent<DraggableObject>();
        if (drag != null) drag.Enabled = true;
        return true;
    }
}
