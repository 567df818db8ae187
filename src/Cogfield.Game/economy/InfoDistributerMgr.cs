/*
 * Reuses product and throw records, so a new one is allocated only when its queue is empty. A crop
 * floor takes a record with a Get method, calls SetData on it, and returns it through Recycle once
 * its shrink or flight ends.
 */
using Cogfield.Game.Foundation;

namespace Cogfield.Game.Economy;

/// <summary>The pools of product records; a record is either here or on exactly one floor.</summary>
public sealed class InfoDistributerMgr : Singleton<InfoDistributerMgr>
{
    private readonly Queue<ProductInfo_1> Productinfo_1s = new();
    private readonly Queue<ProductInfo_2> Productinfo_2s = new();
    private readonly Queue<ProductThrowInfo> ProductThrowInfos = new();

    public int IdleProducts1 => Productinfo_1s.Count;

    public int IdleProducts2 => Productinfo_2s.Count;

    public int IdleThrows => ProductThrowInfos.Count;

    public ProductInfo_1 GetProduct1() => Productinfo_1s.TryDequeue(out var item) ? item : new ProductInfo_1();

    public ProductInfo_2 GetProduct2() => Productinfo_2s.TryDequeue(out var item) ? item : new ProductInfo_2();

    public ProductThrowInfo GetThrow() => ProductThrowInfos.TryDequeue(out var item) ? item : new ProductThrowInfo();

    /// <summary>
    /// Call once per Get: a record queued twice would be handed to two owners.
    /// </summary>
    public void Recycle(ProductInfo_1 item)
    {
        item.SetBaseData(null);
        Productinfo_1s.Enqueue(item);
    }

    public void Recycle(ProductInfo_2 item)
    {
        item.SetBaseData(null);
        Productinfo_2s.Enqueue(item);
    }

    /// <summary>
    /// Goes back with its values untouched; CreatThrowInfo calls SetData after each GetThrow.
    /// </summary>
    public void Recycle(ProductThrowInfo item) => ProductThrowInfos.Enqueue(item);

    /// <summary>
    /// Drops idle records only; those still on a floor join the emptied queues when recycled.
    /// </summary>
    public void Clear()
    {
        Productinfo_1s.Clear();
        Productinfo_2s.Clear();
        ProductThrowInfos.Clear();
    }
}
