/*
 * Routes five crop messages to the shown FactoryView_2 and to its FloorView_2_1 floors.
 * FarmMessages extends the listener chain that Messages builds, so these handlers are attached and
 * dropped with the rest by InitMsg and ClearMsg. Each handler unpacks its argument array through
 * the message's own class and does nothing when the view or floor it needs is missing or of
 * another kind.
 */
using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;

namespace Cogfield.Game.Scene;

/// <summary>The crop floors' messages: plantings, throws, the pipeline of the central box and landed throws.</summary>
public sealed partial class FactoryViewMgr
{
    private FactoryView_2? CurrentFarm => currentFactoryView as FactoryView_2;

    private MsgListeners FarmMessages(MsgListeners messages) => messages
        .On(SendType.ProductGrow, OnProductGrow)
        .On(SendType.ProductThrow, OnProductThrow)
        .On(SendType.ProductThrowStart, _ => OnProductThrowStart())
        .On(SendType.ProductThrowOver, _ => OnProductThrowOver())
        .On(SendType.ProductThrowComplete, OnProductThrowComplete);

    private void OnProductGrow(object[] args)
    {
        if (FloorOf(ProductGrowMsg.FloorID(args)) is FloorView_2_1 floor && ProductGrowMsg.Crop(args) is { } crop)
        {
            floor.OnProductGrow(crop);
        }
    }

    private void OnProductThrow(object[] args)
    {
        if (FloorOf(ProductThrowMsg.FloorID(args)) is FloorView_2_1 floor && ProductThrowMsg.Flight(args) is { } flight)
        {
            floor.AddProductInThrow(flight);
        }
    }

    /// <summary>The pipeline starts turning when the first floor of the factory starts throwing.</summary>
    private void OnProductThrowStart()
    {
        var farm = CurrentFarm;
        // The count already includes the floor that starts: 1 sets the pipeline turning, while a
        // second floor makes it 2 and leaves the running animation alone.
        if (farm?.FactoryInfo != null && farm.FactoryInfo.InUploadFloorNum == 1)
        {
            farm.PlayPipeline(FactoryView_2.PipelineRotate, restart: false);
        }
    }

    private void OnProductThrowOver()
    {
        var farm = CurrentFarm;
        // With two floors throwing, the first to finish leaves 1 and nothing is played; the ending
        // plays once none is left.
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

        if (FloorOf(ProductThrowCompleteMsg.FloorID(args)) is FloorView_2_1 floor && ProductThrowCompleteMsg.Flight(args) is { } flight)
        {
            floor.RemoveProductInThrow(flight);
        }

        // Runs even when no floor view or flight matched above, so the box still reacts to the
        // landing.
        farm.OnCollectOneIntoBox();
    }
}
