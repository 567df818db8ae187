/*
 * Runs the tutorial chains of GuideChainMgr against plain scene objects and checks when a chain
 * starts, where its marker sits and what ends it. A test calls Start to build the economy and hand
 * over the targets, then sends game messages or changes the gold, and calls Frame so the chains
 * get their tick. Marker finds the click marker under the object it should point at. A finished
 * chain is saved as 1 in the preferences, which survive a Restart of the fixture, so the restart
 * tests can tell it from an interrupted one.
 */
using System.Numerics;
using Cogfield.Engine.Scene;
using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;
using Cogfield.Game.Progression;

namespace Cogfield.Game.Tests.Progression;

public sealed class GuideChainMgrTests : IDisposable
{
    /// <summary>
    /// Floor ids run through the factories ten at a time, (id - 1) / 10 + 1, so 2 is the second
    /// floor of factory 1 and 11 the first of factory 2. They are the last floors that Start builds
    /// there.
    /// </summary>
    private const int Factory1Floor2 = 2;
    private const int Factory2Floor1 = 11;
    private readonly ProgressionFixture _fixture = new();
    private FixtureGuideTargets _targets = null!;

    public void Dispose() => _fixture.Dispose();

    private static GuideChainMgr Guides => GuideChainMgr.Instance;

    [Fact]
    public void The_collect_chain_starts_on_the_first_coin_and_ends_on_the_first_collect()
    {
        Start();
        Frame();
        Assert.Empty(Guides.ActiverGuideChains);

        FloorEarnCoinMsg.Send(1, 10.0);
        FloorEarnCoinMsg.Send(1, 10.0);
        // The second coin must not start the chain again. The marker is already in place here,
        // before the next tick.
        var marker = Marker(_targets.CollectButton!);
        Assert.Equal(new Vector3(-50, -10, 0), marker.Transform.LocalPosition);
        Assert.True(Quaternion.Dot(Euler.ToQuaternion(new Vector3(0, 0, -90)), marker.Transform.LocalRotation) > 0.9999f);
        Frame();
        Assert.Single(Guides.ActiverGuideChains);

        FactoryCoinCollectMsg.Send(1);
        Frame();

        Assert.Empty(Guides.ActiverGuideChains);
        Assert.False(marker.Active);
        // The ended chain must hand its marker back to the pool, not just hide it, so one idle
        // instance is expected.
        Assert.Equal(1, ObjectPool.Instance.IdleCount(GuideMarker.TemplateName));
        Assert.Equal(1, _fixture.Prefs.GetInt("GuideCollect", 0));
    }

    [Fact]
    public void A_finished_chain_never_listens_again_and_an_unfinished_one_waits_after_a_restart()
    {
        _fixture.Prefs.SetInt("GuideCollect", 1);
        Start();
        GoldChangeMsg.Send(0.0, 1e30);
        CurrencyMgr.Instance.Gold = 1e30;
        Assert.Single(Guides.ActiverGuideChains);

        _fixture.Restart();
        // The purse is already full when the chains start listening, and that alone triggers
        // nothing; the later change to 2e30 does. The coin message has no effect because
        // GuideCollect was saved as 1.
        Start(gold: 1e30);
        FloorEarnCoinMsg.Send(1, 10.0);

        Assert.Empty(Guides.ActiverGuideChains);
        Assert.Equal(0, _fixture.Prefs.GetInt("GuideUpgrade", 0));
        CurrencyMgr.Instance.Gold = 2e30;
        Assert.Single(Guides.ActiverGuideChains);
        Assert.IsType<GuideUpgrade>(Guides.ActiverGuideChains[0]);
    }

    [Fact]
    public void The_upgrade_chain_points_at_the_last_built_floor_until_an_upgrade()
    {
        Start();

        CurrencyMgr.Instance.Gold = 1e30;
        var marker = Marker(_targets.UpgradeButtonOf(Factory1Floor2));
        Assert.Equal(new Vector3(1.5f), marker.Transform.LocalScale);
        CurrencyMgr.Instance.Gold = 2e30;
        Frame();
        Assert.Single(Guides.ActiverGuideChains);

        Assert.True(FactoryMgr.Instance.GetFacotryInfoFromID(1)!.GetLastFloor(true)!.TryUpgrade());
        Frame();

        Assert.Empty(Guides.ActiverGuideChains);
        Assert.False(marker.Active);
        Assert.Equal(1, _fixture.Prefs.GetInt("GuideUpgrade", 0));
    }

    [Fact]
    public void The_truck_chain_follows_the_truck_hides_on_another_factory_and_ends_after_the_upgrade()
    {
        Start(factory: 2);
        var truck = _targets.TruckOf(Factory2Floor1);
        truck.Position = new Vector3(3, 4, 0);

        CurrencyMgr.Instance.Gold = 1e30;
        var chain = Guides.ActiverGuideChains.OfType<GuideClickFloorTruck>().Single();
        Frame();
        var marker = Marker(_targets.Canvas!);
        // The canvas conversion returns the world point unchanged, so the difference from the
        // truck is the marker's own offset: x is 3 + 5 = 8 here, and 1 + 5 = 6 after the truck
        // moves.
        Assert.Equal(new Vector3(8, 4, 0), marker.Transform.LocalPosition);

        FactoryMgr.Instance.CurFactoryID = 1;
        Frame();
        Assert.False(marker.Active);
        FactoryMgr.Instance.CurFactoryID = 2;
        truck.Position = new Vector3(1, 1, 0);
        Frame();
        Assert.True(marker.Active);
        Assert.Equal(new Vector3(6, 1, 0), marker.Transform.LocalPosition);

        // A click message that carries a null object must leave the chain on its first step.
        Send.SendMsg(SendType.ClickObj, [null!]);
        Frame();
        Assert.IsType<GuideClickFloorTruckNode>(chain.CurGuideNode);
        ClickObjMsg.Send(truck.SceneObject);
        Frame();
        Assert.IsType<GuideUpgradeFloorTruckNode>(chain.CurGuideNode);
        Assert.Equal(new Vector3(1.5f), Marker(_targets.MainUpgradeButton!).Transform.LocalScale);

        FloorUpgradeMsg.Send(2, Factory2Floor1);
        Frame();

        Assert.DoesNotContain(chain, Guides.ActiverGuideChains);
        Assert.Equal(1, _fixture.Prefs.GetInt("GuideClickFloorTruck", 0));
    }

    [Fact]
    public void A_lesson_still_waiting_for_its_step_does_not_hold_back_one_triggered_after_it()
    {
        // A player whose collecting is done for them reaches the farm with the collect lesson still running.
        Start(factory: 2);
        FloorEarnCoinMsg.Send(1, 10.0);
        CurrencyMgr.Instance.Gold = 1e30;
        Frame();

        var truck = Guides.ActiverGuideChains.OfType<GuideClickFloorTruck>().Single();
        Assert.Equal(2, Guides.ActiverGuideChains.Count);
        Assert.NotNull(truck.CurGuideNode);
        ClickObjMsg.Send(_targets.TruckOf(Factory2Floor1).SceneObject);
        Frame();
        Assert.IsType<GuideUpgradeFloorTruckNode>(truck.CurGuideNode);
    }

    [Fact]
    public void Missing_targets_end_or_wait_without_a_crash()
    {
        _targets = new FixtureGuideTargets { CollectButton = null, MainUpgradeButton = null, Canvas = null };
        Start(factory: 2, targets: _targets, floorViews: false);

        FloorEarnCoinMsg.Send(1, 10.0);
        CurrencyMgr.Instance.Gold = 1e30;
        Frame();
        Frame();

        // The upgrade lesson waits for the first factory; the other two run without their targets.
        Assert.Equal(0, _fixture.Prefs.GetInt("GuideUpgrade", 0));
        Assert.Equal(2, Guides.ActiverGuideChains.Count);
        Assert.Contains(_fixture.Warnings, w => w == "floorView==null");
        FactoryCoinCollectMsg.Send(1);
        // There is no truck to click, yet by the end the chain must have finished and been saved,
        // so a missing target cannot block the lesson for good.
        ClickObjMsg.Send(new SceneObject("ground"));
        Frame();
        FloorUpgradeMsg.Send(2, Factory2Floor1);
        Frame();

        Assert.Empty(Guides.ActiverGuideChains);
        Assert.Equal(1, _fixture.Prefs.GetInt("GuideCollect", 0));
        Assert.Equal(1, _fixture.Prefs.GetInt("GuideClickFloorTruck", 0));
        Assert.Empty(_fixture.Context.Errors);
    }

    [Fact]
    public void A_restart_in_the_middle_of_a_chain_loses_nothing_and_runs_it_again()
    {
        Start(factory: 2);
        CurrencyMgr.Instance.Gold = 1e30;
        Frame();
        ClickObjMsg.Send(_targets.TruckOf(Factory2Floor1).SceneObject);
        Frame();

        _fixture.Restart();
        Start(factory: 2, gold: 0);

        // The chain's key is written when it ends, so after an interruption it still reads 0. The
        // next gold change starts it from the first step, although the click had already moved it
        // to the second.
        Assert.Equal(0, _fixture.Prefs.GetInt("GuideClickFloorTruck", 0));
        Assert.Empty(Guides.ActiverGuideChains);
        CurrencyMgr.Instance.Gold = 1e30;
        Assert.IsType<GuideClickFloorTruckNode>(Guides.ActiverGuideChains.OfType<GuideClickFloorTruck>().Single().CurGuideNode);
    }

    /// <summary>
    /// Gold is set after the floors are built, because BuildFloors adds cash of its own, and before
    /// Init, so that the chains do not take this preparation for a trigger. Without floorViews the
    /// targets know no floors, and lookups of a floor's button or truck give null.
    /// </summary>
    private void Start(int factory = 1, FixtureGuideTargets? targets = null, bool floorViews = true, double gold = 0)
    {
        _fixture.EconomyTables().LoadTables();
        _fixture.StartEconomy();
        _fixture.BuildFloors(1, 2);
        _fixture.BuildFloors(2, 1);
        CurrencyMgr.Instance.Gold = gold;
        FactoryMgr.Instance.CurFactoryID = factory;
        _targets = targets ?? new FixtureGuideTargets();
        if (floorViews)
        {
            _targets.WithFloorView(Factory1Floor2).WithFloorView(Factory2Floor1);
        }

        Guides.Targets = _targets;
        Guides.Init();
    }

    private void Frame()
    {
        _fixture.Context.Host.RunFrame();
        Guides.Tick();
    }

    /// <summary>
    /// Looks at the direct children and returns the first match, active or not, so callers check
    /// Active themselves. A missing marker throws, which fails the test with the parent's name.
    /// </summary>
    private static SceneObject Marker(Transform parent)
    {
        for (int i = 0; i < parent.ChildCount; i++)
        {
            if (parent.GetChild(i).SceneObject.Name.StartsWith("other/Click", StringComparison.Ordinal))
            {
                return parent.GetChild(i).SceneObject;
            }
        }

        throw new InvalidOperationException("no marker under " + parent.SceneObject.Name);
    }
}
