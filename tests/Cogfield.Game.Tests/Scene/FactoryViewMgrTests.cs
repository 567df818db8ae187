/*
 * Checks how the scene's views follow the factory model. Building a floor or setting CurFactoryID
 * changes the model, and the manager shows, recycles or reuses the matching factory and floor
 * views. Broadcast messages for earnings, research and view changes reach the views by floor id or
 * type. Several tests register their own handler to record what was sent, and take it off again
 * because registrations go through the static Send class.
 */
using Cogfield.Engine.Diagnostics;
using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;
using Cogfield.Game.RefData;
using Cogfield.Game.Scene;

namespace Cogfield.Game.Tests.Scene;

public sealed class FactoryViewMgrTests : IDisposable
{
    private readonly SceneFixture _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_start_up_shows_the_current_factory_and_each_built_floor_gets_exactly_one_view()
    {
        var view = Assert.IsType<FactoryView_1>(_game.Views.CurrentFactoryView);
        Assert.Equal(ItemState.InUse, view.State);
        Assert.Empty(view.FloorViews);

        _game.BuildFloors(1);
        _game.Run(3);
        var first = _game.FloorView(1);
        Assert.IsType<FloorView_1_1>(first);
        // BuildFloors takes the number of floors to add, so 1 and then 2 give three.
        _game.BuildFloors(2);

        Assert.Equal(3, view.FloorViews.Count);
        Assert.Same(first, _game.FloorView(1));
        // Floor ids start at 1 but positions at 0, so floor 3 stands at position 2.
        Assert.Equal(_game.View.GetFloorPos(2), _game.FloorView(3).Trans!.Position);
        Assert.Empty(_game.Context.Errors);
    }

    [Fact]
    public void Switching_away_and_back_reuses_the_factory_view_with_a_fresh_scene_object_and_fresh_floor_views()
    {
        _game.BuildFloors(2);
        var firstView = _game.View;
        var firstModel = firstView.ItemGO;
        var firstFloor = _game.FloorView(1);
        int viewChanges = 0;
        // Kept in a variable so that the same delegate can be unregistered later.
        BroadcastCallBack onChange = _ => viewChanges++;
        Send.RegisterMsg(SendType.FactotoryVewChange, onChange);

        // Factory 3 uses the same view class as factory 1, yet must get another instance. The
        // first view goes back to state None and gives up its scene object.
        FactoryMgr.Instance.CurFactoryID = 3;
        Assert.IsType<FactoryView_1>(_game.Views.CurrentFactoryView);
        Assert.NotSame(firstView, _game.Views.CurrentFactoryView);
        Assert.Equal(ItemState.None, firstView.State);
        Assert.Null(firstView.ItemGO);
        Assert.Equal(ItemState.None, firstFloor.State);

        FactoryMgr.Instance.CurFactoryID = 1;
        Send.UnregisterMsg(SendType.FactotoryVewChange, onChange);

        Assert.Same(firstView, _game.Views.CurrentFactoryView);
        Assert.Equal(ItemState.InUse, firstView.State);
        Assert.NotNull(firstView.ItemGO);
        // On return the view is handed the very scene object it gave up.
        Assert.Same(firstModel, firstView.ItemGO);
        Assert.Equal(2, firstView.FloorViews.Count);
        Assert.Equal(2, viewChanges);
        Assert.Empty(_game.Context.Errors);
    }

    [Fact]
    public void A_crop_factory_in_sight_shows_its_farm_and_logs_no_error_while_other_factories_produce()
    {
        _game.BuildFloors(2);

        // Factory 1 keeps its two floors while factory 2 is in sight, so its production runs on
        // without a view to show it.
        FactoryMgr.Instance.CurFactoryID = 2;
        _game.Run(10);

        Assert.IsType<FactoryView_2>(_game.Views.CurrentFactoryView);
        Assert.NotNull(SceneEnvironment.Root);
        Assert.Empty(_game.Context.Errors);
        Assert.Empty(_game.Context.LogSink.Messages(LogLevel.Warning));
    }

    [Fact]
    public void A_message_for_a_floor_without_a_view_changes_nothing()
    {
        _game.BuildFloors(1);
        var built = _game.FloorView(1);

        // Floors 5 and 7 are not built. The last message, for floor 1, is the control: it shows
        // that messages do arrive and that only the built floor reacts.
        FloorEarnCoinMsg.Send(5, 100.0);
        ProductInfoChangeMsg.Send(7);
        FloorEarnCoinMsg.Send(1, 100.0);

        Assert.Null(_game.View.GetFloorViewWithID(5));
        Assert.Single(built.EarnPopups);
        Assert.Equal("+100", built.EarnPopups[0].Label);
    }

    [Fact]
    public void Earnings_during_a_popups_life_grow_that_one_popup_until_its_life_ends()
    {
        _game.BuildFloors(1);
        var floor = _game.FloorView(1);
        // A popup left from earlier would absorb the first amount and spoil the sum.
        Assert.True(_game.Context.Host.RunUntil(() => floor.EarnPopups.Count == 0, 600));
        double earned = 0;
        // The floor may also earn by itself while frames run, so the handler adds up the messages
        // for floor 1, including the 500 sent below. With no other earnings the popup must reach
        // 1200 + 1300 + 500 = 3000.
        BroadcastCallBack count = args => earned += (int)args[0] == 1 ? (double)args[1] : 0;
        Send.RegisterMsg(SendType.FloorEarnCoin, count);

        floor.ShowEarn(1200);
        // Three quarters of a life, so the popup is still showing when the second amount comes.
        _game.Run(FxEarnProxy.LifeTime * 0.75);
        floor.ShowEarn(1300);
        FloorEarnCoinMsg.Send(1, 500.0);

        var popup = Assert.Single(floor.EarnPopups);
        Assert.Equal(2500 + earned, popup.Gain);
        Assert.StartsWith("+", popup.Label);

        Send.UnregisterMsg(SendType.FloorEarnCoin, count);
    }

    [Fact]
    public void A_floor_earning_faster_than_a_popup_lives_shows_its_recent_earnings_not_a_running_total()
    {
        _game.BuildFloors(1);
        var floor = _game.FloorView(1);
        Assert.True(_game.Context.Host.RunUntil(() => floor.EarnPopups.Count == 0, 600));
        const double step = 0.25;
        double now = 0;
        var earnings = new List<(double At, double Amount)>();
        BroadcastCallBack count = args =>
        {
            if ((int)args[0] == 1)
            {
                // The handler captures the loop variable now, so each earning is stamped with the
                // time of its step.
                earnings.Add((now, (double)args[1]));
            }
        };
        Send.RegisterMsg(SendType.FloorEarnCoin, count);

        // Three lives' worth of an earning every quarter second: one popup is always showing.
        for (; now < FxEarnProxy.LifeTime * 3; now += step)
        {
            FloorEarnCoinMsg.Send(1, 100.0);
            _game.Run(step);
        }

        Send.UnregisterMsg(SendType.FloorEarnCoin, count);
        // Sums the earnings of the last life, with one step of slack. If a life were 1 second, now
        // would end at 3 and the earnings at 2, 2.25, 2.5 and 2.75 would count: 400, against 1200
        // sent in all. A popup that kept a running total would exceed this.
        double lastLife = earnings.Where(e => e.At > now - FxEarnProxy.LifeTime - step).Sum(e => e.Amount);
        var popup = Assert.Single(floor.EarnPopups, p => p.IsShowing);
        Assert.InRange(popup.Gain, 100, lastLife);
    }

    [Fact]
    public void A_popup_shows_the_running_boosts_multiplier_under_the_amount()
    {
        _game.BuildFloors(1);
        var floor = _game.FloorView(1);
        // Runs just past a popup's life, so that none is left to merge with the new one.
        _game.Run(FxEarnProxy.LifeTime + 0.1);
        BoostMgr.Instance.AddBoost(1, true, false);
        Assert.Equal(2f, BoostMgr.Instance.GetTotalMul());

        floor.ShowEarn(100);

        Assert.Equal("+100\nx2", Assert.Single(floor.EarnPopups).Label);
    }

    [Fact]
    public void The_waiting_floor_anchor_is_the_one_after_the_built_floors()
    {
        _game.BuildFloors(3);

        // Children count from 0, so child 3 is the fourth place, right above the three built
        // floors.
        var expected = _game.View.Trans!.Find("FloorPos")!.GetChild(3).Find("floorUIPos")!.Position;

        Assert.Equal(expected, _game.View.GetWaitingUnlockFloorUIPos());
    }

    [Fact]
    public void A_level_up_plays_the_upgrade_particles_once()
    {
        _game.BuildFloors(1);
        var view = _game.FloorView(1);
        var floor = _game.Factory.FloorDic[1];
        // Stops what building the floor may have started, so that IsPlaying below can only come
        // from the upgrade.
        view.FX_Upgrade!.Stop(clear: true);

        CurrencyMgr.Instance.Gold = floor.GetUpgradeCost();
        Assert.True(floor.TryUpgrade());
        Assert.True(view.FX_Upgrade.IsPlaying);
        Assert.Equal(floor.Level, view.LastLv);

        // LastLv already equals the level, so a refresh without a new level must leave the
        // particles stopped.
        view.FX_Upgrade.Stop(clear: true);
        view.Refresh();
        Assert.False(view.FX_Upgrade.IsPlaying);
    }

    [Theory]
    [InlineData(ProfitType.ProductPrice, false)]
    [InlineData(ProfitType.Revenue, false)]
    [InlineData(ProfitType.ConveyorSpeed, true)]
    public void Only_a_conveyor_speed_research_sets_the_animation_speeds_again(ProfitType type, bool speedsRefreshed)
    {
        _game.BuildFloors(1);
        var vehicle = _game.FloorView(1).animAnimal!;
        // A marker value: if it is still there after the message, the speeds were not set again.
        vehicle.Speed = 123f;

        ResearchRefreshMsg.Send(type);

        Assert.Equal(speedsRefreshed, vehicle.Speed != 123f);
    }

    [Fact]
    public void A_factory_with_every_floor_built_asks_for_no_floor_beyond_its_top()
    {
        _game.BuildFloors(FactoryInfo.MAX_FLOOR_COUNT);

        _game.Run(5);

        // There is no next floor, so the anchor stays on the top one, at index MAX_FLOOR_COUNT -
        // 1, without a warning about a missing place.
        Assert.Equal(_game.View.GetFloorUIPos(FactoryInfo.MAX_FLOOR_COUNT - 1), _game.View.GetWaitingUnlockFloorUIPos());
        Assert.Empty(_game.Context.LogSink.Messages(LogLevel.Warning));
    }
}
