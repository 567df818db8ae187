/*
 * Checks the achievement and mission windows: claiming, reward texts, progress texts, row
 * refreshes and the sliding of mission cards. Tests change progress in AchievementMgr or
 * MissionMgr, or send product messages, then compare the windows with that data. For its whole
 * life the class also listens to ShowFlyCoin and keeps each message in _flights, so a test can
 * count the payouts shown. Achievement rows come from a scroll list and are looked up by their
 * data through RowOf, while mission cards are reached by slot index.
 */
using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;
using Cogfield.Game.Progression;
using Cogfield.Game.RefData;
using Cogfield.Game.UI.Windows;

namespace Cogfield.Game.Tests.Windows;

public sealed class ProgressWindowsTests : IDisposable
{
    private readonly WindowsFixture _game = new();
    private readonly List<object[]> _flights = [];
    /// <summary>
    /// Kept in a field so that Dispose can hand back the same delegate it registered.
    /// </summary>
    private readonly BroadcastCallBack _onFly;

    public ProgressWindowsTests()
    {
        // Stores a copy of the argument array, so a later change to the sender's array can't alter
        // a flight already recorded.
        _onFly = args => _flights.Add((object[])args.Clone());
        Send.RegisterMsg(SendType.ShowFlyCoin, _onFly);
    }

    public void Dispose()
    {
        // Send is reached statically and not through the fixture, so the listener is removed here
        // or it would go on receiving messages after the test.
        Send.UnregisterMsg(SendType.ShowFlyCoin, _onFly);
        _game.Dispose();
    }

    /// <summary>Makes a slot's mission complete: a table mission reads its counter, a generated one counts itself.</summary>
    private static void Fulfil(MissionInfo slot)
    {
        if (slot.missionData != null)
        {
            // Writes the goal into the saved counter, then adds zero, which makes the slot read
            // the counter again without raising it.
            LocalSave.SetDouble(MissionInfo.CounterKey(slot.missionData.refMission), slot.TargetValue);
            slot.AddValue(0);
        }
        else
        {
            slot.AddValue(slot.TargetValue);
        }

        // Guards the setup, so a mission that didn't become claimable fails here and not later at
        // an unrelated check.
        Assert.True(slot.CanComplete());
    }

    private static AchievementData FirstAchievement() => AchievementMgr.Instance.GetDataList()[0];

    private AchievementView RowOf(AchievementWindow window, AchievementData data)
    {
        // The frames let the list lay out its rows first. Only rows now shown can be found, so
        // data scrolled out of view fails the assert below.
        _game.Frames(2);
        var row = window.circularScroll!.ShownRows.Values
            .Select(r => r.GetComponent<AchievementView>())
            .FirstOrDefault(v => v?.data == data);
        Assert.NotNull(row);
        return row!;
    }

    [Fact]
    public void An_over_fulfilled_achievement_is_claimed_once_and_raises_the_world_profit()
    {
        var data = FirstAchievement();
        // Goes a fifth past the goal. Multiplying before dividing keeps the extra with whole
        // numbers too, where 6 / 5 alone would be 1. A goal of 100 gives the text 120/100, while
        // the bar stays at 1.
        data.CurValue = data.GetCondition() * 6 / 5;
        float before = AchievementMgr.Instance.GetProfit(FactoryMgr.Instance.CurWorldID);
        var window = _game.Open<AchievementWindow>();
        var row = RowOf(window, data);
        Assert.Equal(data.CurValue + "/" + data.GetCondition(), row.txtFill!.Value);
        Assert.Equal(1f, row.imgFill!.FillAmount);
        Assert.False(row.unActive!.ActiveSelf);

        _game.Tap(row.btnComplete);

        Assert.Equal(AchievementState.Complete, data.State);
        Assert.True(window.completePanel!.ActiveSelf);
        Assert.True(row.imgComplete!.ActiveSelf);
        Assert.False(row.btnComplete!.SceneObject.ActiveSelf);
        float after = AchievementMgr.Instance.GetProfit(FactoryMgr.Instance.CurWorldID);
        Assert.Equal(before + data.refAchievement.Profit, after, 4);

        // The button is hidden after the claim, so the handler is called directly. The profit must
        // stay as it was, or the achievement could be claimed twice.
        row.OnCompleteClick();
        Assert.Equal(after, AchievementMgr.Instance.GetProfit(FactoryMgr.Instance.CurWorldID), 4);

        // The OK button appears only some time after the panel, so it is checked as hidden first,
        // and two seconds pass before the tap.
        Assert.False(window.btnOK!.SceneObject.ActiveSelf);
        _game.Seconds(2);
        Assert.True(window.btnOK.SceneObject.ActiveSelf);
        Assert.Contains("profit X", window.txtTip!.Value, StringComparison.Ordinal);
        _game.Tap(window.btnOK);
        Assert.False(window.completePanel.ActiveSelf);
        // Closing the celebration asks for one interstitial, and the refused second claim adds
        // none.
        Assert.Equal(1, _game.Ads.Interstitials);
    }

    /// <summary>
    /// Portrait, landscape and very wide screens: a shade sized for one shape could leave edges
    /// uncovered on another.
    /// </summary>
    [Theory]
    [InlineData(540f, 960f)]
    [InlineData(1280f, 720f)]
    [InlineData(2560f, 720f)]
    public void A_claims_celebration_shades_the_whole_screen_at_any_shape(float width, float height)
    {
        // The screen takes its size before the window opens, and one frame lets the layout follow.
        _game.Pointer.ScreenSize = new System.Numerics.Vector2(width, height);
        _game.Frames(1);
        var data = FirstAchievement();
        data.CurValue = data.GetCondition();
        var window = _game.Open<AchievementWindow>();

        _game.Tap(RowOf(window, data).btnComplete);
        _game.Frames(1);

        Assert.True(window.completePanel!.ActiveSelf);
        // Reaching past the edges is fine. Only a start inside the screen, or an end short of its
        // width or height, fails.
        var shade = ((Engine.UI.RectTransform)window.completePanel.Transform).ScreenBounds();
        Assert.True(shade.X <= 0f && shade.Y <= 0f, $"shade starts at {shade.X},{shade.Y}");
        Assert.True(shade.X + shade.Width >= width && shade.Y + shade.Height >= height, $"shade ends at {shade.X + shade.Width},{shade.Y + shade.Height}");
        _game.Seconds(2);
        _game.Tap(window.btnOK);
        Assert.False(window.completePanel.ActiveSelf);
    }

    [Fact]
    public void Each_reward_line_reads_the_world_multiplier_its_claim_brings()
    {
        var list = AchievementMgr.Instance.GetDataList();
        var first = list[0];
        var second = list[1];
        // Pins the two table values that the texts below are worked out from, so a change in the
        // table fails here first.
        Assert.Equal(1.5f, first.refAchievement.Profit);
        Assert.Equal(1.1f, second.refAchievement.Profit);
        first.CurValue = first.GetCondition();
        var window = _game.Open<AchievementWindow>();
        Assert.Equal("Reward: product profit X1.5", RowOf(window, first).txtReward!.Value);

        _game.Tap(RowOf(window, first).btnComplete);
        _game.Seconds(2);

        Assert.Equal("Reward: product profit X1.5", window.txtTip!.Value);
        Assert.Equal("Reward: product profit X1.5", RowOf(window, first).txtReward!.Value);
        // Profits add up and don't multiply: with 1.5 claimed, the second row reads 1.5 + 1.1 =
        // 2.6. The claimed row keeps the 1.5 it brought.
        Assert.Equal("Reward: product profit X2.6", RowOf(window, second).txtReward!.Value);
    }

    [Theory]
    [InlineData(SystemLanguage.English, "Make 7500 Planks on floor 8 of factory 1")]
    [InlineData(SystemLanguage.Vietnamese, "Làm 7500 tấm ván ở tầng 8 của nhà máy 1")]
    public void A_goal_for_one_floor_names_that_floor_and_counts_only_its_products(SystemLanguage language, string text)
    {
        LanguageMgr.Instance.CurLang = language;
        var planks = AchievementMgr.Instance.GetDataList().Single(a => a.refAchievement.ItemName == "Planks" && a.refAchievement.WorldID == FactoryMgr.Instance.CurWorldID);
        var window = _game.Open<AchievementWindow>();
        Assert.Equal(text, RowOf(window, planks).txtDesc!.Value);

        // Another product of the same world must leave the counter at 0. The second message
        // carries the goal's own product and counts 1.
        AddAchievementMsg.Send(AchievementType.Product, 2, 1, planks.refAchievement.WorldID);
        Assert.Equal(0, planks.CurValue);
        AddAchievementMsg.Send(AchievementType.Product, planks.refAchievement.ProductID, 1, planks.refAchievement.WorldID);
        _game.Frames(1);

        Assert.Equal("1/7500", RowOf(window, planks).txtFill!.Value);
    }

    [Fact]
    public void Products_made_in_one_frame_refresh_the_rows_once_and_a_closed_window_no_more()
    {
        var data = FirstAchievement();
        var window = _game.Open<AchievementWindow>();
        var row = RowOf(window, data);
        // Taken after RowOf has run its frames, so refreshes from opening and layout aren't
        // counted.
        int before = window.RowRefreshCount;
        // Uses the type, product and world of the achievement itself, so each call adds one to the
        // row being watched.
        void Made() => AddAchievementMsg.Send(data.refAchievement.AchievementType, data.refAchievement.ProductID, 1, data.refAchievement.WorldID);
        Made();
        Made();
        _game.Frames(1);
        // Two messages before one frame give a single refresh, yet the text counts both and reads
        // 2.
        Assert.Equal(before + 1, window.RowRefreshCount);
        Assert.Equal("2/" + data.GetCondition(), row.txtFill!.Value);

        _game.Close<AchievementWindow>();
        int closed = window.RowRefreshCount;
        Made();
        _game.Frames(2);
        Assert.Equal(closed, window.RowRefreshCount);

        _game.Open<AchievementWindow>();
        // A new starting count is taken after reopening, since opening may refresh the rows too.
        // One more refresh then shows that the window listens again.
        int reopened = window.RowRefreshCount;
        Made();
        _game.Frames(1);
        Assert.Equal(reopened + 1, window.RowRefreshCount);
    }

    [Fact]
    public void A_mission_bar_shows_how_far_the_player_has_come()
    {
        var slot = MissionMgr.Instance.CurMissionList[0];
        var window = _game.Open<MissionWindow>();
        var card = window.viewList[0];
        string target = ToolMgr.ACNum(slot.TargetValue, false, 3);
        Assert.Equal(ToolMgr.ACNum(slot.CurValue, false, 3) + "/" + target, card.txtFill!.Value);

        // The window is closed while the mission changes, so the card shows the new progress from
        // the next opening. The card variable still points at the same card afterwards.
        _game.Close<MissionWindow>();
        Fulfil(slot);
        _game.Open<MissionWindow>();

        Assert.Equal(target + "/" + target, card.txtFill.Value);

        // Past the goal (a third floor built toward "build floor 2") it still reads done.
        _game.Close<MissionWindow>();
        // The counter goes one past the goal and the slot reads it again. CurValue keeps the
        // excess, and only the card's text is held at the goal.
        LocalSave.SetDouble(MissionInfo.CounterKey(slot.missionData!.refMission), slot.TargetValue + 1);
        slot.AddValue(0);
        _game.Open<MissionWindow>();
        Assert.True(slot.CurValue > slot.TargetValue);
        Assert.Equal(target + "/" + target, card.txtFill.Value);
    }

    [Fact]
    public void A_claimed_mission_pays_once_slides_out_and_its_slot_slides_back_in_with_the_next_mission()
    {
        var slot = MissionMgr.Instance.CurMissionList[0];
        Fulfil(slot);
        // The reward and the mission's id are noted before the claim, because the same slot object
        // later takes the next mission and overwrites them.
        int reward = slot.Reward;
        int firstData = slot.DataID;
        double diamonds = CurrencyMgr.Instance.Diamond;
        var window = _game.Open<MissionWindow>();
        var card = window.viewList[0];
        Assert.False(card.imgBtnLock!.ActiveSelf);
        Assert.Equal(reward.ToString(System.Globalization.CultureInfo.InvariantCulture), card.txtReward!.Value);

        _game.Tap(card.btnComplete);
        Assert.Equal(diamonds + reward, CurrencyMgr.Instance.Diamond);
        Assert.True(window.inAnim);
        Assert.True(card.IsSliding);
        var flight = Assert.Single(_flights);
        // In the message's arguments, position 0 holds the currency and position 2 the amount
        // flown.
        Assert.Equal(CurrencyType.Diamond, flight[0]);
        Assert.Equal(reward, flight[2]);

        // A second click while the card is still sliding must pay nothing.
        card.OnCompleteClick();
        Assert.Equal(diamonds + reward, CurrencyMgr.Instance.Diamond);

        // 0.6 seconds covers the slide out. The slot then holds another mission, and the card is
        // on its way back with its X still below 0.
        _game.Seconds(0.6);
        Assert.False(window.inAnim);
        Assert.NotEqual(firstData, slot.DataID);
        Assert.Same(slot, card.missionInfo);
        Assert.True(card.IsSliding);
        Assert.True(card.bg!.LocalPosition.X < 0f);
        // Another 0.6 seconds covers the way in, and the card rests at X 0, compared to one
        // decimal. There is still only one flight, so the new mission paid nothing.
        _game.Seconds(0.6);
        Assert.Equal(0f, card.bg.LocalPosition.X, 1);
        Assert.Single(_flights);
    }

    [Fact]
    public void Closing_the_missions_during_a_slide_leaves_the_list_working()
    {
        var slot = MissionMgr.Instance.CurMissionList[0];
        Fulfil(slot);
        var window = _game.Open<MissionWindow>();
        // No frame runs between the claim and the closing, so the slide is cut off at its very
        // start and inAnim must be cleared by the closing.
        window.viewList[0].OnCompleteClick();
        _game.Close<MissionWindow>();
        Assert.False(window.inAnim);

        _game.Open<MissionWindow>();
        var next = MissionMgr.Instance.CurMissionList[1];
        Fulfil(next);
        // The second mission was fulfilled with the window already open, so the list is refreshed
        // by hand before its lock is read.
        window.RefreshList();
        Assert.False(window.viewList[1].imgBtnLock!.ActiveSelf);
    }

    [Fact]
    public void An_empty_slot_has_no_visible_card()
    {
        var slot = MissionMgr.Instance.CurMissionList[2];
        // The Null type marks a slot without a mission. It is set before opening, and the first
        // card is checked too, so hiding the whole list wouldn't pass.
        slot.SetData(MissionType.Null, 0, 0);
        var window = _game.Open<MissionWindow>();
        Assert.False(window.viewList[2].ItemGO.ActiveSelf);
        Assert.True(window.viewList[0].ItemGO.ActiveSelf);
    }
}
