using Cogfield.Engine.Diagnostics;
using Cogfield.Engine.Scene;
using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;
using Cogfield.Game.RefData;

namespace Cogfield.Game.Scene;

/// <summary>The model's messages routed to the shown factory view or to one of its floor views.</summary>
public sealed partial class FactoryViewMgr
{
    private BroadcastCallBack? _onRefreshUI;
    private BroadcastCallBack? _onFloorUnlock;
    private BroadcastCallBack? _onUnlockAllView;
    private BroadcastCallBack? _onRefreshFloor;
    private BroadcastCallBack? _onFloorEarnCoin;
    private BroadcastCallBack? _onFactoryChange;
    private BroadcastCallBack? _onSpeedBoostOpen;
    private BroadcastCallBack? _onFactoryCoinChange;
    private BroadcastCallBack? _onFactoryCoinCollect;
    private BroadcastCallBack? _onCheckUnlockTimeChange;
    private BroadcastCallBack? _onRefreshAllFloorGain;
    private BroadcastCallBack? _onResearchRefresh;
    private BroadcastCallBack? _onProductInfoChange;
    private BroadcastCallBack? _onProductMoveComplete;
    private BroadcastCallBack? _onProductGrowAll;
    private BroadcastCallBack? _onProductHarvest;
    private BroadcastCallBack? _onClickObj;
    private BroadcastCallBack? _onShowNewFloor;
    private BroadcastCallBack? _onNumberStyleChange;

    public void InitMsg()
    {
        if (_listening)
        {
            return;
        }

        _listening = true;
        Register(SendType.GoldChange, _onRefreshUI ??= _ => RefreshUI());
        Register(SendType.DiamondChange, _onRefreshUI);
        Register(SendType.RefreshFloorView, _onRefreshUI);
        Register(SendType.FloorUnlock, _onFloorUnlock ??= _ => OnFloorUnlock());
        Register(SendType.UnlockAllView, _onUnlockAllView ??= _ => OnUnlockAllView());
        Register(SendType.FloorUpgrade, _onRefreshFloor ??= _ => currentFactoryView?.RefreshFloor());
        Register(SendType.FloorPrestigeUpgrade, _onRefreshFloor);
        Register(SendType.FloorEarnCoin, _onFloorEarnCoin ??= OnFloorEarnCoin);
        Register(SendType.FactoryChange, _onFactoryChange ??= _ => Rebuild());
        Register(SendType.SpeedBoostOpen, _onSpeedBoostOpen ??= _ => currentFactoryView?.RefreshSpeed());
        Register(SendType.FactoryCoinChange, _onFactoryCoinChange ??= _ => currentFactoryView?.RefreshCollectCoin());
        Register(SendType.FactoryCoinCollect, _onFactoryCoinCollect ??= _ => currentFactoryView?.OnFactoryCoinCollect());
        Register(SendType.CheckUnlockTimeChange, _onCheckUnlockTimeChange ??= _ => currentFactoryView?.RefreshUnlock());
        Register(SendType.RefreshAllFloorGain, _onRefreshAllFloorGain ??= _ => currentFactoryView?.RefreshAllFloorIncome());
        Register(SendType.ResearchRefresh, _onResearchRefresh ??= OnResearchRefresh);
        Register(SendType.ProductInfoChange, _onProductInfoChange ??= args => FloorOf(args)?.RefreshProductView());
        Register(SendType.ProductMoveComplete, _onProductMoveComplete ??= OnProductMoveComplete);
        Register(SendType.ProductGrowAll, _onProductGrowAll ??= args => FloorOf(args)?.RefreshProductView());
        Register(SendType.ProductHarvers_Type2, _onProductHarvest ??= OnProductHarvest);
        Register(SendType.ClickObj, _onClickObj ??= OnClickObj);
        Register(SendType.ShowNewFloor, _onShowNewFloor ??= OnShowNewFloor);
        Register(SendType.NumberStyleChange, _onNumberStyleChange ??= _ => OnNumberStyleChange());
        Register(SendType.BuyAmountChange, _onNumberStyleChange);
        InitFarmMsg();
    }

    public void ClearMsg()
    {
        if (!_listening)
        {
            return;
        }

        _listening = false;
        Unregister(SendType.GoldChange, _onRefreshUI);
        Unregister(SendType.DiamondChange, _onRefreshUI);
        Unregister(SendType.RefreshFloorView, _onRefreshUI);
        Unregister(SendType.FloorUnlock, _onFloorUnlock);
        Unregister(SendType.UnlockAllView, _onUnlockAllView);
        Unregister(SendType.FloorUpgrade, _onRefreshFloor);
        Unregister(SendType.FloorPrestigeUpgrade, _onRefreshFloor);
        Unregister(SendType.FloorEarnCoin, _onFloorEarnCoin);
        Unregister(SendType.FactoryChange, _onFactoryChange);
        Unregister(SendType.SpeedBoostOpen, _onSpeedBoostOpen);
        Unregister(SendType.FactoryCoinChange, _onFactoryCoinChange);
        Unregister(SendType.FactoryCoinCollect, _onFactoryCoinCollect);
        Unregister(SendType.CheckUnlockTimeChange, _onCheckUnlockTimeChange);
        Unregister(SendType.RefreshAllFloorGain, _onRefreshAllFloorGain);
        Unregister(SendType.ResearchRefresh, _onResearchRefresh);
        Unregister(SendType.ProductInfoChange, _onProductInfoChange);
        Unregister(SendType.ProductMoveComplete, _onProductMoveComplete);
        Unregister(SendType.ProductGrowAll, _onProductGrowAll);
        Unregister(SendType.ProductHarvers_Type2, _onProductHarvest);
        Unregister(SendType.ClickObj, _onClickObj);
        Unregister(SendType.ShowNewFloor, _onShowNewFloor);
        Unregister(SendType.NumberStyleChange, _onNumberStyleChange);
        Unregister(SendType.BuyAmountChange, _onNumberStyleChange);
        ClearFarmMsg();
    }

    /// <summary>The floor view whose scene object is <paramref name="clicked"/> (or holds it), none when no floor shows it.</summary>
    public BaseFloorView? GetFloorViewOfObject(SceneObject? clicked)
    {
        if (clicked == null || currentFactoryView == null)
        {
            return null;
        }

        foreach (var view in currentFactoryView.FloorViews)
        {
            var model = view.Trans;
            if (model != null && (clicked.Transform == model || clicked.Transform.IsChildOf(model)))
            {
                return view;
            }
        }

        // A farm's field answers for the floor whose harvester drives round it.
        int field = currentFactoryView is FactoryView_2 farm ? farm.FieldIndexOf(clicked.Transform) : -1;
        foreach (var view in currentFactoryView.FloorViews)
        {
            if (field >= 0 && view.FloorInfo?.GetFloorIndex() == field)
            {
                return view;
            }
        }

        return null;
    }

    private static void Register(SendType type, BroadcastCallBack callback) => Send.RegisterMsg(type, callback);

    private static void Unregister(SendType type, BroadcastCallBack? callback)
    {
        if (callback != null)
        {
            Send.UnregisterMsg(type, callback);
        }
    }

    private BaseFloorView? FloorOf(object[] args) =>
        currentFactoryView != null && args.Length > 0 && args[0] is int floorID ? currentFactoryView.GetFloorViewWithID(floorID) : null;

    private void OnFloorUnlock()
    {
        if (currentFactoryView == null)
        {
            return;
        }

        currentFactoryView.CreateFloorView();
        currentFactoryView.OnFloorUnlock();
    }

    private void OnUnlockAllView()
    {
        if (currentFactoryView == null)
        {
            return;
        }

        currentFactoryView.CreateFloorView();
        currentFactoryView.RefreshFloor();
    }

    /// <summary>Every floor panel, field label and build card writes its amounts again (another number style or buy amount).</summary>
    private void OnNumberStyleChange()
    {
        currentFactoryView?.RefreshFloor();
        currentFactoryView?.RefreshAllFloorIncome();
    }

    private void OnFloorEarnCoin(object[] args)
    {
        if (args.Length > 1 && args[1] is double gain)
        {
            FloorOf(args)?.ShowEarn(gain);
        }
    }

    private void OnResearchRefresh(object[] args)
    {
        if (currentFactoryView == null)
        {
            return;
        }

        currentFactoryView.RefreshUI();
        if (args.Length > 0 && args[0] is ProfitType type && type == ProfitType.ConveyorSpeed)
        {
            currentFactoryView.RefreshSpeed();
        }
    }

    private void OnProductMoveComplete(object[] args)
    {
        if (currentFactoryView == null)
        {
            // A crop factory in sight has no view yet; products of the conveyor factories out of sight still finish.
            if (FactoryMgr.Instance.GetCurrentFactory() != null && FactoryMgr.GetFactotyType(FactoryMgr.Instance.CurFactoryID) == FactoryType.One)
            {
                Log.Error("current Factory View is null!");
            }

            return;
        }

        if (args.Length > 2 && args[2] is BaseProductInfo product)
        {
            FloorOf(args)?.ProductComplete(product);
        }
    }

    private void OnProductHarvest(object[] args)
    {
        if (currentFactoryView != null && args.Length > 0 && args[0] is BaseProductInfo product && product.FloorInfo != null)
        {
            currentFactoryView.GetFloorViewWithID(product.FloorInfo.RefFloor.FloorID)?.ProductComplete(product);
        }
    }

    private void OnClickObj(object[] args)
    {
        if (args.Length == 0 || args[0] is not SceneObject clicked)
        {
            return;
        }

        var floor = GetFloorViewOfObject(clicked)?.FloorInfo;
        if (floor != null)
        {
            SceneOverlays.OpenFloorPanel?.Invoke(floor);
        }
    }

    /// <summary>A floor has been built: the new-floor window announces it over the factory on screen.</summary>
    private void OnShowNewFloor(object[] args)
    {
        if (currentFactoryView != null && args.Length > 0 && args[0] is BaseFloorInfo floor)
        {
            SceneOverlays.ShowNewFloor?.Invoke(floor);
        }
    }
}
