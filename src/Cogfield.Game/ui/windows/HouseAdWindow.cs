using Cogfield.Engine;
using Cogfield.Engine.UI;
using Cogfield.Game.Ads;
using Cogfield.Game.Foundation;
using Cogfield.Game.RefData;

namespace Cogfield.Game.UI.Windows;

/// <summary>
/// The "sponsored break" of the desktop's house-ad service: one of the game's own tips with a countdown
/// while the break runs. It opens when a break starts and closes when it ends; closing it early cancels
/// the break, which grants nothing.
/// </summary>
public sealed class HouseAdWindow : BaseWindowWrapper<HouseAdWindow>
{
    /// <summary>Shown when the news table holds no tip.</summary>
    public const string FallbackTipKey = "A short break while the factories keep running.";

    private static HouseAdService? s_service;

    public Text? txtTip;
    public Text? txtCountdown;
    public Image? imgFill;
    public Button? btnClose;

    private readonly object[] m_secondsArgs = [0];
    private HouseAdBreak? m_current;
    private int m_shownSeconds = -1;

    /// <summary>The break on screen, or null.</summary>
    public HouseAdBreak? CurrentBreak => m_current;

    /// <summary>Shows the breaks of a service from now on (once per service).</summary>
    public static void Attach(HouseAdService service)
    {
        if (ReferenceEquals(s_service, service))
        {
            return;
        }

        if (s_service != null)
        {
            s_service.BreakStarted -= OnBreakStarted;
            s_service.BreakEnded -= OnBreakEnded;
        }

        s_service = service;
        service.BreakStarted += OnBreakStarted;
        service.BreakEnded += OnBreakEnded;
    }

    /// <summary>Stops showing breaks (a test's fresh start).</summary>
    public static void Detach()
    {
        if (s_service != null)
        {
            s_service.BreakStarted -= OnBreakStarted;
            s_service.BreakEnded -= OnBreakEnded;
            s_service = null;
        }
    }

    public override void InitCtrl()
    {
        txtTip = Bind<Text>("Root/BG/txtTip");
        txtCountdown = Bind<Text>("Root/BG/txtCountdown");
        imgFill = Bind<Image>("Root/BG/bar/fill");
        btnClose = Bind<Button>("Root/BG/btnClose");
    }

    public override void InitMsg() => btnClose?.OnClick.AddListener(CloseWindow);

    public override void ClearMsg() => btnClose?.OnClick.RemoveListener(CloseWindow);

    /// <summary>Closing while a break runs cancels it (no reward); the break's end closes the window.</summary>
    public override void CloseWindow()
    {
        if (m_current != null && s_service?.CurrentBreak == m_current)
        {
            s_service.CancelBreak();
            return;
        }

        base.CloseWindow();
    }

    protected override void OnUpdate()
    {
        if (m_current != null)
        {
            Show(m_current);
        }
    }

    private static void OnBreakStarted(HouseAdBreak adBreak)
    {
        var window = Instance;
        if (window == null)
        {
            return;
        }

        window.m_current = adBreak;
        window.m_shownSeconds = -1;
        TextUtil.SetText(window.txtTip, PickTip());
        window.Show(adBreak);
        WindowMgr.Instance.OpenWindow<HouseAdWindow>();
    }

    private static void OnBreakEnded(HouseAdBreak adBreak, bool completed)
    {
        var window = Instance;
        if (window == null || window.m_current != adBreak)
        {
            return;
        }

        window.m_current = null;
        WindowMgr.Instance.CloseWindow<HouseAdWindow>();
    }

    /// <summary>One of the game's own tips, at random: the text of a row of the news table.</summary>
    public static string PickTip()
    {
        var tips = RefTipNews.cacheMap;
        if (tips.Count == 0)
        {
            return FallbackTipKey;
        }

        int pick = Platform.Random.Next(0, tips.Count);
        foreach (var tip in tips.Values)
        {
            if (pick-- == 0)
            {
                return tip.Desc;
            }
        }

        return FallbackTipKey;
    }

    private void Show(HouseAdBreak adBreak)
    {
        if (imgFill != null)
        {
            imgFill.FillAmount = adBreak.Progress;
        }

        int seconds = adBreak.WholeSecondsLeft;
        if (seconds != m_shownSeconds)
        {
            m_shownSeconds = seconds;
            m_secondsArgs[0] = seconds;
            var key = adBreak.Kind == AdBreakKind.Rewarded ? "Reward in {0}s" : "Close in {0}s";
            TextUtil.SetTextFormat(txtCountdown, key, m_secondsArgs);
        }
    }
}
