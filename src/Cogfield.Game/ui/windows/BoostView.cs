using System.Globalization;
using Cogfield.Game.Art;
using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;
using Cogfield.Game.Progression;

namespace Cogfield.Game.UI.Windows;

/// <summary>A boost in the shop: its multiplier, its length and its diamond price; buying starts it at once.</summary>
public sealed class BoostView : GroupItemView
{
    public BoostInfo? boostInfo;

    public override void SetData(ShopItemInfo item)
    {
        base.SetData(item);

        // A boost pays no cash of its own: the amount's cash icon is only for time warps.
        if (go?.Find("BG/cash") is { } cash)
        {
            cash.SetActive(false);
        }

        boostInfo = BoostMgr.Instance.GetInfo(item.refShop.Value);
        Refresh();
    }

    public override void Refresh()
    {
        if (info == null)
        {
            return;
        }

        if (boostInfo != null)
        {
            TextUtil.SetTextMul(txtMul, boostInfo.refBoost.Multiple);
            imgIcon?.SetSprite(boostInfo.refBoost.IconStr, UIAtlas.Name);
        }

        TextUtil.SetText(txtTitle, info.refShop.Desc);
        ViewBind.SetPlain(txtCost, info.refShop.Param.ToString(CultureInfo.InvariantCulture));
    }

    public override void OnClick()
    {
        if (info == null)
        {
            return;
        }

        if (!info.TryUnLock())
        {
            ShowCannotPay();
        }
    }
}
