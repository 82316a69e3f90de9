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
}
