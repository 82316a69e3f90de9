namespace Quirvel.Engine;

/// <summary>Sound sources and one-shots, played through a backend.</summary>
public sealed partial class AudioSystem
{
    private readonly World _world;

    internal AudioSystem(World world, IAudioBackend? backend)
    {
        _world = world;
        Backend = backend;
    }

    public IAudioBackend? Backend { get; }
}
