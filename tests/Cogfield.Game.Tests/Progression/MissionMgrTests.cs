/*
 * Checks how MissionMgr fills its three slots, counts progress, pays rewards and keeps its state
 * across a restart. Start loads a small mission table, builds floors if an income is wanted, and
 * calls Missions.Init, which fills the slots. Tests then send progress through Add and read the
 * result through Slot and Types. Progress is kept in the preferences, which a test can also fill
 * before Start to act as an earlier save.
 */
using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;
using Cogfield.Game.Progression;
using Cogfield.Game.RefData;

namespace Cogfield.Game.Tests.Progression;

public sealed class MissionMgrTests : IDisposable
{
    /// <summary>
    /// Table turns spaces into tabs, so a value must not contain a space of its own; hence the
    /// underscores in the descriptions.
    /// </summary>
    private const string Fields = "MissionId MissionType MissionMethod FactorId Condition Desc RewardType RewardValue";
    private const string UnlockTwo = "1 UnlockFactory Global 0 2 Unlock_two Diamond 5";
    private const string ReachFloor3 = "2 ReachFloor Single 1 3 Reach_floor_3 Diamond 6";
    private const string ReachAny15 = "3 ReachFloorAny Global 0 15 Reach_any_15 Diamond 7";
    private readonly ProgressionFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    private static MissionMgr Missions => MissionMgr.Instance;

    [Fact]
    public void Without_income_a_slot_gets_a_table_mission_or_play_time_and_the_third_stays_empty()
    {
        Start(income: false, UnlockTwo);

        Assert.Equal([MissionType.UnlockFactory, MissionType.PlayTime, MissionType.Null], Types());
        Assert.True(Slot(2).IsEmpty);
        Assert.InRange(Slot(1).TargetValue, 5, 8);
        // Target and reward come from the same number k: the target is k + 4 and the reward k + 2,
        // so a target of 5 pays 3 and one of 8 pays 6.
        Assert.Equal(Slot(1).TargetValue - 4 + 2, Slot(1).Reward);
    }

    [Theory]
    [InlineData(1UL)]
    [InlineData(2UL)]
    [InlineData(3UL)]
    [InlineData(4UL)]
    [InlineData(5UL)]
    public void Generated_missions_follow_the_income_and_never_share_a_type(ulong seed)
    {
        Cogfield.Engine.Platform.Random = new Cogfield.Engine.Services.SeededRandom(seed);
        Start(income: true);
        double income = FactoryMgr.Instance.FactorysPerSecondIncome;

        Assert.Equal(3, Types().Distinct().Count());
        foreach (var slot in Missions.CurMissionList)
        {
            // Works back from the reward to k, the number the target was built from. For k = 1 a
            // cash mission asks for income * 2 * 600, which is twenty minutes of income, and a
            // PlayTime mission asks for 5.
            int k = slot.Reward - 2;
            Assert.InRange(k, 1, 4);
            double expected = slot.Type == MissionType.PlayTime ? k + 4 : Math.Round(income * (k + 1) * 600, MidpointRounding.ToEven);
            Assert.Equal(expected, slot.TargetValue);
        }
    }

    [Fact]
    public void Unlocking_a_factory_counts_one_whatever_the_message_carries()
    {
        Start(income: false, UnlockTwo);

        Add(MissionType.UnlockFactory, 7, 7);
        Assert.False(Slot(0).CanComplete());
        Add(MissionType.UnlockFactory, 9, 9);

        // Two messages give 2 although they carry 7 and 9: the value is ignored, and the factory
        // id does not end up in the key.
        Assert.Equal("2", _fixture.Prefs.GetString("UnlockFactory", ""));
        Assert.Equal(2, Slot(0).CurValue);
        Assert.True(Slot(0).CanComplete());
        Assert.Equal(1, Missions.CompleteCount);
    }

    [Theory]
    [InlineData(MissionType.ReachFloor, 1, "ReachFloor_1")]
    [InlineData(MissionType.ReachFloor, 0, "ReachFloor")]
    [InlineData(MissionType.ReachFloorAny, 0, "ReachFloorAny")]
    [InlineData(MissionType.ReachFloorAny, 4, "ReachFloorAny_4")]
    public void Floor_counters_keep_the_highest_value(MissionType type, int factoryId, string key)
    {
        Start(income: false);

        Add(type, 5, factoryId);
        Add(type, 3, factoryId);
        // The 3 left the stored 5 alone, while 5.6 replaces it and is saved as the whole number 6.
        // The factory id is part of the key unless it is 0.
        Add(type, 5.6, factoryId);

        Assert.Equal("6", _fixture.Prefs.GetString(key, ""));
    }

    [Fact]
    public void Descriptions_are_filled_with_the_factory_and_the_target()
    {
        Start(income: false, ReachFloor3, "5 ReachFloorAny Global 0 15 Reach_{0} Diamond 7");

        // A mission bound to one factory passes the factory id before the target. GetDesc returns
        // the text with its placeholder still in it, so the arguments have to be fetched
        // separately.
        Assert.Equal([1, "3"], Slot(0).GetDescArgs());
        Assert.Equal(["15"], Slot(1).GetDescArgs());
        Assert.Equal("Play for {0}m", Slot(2).GetDesc());
        Assert.Equal("Reach_{0}", Slot(1).GetDesc());
    }

    [Fact]
    public void A_table_mission_reads_its_shared_counter_and_a_floor_of_another_factory_does_not_count()
    {
        Start(income: false, ReachFloor3);

        Add(MissionType.ReachFloor, 5, 2);
        Assert.Equal(0, Slot(0).CurValue);
        Add(MissionType.ReachFloor, 3, 1);

        Assert.Equal(3, Slot(0).CurValue);
        Assert.True(Slot(0).CanComplete());
    }

    [Fact]
    public void Cash_earned_and_spent_through_the_purse_counts_for_the_generated_missions()
    {
        Start(income: true);
        var earn = Missions.CurMissionList.Single(s => s.Type == MissionType.Earn);
        var spend = Missions.CurMissionList.Single(s => s.Type == MissionType.Spend);
        var play = Missions.CurMissionList.Single(s => s.Type == MissionType.PlayTime);

        CurrencyMgr.Instance.AddCoin(1000.4);
        CurrencyMgr.Instance.MinusCoin(300);
        Add(MissionType.PlayTime, 1, 0);

        Assert.Equal(1000, earn.CurValue);
        Assert.Equal(300, spend.CurValue);
        Assert.Equal(1, play.CurValue);
    }

    [Fact]
    public void Claiming_pays_the_diamonds_once_and_an_empty_slot_pays_nothing()
    {
        Start(income: false, UnlockTwo, ReachFloor3);
        var completes = new List<int>();
        Send.RegisterMsg(SendType.MissionComplete, objs => completes.Add((int)objs[0]));
        Add(MissionType.UnlockFactory, 1, 1);
        Add(MissionType.UnlockFactory, 2, 2);

        Slot(0).CompleteMission();
        // The first claim leaves slot 0 empty, because the other row and PlayTime are already held
        // by slots 1 and 2, so this second call meets an empty slot. Slot 2 holds an unfinished
        // PlayTime mission. Neither call pays or sends MissionComplete, whose first argument is
        // the slot index.
        Slot(0).CompleteMission();
        Slot(2).CompleteMission();

        Assert.Equal(5, CurrencyMgr.Instance.Diamond);
        Assert.Equal([0], completes);
        Assert.Equal(MissionState.Complete, Missions.GetMissionData(1)!.State);
        Assert.Equal((int)MissionState.Complete, _fixture.Prefs.GetInt("MissionState_1", 0));
        Assert.Equal([MissionType.Null, MissionType.ReachFloor, MissionType.PlayTime], Types());
    }

    [Fact]
    public void A_row_whose_type_is_taken_waits_until_that_slot_is_claimed()
    {
        Start(income: false, UnlockTwo, "4 UnlockFactory Global 0 3 Unlock_three Diamond 9");
        Assert.Equal([MissionType.UnlockFactory, MissionType.PlayTime, MissionType.Null], Types());
        Add(MissionType.UnlockFactory, 1, 1);
        Add(MissionType.UnlockFactory, 1, 1);

        Slot(0).CompleteMission();

        Assert.Equal(4, Slot(0).DataID);
        // Mission 4 reads the same UnlockFactory counter as the mission before it, so it begins at
        // 2 of 3 rather than at 0.
        Assert.Equal(2, Slot(0).CurValue);
    }

    [Fact]
    public void A_restart_in_the_middle_keeps_every_slot_and_its_progress()
    {
        Start(income: true, ReachFloor3);
        Add(MissionType.ReachFloor, 2, 1);
        CurrencyMgr.Instance.AddCoin(500);
        var before = Missions.CurMissionList.Select(s => (s.Type, s.TargetValue, s.CurValue, s.Reward)).ToList();

        _fixture.Restart();
        // Start is not used here, because it would build floors again and set the gold to 0, while
        // this test needs the saved state as it is.
        _fixture.StartEconomy();
        Missions.Init();

        Assert.Equal(before, Missions.CurMissionList.Select(s => (s.Type, s.TargetValue, s.CurValue, s.Reward)));
        Assert.Equal(MissionState.Doing, Missions.GetMissionData(2)!.State);
    }

    [Fact]
    public void A_saved_mission_missing_from_the_table_or_already_claimed_is_replaced_with_a_warning()
    {
        // Three kinds of unusable save: an id the table lacks, a mission already claimed, and a
        // type number without a mission id. The UnlockFactory counter of 9 makes mission 1 look
        // finished, so the claim on slot 1 would pay if that mission were still held there.
        _fixture.Prefs.SetInt("MissionDataID_0", 77);
        _fixture.Prefs.SetInt("MissionDataID_1", 1);
        _fixture.Prefs.SetInt("MissionState_1", (int)MissionState.Complete);
        _fixture.Prefs.SetInt("MissionType_2", 55);
        _fixture.Prefs.SetString("MissionTarget_2", "4");
        _fixture.Prefs.SetString("UnlockFactory", "9");

        Start(income: false, UnlockTwo, ReachFloor3);
        Slot(1).CompleteMission();

        Assert.Equal([MissionType.ReachFloor, MissionType.PlayTime, MissionType.Null], Types());
        Assert.Equal(0, CurrencyMgr.Instance.Diamond);
        Assert.Contains(_fixture.Warnings, w => w.Contains("mission 77, which is not in the table", StringComparison.Ordinal));
        Assert.Contains(_fixture.Warnings, w => w.Contains("mission 1, which was already claimed", StringComparison.Ordinal));
        Assert.Contains(_fixture.Warnings, w => w.Contains("type 55 without a table mission", StringComparison.Ordinal));
    }

    [Fact]
    public void An_empty_first_slot_does_not_take_the_type_a_later_slot_already_holds()
    {
        _fixture.Prefs.SetInt("MissionType_2", (int)MissionType.PlayTime);
        _fixture.Prefs.SetString("MissionTarget_2", "6");
        _fixture.Prefs.SetInt("MissionReward_2", 4);

        Start(income: false);

        // PlayTime is the one type on offer without income or rows, and slot 2 holds it from the
        // save. The later slots must therefore be known before slot 0 is filled, or PlayTime would
        // appear twice.
        Assert.Equal([MissionType.Null, MissionType.Null, MissionType.PlayTime], Types());
    }

    [Fact]
    public void The_world_reset_clears_every_counter_so_floor_missions_are_earned_anew()
    {
        Start(income: true, ReachAny15, ReachFloor3);
        Add(MissionType.ReachFloorAny, 20, 0);
        Add(MissionType.ReachFloor, 4, 1);
        Assert.True(Slot(0).CanComplete());

        ResetWorldMgr.Instance.Init();
        ResetWorldMgr.Instance.Reset();

        // The missions stay in their slots while their counters go back to 0, both the shared one
        // and the one of factory 1.
        Assert.Equal(3, Slot(0).DataID);
        Assert.Equal(0, Slot(0).CurValue);
        Assert.False(Slot(0).CanComplete());
        Assert.Equal(0, Slot(1).CurValue);
        Assert.Equal("0", _fixture.Prefs.GetString("ReachFloorAny", ""));
        Assert.Equal("0", _fixture.Prefs.GetString("ReachFloor_1", ""));
        Assert.Equal(0, Missions.CompleteCount);
    }

    /// <summary>
    /// Floors are built before Missions.Init so that the income exists when missions are generated
    /// from it. Without rows the mission table is still loaded, but empty, which leaves the slots
    /// to generated missions.
    /// </summary>
    private void Start(bool income, params string[] rows)
    {
        _fixture.EconomyTables().Table("mission", Fields, rows).LoadTables();
        _fixture.StartEconomy();
        if (income)
        {
            _fixture.BuildFloors(1, 2);
        }

        CurrencyMgr.Instance.Gold = 0;
        Missions.Init();
    }

    private static void Add(MissionType type, double value, int factoryId) =>
        MissionValueAddMsg.Send(type, value, factoryId);

    private static MissionInfo Slot(int index) => Missions.GetMissionInfo(index)!;

    private static List<MissionType> Types() => [.. Missions.CurMissionList.Select(s => s.Type)];
}
