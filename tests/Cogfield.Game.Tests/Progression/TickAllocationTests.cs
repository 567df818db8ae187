/*
 * Measures that updating tips and the guide chain allocates no memory during five simulated
 * minutes. The test sets up tables, floors, guide targets and managers, runs a few frames to warm
 * up, and then measures a long run of the same Frames loop. Each frame moves the truck, so the
 * marker has to follow it while the tip timers run out.
 */
using System.Numerics;
using Cogfield.Engine.Diagnostics;
using Cogfield.Game.Economy;
using Cogfield.Game.Progression;

namespace Cogfield.Game.Tests.Progression;

public sealed class TickAllocationTests : IDisposable
{
    private readonly ProgressionFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void The_tip_and_guide_ticks_allocate_nothing_while_timers_fire_and_a_marker_follows_its_truck()
    {
        _fixture.EconomyTables()
            .Table("tipgift", "Index TipGiftType Desc", "1 Cash Free_cash", "2 GoldProduct Gold_item")
            .Table("tipguide", "Index TipGuideType IconStr Desc TipGuildShowType Time", "1 Shop i d 0 5", "2 Spin i d 0 5", "3 Mission i d 0 5")
            .LoadTables();
        _fixture.StartEconomy();
        _fixture.BuildFloors(2, 1);
        FactoryMgr.Instance.CurFactoryID = 2;
        var targets = new FixtureGuideTargets().WithFloorView(11);
        GuideChainMgr.Instance.Targets = targets;
        TipMgr.Instance.Init();
        GuideChainMgr.Instance.Init();
        CurrencyMgr.Instance.Gold = 1e30;
        var truck = targets.TruckOf(11);
        // Ten unmeasured frames let one-time work, such as first calls, happen outside the
        // measurement.
        Frames(10, truck);

        // 60 * 300 is 18000 frames of 1/60 second, or 300 seconds, far longer than the guide tips'
        // Time of 5.
        long allocated = AllocationMeter.Measure(() => Frames(60 * 300, truck));

        // Tips being on show proves that the timers really fired; without that, zero allocation
        // could just mean nothing happened.
        Assert.Equal(2, TipMgr.Instance.tipGift.curShowCount);
        Assert.Equal(2, TipMgr.Instance.tipGuide.curShowCount);
        Assert.Equal(0, allocated);
    }

    private void Frames(int count, Cogfield.Engine.Scene.Transform truck)
    {
        for (int i = 0; i < count; i++)
        {
            _fixture.Context.Host.RunFrame();
            // x runs through 0 to 6 and starts over, so the truck's position changes on every
            // frame.
            truck.Position = new Vector3(i % 7, 1, 0);
            TipMgr.Instance.Update(1f / 60f);
            GuideChainMgr.Instance.Tick();
        }
    }
}
