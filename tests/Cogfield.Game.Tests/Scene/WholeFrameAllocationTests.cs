using Cogfield.Engine.Diagnostics;
using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;
using Cogfield.Game.Scene;
using Cogfield.Game.UI;
using Cogfield.Game.UI.Windows;

namespace Cogfield.Game.Tests.Scene;

/// <summary>
/// The whole frame of the real game, with the main screen open over a factory whose ten floors all run:
/// the pool and the views change with every sale, and once warm nothing is allocated.
/// </summary>
public sealed class WholeFrameAllocationTests
{
    [Theory]
    [InlineData(1, typeof(FactoryView_1))]
    [InlineData(2, typeof(FactoryView_2))]
    public void A_fully_built_factory_with_the_main_screen_open_allocates_nothing_per_frame(int factoryID, Type viewType)
    {
        using var game = new SceneFixture(factoryID);
        game.BuildFloors(FactoryInfo.MAX_FLOOR_COUNT);
        game.Run(120);
        Send.SendMsg(SendType.FactoryCoinCollect, MsgArgs.Empty);
        game.Run(20);
        int poolChanges = 0;
        BroadcastCallBack countPoolChange = _ => poolChanges++;
        Send.RegisterMsg(SendType.FactoryCoinChange, countPoolChange);

        long allocated = AllocationMeter.Measure(() => game.Context.Host.RunFrames(600));

        Assert.IsType(viewType, game.Views.CurrentFactoryView);
        Assert.True(WindowMgr.Instance.IsOpen(nameof(MainWindow)));
        Assert.True(poolChanges > 20, poolChanges + " pool changes");
        Assert.Equal(0, allocated);
    }
}
