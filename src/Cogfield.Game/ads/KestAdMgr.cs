using Cogfield.Engine;
using Cogfield.Engine.Diagnostics;
using Cogfield.Engine.Hosting;
using Cogfield.Engine.Services;
using Cogfield.Game.Foundation;

namespace Cogfield.Game.Ads;

/// <summary>
/// The game's only door to the advertising service: rewarded advertisements with their daily caps,
/// interstitials and the banner. A reward is granted only through the callback, once, after the service
/// reports the advertisement watched.
/// </summary>
public sealed class KestAdMgr : Singleton<KestAdMgr>
{
    /// <summary>Rewarded advertisements a day for each capped placement.</summary>
    public const int DailyRewardMax = 10;

    public const string CapReachedTip = "Waiting to refresh!";
    public const string NotReadyTip = "AD not ready";

    private static readonly string[] s_placementNames = BuildPlacementNames();

    private MsgListeners? m_messages;

    // Seconds of frame time between two tries to show the banner while none is shown.
    private readonly float checkBannerTime = 5f;

    private readonly int[] m_rewardCounts = new int[s_placementNames.Length];
    private IAdService? m_service;
    private bool m_subscribed;
    private ADType m_pendingType;
    private Action? m_pendingCallBack;
    private bool showBanner;
    private float bannerTimer;

    /// <summary>Shows a short notice to the player; the window framework installs its toast here at start-up.</summary>
    public Action<string> ShowTip { get; set; } = LogTip;

    /// <summary>The advertising service; the desktop's house-ad service unless another was installed before <see cref="Init"/>.</summary>
    public IAdService Service => m_service ??= new HouseAdService();

    /// <summary>A rewarded advertisement was watched to the end and its reward granted.</summary>
    public event Action<ADType>? Rewarded;

    public bool IsBannerShowing => showBanner;

    /// <summary>True while a rewarded advertisement was asked for and has not reported back yet.</summary>
    public bool IsRewardPending => m_pendingCallBack != null;

    public void UseService(IAdService service)
    {
        Unsubscribe();
        m_service = service;
    }

    public void Init()
    {
        for (int i = 0; i < m_rewardCounts.Length; i++)
        {
            m_rewardCounts[i] = Math.Max(0, LocalSave.GetInt(RewardKey((ADType)i), 0));
        }

        Subscribe();
        m_messages?.Forget();
        (m_messages ??= Messages()).Listen();
    }

    /// <summary>Forgets the counts held in memory, a pending reward and the banner state; the service and the tip stay installed.</summary>
    public void Clear()
    {
        Unsubscribe();
        Array.Clear(m_rewardCounts);
        m_pendingCallBack = null;
        showBanner = false;
        bannerTimer = 0f;
    }

    /// <summary>The per-frame tick with the host's frame times.</summary>
    public void Update() => Update(Time.DeltaTime, Time.UnscaledDeltaTime);

    /// <summary>Advances the service by real time and the banner check by frame time.</summary>
    public void Update(float deltaTime, float unscaledDeltaTime)
    {
        Service.Update(unscaledDeltaTime);
        if (showBanner)
        {
            return;
        }

        bannerTimer += deltaTime > 0f ? deltaTime : 0f;
        if (bannerTimer >= checkBannerTime)
        {
            bannerTimer = 0f;
            ShowBannerAD();
        }
    }

    public static bool HasDailyCap(ADType adType) =>
        adType is ADType.Spin or ADType.FreeUpgrade or ADType.CEOUpgrade;

    /// <summary>Rewarded advertisements of this placement watched today.</summary>
    public int GetRewardCount(ADType adType) => IsKnown(adType) ? m_rewardCounts[(int)adType] : 0;

    /// <summary>Rewarded advertisements of a capped placement still allowed today; uncapped placements have no limit.</summary>
    public int GetRemainingRewardCount(ADType adType) =>
        HasDailyCap(adType) ? Math.Max(0, DailyRewardMax - GetRewardCount(adType)) : int.MaxValue;

    public bool IsCapReached(ADType adType) => HasDailyCap(adType) && GetRewardCount(adType) >= DailyRewardMax;

    /// <summary>Asks for a rewarded advertisement; <paramref name="doneCallBack"/> runs once when it was watched.</summary>
    public void ShowRewardAD(ADType adType, Action doneCallBack)
    {
        if (!IsKnown(adType))
        {
            Log.Error("Unknown advertisement placement " + (int)adType);
            return;
        }

        if (IsCapReached(adType))
        {
            ShowTip(CapReachedTip);
            return;
        }

        string placement = s_placementNames[(int)adType];
        Subscribe();
        if (m_pendingCallBack != null || !Service.IsRewardedReady(placement))
        {
            ShowTip(NotReadyTip);
            return;
        }

        m_pendingType = adType;
        m_pendingCallBack = doneCallBack;
        Service.ShowRewarded(placement);
    }

    public void ShowInterstitialAD(string typeName, bool force)
    {
        if (!Service.IsInterstitialReady())
        {
            return;
        }

        Platform.Analytics.Report("ad_" + typeName + "_Interstitial_Show");
        Service.ShowInterstitial(typeName, force);
    }

    public void ShowBannerAD()
    {
        if (Service.IsBannerLoaded)
        {
            showBanner = true;
            OnBannerShowMsg.Send(true);
        }

        Service.ShowBanner();
    }

    public void HideBanner()
    {
        showBanner = false;
        Service.HideBanner();
        OnBannerShowMsg.Send(false);
    }

    /// <summary>The banner's height while it is shown, else 0.</summary>
    public float GetBannerHeight() => showBanner ? Service.BannerHeight : 0f;

    private void OnRewardGranted(string placement)
    {
        if (m_pendingCallBack == null || placement != s_placementNames[(int)m_pendingType])
        {
            Log.Warning("Advertisement reward for " + placement + " arrived without a matching request; nothing granted");
            return;
        }

        var callBack = m_pendingCallBack;
        var adType = m_pendingType;
        m_pendingCallBack = null;
        callBack();
        AddRewardCount(adType);
        Rewarded?.Invoke(adType);
    }

    private void OnRewardFailed(string placement)
    {
        if (m_pendingCallBack != null && placement == s_placementNames[(int)m_pendingType])
        {
            m_pendingCallBack = null;
            Log.Debug("Advertisement " + placement + " closed before the end; nothing granted");
        }
    }

    private void OnBannerLoaded()
    {
        if (!showBanner)
        {
            ShowBannerAD();
        }
    }

    private void OnDayGoby(object[] _objs)
    {
        for (int i = 0; i < m_rewardCounts.Length; i++)
        {
            string key = RewardKey((ADType)i);
            if (m_rewardCounts[i] != 0 || LocalSave.HasKey(key))
            {
                m_rewardCounts[i] = 0;
                LocalSave.SetInt(key, 0);
            }
        }

        Send.SendMsg(SendType.ADTimeChange, MsgArgs.Empty);
    }

    private void AddRewardCount(ADType adType)
    {
        int i = (int)adType;
        m_rewardCounts[i]++;
        LocalSave.SetInt(RewardKey(adType), m_rewardCounts[i]);
        Send.SendMsg(SendType.ADTimeChange, MsgArgs.Empty);
    }

    private void Subscribe()
    {
        if (m_subscribed)
        {
            return;
        }

        Service.RewardGranted += OnRewardGranted;
        Service.RewardFailed += OnRewardFailed;
        Service.BannerLoaded += OnBannerLoaded;
        m_subscribed = true;
    }

    private void Unsubscribe()
    {
        if (!m_subscribed || m_service == null)
        {
            return;
        }

        m_service.RewardGranted -= OnRewardGranted;
        m_service.RewardFailed -= OnRewardFailed;
        m_service.BannerLoaded -= OnBannerLoaded;
        m_subscribed = false;
    }

    private static string RewardKey(ADType adType) => SaveKeys.RewardPlusPrefix + s_placementNames[(int)adType];

    private static bool IsKnown(ADType adType) => (uint)adType < (uint)s_placementNames.Length;

    private static void LogTip(string text) => Log.Debug("Tip: " + text);

    private static string[] BuildPlacementNames()
    {
        var values = Enum.GetValues<ADType>();
        var names = new string[values.Length];
        foreach (var value in values)
        {
            names[(int)value] = value.ToString();
        }

        return names;
    }

    private MsgListeners Messages() => new MsgListeners()
        .On(SendType.DayGoby, OnDayGoby);
}
