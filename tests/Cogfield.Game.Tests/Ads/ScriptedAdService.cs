/*
 * Stands in for an advertising service that does nothing by itself: requests are accepted without
 * any report, and a test calls Grant or Fail when it wants one, for any placement and as often as
 * it likes.
 */
using Cogfield.Engine.Services;

namespace Cogfield.Game.Tests.Ads;

/// <summary>An advertising service whose reports the test raises by hand.</summary>
internal sealed class ScriptedAdService : IAdService
{
    public event Action<string>? RewardGranted;

    public event Action<string>? RewardFailed;

    /// <summary>
    /// Empty accessors satisfy the interface without storing handlers, as no banner is ever loaded
    /// here.
    /// </summary>
    public event Action? BannerLoaded
    {
        add { }
        remove { }
    }

    public bool IsBannerLoaded => false;

    public float BannerHeight => 0f;

    public bool IsRewardedReady(string placement) => true;

    public void ShowRewarded(string placement)
    {
    }

    public bool IsInterstitialReady() => false;

    public void ShowInterstitial(string placement, bool force)
    {
    }

    public void ShowBanner()
    {
    }

    public void HideBanner()
    {
    }

    public void Update(float unscaledDeltaTime)
    {
    }

    public void Grant(string placement) => RewardGranted?.Invoke(placement);

    public void Fail(string placement) => RewardFailed?.Invoke(placement);
}
