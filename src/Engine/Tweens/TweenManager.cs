namespace Quirvel.Engine;

/// <summary>Runs value animations in creation order.</summary>
public sealed partial class TweenManager
{
    private readonly World _world;

    internal TweenManager(World world) => _world = world;

    internal void Step() { }

    /// <summary>Stops every animation; with <paramref name="complete"/> their completions run first.</summary>
    public void KillAll(bool complete) { }
}
