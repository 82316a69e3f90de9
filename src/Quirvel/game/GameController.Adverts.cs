using Quirvel.Engine;

namespace Quirvel;

public sealed partial class GameController
{
    // The watch-video buttons that pay a hint; the advert controller switches them with the video's loading.
    internal Button watchVideoButton = null!;
    internal Button skipPanelWatchButton = null!;

    /// <summary>
    /// A hint button's video. A wheel spin or gift box whose video never paid (no video ready, closed early,
    /// failed) is dropped here, so it cannot take this video's hint.
    /// </summary>
    public void WatchVideoForHint()
    {
        isWheelSpinned = false;
        if (ProgressGiftController.instance != null) ProgressGiftController.instance.isProgressGift = false;
        WatchVideoAndGiveHint();
    }

    /// <summary>
    /// The success panel's CLAIM and GET IT: the key the panel shows, paid by a rewarded video. The claim
    /// clears the gift flag first, so the video's reward is that hint; once a video plays, the panel's two
    /// claim buttons are spent until the next success panel.
    /// </summary>
    public void ClaimKeyWithVideo()
    {
        bool ready = ApplovinAdsController.instance?.rewardAdsStatus() == true;
        ClaimButtonOnClick();
        WatchVideoForHint();
        if (!ready) return;
        SetButtonInteractable(claimButton, false);
        SetButtonInteractable(claimButton2, false);
    }
}
