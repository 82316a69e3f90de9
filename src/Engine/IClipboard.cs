namespace Quirvel.Engine;

/// <summary>
/// The system clipboard, as a per-world service (<see cref="World.GetService{T}"/>). The window backend
/// registers the real one before the game is installed; a world without one gets a
/// <see cref="RecordingClipboard"/>, so headless runs and tests never touch the desktop's clipboard.
/// </summary>
public interface IClipboard
{
    void SetText(string text);
}
