namespace Quirvel.Engine;

/// <summary>
/// Lets a renderer draw this mask's rect, and everything under it, from the pixels it showed in the last
/// frame before <see cref="Freeze"/> (or, if that frame did not draw it, the first after), moved and scaled
/// with the object, instead of drawing its parts again: for content that stands still while what holds it
/// animates away (a grid of 235 boxes on a shrinking panel costs a third of a frame; its still, one quad).
/// The object needs a <see cref="RectMask"/> over an opaque backing with nothing drawn over it: the still
/// is what the screen showed there. A renderer without a still (headless, nothing drawn yet, the object
/// turned) draws the parts as usual. Disabling the object thaws it.
/// </summary>
public sealed class FrozenDrawing : Behaviour
{
    public bool IsFrozen { get; private set; }

    /// <summary>Counts freezes, so a still taken for an earlier one is never shown for a later one.</summary>
    internal int Freezes { get; private set; }

    /// <summary>Shows the still from now on; already frozen, it keeps the one it has.</summary>
    public void Freeze()
    {
        if (IsFrozen) return;
        IsFrozen = true;
        Freezes++;
    }

    public void Thaw() => IsFrozen = false;

    protected override void OnDisabled() => Thaw();
}
