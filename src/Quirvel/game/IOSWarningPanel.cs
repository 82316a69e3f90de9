using Quirvel.Engine;

namespace Quirvel;

/// <summary>The hint panel's warning block with its "don't show again" check box.</summary>
public sealed class IOSWarningPanel : Behaviour
{
    internal Image checkMarkImage = null!;

    public void ConfirmButtonOnClick()
    {
        bool shown = !checkMarkImage.GameObject.ActiveSelf;
        checkMarkImage.GameObject.SetActive(shown);
        World.Prefs.SetInt("IsIOSWarningDisabled", shown ? 1 : 0);
    }
}
