/*
 * Tests the gift reward and the guide tips without opening any window. The constructor loads one
 * cash gift and five guide tips, builds floors for income, zeroes the gold and starts TipMgr. The
 * tests then check that repeated collecting, closing or recycling has no second effect, and where
 * each kind of guide tip leads.
 */
using Cogfield.Game.Economy;
using Cogfield.Game.Progression;

namespace Cogfield.Game.Tests.Progression;

public sealed class TipGiftRewardTests : IDisposable
{
    private readonly ProgressionFixture _fixture = new();

    public TipGiftRewardTests()
    {
        _fixture.EconomyTables()
            .Table("tipgift", "Index TipGiftType Desc", "1 Cash Free_cash")
            .Table("tipguide", "Index TipGuideType IconStr Desc TipGuildShowType Time",
                "1 Spin i d 0 1", "2 Shop i d 0 1", "3 Research i d 0 1", "4 Mission i d 0 1", "5 Upgrade i d 0 1")
            .LoadTables();
        _fixture.StartEconomy();
        _fixture.BuildFloors(1, 2);
        CurrencyMgr.Instance.Gold = 0;
        TipMgr.Instance.Init();
    }

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// The multiplier is 1 for the plain gift and 10 for the advertisement; either way the first
    /// CollectReward uses the gift up.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(10f)]
    public void A_gift_pays_once_and_its_tip_is_given_back_once(float mul)
    {
        var tip = (TipGiftInfo)TipMgr.Instance.tipGift.infoList[0];
        TipMgr.Instance.tipGift.RandomTip();
        var gift = TipGiftReward.Open(tip)!;

        Assert.True(gift.CollectReward(mul));
        Assert.False(gift.CollectReward(mul));
        gift.Close();
        // A second Close must not give the tip's place back again, so the count ends at 0 and not
        // below it.
        gift.Close();

        Assert.Equal(Math.Round(gift.reward * mul, MidpointRounding.ToEven), CurrencyMgr.Instance.Gold);
        Assert.Equal(0, TipMgr.Instance.tipGift.curShowCount);
        Assert.Empty(_fixture.Warnings);
    }

    [Fact]
    public void A_gift_window_opened_for_another_kind_of_tip_logs_and_opens_nothing()
    {
        // A tip of the wrong kind and no tip at all are treated alike: null comes back and the
        // same error is logged.
        Assert.Null(TipGiftReward.Open(TipMgr.Instance.tipGuide.infoList[0]));
        Assert.Null(TipGiftReward.Open(null));

        Assert.Equal(["tipGiftInfo cant be null", "tipGiftInfo cant be null"], _fixture.Context.Errors);
    }

    /// <summary>
    /// The index picks a row of the guide table above. A research tip leads to the Upgrade target,
    /// while mission and upgrade tips lead nowhere and only offer OK.
    /// </summary>
    [Theory]
    [InlineData(1, "GO", TipGuideTarget.Spin)]
    [InlineData(2, "GO", TipGuideTarget.Shop)]
    [InlineData(3, "GO", TipGuideTarget.Upgrade)]
    [InlineData(4, "OK", TipGuideTarget.None)]
    [InlineData(5, "OK", TipGuideTarget.None)]
    public void A_guide_tip_leads_to_its_window(int index, string key, TipGuideTarget target)
    {
        var tip = TipMgr.Instance.tipGuide.infoList.Cast<TipGuideInfo>().Single(t => t.refTipGuide.Index == index);

        Assert.Equal(key, tip.GetButtonKey());
        Assert.Equal(target, tip.GetGoTarget());
    }

    [Fact]
    public void A_guide_window_closed_twice_frees_one_place()
    {
        var tips = TipMgr.Instance.tipGuide.infoList.Cast<TipGuideInfo>().ToList();
        tips[0].Use();
        tips[1].Use();

        // Two tips are on show and one is recycled twice: the count goes from 2 to 1 and stays
        // there, as the second call must not free the other tip's place.
        tips[0].Recycle();
        tips[0].Recycle();

        Assert.Equal(1, TipMgr.Instance.tipGuide.curShowCount);
    }
}
