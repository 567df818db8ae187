/*
 * Checks the signs on the main screen that lead the player elsewhere: the hints beside the world
 * arrows, the waiting pill on a floor card, and the badges on the research and CEO buttons. The
 * tests build floors through the fixture, set cash, diamonds or pools directly, let the screen
 * catch up, then read the widget or tap it and wait for CurFactoryID to change. The arrow hints
 * follow a timer, so Refresh must come between a change and a look at them; the pill on the card
 * and the badges need only a frame or two.
 */
using System.Numerics;
using Cogfield.Engine.Scene;
using Cogfield.Engine.UI;
using Cogfield.Game.Economy;
using Cogfield.Game.Camera;
using Cogfield.Game.RefData;
using Cogfield.Game.Scene;
using Cogfield.Game.UI;
using Cogfield.Game.UI.Windows;

namespace Cogfield.Game.Tests.MainScreen;

/// <summary>What the main screen says of the places the player is not looking at, and the badges that lead to windows.</summary>
public sealed class WorldHintsTests : IDisposable
{
    /// <summary>
    /// Both paths start at the main window: hintPre leads to an earlier world, hintNext to a later
    /// one.
    /// </summary>
    private const string HintPre = "Root/Bottom/hintPre";
    private const string HintNext = "Root/Bottom/hintNext";

    private readonly MainScreenFixture _game = new();

    public void Dispose() => _game.Dispose();

    private SceneObject Hint(string path) => MainScreenFixture.At(_game.Main, path);

    private string HintText(string path) => Hint(path).Find("Text")!.GetComponent<Text>()!.Value;

    private void Refresh()
    {
        // The wait is 0.1 seconds longer than the refresh interval, so at least one refresh falls
        // inside it.
        _game.Seconds(BottomPanelProxy.HintRefreshSeconds + 0.1);
        _game.Frames(1);
    }

    [Fact]
    public void Beside_the_next_arrow_a_bar_shows_the_cash_toward_the_next_factory()
    {
        _game.BuildNextFloor();
        var farm = FactoryMgr.Instance.FactoryDic[2].Floors[0];
        // A quarter of the unlock cost is rounded to whole cash, so the bar's fill is compared
        // with 0.25 to three decimals only.
        CurrencyMgr.Instance.Gold = Math.Round(farm.GetUnlockCost() * 0.25);
        Refresh();

        Assert.True(Hint(HintNext).ActiveInHierarchy);
        Assert.Equal(0.25f, Hint(HintNext).Find("bar/fill")!.GetComponent<Image>()!.FillAmount, 3);
        Assert.Contains(Cogfield.Game.Foundation.ToolMgr.ACNum(farm.GetUnlockCost(), false, 3), HintText(HintNext));
        Assert.False(Hint(HintPre).ActiveInHierarchy, "nothing waits before the first world");

        _game.Tap(Hint(HintNext));
        // The tap only starts the journey, so the test lets the game run until the factory has
        // changed.
        Assert.True(_game.Context.Host.RunUntil(() => FactoryMgr.Instance.CurFactoryID == 2, 60 * 5), "the hint leads to the next factory");
    }

    [Fact]
    public void A_pool_left_filling_in_another_world_shows_beside_the_arrow_and_a_tap_goes_to_collect_it()
    {
        _game.BuildNextFloor();
        _game.EnterNextWorld();
        _game.BuildNextFloor();
        var first = FactoryMgr.Instance.FactoryDic[1];
        first.Coin = 0;
        Refresh();
        Assert.False(Hint(HintPre).ActiveInHierarchy, "a pool just collected is not waiting");

        // The amount is what the floors earn in WaitingSeconds, rounded up, and 1234 more, which
        // puts the pool past the point where it counts as waiting.
        first.Coin = Math.Ceiling(WaitingPools.WaitingSeconds * first.FloorsPerSecondIncome) + 1234;
        Refresh();

        Assert.True(Hint(HintPre).ActiveInHierarchy);
        Assert.StartsWith("Factory 1: ", HintText(HintPre));
        Assert.Contains("waiting", HintText(HintPre));
        // The bar shows progress toward a purchase, so a hint about a waiting pool keeps it
        // hidden.
        Assert.False(Hint(HintPre).Find("bar")!.ActiveSelf);

        _game.Tap(Hint(HintPre));
        Assert.True(_game.Context.Host.RunUntil(() => FactoryMgr.Instance.CurFactoryID == 1, 60 * 5), "the hint leads to the waiting pool");
    }

    [Fact]
    public void A_ready_card_the_cash_does_not_pay_names_the_pool_waiting_elsewhere_and_a_tap_goes_there()
    {
        _game.BuildNextFloor();
        _game.EnterNextWorld();
        _game.BuildNextFloor();
        _game.Tap(_game.Main, "Root/Bottom/btnPre");
        // Arrival is not enough: BlackWindow must be closed too, so that the steps below do not
        // run while it is still open.
        Assert.True(_game.Context.Host.RunUntil(() => FactoryMgr.Instance.CurFactoryID == 1 && !WindowMgr.Instance.IsOpen(nameof(BlackWindow)), 60 * 5));
        var second = _game.Factory.GetFloorInfoFromID(2)!;
        Assert.True(second.TotalUnlockTime > 0, "the second floor of the first factory has a countdown");
        // The card is made ready in order: cash pays for TryUnlock, then diamonds skip the
        // countdown. The floor ends in CompleteCutDown and still asks for its unlock cost, which
        // the cash is then set below or equal to.
        CurrencyMgr.Instance.Gold = second.GetUnlockCost();
        second.TryUnlock(false, false);
        CurrencyMgr.Instance.Diamond = second.GetSkipUnlockTimeCost();
        second.TrySkipUnlockTime(UnLockType.Diamond);
        Assert.Equal(FloorState.CompleteCutDown, second.State);
        var farm = FactoryMgr.Instance.FactoryDic[2];
        farm.Coin = Math.Ceiling(WaitingPools.WaitingSeconds * farm.FloorsPerSecondIncome) + 1;

        CurrencyMgr.Instance.Gold = 0;
        _game.Frames(2);

        var pill = MainScreenFixture.FactoryPanel.Find("waiting")!;
        Assert.True(pill.ActiveInHierarchy, "the card says where the money is");
        Assert.StartsWith("Factory 2: ", pill.Find("Text")!.GetComponent<Text>()!.Value);
        CurrencyMgr.Instance.Gold = second.GetUnlockCost();
        _game.Frames(2);
        Assert.False(pill.ActiveInHierarchy, "a card the cash pays needs no hint");

        // The pill was hidden while the cash sufficed, so the cash is emptied again to bring it
        // back for the tap.
        CurrencyMgr.Instance.Gold = 0;
        _game.Frames(2);
        _game.Tap(pill);
        Assert.True(_game.Context.Host.RunUntil(() => FactoryMgr.Instance.CurFactoryID == 2, 60 * 5), "the hint leads to the pool");
    }

    [Fact]
    public void The_cards_waiting_pill_keeps_off_the_icon_columns_wherever_the_farm_camera_puts_the_card()
    {
        _game.BuildNextFloor();
        _game.EnterNextWorld();
        _game.BuildNextFloor();
        var first = FactoryMgr.Instance.FactoryDic[1];
        first.Coin = Math.Ceiling(WaitingPools.WaitingSeconds * first.FloorsPerSecondIncome) + 1;
        CurrencyMgr.Instance.Gold = 0;
        Refresh();
        var view = FactoryViewMgr.Instance.CurrentFactoryView!;
        var slot = ((FactoryOverlay)view.FactoryUI!).Slot!;
        var pill = MainScreenFixture.FactoryPanel.Find("waiting")!;
        Assert.True(pill.ActiveSelf, "the farm's next field costs more than the cash in hand");
        // The box of the floor waiting to be unlocked gives the world point, its middle, that the
        // camera is told to place on the screen.
        view.GetFloorBox(view.WaitingUnlockFloorIndex(), out var min, out var max);

        // The camera puts the card all over the screen's upper half, as it does following a field's harvester.
        int shown = 0;
        // One counter is for positions where the pill is visible, the other for those where it is
        // held back. Both must end above zero, or the sweep would have missed one of the two
        // cases.
        int held = 0;
        // The steps give at most nine rows and nine columns, so up to 81 camera positions.
        for (float fy = 0.1f; fy <= 0.5f; fy += 0.05f)
        {
            for (float fx = 0.1f; fx <= 0.9f; fx += 0.1f)
            {
                CameraDragMgr.Instance!.FocusMove((min + max) * 0.5f, new Vector2(fx, fy));
                _game.Frames(30);
                // A card that is not shown has no pill to measure, so the position counts for
                // neither case.
                if (!slot.Shown)
                {
                    continue;
                }

                var drawn = ((RectTransform)pill.Transform).ScreenBounds();
                // The pill is held back by an alpha of 0 while its object stays active. Without a
                // CanvasGroup it counts as fully visible.
                if ((pill.GetComponent<CanvasGroup>()?.Alpha ?? 1f) == 0f)
                {
                    held++;
                    continue;
                }

                shown++;
                var safe = OverlayLayout.SafeArea;
                // Half a unit of overhang is allowed on each side of the safe area.
                Assert.True(drawn.XMin >= safe.XMin - 0.5f && drawn.YMin >= safe.YMin - 0.5f && drawn.XMax <= safe.XMax + 0.5f && drawn.YMax <= safe.YMax + 0.5f, $"the pill at {drawn} leaves the safe area {OverlayLayout.SafeArea}");
                foreach (var kept in OverlayLayout.KeptOut)
                {
                    Assert.True(drawn.Intersect(kept).IsEmpty, $"the pill at {drawn} covers {kept} with the card at {slot.ScreenRect}");
                }
            }
        }

        Assert.True(shown > 0, "the pill showed somewhere");
        Assert.True(held > 0, "somewhere the card stood where its pill had no room");
    }

    [Fact]
    public void A_world_can_be_entered_directly_only_once_every_world_before_it_is_built()
    {
        Assert.False(FactoryMgr.Instance.IsWorldOpen(FactoryMgr.StartWorld + 1), "the first factory is not built yet");
        Assert.False(FactoryMgr.Instance.EnterWorld(FactoryMgr.StartWorld + 1));

        _game.BuildNextFloor();

        Assert.True(FactoryMgr.Instance.IsWorldOpen(FactoryMgr.StartWorld + 1));
        Assert.False(FactoryMgr.Instance.IsWorldOpen(FactoryMgr.StartWorld + 2), "the farm is not built");
        // The player still stands in the start world here, and asking to enter it returns false.
        Assert.False(FactoryMgr.Instance.EnterWorld(FactoryMgr.StartWorld));
        Assert.True(FactoryMgr.Instance.EnterWorld(FactoryMgr.StartWorld + 1));
        // A true result from EnterWorld means the journey was accepted; the factory changes only
        // after the game has run on.
        Assert.True(_game.Context.Host.RunUntil(() => FactoryMgr.Instance.CurFactoryID == 2, 60 * 5));
    }

    [Fact]
    public void The_research_and_ceo_buttons_show_a_badge_while_something_there_is_affordable()
    {
        _game.BuildNextFloor();
        var research = MainScreenFixture.At(_game.Main, "Root/Bottom/btnUpgrade/tip");
        var ceo = MainScreenFixture.At(_game.Main, "Root/Top/LeftPanel/CEO/Ceo00/BtnCeo/tip");
        CurrencyMgr.Instance.Gold = 0;
        _game.Frames(1);
        Assert.False(research.ActiveSelf);
        Assert.True(ceo.ActiveSelf, "the first hire is free");

        var cheapest = UpgradeMgr.Instance.GetTypeList(UpgradeType.Common, FactoryMgr.Instance.CurWorldID).Min(r => r.GetCost());
        // Rounding up keeps the cheapest upgrade affordable: a cost of 12.4 gives 13 cash, where
        // 12 would fall short.
        CurrencyMgr.Instance.Gold = Math.Ceiling(cheapest);
        // This uses up the free hire, so the CEO badge must go out on the next frame.
        CEOMgr.Instance.RandomHire(false);
        _game.Frames(1);

        Assert.True(research.ActiveSelf);
        // The badge carries the number of affordable upgrades, compared with the manager's own
        // count.
        Assert.Equal(UpgradeMgr.Instance.GetCanUpgradeCount().ToString(System.Globalization.CultureInfo.InvariantCulture), research.Find("Text")!.GetComponent<Text>()!.Value);
        Assert.False(ceo.ActiveSelf, "the next hire costs diamonds the player does not have");
    }
}
