using Cogfield.Engine.Scene;
using Cogfield.Engine.UI;
using Cogfield.Game.Foundation;
using Cogfield.Game.Progression;

namespace Cogfield.Game.UI.Windows;

/// <summary>The column of tip buttons in the top panel: one button per tip the tip manager puts out.</summary>
public sealed class TipPanelProxy
{
    /// <summary>Height of one tip button in the column.</summary>
    public const float RowHeight = 150f;

    public readonly SceneObject ItemGO;
    public readonly RectTransform rectTr;
    public readonly VerticalLayoutGroup? gridLayout;
    /// <summary>The shared UI template each tip button is made from.</summary>
    public const string ButtonTemplate = "MainTipButton";

    public readonly List<TipBtnView> viewList = [];
    public int activeCount = -1;

    private readonly BroadcastCallBack m_onShowTip;
    private readonly BroadcastCallBack m_onHiddenAll;

    public TipPanelProxy(SceneObject itemGO)
    {
        ItemGO = itemGO;
        rectTr = (RectTransform)itemGO.Transform;
        gridLayout = itemGO.GetComponent<VerticalLayoutGroup>();
        m_onShowTip = ShowTip;
        m_onHiddenAll = HiddenAll;
    }

    public void SetData()
    {
        RefreshHeight();
        Send.RegisterMsg(SendType.ShowTip, m_onShowTip);
        Send.RegisterMsg(SendType.NewWorld, m_onHiddenAll);
    }

    public void ClearData()
    {
        Send.UnregisterMsg(SendType.ShowTip, m_onShowTip);
        Send.UnregisterMsg(SendType.NewWorld, m_onHiddenAll);
    }

    public void ShowTip(object[] objs)
    {
        if (objs.Length == 0 || objs[0] is not TipInfo tip)
        {
            return;
        }

        GetTipView()?.Show(tip);
        RefreshHeight();
    }

    public void HiddenAll(object[] objs)
    {
        foreach (var view in viewList)
        {
            if (view.isShow)
            {
                view.Hide();
            }
        }

        RefreshHeight();
    }

    public int ShownCount()
    {
        int count = 0;
        foreach (var view in viewList)
        {
            if (view.isShow)
            {
                count++;
            }
        }

        return count;
    }

    public void RefreshHeight()
    {
        int count = ShownCount();
        if (count == activeCount)
        {
            return;
        }

        activeCount = count;
        float spacing = gridLayout?.Spacing ?? 0f;
        rectTr.SizeDelta = rectTr.SizeDelta with { Y = (RowHeight + spacing) * count };
    }

    private TipBtnView? GetTipView()
    {
        foreach (var view in viewList)
        {
            if (!view.isShow)
            {
                return view;
            }
        }

        var clone = LocalAssetMgr.Instance.Load_UIPrefab(ButtonTemplate, ItemGO.Transform);
        if (clone == null)
        {
            return null;
        }

        var made = new TipBtnView(clone, this);
        viewList.Add(made);
        return made;
    }
}
