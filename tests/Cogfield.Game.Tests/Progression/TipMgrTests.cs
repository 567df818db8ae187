/*
 * Drives the tip manager with half-second frames and checks which tips it broadcasts, when they
 * come and what they are worth. Start fills the tables, sets the stored research level, starts the
 * economy and then calls StartManagers, which initialises TipMgr and collects ShowTip payloads in
 * _shown. Advance plays the time, after which the tests read _shown together with the state of
 * tipGift and tipGuide. A gift stays out until its Recycle is called, so clearing _shown alone
 * does not let the gift timers go on.
 */
using Cogfield.Engine;
using Cogfield.Engine.Services;
using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;
using Cogfield.Game.Progression;
using Cogfield.Game.RefData;

namespace Cogfield.Game.Tests.Progression;

public sealed class TipMgrTests : IDisposable
{
    private const string GiftFields = "Index TipGiftType Desc";
    private const string GuideFields = "Index TipGuideType IconStr Desc TipGuildShowType Time";
    private const string UpgradeFields = "Index WorldID UpgradeType Name Icon Desc BaseCost Profit ProfitType Max GrindRate";
    private readonly ProgressionFixture _fixture = new();
    private readonly List<TipInfo> _shown = [];

    public void Dispose() => _fixture.Dispose();

    private static TipGift Gifts => TipMgr.Instance.tipGift;

    private static TipGuide Guides => TipMgr.Instance.tipGuide;

    [Fact]
    public void The_first_gift_comes_after_130_seconds_and_is_cash()
    {
        // Without guide rows only gifts can reach _shown, which the Assert.Single below relies on.
        Start(guides: []);

        Advance(129.5f);
        Assert.Empty(_shown);
        Advance(0.5f);

        var gift = Assert.IsType<TipGiftInfo>(Assert.Single(_shown));
        Assert.Equal(TipGiftType.Cash, gift.refTipGift.TipGiftType);
        Assert.Equal("chest_16", gift.GetIconStr(true, 1));
        Assert.False(Gifts.firstGift);
        Assert.Equal(1, Gifts.curShowCount);
    }

    [Fact]
    public void Later_gifts_come_every_two_minutes_on_about_half_of_the_expiries()
    {
        Start(guides: []);
        Advance(130f);
        int shown = 0;

        for (int i = 0; i < 200; i++)
        {
            // The gifts are recycled before the list is cleared, because RecycleShownGifts finds
            // them through _shown. The other way round they would stay out, and two gifts out stop
            // the timers.
            RecycleShownGifts();
            _shown.Clear();
            Advance(120f);
            shown += _shown.Count(t => t is TipGiftInfo { refTipGift.TipGiftType: TipGiftType.Cash });
        }

        // With an even chance, 200 expiries give 100 cash gifts on average with a standard
        // deviation of about 7, so the range leaves more than four deviations on either side.
        Assert.InRange(shown, 70, 130);
    }

    [Theory]
    [InlineData(0f, 180f)]
    [InlineData(0.4f, 160f)]
    public void Gold_products_come_on_the_research_shortened_interval(float profit, float interval)
    {
        Start(guides: [], goldResearch: profit);

        // The first gold product is due at 180 s in both rows; only the wait after it uses the
        // row's interval. With 0.4 there is none at 159.5 s and one at 160 s.
        Advance(179.5f);
        Assert.DoesNotContain(_shown, IsGold);
        Advance(0.5f);
        Assert.Single(_shown, IsGold);
        // The cash gift from 130 s and the gold from 180 s are both out here, so the timers would
        // stand still without this.
        RecycleShownGifts();
        _shown.Clear();
        Advance(interval - 0.5f);
        Assert.DoesNotContain(_shown, IsGold);
        Advance(0.5f);

        Assert.Single(_shown, IsGold);
        Assert.Equal(interval, Gifts.goldTime);
    }

    [Fact]
    public void Two_gifts_out_stop_both_timers_until_one_is_taken()
    {
        Start(guides: []);
        Advance(180f);
        Assert.Equal(2, Gifts.curShowCount);

        Advance(600f);
        Assert.Equal(2, _shown.Count);

        // With one out again, the timers run from 0: nothing before 120 s, then a cash gift or, failing that, the gold at 180 s.
        _shown[0].Recycle();
        Advance(119.5f);
        Assert.Equal(2, _shown.Count);
        // 119.5 + 60.5 = 180 s. Whichever gift comes first brings the number out back to two and
        // stops the timers again, so the total is 3 and not 4.
        Advance(60.5f);
        Assert.Equal(3, _shown.Count);
    }

    [Theory]
    [InlineData(1UL)]
    [InlineData(2UL)]
    [InlineData(3UL)]
    public void A_gift_is_worth_10_to_29_seconds_of_income_times_its_kind(ulong seed)
    {
        Start(guides: [], income: true);
        // Set after Start, so whatever is drawn while starting does not use this seed.
        Platform.Random = new SeededRandom(seed);
        double income = FactoryMgr.Instance.FactorysPerSecondIncome;

        foreach (TipGiftInfo gift in Gifts.infoList)
        {
            // Dividing the reward by income and multiplier recovers the seconds: at an income of
            // 100, a cash gift of 600 is 600 / (100 * 0.3) = 20 s. The range below leaves room for
            // rounding, and the next check demands a whole number of seconds.
            double mul = gift.refTipGift.TipGiftType == TipGiftType.GoldProduct ? 3.0 : 0.3;
            double seconds = gift.GetRewardCount() / (income * mul);
            Assert.InRange(seconds, 9.9999, 29.0001);
            Assert.Equal(Math.Round(seconds), seconds, 6);
        }
    }

    [Fact]
    public void Guide_tips_cool_down_then_come_every_two_minutes_never_twice_in_a_row()
    {
        Start(guides: ["1 Shop icon_shop Go_shop 0 30", "2 Spin icon_spin Go_spin 0 30", "3 Farm icon_farm Farm 0 0"]);

        // Three rows went in, but the Farm row, whose Time is 0, is expected to be left out.
        Assert.Equal(2, Guides.infoList.Count);
        Advance(119.5f);
        Assert.DoesNotContain(_shown, t => t is TipGuideInfo);
        Advance(0.5f);
        var first = Assert.IsType<TipGuideInfo>(Assert.Single(_shown, t => t is TipGuideInfo));

        first.Recycle();
        Advance(120f);
        // Gifts have arrived in between, hence the filter by type. If no second guide tip came,
        // Last would return the first one again and NotSame would fail.
        var second = _shown.OfType<TipGuideInfo>().Last();

        Assert.NotSame(first, second);
        Assert.Equal("tip!03", second.GetIconStr(true, 1));
        Assert.Equal(second.refTipGuide.IconStr, second.GetIconStr(false, 1));
    }

    [Fact]
    public void A_research_tip_comes_only_when_some_research_can_be_bought()
    {
        Start(guides: ["1 Research icon_research Research 0 1"]);

        Advance(240f);
        Assert.DoesNotContain(_shown, t => t is TipGuideInfo);

        // The upgrade row has BaseCost 1 and Max 5 and is stored at level 0, so the diamonds make
        // it affordable.
        CurrencyMgr.Instance.Diamond = 1000;
        Advance(120f);
        Assert.Single(_shown, t => t is TipGuideInfo);
    }

    [Fact]
    public void Tapped_tips_stay_hidden_across_a_restart_and_come_back_once_when_all_were_tapped()
    {
        string[] guides = ["1 Shop icon_shop Go_shop 0 1", "2 Spin icon_spin Go_spin 0 1"];
        Start(guides);
        Guide(1).Click();
        Assert.False(Guide(1).m_isShow);

        _fixture.Restart();
        _shown.Clear();
        // StartManagers rather than Start, which would build the tables and write the upgrade
        // level again. Only what was stored may carry the hidden state over.
        StartManagers();
        Assert.False(Guide(1).m_isShow);
        Assert.True(Guide(2).m_isShow);

        // This hides the last visible tip, which brings both back. The second round of clicks
        // below leaves them hidden, since the return happens once.
        Guide(2).Click();
        Assert.True(Guide(1).m_isShow && Guide(2).m_isShow);

        Guide(1).Click();
        Guide(2).Click();
        Assert.False(Guides.IsCanShow());
        // Tip 1 was clicked once in each round, giving 2. The fallback values differ from the
        // expected ones, so a missing key fails the checks.
        Assert.Equal(2, _fixture.Prefs.GetInt("TIP_GUIDE_KEY_1", 0));
        Assert.Equal(0, _fixture.Prefs.GetInt("SHOW_TIP_GUIDE_KEY_2", 1));
    }

    [Fact]
    public void Without_tip_rows_nothing_is_shown_and_nothing_breaks()
    {
        // Built by hand because Start puts two gift rows in the table; here both tip tables have
        // field names only.
        _fixture.EconomyTables().Table("tipgift", GiftFields).Table("tipguide", GuideFields).LoadTables();
        _fixture.StartEconomy();
        StartManagers();

        Advance(1000f);

        Assert.Empty(_shown);
        Assert.True(Gifts.firstGift);
    }

    private void Start(string[] guides, bool income = false, float goldResearch = 0f)
    {
        // The invariant format keeps 0.4 from becoming "0,4" under a culture with a decimal comma.
        // The tables and the stored level must be in place before loading and StartEconomy.
        _fixture.EconomyTables()
            .Table("tipgift", GiftFields, "1 Cash Free_cash", "2 GoldProduct Gold_item")
            .Table("tipguide", GuideFields, guides)
            .Table("upgrade", UpgradeFields, FormattableString.Invariant($"1 0 Epic Gold icon desc 1 {goldResearch} GoldProduct 5 1"));
        _fixture.Prefs.SetInt("1_UpgradeLv", goldResearch > 0 ? 1 : 0);
        _fixture.LoadTables();
        _fixture.StartEconomy();
        if (income)
        {
            _fixture.BuildFloors(1, 2);
        }

        CurrencyMgr.Instance.Gold = 0;
        StartManagers();
    }

    private void StartManagers()
    {
        // The listener is added after Init, so a ShowTip sent during Init would not be collected.
        TipMgr.Instance.Init();
        Send.RegisterMsg(SendType.ShowTip, objs => _shown.Add((TipInfo)objs[0]));
    }

    // Half-second frames, as a short script of play.
    private static void Advance(float seconds)
    {
        // Half a second is exact in binary, so t does not drift: 129.5 s is 259 frames. A length
        // between two steps rounds up, so 0.7 s would play two frames.
        for (float t = 0; t < seconds; t += 0.5f)
        {
            TipMgr.Instance.Update(0.5f);
        }
    }

    private static TipGuideInfo Guide(int index) => Guides.infoList.Cast<TipGuideInfo>().Single(t => t.refTipGuide.Index == index);

    private static bool IsGold(TipInfo tip) => tip is TipGiftInfo { refTipGift.TipGiftType: TipGiftType.GoldProduct };

    /// <summary>Gives back every shown gift, as closing its window does.</summary>
    private void RecycleShownGifts()
    {
        // Guide tips are skipped, and _shown stays filled, so callers clear it afterwards to avoid
        // recycling the same gifts again.
        foreach (var tip in _shown.OfType<TipGiftInfo>())
        {
            tip.Recycle();
        }
    }
}
