/*
 * Manages one research tab, from its title button to the rows of its recycling list. UpgradeWindow
 * calls SetData on opening to load the entries of the current world, and the list then calls
 * ScrollCallBack to fill rows, each of which carries an UpgradeView. A tap on the title goes back
 * to the window, which calls Show on both tabs. RefreshList redraws the visible rows without
 * reloading the entries.
 */
using Cogfield.Engine.Scene;
using Cogfield.Engine.UI;
using Cogfield.Game.Art;
using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;
using Cogfield.Game.RefData;

namespace Cogfield.Game.UI.Windows;

/// <summary>One research tab: its title button and a recycling list of research rows.</summary>
public sealed class UpgradePanelProxy
{
    /// <summary>The row template, under "ui/Prefab/".</summary>
    public const string RowTemplate = "UpgradeRow";

    public readonly SceneObject ItemGO;
    public readonly Transform Trans;
    public readonly UpgradeType upgradeType;
    public readonly Button? btnTitle;
    public readonly ScrollRect? SR;
    public readonly RecyclingList? circularScroll;
    public readonly List<UpgradeView> viewList = [];
    public List<UpgradeInfo> infoList = [];

    private readonly UpgradeWindow _window;
    /// <summary>
    /// One delegate is kept for both adding and removing the title listener, so opening the window
    /// makes no new one.
    /// </summary>
    private readonly Action _onTitleClick;
    private readonly Action _scrollTop;

    public UpgradePanelProxy(UpgradeWindow window, SceneObject itemGO, UpgradeType type, Button? title)
    {
        _window = window;
        ItemGO = itemGO;
        Trans = itemGO.Transform;
        upgradeType = type;
        btnTitle = title;
        _onTitleClick = OnTitleClick;
        _scrollTop = () => circularScroll?.ScrollToTop();
        SR = ViewBind.Get<ScrollRect>(itemGO, "panel");
        circularScroll = ViewBind.Get<RecyclingList>(itemGO, "panel");
        if (circularScroll != null)
        {
            circularScroll.ItemFactory = parent => LocalAssetMgr.Instance.Load_UIPrefab(RowTemplate, parent)!;
            circularScroll.ScrollCallBack = ScrollCallBack;
        }
    }

    /// <summary>
    /// The argument is the selected tab, not this one. With Epic selected, the common tab hides and
    /// its title turns grey, while the epic tab shows with a gold title.
    /// </summary>
    public void Show(UpgradeType type)
    {
        ItemGO.SetActive(type == upgradeType);
        if (btnTitle?.TargetGraphic is Image tabFace)
        {
            tabFace.SetSprite(type == upgradeType ? ButtonSprites.Gold : ButtonSprites.Grey, UIAtlas.Name);
        }
    }

    public void SetData()
    {
        // Read again at each opening because the list depends on the current world. It must be set
        // before the list refreshes, since ScrollCallBack indexes into it.
        infoList = UpgradeMgr.Instance.GetTypeList(upgradeType, FactoryMgr.Instance.CurWorldID);
        if (circularScroll != null)
        {
            circularScroll.Count = infoList.Count;
            circularScroll.Refresh();
        }

        btnTitle?.OnClick.AddListener(_onTitleClick);
        ToolMgr.DelayCallBack(_scrollTop);
    }

    public void ClearData() => btnTitle?.OnClick.RemoveListener(_onTitleClick);

    /// <summary>Fills a row; <paramref name="index"/> counts from 1.</summary>
    public void ScrollCallBack(SceneObject row, int index)
    {
        // With 5 entries, indexes 1 to 5 map to infoList[0] to infoList[4]; 0 and 6 hide the row.
        if (index < 1 || index > infoList.Count)
        {
            row.SetActive(false);
            return;
        }

        // A recycled row already has its view, so viewList gains each view once, when the row is
        // first filled.
        var view = row.GetComponent<UpgradeView>();
        if (view == null)
        {
            view = row.AddComponent<UpgradeView>();
            viewList.Add(view);
        }

        view.SetData(row, infoList[index - 1]);
    }

    public void OnTitleClick() => _window.ChangeUpgradeType(upgradeType);

    public void RefreshList()
    {
        // Hidden rows are skipped; SetData refreshes them when the list fills them again.
        foreach (var view in viewList)
        {
            if (view.SceneObject.ActiveSelf && view.upgradeInfo != null)
            {
                view.Refresh();
            }
        }
    }
}
