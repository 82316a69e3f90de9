namespace Quirvel.Engine;

/// <summary>
/// A renderer's offer to get pictures and texts ready before they are first drawn, so a new level's
/// first frame costs what its later frames cost. A world without a renderer has none.
/// </summary>
public interface IDrawWarmup
{
    /// <summary>
    /// Notes what every object under <paramref name="root"/> would draw as it stands now, inactive ones
    /// included, and gets it ready over the next frames, a few milliseconds a frame. The objects may be
    /// changed or destroyed right after: what they would draw was taken down at the call.
    /// </summary>
    void Warm(GameObject root);

    /// <summary>What is noted and not yet ready.</summary>
    int Pending { get; }
}
