using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// How a settings row shows its state at a glance, beside its on or off picture: a sliding switch, green
/// with the knob at the right when on, grey with the knob at the left when off, and the picture's badge
/// coloured or greyed to match.
/// </summary>
internal sealed class SwitchLook
{
    public const float KnobTravel = 36;

    public Image Badge = null!, Track = null!, Knob = null!;

    public bool ShowsOn { get; private set; }

    public void Show(bool on)
    {
        ShowsOn = on;
        Badge.Color = on ? UiStyle.Secondary : UiStyle.Locked;
        Track.Color = on ? UiStyle.Positive : UiStyle.Locked;
        Knob.Transform.LocalPosition = new Vector3(on ? KnobTravel : -KnobTravel, 0, 0);
    }
}
