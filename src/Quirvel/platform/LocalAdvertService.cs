using System.Collections;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// Our stand-in for the advertising mediation service. A load gives one video after a short delay; a shown
/// video covers the screen with a countdown (<see cref="LocalAdvertOverlay"/>), reports its impression and
/// revenue as it appears, and pays and goes when the countdown ends; its close button ends it early,
/// unpaid. It never touches the game's sound: muting is the game's business. Events come a frame after
/// the call that caused them, at the earliest, as the real service's do.
/// </summary>
public sealed class LocalAdvertService : IAdvertService
{
    public const int NoFillErrorCode = 204;
    public const int DisplayErrorCode = -23;
    public const string NetworkName = "Local";
    public const string OverlayName = "RewardedVideo";

    private readonly World _world;
    private int _loadFailuresLeft, _displayFailuresLeft;
    private LocalAdvertDriver? _driver;
    private LocalAdvertOverlay? _overlay;
    // The unit holding a ready video, if any: one video at a time, as the game asks for.
    private string? _readyUnit;
    private bool _loading;

    public LocalAdvertService(World world, LocalAdvertOptions? options = null)
    {
        _world = world;
        Options = options ?? new LocalAdvertOptions();
        _loadFailuresLeft = Options.FailedLoads;
        _displayFailuresLeft = Options.FailedDisplays;
    }

    public event Action? SdkInitialized;
    public event Action<string>? RewardedAdLoaded;
    public event Action<string, int>? RewardedAdLoadFailed;
    public event Action<string, int>? RewardedAdDisplayFailed;
    public event Action<string>? RewardedAdDisplayed;
    public event Action<string>? RewardedAdClicked;
    public event Action<string>? RewardedAdHidden;
    public event Action<string, AdReward>? RewardedAdReceivedReward;
    public event Action<string, AdInfo>? RewardedAdRevenuePaid;

    public LocalAdvertOptions Options { get; }
    public string? SdkKey { get; private set; }
    public bool IsSdkInitialized { get; private set; }
    /// <summary>Null until the game first says.</summary>
    public bool? HasUserConsent { get; private set; }
    public int LoadRequests { get; private set; }
    public bool IsShowing => _overlay != null;

    public void SetSdkKey(string sdkKey) => SdkKey = sdkKey;

    public void InitializeSdk() => Later(0, () =>
    {
        IsSdkInitialized = true;
        SdkInitialized?.Invoke();
    });

    public void SetHasUserConsent(bool consent) => HasUserConsent = consent;

    public bool IsRewardedAdReady(string adUnitId) => _readyUnit == adUnitId;

    public void LoadRewardedAd(string adUnitId)
    {
        LoadRequests++;
        // A video already held answers at once; one request in flight answers every later one.
        if (_readyUnit == adUnitId)
        {
            Later(0, () => { if (_readyUnit == adUnitId) RewardedAdLoaded?.Invoke(adUnitId); });
            return;
        }
        if (_loading) return;
        _loading = true;
        Later(Options.LoadSeconds, () =>
        {
            _loading = false;
            if (_loadFailuresLeft > 0)
            {
                if (_loadFailuresLeft != LocalAdvertOptions.Always) _loadFailuresLeft--;
                RewardedAdLoadFailed?.Invoke(adUnitId, NoFillErrorCode);
                return;
            }
            _readyUnit = adUnitId;
            RewardedAdLoaded?.Invoke(adUnitId);
        });
    }

    public void ShowRewardedAd(string adUnitId)
    {
        if (_overlay != null || _readyUnit != adUnitId)
        {
            Later(0, () => RewardedAdDisplayFailed?.Invoke(adUnitId, DisplayErrorCode));
            return;
        }
        // A shown video is used up, whether it plays or not.
        _readyUnit = null;
        if (_displayFailuresLeft > 0)
        {
            if (_displayFailuresLeft != LocalAdvertOptions.Always) _displayFailuresLeft--;
            Later(0, () => RewardedAdDisplayFailed?.Invoke(adUnitId, DisplayErrorCode));
            return;
        }

        _overlay = LocalAdvertOverlay.Open(_world, this, adUnitId, Options.VideoSeconds);
        var overlay = _overlay;
        Later(0, () =>
        {
            if (_overlay != overlay) return;
            RewardedAdDisplayed?.Invoke(adUnitId);
            RewardedAdRevenuePaid?.Invoke(adUnitId, new AdInfo(adUnitId, NetworkName, Options.Revenue, "rewarded"));
        });
    }

    internal void OverlayClicked(LocalAdvertOverlay overlay)
    {
        if (overlay == _overlay) RewardedAdClicked?.Invoke(overlay.AdUnitId);
    }

    /// <summary>The video ends: with the countdown run out it pays first, then goes.</summary>
    internal void OverlayFinished(LocalAdvertOverlay overlay, bool watched)
    {
        if (overlay != _overlay) return;
        _overlay = null;
        _world.Destroy(overlay.GameObject);
        if (watched) RewardedAdReceivedReward?.Invoke(overlay.AdUnitId, new AdReward("hint", 1));
        RewardedAdHidden?.Invoke(overlay.AdUnitId);
    }

    /// <summary>The scene went, and with it the pending results and any video on screen.</summary>
    internal void DriverLost(LocalAdvertDriver driver)
    {
        if (driver != _driver) return;
        _driver = null;
        _loading = false;
        _overlay = null;
    }

    private void Later(float seconds, Action then)
    {
        if (_driver == null || _driver.IsDestroyed)
        {
            var go = new GameObject(_world, "LocalAdvertService");
            _driver = go.AddComponent<LocalAdvertDriver>();
            _driver.Service = this;
        }
        _driver.StartSequence(After(seconds, then));
    }

    private static IEnumerator After(float seconds, Action then)
    {
        if (seconds > 0) yield return Wait.Seconds(seconds);
        else yield return null;
        then();
    }
}
