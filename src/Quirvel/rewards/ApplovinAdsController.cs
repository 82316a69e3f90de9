using Quirvel.Engine;

namespace Quirvel;

/// <summary>The advert controller: rewarded videos and where their rewards go.</summary>
public sealed partial class ApplovinAdsController : Behaviour
{
    public static ApplovinAdsController? instance;

    protected override void OnCreate() => instance = this;

    /// <summary>Whether a rewarded video is loaded and can be shown now.</summary>
    public bool rewardAdsStatus() => _videoReady;

    public void ShowRewardedAd() { }

    private bool _videoReady;

    internal void SetVideoReadyForTests(bool ready) => _videoReady = ready;
}
