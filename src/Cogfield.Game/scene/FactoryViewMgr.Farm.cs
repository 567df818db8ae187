using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;

namespace Cogfield.Game.Scene;

/// <summary>The crop floors' messages: plantings, throws, the pipeline of the central box and landed throws.</summary>
public sealed partial class FactoryViewMgr
{
    private BroadcastCallBack? _onProductGrow;
    private BroadcastCallBack? _onProductThrow;
    private BroadcastCallBack? _onProductThrowStart;
    private BroadcastCallBack? _onProductThrowOver;
    private BroadcastCallBack? _onProductThrowComplete;

    private FactoryView_2? CurrentFarm => currentFactoryView as FactoryView_2;

    private void InitFarmMsg()
    {
        Register(SendType.ProductGrow, _onProductGrow ??= OnProductGrow);
        Register(SendType.ProductThrow, _onProductThrow ??= OnProductThrow);
        Register(SendType.ProductThrowStart, _onProductThrowStart ??= _ => OnProductThrowStart());
        Register(SendType.ProductThrowOver, _onProductThrowOver ??= _ => OnProductThrowOver());
        Register(SendType.ProductThrowComplete, _onProductThrowComplete ??= OnProductThrowComplete);
    }

    private void ClearFarmMsg()
    {
        Unregister(SendType.ProductGrow, _onProductGrow);
        Unregister(SendType.ProductThrow, _onProductThrow);
        Unregister(SendType.ProductThrowStart, _onProductThrowStart);
        Unregister(SendType.ProductThrowOver, _onProductThrowOver);
        Unregister(SendType.ProductThrowComplete, _onProductThrowComplete);
    }

    private void OnProductGrow(object[] args)
    {
        if (FloorOf(args) is FloorView_2_1 floor && args.Length > 1 && args[1] is ProductInfo_2 crop)
        {
            floor.OnProductGrow(crop);
        }
    }

    private void OnProductThrow(object[] args)
    {
        if (FloorOf(args) is FloorView_2_1 floor && args.Length > 2 && args[2] is ProductThrowInfo flight)
        {
            floor.AddProductInThrow(flight);
        }
    }

    /// <summary>The pipeline starts turning when the first floor of the factory starts throwing.</summary>
    private void OnProductThrowStart()
    {
        var farm = CurrentFarm;
        if (farm?.FactoryInfo != null && farm.FactoryInfo.InUploadFloorNum == 1)
        {
            farm.PlayPipeline(FactoryView_2.PipelineRotate, restart: false);
        }
    }

    private void OnProductThrowOver()
    {
        var farm = CurrentFarm;
        if (farm?.FactoryInfo != null && farm.FactoryInfo.InUploadFloorNum <= 0)
        {
            farm.PlayPipeline(FactoryView_2.PipelineRotateOver, restart: true);
        }
    }

    private void OnProductThrowComplete(object[] args)
    {
        var farm = CurrentFarm;
        if (farm == null)
        {
            return;
        }

        if (FloorOf(args) is FloorView_2_1 floor && args.Length > 2 && args[2] is ProductThrowInfo flight)
        {
            floor.RemoveProductInThrow(flight);
        }

        farm.OnCollectOneIntoBox();
    }
}
