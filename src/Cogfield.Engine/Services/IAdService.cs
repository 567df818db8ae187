namespace Cogfield.Engine.Services;

/// <summary>
/// An advertising service: rewarded videos, interstitials and a banner. Placements are named by text.
/// Every event is raised on the main thread, at the latest from <see cref="Update"/>.
/// </summary>
public interface IAdService
{
    /// <summary>Raised once when a rewarded advertisement was watched to the end: grant the reward of the placement.</summary>
    event Action<string>? RewardGranted;

    /// <summary>Raised when a rewarded advertisement was closed early or failed: grant nothing.</summary>
    event Action<string>? RewardFailed;

    /// <summary>Raised when a banner has loaded and can be shown.</summary>
    event Action? BannerLoaded;

    bool IsBannerLoaded { get; }

    /// <summary>Height of the shown banner in reference-resolution pixels; 0 when none is shown.</summary>
    float BannerHeight { get; }

    bool IsRewardedReady(string placement);

    void ShowRewarded(string placement);

    bool IsInterstitialReady();

    void ShowInterstitial(string placement, bool force);

    void ShowBanner();

    void HideBanner();

    /// <summary>Advances the service by one frame of real (unscaled) time.</summary>
    void Update(float unscaledDeltaTime);
}
