using System.Numerics;

namespace Quirvel.Engine;

/// <summary>Draws the graphic on the same object again behind it, offset each way by the distance, in the outline colour.</summary>
public sealed class Outline : Behaviour
{
    public Color Color = new(0, 0, 0, 0.5f);

    /// <summary>Offset in pixels; the copies go to (±x, ±y).</summary>
    public Vector2 Distance = new(1, -1);

    /// <summary>Multiplies the outline's alpha by the graphic's, so fading the graphic fades its outline.</summary>
    public bool UseGraphicAlpha = true;
}
