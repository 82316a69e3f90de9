using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// Our stand-in for the share sheet: a desktop has none, so the message goes to the clipboard for the
/// player to paste wherever they like, and <see cref="Copied"/> lets the game say so. The subject has
/// nowhere to go on a clipboard.
/// </summary>
public sealed class ClipboardShareSheet : IShareSheet
{
    private readonly World _world;

    public ClipboardShareSheet(World world) => _world = world;

    /// <summary>Raised with the text once it is on the clipboard.</summary>
    public event Action<string>? Copied;

    public void Show(string subject, string text)
    {
        // Looked up each time: the window backend may register its clipboard after this was made.
        _world.RequireService<IClipboard>().SetText(text);
        Copied?.Invoke(text);
    }
}
