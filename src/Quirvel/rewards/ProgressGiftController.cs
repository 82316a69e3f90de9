using Quirvel.Engine;

namespace Quirvel;

/// <summary>The success panel's progress bar and the gift box it opens at 100 %.</summary>
public sealed partial class ProgressGiftController : Behaviour
{
    public static ProgressGiftController? instance;

    /// <summary>The next rewarded video opens the gift box.</summary>
    public bool isProgressGift;

    protected override void OnCreate() => instance = this;

    public void DisableSuccessButtons() { }

    public void EnableSuccessButtons() { }

    public void AfterGiftOpenedAndWatchedVideo() { }
}
