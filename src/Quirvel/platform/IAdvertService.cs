namespace Quirvel;

/// <summary>
/// The advertising mediation service: it is started with an SDK key, takes the player's consent, and keeps
/// rewarded videos by unit identifier. Its events arrive on the main thread, never inside the call that
/// caused them.
/// </summary>
public interface IAdvertService
{
    event Action? SdkInitialized;
    event Action<string>? RewardedAdLoaded;
    /// <summary>The unit identifier and the service's error code.</summary>
    event Action<string, int>? RewardedAdLoadFailed;
    event Action<string, int>? RewardedAdDisplayFailed;
    event Action<string>? RewardedAdDisplayed;
    event Action<string>? RewardedAdClicked;
    /// <summary>The video went away, paid or not.</summary>
    event Action<string>? RewardedAdHidden;
    event Action<string, AdReward>? RewardedAdReceivedReward;
    event Action<string, AdInfo>? RewardedAdRevenuePaid;

    void SetSdkKey(string sdkKey);
    void InitializeSdk();
    void SetHasUserConsent(bool consent);
    void LoadRewardedAd(string adUnitId);
    bool IsRewardedAdReady(string adUnitId);
    void ShowRewardedAd(string adUnitId);
}
