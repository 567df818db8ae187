using System.Globalization;
using Cogfield.Engine.Diagnostics;
using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;
using Cogfield.Game.RefData;

namespace Cogfield.Game.Progression;

/// <summary>
/// One shop item: its price check and what buying it does. Time warps and boosts are consumables, so their
/// state never changes and they can be bought again.
/// </summary>
public sealed class ShopItemInfo
{
    public const string UNLOCK_KEY = SaveKeys.UnLockItemIdPrefix;
    public const string NEW_ITEM_KEY = SaveKeys.NewItemIdPrefix;

    public ShopItemInfo(RefShop refShop)
    {
        this.refShop = refShop;
        Refresh();
    }

    public RefShop refShop { get; }

    public ShopItemState itemState { get; private set; }

    public void Refresh()
    {
        itemState = LocalSave.GetBool(SaveKeys.UnLockItemId(refShop.ItemId), false) ? ShopItemState.CanUse : ShopItemState.Lock;
        if (ShopMgr.Instance.UseItemId == refShop.ItemId)
        {
            itemState = ShopItemState.InUse;
        }
    }

    public bool CanUnLock()
    {
        switch (refShop.UnLockType)
        {
            case UnLockType.None:
                return true;
            case UnLockType.Gold:
                return refShop.Param <= CurrencyMgr.Instance.Gold;
            case UnLockType.Diamond:
                return refShop.Param <= CurrencyMgr.Instance.Diamond;
            case UnLockType.Task:
            {
                var task = TaskMgr.Instance.GetTaskInfo(refShop.Param);
                if (task == null)
                {
                    Log.Warning("taskinfo is null:" + refShop.Param.ToString(CultureInfo.InvariantCulture));
                    return false;
                }

                return task.IsComplete;
            }

            default:
                Log.Warning("not define type:" + refShop.UnLockType);
                return false;
        }
    }

    /// <summary>Pays the price and applies the item; the caller has checked <see cref="CanUnLock"/>.</summary>
    public void UnLock()
    {
        // Cash prices go through the purse's spending so that the spend missions count them, like every cash spend.
        if (refShop.UnLockType == UnLockType.Diamond)
        {
            CurrencyMgr.Instance.MinusDiamond(refShop.Param);
        }
        else if (refShop.UnLockType == UnLockType.Gold)
        {
            CurrencyMgr.Instance.MinusCoin(refShop.Param);
        }

        switch (refShop.ItemType)
        {
            case ItemType.Boost:
                BoostMgr.Instance.AddBoost(refShop.Value, true, true);
                ProgressionWindows.Current.ShowTip("Get {0} Boost!", refShop.Desc);
                break;
            case ItemType.TimeWarp:
            {
                double amount = GetTimeWarpCash();
                CurrencyMgr.Instance.AddCoinReword(amount);
                ProgressionWindows.Current.ShowTip("Get {0} Cash!", ToolMgr.ACNum(amount, false, 3));
                break;
            }

            default:
                LocalSave.SetBool(SaveKeys.UnLockItemId(refShop.ItemId), true);
                Refresh();
                break;
        }

        UnLockItemSuccessMsg.Send(itemState);
    }

    /// <summary>The query and the purchase in one: false, and nothing paid, when the item cannot be bought.</summary>
    public bool TryUnLock()
    {
        if (!CanUnLock())
        {
            return false;
        }

        UnLock();
        return true;
    }

    /// <summary>Asks the shop manager to buy this item (it checks again).</summary>
    public void TryUnLockItem()
    {
        if (CanUnLock())
        {
            TryUnLockItemMsg.Send(refShop.ItemId);
        }
    }

    /// <summary>What a time warp pays now: Value seconds of the total income.</summary>
    public double GetTimeWarpCash() => FactoryMgr.Instance.FactorysPerSecondIncome * refShop.Value;
}
