/*
 * Animates one property of a graphic: Capture stores its start value when the tween starts, and
 * Render writes the blend of start and target.
 */
namespace Quirvel.Engine;

internal enum GraphicChannel { Alpha, Color, Fill }

/// <summary>Fade (alpha alone, unclamped), colour (all four channels) and an image's fill amount.</summary>
internal sealed class GraphicTween : Tween
{
    private readonly Graphic _g;
    private readonly GraphicChannel _channel;
    private readonly Color _to;
    private Color _from;

    public GraphicTween(Graphic g, GraphicChannel channel, Color to)
    {
        _g = g;
        _channel = channel;
        _to = to;
    }

    /// <summary>
    /// A fill amount travels in the red component, so one Color field serves each channel; Fill
    /// needs the graphic to be an Image, or the cast throws.
    /// </summary>
    internal override void Capture() =>
        _from = _channel == GraphicChannel.Fill ? new Color(((Image)_g).FillAmount, 0, 0, 0) : _g.Color;

    internal override void Render(float p, int cycle)
    {
        float k = Progress(p, cycle);
        switch (_channel)
        {
            // Reads the current colour each frame and replaces alpha alone, so red, green and blue
            // changed elsewhere during the fade survive.
            case GraphicChannel.Alpha: _g.Color = _g.Color with { A = TweenMath.Lerp(_from.A, _to.A, k) }; break;
            case GraphicChannel.Color: _g.Color = TweenMath.Lerp(_from, _to, k); break;
            case GraphicChannel.Fill: ((Image)_g).FillAmount = TweenMath.Lerp(_from.R, _to.R, k); break;
        }
    }
}
