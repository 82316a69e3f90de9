namespace Quirvel.Engine;

/// <summary>What plays sound: the window's audio device, or nothing when headless.</summary>
public interface IAudioBackend
{
}
