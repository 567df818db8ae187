using System.Numerics;
using Cogfield.Engine.Scene;
using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;

namespace Cogfield.Game.Scene;

/// <summary>
/// Drives one factory on screen: binds a pooled factory scene object, keeps one floor view per built floor by
/// floor id, and passes the view manager's refreshes on to the floors.
/// </summary>
public abstract class BaseFactoryView
{
    protected readonly Dictionary<int, BaseFloorView> floorViewDic = [];

    // Floor views in insertion order, walked by the per-frame tick without allocating.
    protected readonly List<BaseFloorView> floorViewList = [];

    // The coins this view sent flying to the cash counter; they stop when the view is cleared.
    protected readonly List<CoinFlightTicket> uIFLyProxies = new(64);

    protected BaseFactoryView() => FactoryUI = SceneOverlays.FactoryOverlayMaker?.Invoke();

    public SceneObject? ItemGO { get; private set; }

    public Transform? Trans { get; private set; }

    public FactoryInfo? FactoryInfo { get; private set; }

    public IFactoryOverlay? FactoryUI { get; }

    public ItemState State { get; private set; }

    public Transform? FloorParent { get; private set; }

    public IReadOnlyList<BaseFloorView> FloorViews => floorViewList;

    public virtual void SetModel(SceneObject model)
    {
        ItemGO = model;
        Trans = model.Transform;
        FloorParent = model.Transform.Find("Floors") ?? model.Transform;
        FactoryUI?.Bind(model.Find("FactoryUI"));
    }

    public virtual void SetData(FactoryInfo factoryInfo)
    {
        FactoryInfo = factoryInfo;
        State = ItemState.InUse;
        CreateFloorView();
        FactoryUI?.SetData(this);
        if (ItemGO != null)
        {
            ItemGO.Active = true;
        }

        RefreshFloor();
    }

    public virtual void ClearData()
    {
        State = ItemState.None;
        FactoryUI?.Clear();
        ClearFloorViews();
        if (ItemGO != null && !ItemGO.IsDestroyed)
        {
            ObjectPool.Instance.Recycle(ItemGO, true);
        }

        ItemGO = null;
        Trans = null;
        FloorParent = null;
        foreach (var flight in uIFLyProxies)
        {
            flight.Stop();
        }

        uIFLyProxies.Clear();
    }

    /// <summary>The coins of this view still on their way.</summary>
    public int FlyingCoinCount
    {
        get
        {
            int n = 0;
            foreach (var flight in uIFLyProxies)
            {
                n += flight.IsFlying ? 1 : 0;
            }

            return n;
        }
    }

    /// <summary>A coin from a world point to the cash counter, kept so that it stops when this view is cleared.</summary>
    protected void StartCoinFlight(Vector3 world)
    {
        for (int i = uIFLyProxies.Count - 1; i >= 0; i--)
        {
            if (!uIFLyProxies[i].IsFlying)
            {
                uIFLyProxies.RemoveAt(i);
            }
        }

        if (SceneOverlays.CoinFlight?.Invoke(world) is CoinFlightTicket ticket)
        {
            uIFLyProxies.Add(ticket);
        }
    }

    public void ClearFloorViews()
    {
        int factoryID = FactoryInfo?.FactoryID ?? 0;
        foreach (var view in floorViewList)
        {
            ViewDistributeMgr.Instance.RecycleFloorView(view, factoryID);
            view.ClearData();
        }

        floorViewDic.Clear();
        floorViewList.Clear();
    }

    public virtual void Update(float deltaTime)
    {
        for (int i = 0; i < floorViewList.Count; i++)
        {
            var view = floorViewList[i];
            if (view.State == ItemState.InUse)
            {
                view.Update(deltaTime);
            }
        }
    }

    public virtual void RefreshSpeed()
    {
        foreach (var view in floorViewList)
        {
            view.RefreshAnimSpeed();
        }
    }

    public virtual void RefreshFloor()
    {
        FactoryUI?.RefreshUI();
        if (FactoryInfo == null)
        {
            return;
        }

        // By index: a foreach over the read-only list would box its enumerator on every cash change.
        var floors = FactoryInfo.Floors;
        for (int i = 0; i < floors.Count; i++)
        {
            var floor = floors[i];
            if (floor.State == FloorState.Unlock && floorViewDic.TryGetValue(floor.RefFloor.FloorID, out var view))
            {
                view.Refresh();
            }
        }
    }

    public virtual void RefreshUI()
    {
        FactoryUI?.RefreshUI();
        foreach (var view in floorViewList)
        {
            view.RefreshUI();
        }
    }

    public virtual void RefreshAllFloorIncome()
    {
        if (FactoryInfo == null)
        {
            return;
        }

        foreach (var floor in FactoryInfo.Floors)
        {
            if (floor.State == FloorState.Unlock && floorViewDic.TryGetValue(floor.RefFloor.FloorID, out var view))
            {
                view.RefreshIncome();
            }
        }
    }

    public abstract void CreateFloorView();

    /// <summary>Sets every floor's animation speeds again one frame after a new floor shows.</summary>
    public virtual void OnFloorUnlock()
    {
        foreach (var view in floorViewList)
        {
            view.CoDelayRefreshAnim();
        }
    }

    public abstract void OnFactoryCoinCollect();

    /// <summary>World position of the anchor of floor index <paramref name="index"/>.</summary>
    public abstract Vector3 GetFloorPos(int index);

    /// <summary>World position where the overlay of floor index <paramref name="index"/> stands.</summary>
    public abstract Vector3 GetFloorUIPos(int index);

    /// <summary>The coin pool is shown by the main screen, not by the factory.</summary>
    public void RefreshCollectCoin()
    {
    }

    public BaseFloorView? GetFloorViewWithID(int floorID) => floorViewDic.GetValueOrDefault(floorID);

    public BaseFloorView? GetFloorViewWithInfo(BaseFloorInfo? floorInfo) =>
        floorInfo == null ? null : GetFloorViewWithID(floorInfo.RefFloor.FloorID);

    public void RefreshUnlock() => FactoryUI?.RefreshUnlock();

    /// <summary>
    /// The overlay anchor of the next floor to build: the count of built floor views before the first locked one.
    /// In a factory with every floor built it is the top floor's anchor (the overlays and cameras ask every frame).
    /// </summary>
    public Vector3 GetWaitingUnlockFloorUIPos() => GetFloorUIPos(WaitingUnlockFloorIndex());

    /// <summary>The index of the next floor's place: the count of floor views up to the first locked one, at most the top floor's.</summary>
    public int WaitingUnlockFloorIndex()
    {
        int count = 0;
        foreach (var view in floorViewList)
        {
            if (view.FloorInfo != null && view.FloorInfo.State == FloorState.Lock)
            {
                break;
            }

            count++;
        }

        return Math.Min(count, FactoryInfo.MAX_FLOOR_COUNT - 1);
    }

    /// <summary>The world box a floor of index <paramref name="index"/> takes, built or not: where its panels stand.</summary>
    public abstract void GetFloorBox(int index, out Vector3 min, out Vector3 max);

    /// <summary>Adds a floor view built by <see cref="CreateFloorView"/>.</summary>
    protected void AddFloorView(int floorID, BaseFloorView view)
    {
        floorViewDic[floorID] = view;
        floorViewList.Add(view);
    }

    protected bool HasFloorView(int floorID) => floorViewDic.ContainsKey(floorID);
}
