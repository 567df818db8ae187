/*
 * Keeps one TimeProgressView per timer and sizes the column to the timers that are running.
 * SetData shows the present state and then listens for the start and stop messages, which arrive
 * in Show; ClearData ends the listening and hides the column. Update only rewrites the remaining
 * times, since rows appear and vanish through Show alone.
 */
using Cogfield.Engine.Scene;
using Cogfield.Engine.UI;
using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;

namespace Cogfield.Game.UI.Windows;

/// <summary>The column of running timers (auto-collect, speed boost) in the top panel, refreshed once a second.</summary>
public sealed class TimePanelProxy
{
    public readonly SceneObject ItemGO;
    public readonly RectTransform rectTr;
    public readonly VerticalLayoutGroup? gridLayout;
    public readonly List<TimeProgressView> viewList = [];
    public float curTime;
    public float refreshTime = 1f;
    /// <summary>
    /// Starts at -1, which no count can equal, so the first RefreshHeight writes the height even
    /// when no timer runs.
    /// </summary>
    public int activeCount = -1;

    /// <summary>Height of one timer row in the column.</summary>
    public const float RowHeight = 84f;

    private MsgListeners? m_messages;

    public TimePanelProxy(SceneObject itemGO)
    {
        ItemGO = itemGO;
        rectTr = (RectTransform)itemGO.Transform;
        gridLayout = itemGO.GetComponent<VerticalLayoutGroup>();
        // A row missing from the layout is left out of viewList, and Show then finds no view for
        // its type and changes nothing but the height check.
        var auto = itemGO.Find("AutoCollect");
        if (auto != null)
        {
            viewList.Add(new TimeProgressView(auto, FlyRewardType.AutoCollect));
        }

        var boost = itemGO.Find("Boost");
        if (boost != null)
        {
            viewList.Add(new TimeProgressView(boost, FlyRewardType.Boost));
        }

    }

    public void SetData()
    {
        // A timer that was already running when the screen opened shows at once, not at its next change.
        Show(FlyRewardType.AutoCollect, FactoryMgr.Instance.AutoCollect);
        Show(FlyRewardType.Boost, FactoryMgr.Instance.BoostOpen);
        (m_messages ??= Messages()).Listen();
        ItemGO.SetActive(true);
    }

    public void ClearData()
    {
        m_messages?.Forget();
        ItemGO.SetActive(false);
    }

    public void Update(float deltaTime)
    {
        // Time spent hidden is not added to curTime.
        if (!ItemGO.ActiveInHierarchy)
        {
            return;
        }

        curTime += deltaTime;
        if (curTime < refreshTime)
        {
            return;
        }

        // Reset to zero instead of reduced by refreshTime, so a long frame of 2.5 seconds causes
        // one refresh, not two.
        curTime = 0f;
        foreach (var view in viewList)
        {
            if (view.IsShow)
            {
                view.Refresh();
            }
        }
    }

    public void RefreshHeight()
    {
        int count = 0;
        foreach (var view in viewList)
        {
            if (view.IsShow)
            {
                count++;
            }
        }

        if (count == activeCount)
        {
            return;
        }

        activeCount = count;
        float spacing = gridLayout?.Spacing ?? 0f;
        // Each row counts with its spacing: two timers at a spacing of 10 give (84 + 10) * 2 =
        // 188, and none gives 0. The width is kept.
        rectTr.SizeDelta = rectTr.SizeDelta with { Y = (RowHeight + spacing) * count };
    }

    private void Show(FlyRewardType type, bool running)
    {
        foreach (var view in viewList)
        {
            if (view.FLyType == type)
            {
                view.Show(running);
            }
        }

        RefreshHeight();
    }

    private MsgListeners Messages() => new MsgListeners()
        .On(SendType.AutoCollectOpen, objs => Show(FlyRewardType.AutoCollect, AutoCollectOpenMsg.Running(objs)))
        .On(SendType.SpeedBoostOpen, objs => Show(FlyRewardType.Boost, SpeedBoostOpenMsg.Running(objs)));
}
