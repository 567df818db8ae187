/*
 * Drives the CEO hiring window and the single-CEO upgrade window in a running game, and checks
 * hire prices, upgrades, advertisement upgrades, skill texts and the advertisement line. A test
 * sets up the shared managers (CEOMgr, CurrencyMgr), opens a window through the fixture, taps, and
 * then compares the model with what the controls show. Most setup comes before the opening, so the
 * window builds its cards from it. xUnit makes a new instance of the class for each case, so each
 * case gets its own fixture and disposes it at the end.
 */
using Cogfield.Game.Ads;
using Cogfield.Game.Economy;
using Cogfield.Game.RefData;
using Cogfield.Game.UI;
using Cogfield.Game.UI.Windows;

namespace Cogfield.Game.Tests.Windows;

public sealed class CEOWindowTests : IDisposable
{
    private readonly WindowsFixture _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Looks the card up by the CEO it shows, not by position. A CEO without a card gives null
    /// here, and the test fails where the caller first uses the result.
    /// </summary>
    private CEOView CardOf(CEOWindow window, CEOInfo info) => window.viewList.Find(v => v.ceoInfo == info)!;

    [Fact]
    public void The_first_hire_is_free_and_hires_the_first_CEO_and_the_next_costs_diamonds()
    {
        // Zero diamonds serves both halves of the test: the free hire must work without any, and
        // the next price of 20 must then disable the button.
        CurrencyMgr.Instance.Diamond = 0;
        var window = _game.Open<CEOWindow>();
        Assert.Equal(CEOMgr.Instance.infoList.Count, window.viewList.Count);
        Assert.Equal("Free", window.txtHireCost!.Value);
        Assert.True(window.btnHire!.Interactable);

        _game.Tap(window.btnHire);

        var first = CEOMgr.Instance.infoList[0];
        Assert.Equal(1, first.Lv);
        Assert.Equal("Lv:1", CardOf(window, first).txtLv!.Value);
        Assert.False(CardOf(window, first).imgLock!.ActiveSelf);
        Assert.Equal("20", window.txtHireCost.Value);
        Assert.False(window.btnHire.Interactable);
    }

    [Fact]
    public void A_button_out_of_reach_takes_the_shared_grey_and_its_own_colour_back_when_affordable()
    {
        CurrencyMgr.Instance.Diamond = 0;
        var window = _game.Open<CEOWindow>();
        // The image's colour is read before the hire, while the button is still enabled, so there
        // is an own colour to compare with at the end.
        var image = window.btnHire!.SceneObject.GetComponent<Cogfield.Engine.UI.Image>()!;
        var own = image.Color;
        _game.Tap(window.btnHire);

        Assert.False(window.btnHire.Interactable);
        Assert.Equal(Cogfield.Game.Camera.ButtonMgr.DisableColor, image.Color);
        // The button's own disabled colour is plain white, so the grey has to come from the
        // image's colour and not from the button's colour set.
        Assert.Equal(System.Numerics.Vector4.One, window.btnHire.Colors.Disabled);

        // The balance becomes exactly the price, the lowest one that affords it. No frame runs
        // before the asserts, so the change must reach the button at once.
        CurrencyMgr.Instance.Diamond = CEOMgr.Instance.GetHireCost(0);

        Assert.True(window.btnHire.Interactable);
        Assert.Equal(own, image.Color);
    }

    [Fact]
    public void A_paid_hire_names_the_new_CEO_and_its_card_takes_a_bow()
    {
        // A hire count of 1 puts the free first hire behind us, so this hire charges
        // GetHireCost(0) and empties a balance set to exactly that.
        CEOMgr.Instance.HireCount = 1;
        CurrencyMgr.Instance.Diamond = CEOMgr.Instance.GetHireCost(0);
        var window = _game.Open<CEOWindow>();

        _game.Tap(window.btnHire!);

        // The hired CEO is found by its level, so the test doesn't depend on which one the hire
        // picks, only on there being exactly one.
        var hired = Assert.Single(CEOMgr.Instance.infoList, c => c.Lv == 1);
        Assert.Equal(0, CurrencyMgr.Instance.Diamond);
        Assert.True(MsgTipWindow.Instance!.hasOpen);
        Assert.Equal(hired.GetName() + " joins your team!", MsgTipWindow.Instance.txtTitle!.Value);
        Assert.True(CardOf(window, hired).ItemGO.GetComponent<PunchEffect>()!.IsPlaying);
    }

    [Fact]
    public void Hiring_without_the_diamonds_shows_the_toast_and_hires_nobody()
    {
        CEOMgr.Instance.HireCount = 1;
        CurrencyMgr.Instance.Diamond = 5;
        var window = _game.Open<CEOWindow>();
        // Calls the handler directly, because 5 diamonds are below the price and a tap would
        // depend on the button being enabled. This reaches the handler's own check of the balance.
        window.OnHireClick();
        Assert.Equal("Not much diamonds", MsgTipWindow.Instance!.txtTitle!.Value);
        Assert.True(CEOMgr.Instance.infoList.TrueForAll(c => c.Lv == 0));
        Assert.Equal(5, CurrencyMgr.Instance.Diamond);
    }

    [Fact]
    public void A_card_upgrade_pays_diamonds_and_with_too_few_the_advertisement_raises_the_level_free()
    {
        // Hires one CEO without the window, so exactly one card has something to upgrade. Which
        // one it is doesn't matter, as it is found by its level.
        CEOMgr.Instance.RandomHire(true);
        var ceo = CEOMgr.Instance.infoList.Find(c => c.Lv == 1)!;
        // Exactly one upgrade's cost: the first tap goes from level 1 to 2 and leaves 0, which is
        // what brings the advertisement button in.
        CurrencyMgr.Instance.Diamond = ceo.GetCost();
        var window = _game.Open<CEOWindow>();
        var card = CardOf(window, ceo);
        Assert.False(card.btnADFree!.SceneObject.ActiveSelf);

        _game.Tap(card.btnUpgrade);
        Assert.Equal(2, ceo.Lv);
        Assert.Equal(0, CurrencyMgr.Instance.Diamond);
        Assert.True(card.btnADFree.SceneObject.ActiveSelf);
        Assert.False(card.btnUpgrade!.Interactable);

        _game.Tap(card.btnADFree);
        // The video must end before its reward counts, and one frame runs before the card is read.
        // The level goes from 2 to 3 while the balance stays at 0.
        _game.Ads.Finish();
        _game.Frames(1);
        Assert.Equal(3, ceo.Lv);
        Assert.Equal(0, CurrencyMgr.Instance.Diamond);
        Assert.Equal("Lv:3", card.txtLv!.Value);
    }

    [Fact]
    public void A_CEO_at_level_five_hides_both_buttons_and_the_upgrade_window_reads_Max()
    {
        var ceo = CEOMgr.Instance.infoList[0];
        ceo.Lv = CEOInfo.MaxLevel;
        CurrencyMgr.Instance.Diamond = 0;
        var window = _game.Open<CEOWindow>();
        var card = CardOf(window, ceo);
        Assert.False(card.btnUpgrade!.SceneObject.ActiveSelf);
        Assert.False(card.btnADFree!.SceneObject.ActiveSelf);
        _game.Close<CEOWindow>();

        var single = _game.Open<CEOUpgradeWindow>();
        single.SetData(ceo);
        Assert.Equal("Max", single.txtCost!.Value);
        Assert.False(single.btnUpgrand!.SceneObject.ActiveSelf);
        Assert.False(single.btnAD!.SceneObject.ActiveSelf);
        // Runs the reward handler directly, since its button is hidden, to show that a reward
        // arriving at the top level can't push the level past MaxLevel.
        single.SuccessAD();
        Assert.Equal(CEOInfo.MaxLevel, ceo.Lv);
    }

    [Fact]
    public void When_every_CEO_is_hired_the_hire_group_hides()
    {
        foreach (var ceo in CEOMgr.Instance.infoList)
        {
            ceo.Lv = 1;
        }

        var window = _game.Open<CEOWindow>();
        Assert.False(window.hire!.ActiveSelf);
    }

    /// <summary>
    /// A share is multiplied by 100 and a tie goes to the even number: 0.125 gives 12.5 and shows
    /// +12, 0.375 gives 37.5 and shows +38. Both are exact in binary, so the ties are real.
    /// AwayTime is shown as it is, so 2 stays +2.
    /// </summary>
    [Theory]
    [InlineData(CEOSkillType.Profits, 0.125f, "+12")]
    [InlineData(CEOSkillType.Profits, 0.375f, "+38")]
    [InlineData(CEOSkillType.UpgradePrice1, -0.04f, "-4")]
    [InlineData(CEOSkillType.AwayTime, 2f, "+2")]
    public void Skill_amounts_are_percent_except_away_minutes_with_halves_to_even(CEOSkillType type, float perLevel, string shown)
    {
        var ceo = CEOMgr.Instance.infoList[0];
        ceo.Lv = 1;
        var skill = ceo.skillList[0];
        // Builds a table line as text, as LoadByLine takes it. The invariant culture keeps the
        // decimal point a point on machines whose locale writes a comma.
        var row = new System.Collections.Generic.Dictionary<string, string>
        {
            ["Index"] = "99", ["CEOSkillType"] = type.ToString(), ["Desc"] = skill.Desc,
            ["Add"] = perLevel.ToString(System.Globalization.CultureInfo.InvariantCulture),
        };
        var made = new RefCEOSkill();
        made.LoadByLine(row, 1);
        Assert.Equal(shown, CEOSkillText.Amount(ceo, made));
    }

    [Fact]
    public void With_ads_left_the_line_stays_still_and_at_none_it_turns_and_swaps_to_the_countdown()
    {
        var window = _game.Open<CEOWindow>();
        var line = window.adLine!;
        _game.Seconds(2);
        Assert.Equal("Ad views: 10/10", window.txtFreeCount!.Value);
        Assert.Equal(0f, line.Yaw);

        // Uses up the day's allowance for this advertisement type. The empty callback keeps the
        // rewards from changing any CEO.
        for (int i = 0; i < KestAdMgr.DailyRewardMax; i++)
        {
            KestAdMgr.Instance.ShowRewardAD(ADType.CEOUpgrade, () => { });
            _game.Ads.Finish();
        }

        // Closing and reopening makes the window show the spent allowance. The earlier window
        // variable stays valid because the same instance is opened again.
        _game.Close<CEOWindow>();
        _game.Open<CEOWindow>();
        Assert.Equal("Ad views: 0/10", window.txtFreeCount.Value);
        bool sawEdge = false;
        bool sawCountdown = false;
        // The flags gather over 240 frames with |=, because the nearly edge-on angle and the
        // countdown text each show in only part of the turn, and no single frame has to have both.
        for (int frame = 0; frame < 60 * 4; frame++)
        {
            _game.Frames(1);
            sawEdge |= line.Yaw > 80f;
            sawCountdown |= window.txtFreeCount.Value.StartsWith("Refresh time:", StringComparison.Ordinal);
        }

        Assert.True(sawEdge);
        Assert.True(sawCountdown);
    }
}
