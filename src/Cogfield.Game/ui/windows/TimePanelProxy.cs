using Cogfield.Engine.Scene;
using Cogfield.Engine.UI;
using Cogfield.Game.Foundation;

namespace Cogfield.Game.UI.Windows;

/// <summary>
/// The top panel's column of running timers: automatic collection and speed boost, each shown while it runs,
/// the column as tall as the timers shown, the times refreshed once a second. The top panel calls
/// <see cref="SetData"/>, <see cref="ClearData"/> and <see cref="Tick"/>.
/// </summary>
public sealed class TimePanelProxy
{
    /// <summary>The column's template, under "ui/Prefab/".</summary>
    public const string Template = "TimeProgress";
    public const float refreshTime = 1f;

    public readonly SceneObject ItemGO;
    public readonly RectTransform? rectTr;
    public readonly GridLayout? gridLayout;
    public readonly List<TimeProgressView> viewList = [];
    public float curTime;
    public int activeCount = -1;

    private readonly BroadcastCallBack _onAutoCollect;
    private readonly BroadcastCallBack _onBoost;

    public TimePanelProxy(SceneObject itemGO)
    {
        ItemGO = itemGO;
        rectTr = itemGO.Transform as RectTransform;
        gridLayout = itemGO.GetComponent<GridLayout>();
        if (ViewBind.Child(itemGO, "AutoCollect") is { } collect)
        {
            viewList.Add(new TimeProgressView(collect, TimeProgressKind.AutoCollect));
        }

        if (ViewBind.Child(itemGO, "Boost") is { } boost)
        {
            viewList.Add(new TimeProgressView(boost, TimeProgressKind.Boost));
        }

        _onAutoCollect = args => Toggle(TimeProgressKind.AutoCollect, (bool)args[0]);
        _onBoost = args => Toggle(TimeProgressKind.Boost, (bool)args[0]);
    }

    public void SetData()
    {
        RefreshHeight();
        Send.RegisterMsg(SendType.AutoCollectOpen, _onAutoCollect);
        Send.RegisterMsg(SendType.SpeedBoostOpen, _onBoost);
        ItemGO.SetActive(true);
    }

    public void ClearData()
    {
        Send.UnregisterMsg(SendType.AutoCollectOpen, _onAutoCollect);
        Send.UnregisterMsg(SendType.SpeedBoostOpen, _onBoost);
        ItemGO.SetActive(false);
    }

    /// <summary>One frame of the column; <paramref name="deltaTime"/> in seconds.</summary>
    public void Tick(float deltaTime)
    {
        if (!ItemGO.ActiveInHierarchy)
        {
            return;
        }

        curTime += deltaTime;
        if (curTime < refreshTime)
        {
            return;
        }

        curTime = 0f;
        foreach (var view in viewList)
        {
            view.Refresh();
        }
    }

    public void RefreshHeight()
    {
        int count = 0;
        foreach (var view in viewList)
        {
            count += view.IsShow ? 1 : 0;
        }

        if (count == activeCount)
        {
            return;
        }

        activeCount = count;
        if (rectTr != null && gridLayout != null)
        {
            rectTr.SizeDelta = new System.Numerics.Vector2(rectTr.SizeDelta.X, (gridLayout.CellSize.Y + gridLayout.Spacing.Y) * count);
        }
    }

    private void Toggle(TimeProgressKind kind, bool running)
    {
        foreach (var view in viewList)
        {
            if (view.FLyType == kind)
            {
                view.Show(running);
            }
        }

        RefreshHeight();
    }
}
