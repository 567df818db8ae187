/*
 * Follows achievements from their table rows through counting, claiming, saving and reset to the
 * profit they give a world. Start writes the given rows and twenty templates as the table, loads
 * it and initialises AchievementMgr; Product then reports one product at a time, and Data fetches
 * an achievement by its Index to claim or inspect it. The manager is reached through a static
 * Instance, and the fixture's preferences outlive Restart, which lets a test play a second session
 * over the same saves. Preferences and economy tables must be prepared before Start, because it
 * loads them.
 */
using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;
using Cogfield.Game.Progression;
using Cogfield.Game.RefData;

namespace Cogfield.Game.Tests.Progression;

public sealed class AchievementMgrTests : IDisposable
{
    /// <summary>
    /// The column names stand in the same order as the values written by Row, so the two have to
    /// change together.
    /// </summary>
    private const string Fields = "Index WorldID AchievementType Desc ItemName ProductID Condition Profit Difficulty";
    private readonly ProgressionFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// The fraction is dropped, not rounded: 1.5 * 15 = 22.5 gives 22, 2.5 * 3 = 7.5 gives 7, and
    /// 0.5 * 1 gives 0.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 15, 22)]
    [InlineData(1f, 10, 10)]
    [InlineData(2.5f, 3, 7)]
    [InlineData(0.5f, 1, 0)]
    [InlineData(3f, 0, 0)]
    public void The_target_is_difficulty_times_condition_truncated(float difficulty, int condition, int target)
    {
        var row = Row(1, 100, productId: 0, condition: condition, profit: 0.1f, difficulty: difficulty);
        Start(row);

        Assert.Equal(target, Data(1).GetCondition());
    }

    [Fact]
    public void Products_count_until_the_target_and_the_badge_hears_once()
    {
        // Row 1 counts product 7 only, while product ID 0 in row 2 accepts any product. Five of
        // product 7 therefore fill row 1 at 3 and row 2 at 5.
        Start(Row(1, 100, productId: 7, condition: 3, profit: 0.5f), Row(2, 100, productId: 0, condition: 5, profit: 0.5f));
        int badges = 0;
        Send.RegisterMsg(SendType.AddAchievement, _ => { });
        Send.RegisterMsg(SendType.AchievementCanComplete, _ => badges++);

        for (int i = 0; i < 5; i++)
        {
            Product(7, 100);
        }

        // Both rows are full by now, and the last product belongs to another world, so neither
        // count moves. Each row announced its target once, which makes two badges.
        Product(8, 100);
        Product(7, 101);

        Assert.Equal(3, Data(1).CurValue);
        Assert.Equal(5, Data(2).CurValue);
        Assert.Equal(2, badges);
        Assert.Equal(2, AchievementMgr.Instance.GetCanCompleteCount(100));
    }

    [Fact]
    public void A_count_that_crosses_the_target_is_added_whole_and_then_nothing_more()
    {
        Start(Row(1, 100, productId: 0, condition: 3, profit: 0.5f));

        // Each call adds 2 toward a target of 3: the count goes to 2, then to 4, and the third
        // call is ignored. Progress is not capped and reads 4/3.
        AchievementMgr.Instance.OnAddAchievement([AchievementType.Product, 1, 2, 100]);
        AchievementMgr.Instance.OnAddAchievement([AchievementType.Product, 1, 2, 100]);
        AchievementMgr.Instance.OnAddAchievement([AchievementType.Product, 1, 2, 100]);

        Assert.Equal(4, Data(1).CurValue);
        Assert.Equal(4f / 3f, Data(1).GetProgress());
    }

    [Fact]
    public void Claiming_raises_the_world_profit_once_and_refreshes_the_floors()
    {
        Start(Row(1, 100, productId: 0, condition: 1, profit: 0.25f), Row(2, 100, productId: 0, condition: 1, profit: 0f));
        int profitChanges = 0, floorRefreshes = 0;
        Send.RegisterMsg(SendType.AchievementProfitChange, _ => profitChanges++);
        Send.RegisterMsg(SendType.RefreshAllFloorGain, _ => floorRefreshes++);
        Product(1, 100);

        // The repeated claim has no effect. Row 2 gives a profit of 0, so its claim refreshes the
        // floors without announcing a profit change: one change, two refreshes.
        Data(1).Complete();
        Data(1).Complete();
        Data(2).Complete();
        Product(1, 100);

        Assert.Equal(0.25f, AchievementMgr.Instance.GetProfit(100));
        Assert.Equal(1, profitChanges);
        Assert.Equal(2, floorRefreshes);
        Assert.Equal(AchievementState.Complete, Data(2).State);
        Assert.Equal(1, Data(1).CurValue);
        // A world without an entry yields a profit of 0 instead of failing.
        Assert.Equal(0f, AchievementMgr.Instance.GetProfit(555));
    }

    [Fact]
    public void A_world_without_rows_gets_four_achievements_copied_from_the_templates()
    {
        Start(Row(1, 100, productId: 0, condition: 1, profit: 0.1f));

        var world105 = AchievementMgr.Instance.infoDic[105].dataList;

        // World 104 takes the last four templates, 116 to 119, and world 105 begins again at 100
        // to 103 under the new indexes 120 to 123. World 100 has a row of its own and gets no
        // copies.
        Assert.Equal([120, 121, 122, 123], world105.Select(d => d.refAchievement.Index));
        Assert.Equal([100, 101, 102, 103], world105.Select(d => d.refAchievement.Condition));
        Assert.All(world105, d => Assert.Equal(105, d.refAchievement.WorldID));
        Assert.Equal([116, 117, 118, 119], AchievementMgr.Instance.infoDic[104].dataList.Select(d => d.refAchievement.Condition));
        Assert.Single(AchievementMgr.Instance.infoDic[100].dataList);
    }

    /// <summary>
    /// Worlds up to 102 are listed from the current one onwards; from 103 on, the current world
    /// stands alone.
    /// </summary>
    [Theory]
    [InlineData(100, new[] { 100, 101, 102 })]
    [InlineData(101, new[] { 101, 102 })]
    [InlineData(103, new[] { 103 })]
    [InlineData(110, new[] { 110 })]
    public void The_window_lists_the_current_world_and_the_later_early_worlds(int current, int[] worlds)
    {
        Start();

        var listed = AchievementMgr.Instance.GetDataList(current).Select(d => d.refAchievement.WorldID).Distinct();

        Assert.Equal(worlds, listed);
    }

    [Fact]
    public void Progress_waits_for_the_save_request_and_a_restart_after_it_loses_nothing()
    {
        Start(Row(1, 100, productId: 0, condition: 5, profit: 0.5f), Row(2, 100, productId: 0, condition: 1, profit: 0.5f));
        Product(1, 100);
        Product(1, 100);
        Data(2).Complete();
        // Counting changes memory only, so the stored value is still missing until SaveGame is
        // sent.
        Assert.Equal(0, _fixture.Prefs.GetInt("AchievementCurValue_1", 0));

        Send.SendMsg(SendType.SaveGame, MsgArgs.Empty);
        _fixture.Restart();
        InitManager();

        Assert.Equal(2, Data(1).CurValue);
        Assert.Equal(AchievementState.Complete, Data(2).State);
        Assert.Equal(0.5f, AchievementMgr.Instance.GetProfit(100));
    }

    [Fact]
    public void A_saved_count_above_its_target_is_claimed_once_with_a_warning()
    {
        // The saved values are planted before Start reads them: a count of 50 is cut to the target
        // of 4, and the unknown state 9 still leaves the achievement claimable once.
        _fixture.Prefs.SetInt("AchievementCurValue_1", 50);
        _fixture.Prefs.SetInt("AchievementState_1", 9);
        Start(Row(1, 100, productId: 0, condition: 4, profit: 0.5f));

        Data(1).Complete();
        Data(1).Complete();

        Assert.Equal(4, Data(1).CurValue);
        Assert.Equal(0.5f, AchievementMgr.Instance.GetProfit(100));
        Assert.Contains(_fixture.Warnings, w => w.Contains("AchievementCurValue_1 above its target", StringComparison.Ordinal));
        Assert.Contains(_fixture.Warnings, w => w.Contains("AchievementState 9 unknown", StringComparison.Ordinal));
    }

    [Fact]
    public void The_world_reset_starts_every_achievement_over()
    {
        Start(Row(1, 100, productId: 0, condition: 1, profit: 0.5f));
        Product(1, 100);
        Data(1).Complete();

        AchievementMgr.Instance.Reset();

        Assert.Equal(AchievementState.Doing, Data(1).State);
        Assert.Equal(0, Data(1).CurValue);
        Assert.Equal(0f, AchievementMgr.Instance.GetProfit(100));
        // No SaveGame is sent in this test, and a missing key would read as 0, so the 1 shows that
        // the state was stored without one.
        Assert.Equal(1, _fixture.Prefs.GetInt("AchievementState_1", 0));
    }

    [Fact]
    public void A_claim_raises_the_income_of_the_floors_of_its_world()
    {
        // The economy tables must exist before Start loads all tables, and the economy starts
        // before floors can be built.
        _fixture.EconomyTables();
        Start(Row(1, 100, productId: 0, condition: 1, profit: 2f));
        _fixture.StartEconomy();
        _fixture.BuildFloors(1, 2);
        var floor = FactoryMgr.Instance.GetFacotryInfoFromID(1)!.Floors[0];
        double before = floor.Gain;
        double income = FactoryMgr.Instance.FactorysPerSecondIncome;
        Product(1, 100);

        Data(1).Complete();

        Assert.Equal(2f, floor.AchieveProfit);
        // A claimed profit of 2 doubles the gain the floor had with nothing claimed, so it acts as
        // the factor itself.
        Assert.Equal(2 * before, floor.Gain, 6);
        Assert.True(FactoryMgr.Instance.FactorysPerSecondIncome > income);
    }

    private void Start(params string[] rows)
    {
        _fixture.Table("achievement", Fields, [.. rows, .. Templates()]);
        _fixture.LoadTables();
        InitManager();
    }

    private static void InitManager()
    {
        AchievementMgr.Instance.InitDic();
        AchievementMgr.Instance.InitMsg();
    }

    /// <summary>
    /// The count travels as a message, so InitMsg must have run before this has any effect.
    /// </summary>
    private static void Product(int productId, int world) =>
        AddAchievementMsg.Send(AchievementType.Product, productId, 1, world);

    /// <summary>
    /// Single throws when an index is missing or used twice, so indexes must be unique across all
    /// worlds.
    /// </summary>
    private static AchievementData Data(int index) =>
        AchievementMgr.Instance.infoDic.Values.SelectMany(i => i.dataList).Single(d => d.refAchievement.Index == index);

    // Templates 100..119 with a condition equal to their index, so that each copy shows its template.
    private static IEnumerable<string> Templates() =>
        Enumerable.Range(100, 20).Select(i => Row(i, 999, productId: 0, condition: i, profit: 0.1f));

    /// <summary>
    /// Spaces separate the columns, so no value may contain one. Invariant formatting keeps 1.5
    /// written with a point whatever the machine's culture.
    /// </summary>
    private static string Row(int index, int world, int productId, int condition, float profit, float difficulty = 1f) =>
        FormattableString.Invariant($"{index} {world} Product desc item {productId} {condition} {profit} {difficulty}");
}
