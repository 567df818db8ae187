/*
 * Builds one table from message types to handlers and keeps it in _messages, so that InitMsg and
 * ClearMsg attach and detach the whole set. Messages that name a floor by ID go through FloorOf,
 * while the others act on the shown view itself or open a window through SceneOverlays. The
 * handlers read currentFactoryView when a message arrives, so no new subscription is needed after
 * Rebuild has put another view there. Clicks run the other way: GetFloorViewOfObject leads from a
 * scene object back to the floor that shows it.
 */
using Cogfield.Engine.Diagnostics;
using Cogfield.Engine.Scene;
using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;
using Cogfield.Game.RefData;

namespace Cogfield.Game.Scene;

/// <summary>The model's messages routed to the shown factory view or to one of its floor views.</summary>
public sealed partial class FactoryViewMgr
{
    private MsgListeners? _messages;

    /// <summary>
    /// The table is built on the first call and kept through ClearMsg, so a later InitMsg listens
    /// with the same listener set instead of making a second one.
    /// </summary>
    public void InitMsg() => (_messages ??= Messages()).Listen();

    public void ClearMsg() => _messages?.Forget();

    private MsgListeners Messages()
    {
        BroadcastCallBack refreshUI = _ => RefreshUI();
        BroadcastCallBack refreshFloor = _ => currentFactoryView?.RefreshFloor();
        BroadcastCallBack numbers = _ => OnNumberStyleChange();
        var messages = new MsgListeners()
            .On(SendType.GoldChange, refreshUI)
            .On(SendType.DiamondChange, refreshUI)
            .On(SendType.RefreshFloorView, refreshUI)
            .On(SendType.FloorUnlock, _ => OnFloorUnlock())
            .On(SendType.FloorUpgrade, refreshFloor)
            .On(SendType.FloorPrestigeUpgrade, refreshFloor)
            .On(SendType.FloorEarnCoin, args => FloorOf(FloorEarnCoinMsg.FloorID(args))?.ShowEarn(FloorEarnCoinMsg.Amount(args)))
            .On(SendType.FactoryChange, _ => Rebuild())
            .On(SendType.SpeedBoostOpen, _ => currentFactoryView?.RefreshSpeed())
            .On(SendType.FactoryCoinChange, _ => currentFactoryView?.RefreshCollectCoin())
            .On(SendType.FactoryCoinCollect, _ => currentFactoryView?.OnFactoryCoinCollect())
            .On(SendType.CheckUnlockTimeChange, _ => currentFactoryView?.RefreshUnlock())
            .On(SendType.RefreshAllFloorGain, _ => currentFactoryView?.RefreshAllFloorIncome())
            .On(SendType.ResearchRefresh, OnResearchRefresh)
            .On(SendType.ProductInfoChange, args => FloorOf(ProductInfoChangeMsg.FloorID(args))?.RefreshProductView())
            .On(SendType.ProductMoveComplete, OnProductMoveComplete)
            .On(SendType.ProductHarvers_Type2, OnProductHarvest)
            .On(SendType.ClickObj, OnClickObj)
            .On(SendType.ShowNewFloor, OnShowNewFloor)
            .On(SendType.NumberStyleChange, numbers)
            .On(SendType.BuyAmountChange, numbers);
        return FarmMessages(messages);
    }

    /// <summary>The floor view whose scene object is <paramref name="clicked"/> (or holds it), none when no floor shows it.</summary>
    public BaseFloorView? GetFloorViewOfObject(SceneObject? clicked)
    {
        if (clicked == null || currentFactoryView == null)
        {
            return null;
        }

        // The first pass takes a hit on a floor's own model or on anything below it in the
        // hierarchy; floors without a model are skipped.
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
        // The second pass matches by floor index, not by floor ID. A field of -1, which a conveyor
        // factory gives, matches no floor and the method ends in null.
        foreach (var view in currentFactoryView.FloorViews)
        {
            if (field >= 0 && view.FloorInfo?.GetFloorIndex() == field)
            {
                return view;
            }
        }

        return null;
    }

    /// <summary>
    /// Null both when no factory is shown and when the shown one has no view for this ID, so
    /// callers must allow for it.
    /// </summary>
    private BaseFloorView? FloorOf(int floorID) => currentFactoryView?.GetFloorViewWithID(floorID);

    private void OnFloorUnlock()
    {
        if (currentFactoryView == null)
        {
            return;
        }

        // The new floor's view has to exist before OnFloorUnlock, because the conveyor factory
        // refreshes its floors there and a view made afterwards would miss that pass.
        currentFactoryView.CreateFloorView();
        currentFactoryView.OnFloorUnlock();
    }

    /// <summary>Every floor panel, field label and build card writes its amounts again (another number style or buy amount).</summary>
    private void OnNumberStyleChange()
    {
        currentFactoryView?.RefreshFloor();
        currentFactoryView?.RefreshAllFloorIncome();
    }

    private void OnResearchRefresh(object[] args)
    {
        if (currentFactoryView == null)
        {
            return;
        }

        currentFactoryView.RefreshUI();
        // Any research redraws the UI, but conveyor speed also changes how fast the shown
        // animations run.
        if (ResearchRefreshMsg.Type(args) == ProfitType.ConveyorSpeed)
        {
            currentFactoryView.RefreshSpeed();
        }
    }

    private void OnProductMoveComplete(object[] args)
    {
        // Having no view is an error just when the model has a current factory of type One; in the
        // other cases the message is dropped silently.
        if (currentFactoryView == null)
        {
            // A crop factory in sight has no view yet; products of the conveyor factories out of sight still finish.
            if (FactoryMgr.Instance.GetCurrentFactory() != null && FactoryMgr.GetFactotyType(FactoryMgr.Instance.CurFactoryID) == FactoryType.One)
            {
                Log.Error("current Factory View is null!");
            }

            return;
        }

        if (ProductMoveCompleteMsg.Product(args) is { } product)
        {
            FloorOf(ProductMoveCompleteMsg.FloorID(args))?.ProductComplete(product);
        }
    }

    private void OnProductHarvest(object[] args)
    {
        // This message carries the crop and no floor ID, so the floor is found through the crop's
        // own FloorInfo; a crop without one is ignored.
        if (currentFactoryView != null && ProductHarvestMsg.Crop(args) is { FloorInfo: not null } product)
        {
            currentFactoryView.GetFloorViewWithID(product.FloorInfo.RefFloor.FloorID)?.ProductComplete(product);
        }
    }

    private void OnClickObj(object[] args)
    {
        if (ClickObjMsg.Hit(args) is not { } clicked)
        {
            return;
        }

        // The result is null when the click hit no floor's model or field, and also when the view
        // found holds no floor data; either way no panel opens.
        var floor = GetFloorViewOfObject(clicked)?.FloorInfo;
        if (floor != null)
        {
            SceneOverlays.OpenFloorPanel?.Invoke(floor);
        }
    }

    /// <summary>A floor has been built: the new-floor window announces it over the factory on screen.</summary>
    private void OnShowNewFloor(object[] args)
    {
        // With no factory view on screen the announcement is dropped, not kept for later.
        if (currentFactoryView != null && ShowNewFloorMsg.Floor(args) is { } floor)
        {
            SceneOverlays.ShowNewFloor?.Invoke(floor);
        }
    }
}
