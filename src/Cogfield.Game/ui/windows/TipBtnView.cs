/*
 * Holds one reusable button of the tip column. TipPanelProxy gives it a tip through Show, and a
 * tap opens the window that suits the tip, then frees the button for the next one. isShow means
 * that a tip is assigned, not that the button is visible: the panel may keep it inactive for lack
 * of room.
 */
using Cogfield.Engine.Scene;
using Cogfield.Engine.UI;
using Cogfield.Game.Art;
using Cogfield.Game.Economy;
using Cogfield.Game.Progression;

namespace Cogfield.Game.UI.Windows;

/// <summary>One tip button in the top panel's tip column: a gift or a guide tip waiting to be tapped.</summary>
public sealed class TipBtnView
{
    public readonly SceneObject go;
    public readonly Button? btnTip;
    public readonly Image? imgIcon;
    public readonly TipPanelProxy tipPanel;
    public TipInfo? tipInfo;
    public bool isShow;
    public int factoryID;

    public TipBtnView(SceneObject go, TipPanelProxy tipPanel)
    {
        this.go = go;
        this.tipPanel = tipPanel;
        btnTip = go.Find("BtnInformation")?.GetComponent<Button>();
        imgIcon = go.Find("BtnInformation/Image")?.GetComponent<Image>();
        btnTip?.OnClick.AddListener(OnClick);
    }

    public void Show(TipInfo tip)
    {
        tipInfo = tip;
        isShow = true;
        // Remembered at show time, so a gold product gift opens for this factory even if the
        // player has since moved to another.
        factoryID = FactoryMgr.Instance.CurFactoryID;
        var icon = tip.GetIconStr(true, factoryID);
        if (imgIcon != null && imgIcon.Sprite?.Name != icon)
        {
            imgIcon.SetSprite(icon, UIAtlas.Name);
        }

        // Placing a reused button last keeps the column in order of arrival, which the panel
        // relies on when it shows the first tips that fit.
        go.Transform.SetAsLastSibling();
        go.SetActive(true);
    }

    /// <summary>Hides the button and keeps the tip out (the tip is not handed back to its group).</summary>
    public void Hide()
    {
        tipInfo = null;
        isShow = false;
        go.SetActive(false);
    }

    public void OnClick()
    {
        var tip = tipInfo;
        if (tip is TipGiftInfo gift && gift.refTipGift.TipGiftType == Cogfield.Game.RefData.TipGiftType.GoldProduct)
        {
            GoldItemWindow.OpenWindow(gift, factoryID);
        }
        else if (tip is TipGiftInfo cash && cash.refTipGift.TipGiftType == Cogfield.Game.RefData.TipGiftType.Cash)
        {
            TipGiftWindow.OpenWindow(cash);
        }
        else if (tip is TipGuideInfo)
        {
            TipGuideWindow.OpenWindow(tip);
        }

        Hide();
        // Hide does not resize the column itself; this call does, and lets a waiting tip take the
        // freed room.
        tipPanel.RefreshHeight();
    }
}
