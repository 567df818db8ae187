using Cogfield.Engine.Services;

namespace Cogfield.Game.Tests.Windows;

/// <summary>An advertising service that remembers the rewarded video asked for; the test watches it to the end or fails it.</summary>
public sealed class TestAdService : IAdService
{
    public event Action<string>? RewardGranted;

    public event Action<string>? RewardFailed;

    public event Action? BannerLoaded
    {
        add { }
        remove { }
    }

    public string? Showing { get; private set; }

    public int Interstitials { get; private set; }

    public bool IsBannerLoaded => false;

    public float BannerHeight => 0f;

    public bool IsRewardedReady(string placement) => true;

    public void ShowRewarded(string placement) => Showing = placement;

    public bool IsInterstitialReady() => true;

    public void ShowInterstitial(string placement, bool force) => Interstitials++;

    public void ShowBanner()
    {
    }

    public void HideBanner()
    {
    }

    public void Update(float unscaledDeltaTime)
    {
    }

    /// <summary>The video shown was watched to the end.</summary>
    public void Finish()
    {
        var placement = Showing ?? throw new InvalidOperationException("No rewarded video is showing.");
        Showing = null;
        RewardGranted?.Invoke(placement);
    }

    public void Fail()
    {
        var placement = Showing ?? throw new InvalidOperationException("No rewarded video is showing.");
        Showing = null;
        RewardFailed?.Invoke(placement);
    }
}
