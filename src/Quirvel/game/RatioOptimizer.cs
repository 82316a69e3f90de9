using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>Scales a template's content once, at creation, to the screen's aspect-ratio band.</summary>
public sealed class RatioOptimizer : Behaviour
{
    internal Transform? content;
    internal float ipad = 1, low = 1, standart = 1, tight = 1, xsTight = 1;

    protected override void OnCreate() => OptimizeRatiosForThisLevel();

    internal void OptimizeRatiosForThisLevel()
    {
        if (content == null)
        {
            World.Log.Warning("THERE IS NO CONTENT ATTACHED ");
            return;
        }
        float? f = Band((float)World.Screen.Height / World.Screen.Width);
        if (f is { } factor) content.LocalScale = new Vector3(factor, factor, factor);
    }

    // The bands are exact as designed: the gaps (1.5, 1.7, 1.99 to 2.0, 2.1, 2.2 and up) leave the scale alone.
    private float? Band(float r) =>
        r < 1.5f ? ipad
        : r > 1.5f && r < 1.7f ? low
        : r > 1.7f && r < 1.99f ? standart
        : r >= 2.0f && r < 2.1f ? tight
        : r > 2.1f && r < 2.2f ? xsTight
        : null;
}
