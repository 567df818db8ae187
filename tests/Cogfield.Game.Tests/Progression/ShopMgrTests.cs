/*
 * Buys shop items and checks what is charged, what is given and what is logged on refusal. Each
 * test passes its own shop rows to Start, which loads the tables, starts the economy with floors
 * that earn, zeroes the gold and initialises ShopMgr. Purchases then go either straight through an
 * item's TryUnLock, which returns whether it succeeded, or through TryUnLockItemMsg, where a
 * refusal shows only as a warning. Balances are set after Start, since it resets the gold.
 */
using Cogfield.Engine.Diagnostics;
using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;
using Cogfield.Game.Progression;
using Cogfield.Game.RefData;

namespace Cogfield.Game.Tests.Progression;

public sealed class ShopMgrTests : IDisposable
{
    private const string Fields = "ItemId UnLockType ItemType Param Value Desc";
    private const string BoostFields = "Index BoostType Multiple Time IconStr";
    private readonly ProgressionFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    private static HeadlessProgressionWindows Windows => (HeadlessProgressionWindows)ProgressionWindows.Current;

    [Fact]
    public void A_time_warp_bought_for_diamonds_pays_an_hour_of_income_and_can_be_bought_again()
    {
        Start("1 Diamond TimeWarp 10 3600 1h");
        // At a price of 10, the balance goes 25, 15, 5; the third try finds only 5 and is refused.
        CurrencyMgr.Instance.Diamond = 25;
        var warp = ShopMgr.Instance.GetItemInfo(1)!;
        double hour = Math.Round(FactoryMgr.Instance.FactorysPerSecondIncome * 3600, MidpointRounding.ToEven);

        Assert.True(warp.TryUnLock());
        Assert.True(warp.TryUnLock());
        Assert.False(warp.TryUnLock());

        Assert.Equal(5, CurrencyMgr.Instance.Diamond);
        Assert.Equal(2 * hour, CurrencyMgr.Instance.Gold, 0);
        // A time warp goes back to Lock after a purchase, which is what lets the same item be
        // bought again.
        Assert.Equal(ShopItemState.Lock, warp.itemState);
        Assert.Equal(2, Windows.Tips.Count);
        Assert.Equal("Get " + ToolMgr.ACNum(warp.GetTimeWarpCash(), false, 3) + " Cash!", Windows.Tips[0]);
    }

    [Fact]
    public void A_cash_priced_item_is_charged_through_the_purse_so_spend_missions_count_it()
    {
        Start("2 Gold TimeWarp 500 1 1s");
        CurrencyMgr.Instance.Gold = 800;
        double spent = 0;
        // Listens for the spend missions' message, which proves the price went through the purse
        // instead of being taken off the balance directly.
        Send.RegisterMsg(SendType.MissionValueAdd, objs =>
        {
            if ((MissionType)objs[0] == MissionType.Spend)
            {
                spent += (double)objs[1];
            }
        });
        double second = Math.Round(FactoryMgr.Instance.FactorysPerSecondIncome, MidpointRounding.ToEven);

        TryUnLockItemMsg.Send(2);
        // After the first purchase 300 gold is left plus one second of income, so this one is
        // refused as long as that second earns less than 200. The spent total therefore stays at
        // 500.
        TryUnLockItemMsg.Send(2);

        Assert.Equal(500, spent);
        Assert.Equal(800 - 500 + second, CurrencyMgr.Instance.Gold);
        Assert.True(_fixture.Context.LogSink.Contains(LogLevel.Warning, "Condition is Fail:2"));
    }

    [Fact]
    public void A_boost_item_adds_and_starts_its_boost_and_names_it()
    {
        // The boost table has to be added before Start, which loads all the tables. In the shop
        // row, 20 is the price and 4 is the Index of the boost row to give.
        _fixture.Table("boost", BoostFields, "4 Boost_x2 2 3600 icon");
        Start("3 Diamond Boost 20 4 x2_Boost");
        CurrencyMgr.Instance.Diamond = 20;

        Assert.True(ShopMgr.Instance.GetItemInfo(3)!.TryUnLock());

        Assert.Equal(0, CurrencyMgr.Instance.Diamond);
        Assert.True(BoostMgr.Instance.GetTimer(BoostType.Boost_x2)!.inUse);
        Assert.Equal(2f, BoostMgr.Instance.GetTotalMul());
        Assert.Equal(["Get x2_Boost Boost!"], Windows.Tips);
    }

    /// <summary>
    /// Three ways to be refused: a payment kind the shop does not handle, a task id (3) with no
    /// matching task, and a diamond price with no diamonds given by the test. Each has its own
    /// warning, and gold stays at 0.
    /// </summary>
    [Theory]
    [InlineData("5 AD TimeWarp 0 60 ad", 5, "not define type:AD")]
    [InlineData("6 Task TimeWarp 3 60 task", 6, "taskinfo is null:3")]
    [InlineData("7 Diamond TimeWarp 10 60 warp", 7, "Condition is Fail:7")]
    public void Items_that_cannot_be_bought_pay_and_give_nothing(string row, int id, string line)
    {
        Start(row);

        TryUnLockItemMsg.Send(id);

        Assert.Equal(0, CurrencyMgr.Instance.Gold);
        Assert.Contains(_fixture.Warnings, w => w == line);
    }

    [Fact]
    public void Kinds_without_rows_give_an_empty_list_and_unknown_ids_are_logged()
    {
        Start("1 Diamond TimeWarp 10 3600 1h");

        // A kind without rows yields an empty list, not null, so callers can loop over it without
        // a check.
        Assert.Empty(ShopMgr.Instance.GetTypeList(ItemType.Boost));
        Assert.Single(ShopMgr.Instance.GetTypeList(ItemType.TimeWarp));
        ShopMgr.Instance.TryUnLockItem(99);
        Assert.Contains("iteminfo is null:99", _fixture.Context.Errors);
    }

    /// <summary>
    /// Gold is zeroed after the floors are built and before ShopMgr starts; diamonds are not
    /// touched, so tests that need them set them afterwards.
    /// </summary>
    private void Start(params string[] rows)
    {
        _fixture.EconomyTables().Table("shop", Fields, rows).LoadTables();
        _fixture.StartEconomy();
        _fixture.BuildFloors(1, 2);
        CurrencyMgr.Instance.Gold = 0;
        ShopMgr.Instance.Init();
    }
}
