/*
 * Holds one ShopItemInfo per shop table row and passes purchase requests and completed tasks on to
 * them. Init fills the lists before it listens, so that a message finds its item. A request is
 * checked with CanUnLock before UnLock, while a completed task leads to UnLock directly. The id of
 * the item in use lives only in the save, where ShopItemInfo.Refresh reads it through UseItemId.
 */
using System.Globalization;
using Cogfield.Engine.Diagnostics;
using Cogfield.Game.Foundation;
using Cogfield.Game.RefData;

namespace Cogfield.Game.Progression;

/// <summary>The shop's items grouped by kind (time warps, boosts), in table order within each kind.</summary>
public sealed class ShopMgr : Singleton<ShopMgr>
{
    public const string USE_ITEM_ID = SaveKeys.UseItemID;

    private MsgListeners? _messages;

    public ShopMgr()
    {
    }

    public Dictionary<ItemType, List<ShopItemInfo>> itemInfoDic { get; } = [];

    /// <summary>
    /// Reads 0 when nothing is saved. The setter saves before it sends, so a listener reading the
    /// property sees the new id.
    /// </summary>
    public int UseItemId
    {
        get => LocalSave.GetInt(USE_ITEM_ID, 0);
        set
        {
            LocalSave.SetInt(USE_ITEM_ID, value);
            UseItemChangeMsg.Send(value);
        }
    }

    public void Init()
    {
        InitList();
        (_messages ??= Messages()).Listen();
    }

    /// <summary>
    /// Only stops the messages; the items stay listed until InitList rebuilds them.
    /// </summary>
    public void Clear()
    {
        _messages?.Forget();
    }

    public void InitList()
    {
        itemInfoDic.Clear();
        foreach (var row in RefShop.cacheMap.Values)
        {
            if (!itemInfoDic.TryGetValue(row.ItemType, out var list))
            {
                list = [];
                itemInfoDic[row.ItemType] = list;
            }

            list.Add(new ShopItemInfo(row));
        }
    }

    /// <summary>The items of a kind; an empty list, never null, for a kind without rows.</summary>
    public List<ShopItemInfo> GetTypeList(ItemType type) => itemInfoDic.TryGetValue(type, out var list) ? list : [];

    public ShopItemInfo? GetItemInfo(int id)
    {
        foreach (var list in itemInfoDic.Values)
        {
            foreach (var item in list)
            {
                if (item.refShop.ItemId == id)
                {
                    return item;
                }
            }
        }

        return null;
    }

    public void TryUnLockItem(int id)
    {
        var item = GetItemInfo(id);
        if (item == null)
        {
            Log.Error("iteminfo is null:" + id.ToString(CultureInfo.InvariantCulture));
            return;
        }

        // UnLock takes the price without checking, so the condition must hold here, at the moment
        // of buying.
        if (!item.CanUnLock())
        {
            Log.Warning("Condition is Fail:" + id.ToString(CultureInfo.InvariantCulture));
            return;
        }

        item.UnLock();
    }

    public void OnTaskComplete(int taskId)
    {
        foreach (var list in itemInfoDic.Values)
        {
            foreach (var item in list)
            {
                // Param is a task id only for the Task kind and a price for Gold and Diamond;
                // without the first test, completing task 5 would also unlock an item priced at 5.
                if (item.refShop.UnLockType == UnLockType.Task && item.refShop.Param == taskId)
                {
                    item.UnLock();
                }
            }
        }
    }

    private MsgListeners Messages() => new MsgListeners()
        .On(SendType.TryUnLockItem, objs => TryUnLockItem(TryUnLockItemMsg.ItemID(objs)))
        .On(SendType.TaskComplete, objs => OnTaskComplete(TaskCompleteMsg.TaskID(objs)));
}
