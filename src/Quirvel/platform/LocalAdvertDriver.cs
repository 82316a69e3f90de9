using Quirvel.Engine;

namespace Quirvel;

/// <summary>Runs the advert stand-in's delayed results on the scene's clock, and ends them with the scene.</summary>
internal sealed class LocalAdvertDriver : Behaviour
{
    internal LocalAdvertService? Service;

    protected override void OnDestroyed() => Service?.DriverLost(this);
}
