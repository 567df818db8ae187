/*
 * Follows products of one floor through model and view: the crop sliding along the belt, its
 * harvest into a belt body, and the pick-up by the truck. Some tests let the host run frames until
 * the model reaches a state; others call Produce and ProductComplete themselves to fix the order
 * of events. The constructor builds floor 1 for each test, and the model's Floor and its FloorView
 * are then read side by side.
 */
using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;

namespace Cogfield.Game.Tests.Scene;

/// <summary>One product's road on screen: sliding with the model's progress, the harvest, the belt body, the truck.</summary>
public sealed class ConveyorFloorTests : IDisposable
{
    private readonly SceneFixture _game = new();

    public ConveyorFloorTests() => _game.BuildFloors(1);

    public void Dispose() => _game.Dispose();

    private FloorInfo_1 Floor => (FloorInfo_1)_game.Factory.FloorDic[1];

    [Fact]
    public void A_product_on_the_floor_sits_where_the_models_progress_puts_it()
    {
        // Past 0.3 the crop is well clear of the start point, so one that never moved would not be
        // found.
        Assert.True(_game.Context.Host.RunUntil(() => Floor.productInfoList.Count > 0 && Floor.productInfoList[0].Progress > 0.3f, 600));
        _game.Context.Host.RunFrame();
        var view = _game.FloorView(1);
        var record = Floor.productInfoList[0];
        var start = view.startPoint!.Position;
        var target = view.targetPoint!.Position;

        // The expected place is a straight line between the two points: at progress 0.4, 40
        // percent of the way. Progress is read after the last frame, so model and view are
        // compared at the same moment.
        var crop = FindCropAt(start + (target - start) * record.Progress);

        Assert.True(crop, "no crop at the record's progress");
    }

    [Fact]
    public void Products_reach_the_truck_and_are_recorded_for_pick_up()
    {
        Assert.True(_game.Context.Host.RunUntil(() => _game.Factory.CollectInCar.Count >= 2, 60 * 60));

        // Only floor 1 is built, so no other floor id can turn up.
        Assert.All(_game.Factory.CollectInCar, id => Assert.Equal(1, id));
        Assert.Equal(_game.Factory.CollectInCar.Count, _game.View.CollectViewInCar.Count);
        Assert.Equal("Tex/UI_001(Clone)", _game.View.CollectViewInCar[0].Name);
        Assert.Empty(_game.Context.Errors);
    }

    [Fact]
    public void A_second_harvest_before_the_first_body_leaves_makes_the_first_body_at_once()
    {
        var view = _game.FloorView(1);
        // The counts below hold only from an idle belt: no body, none waiting and no product in
        // view.
        _game.Context.Host.RunUntil(() => view.BeltBodies.Count == 0 && !view.HasDelayProduct && view.ProductViewCount == 0, 600);
        Floor.Produce();
        Floor.Produce();
        Assert.Equal(2, view.ProductViewCount);

        view.ProductComplete(Floor.productInfoList[0]);
        // The first harvest only leaves a body waiting. The second makes that body at once and
        // takes its place as the waiting one, giving one body, one waiting and two harvests.
        Assert.Empty(view.BeltBodies);
        view.ProductComplete(Floor.productInfoList[1]);

        Assert.Single(view.BeltBodies);
        Assert.True(view.HasDelayProduct);
        Assert.Equal(2, view.HarvestCount);
    }

    [Fact]
    public void A_product_made_while_its_floor_had_no_view_is_ignored_at_harvest()
    {
        var view = _game.FloorView(1);
        // Made without Floor.Produce, so the view was never told of it.
        var stranger = new ProductInfo_1();
        stranger.SetData(Floor);
        int harvesting = view.HarvestCount;

        view.ProductComplete(stranger);

        Assert.Equal(harvesting, view.HarvestCount);
    }

    [Fact]
    public void A_strong_boost_speeds_the_stamp_and_makes_bodies_one_cycle_apart()
    {
        var view = _game.FloorView(1);
        Floor.Produce();
        var record = Floor.productInfoList[^1];
        float productTime = Floor.productTime;

        view.ProductComplete(record);

        // The delay is the boosted cycle time, capped at 0.5, and the animation speeds up only
        // below that cap. With a productTime of 2 and a multiplier of 10, t is 0.2, the delay 0.2
        // and the speed 10; with a multiplier of 1, t is 2, the delay 0.5 and the speed 1.
        float t = productTime / FactoryMgr.Instance.BoostMul;
        Assert.Equal(t < 0.5f ? t : 0.5f, view.delayCycle, 4);
        Assert.Equal(t < 0.5f ? productTime / t : 1f, view.anim_Creat!.Speed, 3);
    }

    /// <summary>
    /// Looks among the pooled crops in use, skipping hidden ones, and allows 0.05 units of
    /// difference for rounding.
    /// </summary>
    private static bool FindCropAt(System.Numerics.Vector3 position)
    {
        var holder = ObjectPool.Instance.FruitInUseTR;
        for (int i = 0; i < holder.ChildCount; i++)
        {
            var child = holder.GetChild(i);
            if (child.SceneObject.ActiveSelf && System.Numerics.Vector3.Distance(child.Position, position) < 0.05f)
            {
                return true;
            }
        }

        return false;
    }
}
