using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;
using Cogfield.Game.Scene;

namespace Cogfield.Game.Tests.Scene;

/// <summary>The first farm on screen: its crops sprout many times a second, so the fields' views must make nothing per crop.</summary>
public sealed class FarmViewsTests : IDisposable
{
    private const int FarmID = 2;

    private readonly SceneFixture _game = new(FarmID);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_running_farm_allocates_nothing_per_frame_in_the_steady_state()
    {
        _game.BuildFloors(FactoryInfo.MAX_FLOOR_COUNT);
        _game.Run(120);
        Send.SendMsg(SendType.FactoryCoinCollect, MsgArgs.Empty);
        _game.Run(20);
        int sprouted = 0;
        BroadcastCallBack countSprout = _ => sprouted++;
        Send.RegisterMsg(SendType.ProductGrow, countSprout);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 600; i++)
        {
            _game.Context.Host.RunFrame();
        }

        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.IsType<FactoryView_2>(_game.Views.CurrentFactoryView);
        Assert.True(sprouted > 50, sprouted + " crops sprouted");
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_sprouting_crop_stops_its_animation_once_the_clip_has_played()
    {
        var crop = new ProductView_2();
        var model = ViewDistributeMgr.Instance.GetCropModel(_game.Factory.Floors[0].RefFloor.CropName);
        Assert.NotNull(model);
        crop.SetModel(model);

        crop.PlayGrowAnim();
        float length = crop.growAnimator!.GetCurrentStateInfo().Length;
        crop.Update(length * 0.9f);
        bool playingBeforeTheEnd = crop.growAnimator.Enabled;
        crop.Update(length * 0.2f);

        Assert.True(length > 0);
        Assert.True(playingBeforeTheEnd);
        Assert.False(crop.growAnimator.Enabled);
    }
}
