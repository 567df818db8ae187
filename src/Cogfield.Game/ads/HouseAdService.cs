using Cogfield.Engine.Services;
using Cogfield.Game.RefData;

namespace Cogfield.Game.Ads;

/// <summary>
/// The desktop's advertising service: a "sponsored break" of the game's own that lasts a few seconds of real
/// time and is advanced by the ad gateway's per-frame tick. A rewarded break watched to the end grants its
/// reward; a cancelled one grants nothing. No network, no threads, no timers of the system. An overlay shows
/// <see cref="CurrentBreak"/> between <see cref="BreakStarted"/> and <see cref="BreakEnded"/> and calls
/// <see cref="CancelBreak"/> when the player closes it.
/// </summary>
public sealed class HouseAdService(HouseAdSettings? settings = null) : IAdService
{
    private HouseAdBreak? m_break;
    private float m_sinceLastInterstitial = float.PositiveInfinity;
    private bool m_bannerAnnounced;
    private bool m_bannerShowing;

    public event Action<string>? RewardGranted;

    public event Action<string>? RewardFailed;

    public event Action? BannerLoaded;

    /// <summary>A break began; the overlay opens.</summary>
    public event Action<HouseAdBreak>? BreakStarted;

    /// <summary>A break is over: true when it ran to the end, false when cancelled. The overlay closes.</summary>
    public event Action<HouseAdBreak, bool>? BreakEnded;

    public HouseAdSettings Settings { get; } = settings ?? HouseAdSettings.Default;

    /// <summary>The break now showing, or null.</summary>
    public HouseAdBreak? CurrentBreak => m_break;

    public bool IsBannerLoaded => Settings.BannerHeight > 0f;

    public bool IsBannerShowing => m_bannerShowing;

    public float BannerHeight => m_bannerShowing ? Settings.BannerHeight : 0f;

    public bool IsRewardedReady(string placement) => m_break == null;

    public void ShowRewarded(string placement)
    {
        if (m_break != null)
        {
            RewardFailed?.Invoke(placement);
            return;
        }

        Begin(new HouseAdBreak(AdBreakKind.Rewarded, placement, Settings.RewardedSeconds));
    }

    /// <summary>Breaks between screens come only when the player turned them on in the settings.</summary>
    public bool IsInterstitialReady() =>
        Settings.InterstitialsEnabled && SettingsMgr.Instance.OpenSponsoredBreaks && m_break == null && m_sinceLastInterstitial >= Settings.InterstitialCooldownSeconds;

    public void ShowInterstitial(string placement, bool force)
    {
        if (!IsInterstitialReady())
        {
            return;
        }

        m_sinceLastInterstitial = 0f;
        Begin(new HouseAdBreak(AdBreakKind.Interstitial, placement, Settings.InterstitialSeconds));
    }

    public void ShowBanner() => m_bannerShowing = IsBannerLoaded;

    public void HideBanner() => m_bannerShowing = false;

    public void Update(float unscaledDeltaTime)
    {
        float dt = unscaledDeltaTime > 0f ? unscaledDeltaTime : 0f;
        if (IsBannerLoaded && !m_bannerAnnounced)
        {
            m_bannerAnnounced = true;
            BannerLoaded?.Invoke();
        }

        if (m_break == null)
        {
            m_sinceLastInterstitial += dt;
            return;
        }

        m_break.Advance(dt);
        if (m_break.SecondsLeft <= 0f)
        {
            End(m_break, completed: true);
        }
    }

    /// <summary>The player closed the break early: it ends and grants nothing.</summary>
    public void CancelBreak()
    {
        if (m_break != null)
        {
            End(m_break, completed: false);
        }
    }

    private void Begin(HouseAdBreak adBreak)
    {
        m_break = adBreak;
        BreakStarted?.Invoke(adBreak);
        if (ReferenceEquals(m_break, adBreak) && (Settings.Instant || adBreak.Length <= 0f))
        {
            End(adBreak, completed: true);
        }
    }

    private void End(HouseAdBreak adBreak, bool completed)
    {
        // Forget the break before telling anyone, so a listener may start the next one.
        m_break = null;
        BreakEnded?.Invoke(adBreak, completed);
        if (adBreak.Kind != AdBreakKind.Rewarded)
        {
            return;
        }

        if (completed)
        {
            RewardGranted?.Invoke(adBreak.Placement);
        }
        else
        {
            RewardFailed?.Invoke(adBreak.Placement);
        }
    }
}
