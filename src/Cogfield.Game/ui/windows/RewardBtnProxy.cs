using Cogfield.Engine.Hosting;
using Cogfield.Engine.Scene;
using Cogfield.Engine.UI;
using Cogfield.Game.Ads;
using Cogfield.Game.Foundation;

namespace Cogfield.Game.UI.Windows;

/// <summary>
/// On a rewarded-advertisement button with a daily cap: while videos of its kind remain today the button shows
/// its own label; once the day's are used it shows the time left until the daily refresh instead.
/// </summary>
public sealed class RewardBtnProxy : Component
{
    /// <summary>Seconds of frame time between two updates of the countdown.</summary>
    public const float TickSeconds = 1f;

    public ADType adType;
    public Text? txtTime;
    public SceneObject? imgADIcon;
    public readonly List<SceneObject> hideList = [];
    public float curTime;

    private MsgListeners? m_messages;

    /// <summary>Whether no video of this kind is left today.</summary>
    public bool IsCapped { get; private set; }

    public void Refresh()
    {
        int remaining = KestAdMgr.Instance.GetRemainingRewardCount(adType);
        IsCapped = remaining < 1;
        foreach (var item in hideList)
        {
            item.SetActive(!IsCapped);
        }

        txtTime?.SceneObject.SetActive(IsCapped);
        imgADIcon?.SetActive(true);
        RefreshTime();
    }

    public void RefreshTime()
    {
        if (IsCapped && txtTime != null)
        {
            txtTime.Value = TimeMgr.GetNexDayIntervalDes();
        }
    }

    protected override void OnEnable()
    {
        curTime = 0f;
        Refresh();
        (m_messages ??= Messages()).Listen();
    }

    protected override void OnDisable()
    {
        m_messages?.Forget();
    }

    protected override void OnUpdate()
    {
        curTime += Time.DeltaTime;
        if (curTime >= TickSeconds)
        {
            curTime -= TickSeconds;
            RefreshTime();
        }
    }

    private MsgListeners Messages() => new MsgListeners()
        .On(SendType.ADTimeChange, _ => Refresh());
}
