using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;
using Cogfield.Game.RefData;

namespace Cogfield.Game.Progression;

/// <summary>A guide tip: cools down for its row's Time, is shown, and once tapped is hidden for good (or until the reset).</summary>
public sealed class TipGuideInfo : TipInfo
{
    public const string TIP_GUIDE_KEY = SaveKeys.TIP_GUIDE_KEY;
    public const string SHOW_TIP_GUIDE_KEY = SaveKeys.SHOW_TIP_GUIDE_KEY;

    // A tip tapped this many times is never offered again.
    private const int MaxShowCount = 2;

    private readonly string _showCountKey;
    private readonly string _isShowKey;
    private int m_showCount;

    public TipGuideInfo(TipGuide tipGuide, RefTipGuide refTipGuide)
    {
        this.tipGuide = tipGuide;
        this.refTipGuide = refTipGuide;
        tipType = TipType.Guide;
        _showCountKey = GetSaveKey(TIP_GUIDE_KEY, refTipGuide.Index);
        _isShowKey = GetSaveKey(SHOW_TIP_GUIDE_KEY, refTipGuide.Index);
        m_showCount = LocalSave.GetInt(_showCountKey, 0);
        m_isShow = LocalSave.GetBool(_isShowKey, true);
        canUse = false;
        curTime = refTipGuide.Time;
    }

    public TipGuide tipGuide { get; }

    public RefTipGuide refTipGuide { get; }

    /// <summary>Times the player has tapped this tip.</summary>
    public int ShowCount => m_showCount;

    /// <summary>Still offered.</summary>
    public bool m_isShow { get; private set; }

    /// <summary>Seconds of cooldown left.</summary>
    public float curTime { get; private set; }

    public override void m_Update(float deltaTime)
    {
        if (!m_isShow || canUse || curTime <= 0)
        {
            return;
        }

        curTime -= deltaTime;
        if (curTime <= 0)
        {
            canUse = true;
        }
    }

    /// <summary>Whether the tip is worth showing now: something to upgrade or research, never the farm.</summary>
    public bool CheckCanUse() => refTipGuide.TipGuideType switch
    {
        TipGuideType.Upgrade => FactoryMgr.Instance.GetCurrentFactory() is { } factory && factory.GetCanUpgradeCount() > 0,
        TipGuideType.Research => UpgradeMgr.Instance.GetCanUpgradeCount() > 0,
        TipGuideType.Farm => false,
        _ => true,
    };

    /// <summary>The language key of the guide window's button: "GO" where it leads somewhere, else "OK".</summary>
    public string GetButtonKey() => GetGoTarget() == TipGuideTarget.None ? "OK" : "GO";

    /// <summary>Where the guide window's button leads: the wheel, the shop or the research window.</summary>
    public TipGuideTarget GetGoTarget() => refTipGuide.TipGuideType switch
    {
        TipGuideType.Spin => TipGuideTarget.Spin,
        TipGuideType.Shop => TipGuideTarget.Shop,
        TipGuideType.Research => TipGuideTarget.Upgrade,
        _ => TipGuideTarget.None,
    };

    /// <summary>Whether the tip is on screen (a button or an open window).</summary>
    public bool IsOut { get; private set; }

    public override void Use()
    {
        IsOut = true;
        canUse = false;
        tipGuide.ChangeShowCount(1);
        tipGuide.Show(this);
    }

    public override void Recycle()
    {
        // Given back once per showing, so that a window closed twice cannot free a second place.
        if (!IsOut)
        {
            return;
        }

        IsOut = false;
        curTime = refTipGuide.Time;
        tipGuide.ChangeShowCount(-1);
    }

    public override void Click()
    {
        m_isShow = false;
        LocalSave.SetBool(_isShowKey, false);
        m_showCount++;
        LocalSave.SetInt(_showCountKey, m_showCount);
        if (m_showCount == 1)
        {
            Send.SendMsg(SendType.TryResetTipGuide, MsgArgs.Empty);
        }
    }

    public override void Reset()
    {
        canUse = true;
        m_isShow = true;
        LocalSave.SetBool(_isShowKey, true);
    }

    public override bool IsCanReset() => m_showCount < MaxShowCount;

    public override string GetIconStr(bool isBtnIcon, int _factoryID) => isBtnIcon ? DefaultIcon : refTipGuide.IconStr;
}
