/*
 * Shows one time warp with its description, the cash it yields and its price, and handles the tap
 * that buys it. SetData passes the item to the base class first, because Refresh reads it back
 * through info.
 */
using System.Globalization;
using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;

namespace Cogfield.Game.UI.Windows;

/// <summary>A time warp in the shop: hours of the current income at once, for diamonds.</summary>
public sealed class TimeWarpView : GroupItemView
{
    public const int FlyCoinCount = 20;


    public override void SetData(Progression.ShopItemInfo item)
    {
        base.SetData(item);
        Refresh();
    }

    public override void Refresh()
    {
        if (info == null)
        {
            return;
        }

        TextUtil.SetText(txtMul, info.refShop.Desc);
        ViewBind.SetPlain(txtTitle, ToolMgr.ACNum(info.GetTimeWarpCash(), false, 3));
        ViewBind.SetPlain(txtCost, info.refShop.Param.ToString(CultureInfo.InvariantCulture));
    }

    public override void OnClick()
    {
        if (info == null)
        {
            return;
        }

        // The purchase is tried first; if it is refused, the player is told and no coins fly.
        if (!info.TryUnLock())
        {
            ShowCannotPay();
            return;
        }

        // The coins start at this item's own position, or at the origin when it has no scene
        // object.
        var at = go?.Transform.Position ?? System.Numerics.Vector3.Zero;
        ShowFlyCoinMsg.Send(CurrencyType.Cash, at, FlyCoinCount);
    }
}
