using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// Tells the player the share text is on the clipboard, with the share and check icons only: no
/// translation table has words for "copied", and the icons need none.
/// </summary>
public sealed class ShareToast : Behaviour
{
    public const float Seconds = 2f;

    internal GameObject toast = null!;

    private ClipboardShareSheet? _sheet;

    protected override void OnEnabled()
    {
        // Only the clipboard stand-in needs a word afterwards; a real share sheet is its own notice.
        _sheet = World.GetService<IShareSheet>() as ClipboardShareSheet;
        if (_sheet != null) _sheet.Copied += OnCopied;
    }

    protected override void OnDisabled()
    {
        if (_sheet != null) _sheet.Copied -= OnCopied;
        _sheet = null;
    }

    private void OnCopied(string text)
    {
        toast.SetActive(true);
        CancelInvoke(nameof(Hide));
        Invoke(nameof(Hide), Seconds);
    }

    private void Hide() => toast.SetActive(false);
}
