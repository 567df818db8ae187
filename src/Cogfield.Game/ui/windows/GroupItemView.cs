/*
 * Base for the entries of a shop group, holding the bound controls and the item on display. Init
 * binds the controls and comes first, SetData then stores an item and shows the entry, and Clear
 * hides it. Refresh and OnClick are empty here for subclasses to fill in.
 */
using Cogfield.Engine.Scene;
using Cogfield.Engine.UI;
using Cogfield.Game.Progression;
using Cogfield.Game.RefData;

namespace Cogfield.Game.UI.Windows;

/// <summary>One item of a shop group: its amount, its icon, its badge and its price button.</summary>
public abstract class GroupItemView
{
    public const string NotMuchDiamondsTip = "Not much diamonds";
    public const string NotMuchCashTip = "Not much cash";

    public SceneObject? go;
    public Text? txtTitle;
    public Image? imgIcon;
    public Text? txtMul;
    public Button? button;
    public Text? txtCost;
    public ShopItemInfo? info;

    public virtual void Init(SceneObject item)
    {
        go = item;
        txtTitle = ViewBind.Get<Text>(item, "BG/txtCount");
        imgIcon = ViewBind.Get<Image>(item, "BG/bg/icon (1)");
        txtMul = ViewBind.Get<Text>(item, "BG/bg/txtMul");
        button = ViewBind.Get<Button>(item, "BG/btnBuy");
        txtCost = ViewBind.Get<Text>(item, "BG/btnBuy/txtCount");
        // Call Init once per view: a second call on the same button would add the handler again.
        // OnClick is virtual, so an override receives the click.
        button?.OnClick.AddListener(OnClick);
    }

    public virtual void SetData(ShopItemInfo item)
    {
        info = item;
        go?.SetActive(true);
    }

    public virtual void Clear() => go?.SetActive(false);

    public virtual void Refresh()
    {
    }

    public virtual void OnClick()
    {
    }

    /// <summary>The toast for an item the player cannot pay for.</summary>
    protected void ShowCannotPay()
    {
        // Without an item, or with any other unlock type, no toast appears.
        if (info?.refShop.UnLockType == UnLockType.Diamond)
        {
            MsgTipWindow.ShowTip(NotMuchDiamondsTip);
        }
        else if (info?.refShop.UnLockType == UnLockType.Gold)
        {
            MsgTipWindow.ShowTip(NotMuchCashTip);
        }
    }
}
