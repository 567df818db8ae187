/*
 * Tests hiring CEOs, levelling them up and the effect of their skills on floor income. Most tests
 * plant saved levels, hire counts or diamonds in the preferences and then boot, since the managers
 * read the store at start-up; a value planted later would not be seen. They then act through the
 * manager and compare levels, balances and the income of the floors.
 */
using Cogfield.Engine;
using Cogfield.Game.Economy;
using Cogfield.Game.RefData;

namespace Cogfield.Game.Tests.Economy;

public sealed class CEOMgrTests : IDisposable
{
    private readonly EconomyFixture _game = new();

    public void Dispose() => _game.Dispose();

    private CEOMgr Ceos => CEOMgr.Instance;

    [Fact]
    public void The_first_hire_is_free_and_gives_the_first_CEO()
    {
        _game.Boot();

        Ceos.RandomHire(false);

        Assert.Equal(1, Ceos.GetInfo(1)!.Lv);
        Assert.Equal(1, Ceos.HireCount);
        Assert.Equal(20, Ceos.GetHireCost(0));
        Assert.False(Ceos.CanHire(0));
    }

    [Theory]
    [InlineData(10, 1)]
    [InlineData(11, 2)]
    [InlineData(41, 3)]
    [InlineData(100, 3)]
    public void A_draw_picks_the_first_candidate_whose_running_weight_reaches_it(int draw, int hired)
    {
        // One earlier hire takes the free first draw out of play, so the weights decide and the 20
        // diamonds are charged (100 - 20 = 80).
        _game.Prefs.SetInt("HireCEOCount", 1);
        _game.Prefs.SetString("Diamond", "100");
        _game.Boot();
        // Replaced after Boot, so nothing drawn at start-up can take the queued number. The cases
        // put the end of CEO 1's weight at 10, CEO 2's below 41 and CEO 3's at 100 or more.
        Platform.Random = new QueuedRandom(draw);

        Ceos.RandomHire(false);

        Assert.Equal(1, Ceos.GetInfo(hired)!.Lv);
        Assert.Equal((80.0, 2), (_game.Currency.Diamond, Ceos.HireCount));
    }

    [Fact]
    public void A_hire_with_nobody_left_charges_nothing()
    {
        for (int id = 1; id <= 3; id++)
        {
            _game.Prefs.SetInt("CEOLv_" + id, 1);
        }

        _game.Prefs.SetInt("HireCEOCount", 3);
        _game.Prefs.SetString("Diamond", "100");
        _game.Boot();

        Ceos.RandomHire(false);

        Assert.Equal((100.0, 3), (_game.Currency.Diamond, Ceos.HireCount));
    }

    [Fact]
    public void Skill_sums_add_every_CEO_level_and_reach_the_floors()
    {
        _game.Tables.CeoSkills.Add("4\tProfits\td\t0.05");
        _game.Tables.Ceos[1] = "2\tBo\t4\t30\t30\tceo2\tdesc2\t0\tb2";
        _game.Prefs.SetInt("CEOLv_1", 2);
        _game.Prefs.SetInt("CEOLv_2", 3);
        _game.Prefs.SetInt("FLOOR_LEVEL_1_1", 1);
        _game.Boot();

        // CEO 1 gives 2 levels of 0.10 and CEO 2, moved to the added skill, 3 levels of 0.05: 0.20
        // + 0.15 = 0.35. The floor's 20 a product becomes 20 * 1.35 = 27.
        Assert.Equal(0.35f, Ceos.GetTypeAddition(CEOSkillType.Profits), 1e-6f);
        Assert.Equal(27.0, _game.Floor(1).Gain, 1e-4);
    }

    [Fact]
    public void A_paid_level_costs_two_more_diamonds_each_time_and_refreshes_the_floors()
    {
        _game.Prefs.SetInt("CEOLv_1", 1);
        _game.Prefs.SetInt("FLOOR_LEVEL_1_1", 1);
        _game.Prefs.SetString("Diamond", "100");
        _game.Boot();
        var ceo = Ceos.GetInfo(1)!;

        ceo.Upgrade(false);
        ceo.Upgrade(false);

        // The step from level 1 costs 30 and the step from level 2 costs 32, leaving 38.
        Assert.Equal((3, 100.0 - 30 - 32), (ceo.Lv, _game.Currency.Diamond));
        Assert.Equal(26.0, _game.Floor(1).Gain, 1e-4);
        // One product every 2 s at 26 each makes 13 a second.
        Assert.Equal(13.0, _game.Factories.FactorysPerSecondIncome, 1e-4);
    }

    [Theory]
    [InlineData(-2, 0)]
    [InlineData(99, 5)]
    public void A_saved_level_out_of_range_is_brought_to_the_nearest(int saved, int loaded)
    {
        _game.Prefs.SetInt("CEOLv_2", saved);
        _game.Boot();

        Assert.Equal(loaded, Ceos.GetInfo(2)!.Lv);
        Assert.NotEmpty(_game.Warnings);
    }

    [Fact]
    public void A_CEO_index_no_longer_in_the_table_is_ignored()
    {
        _game.Prefs.SetInt("CEOLv_42", 3);

        _game.Boot();

        Assert.Null(Ceos.GetInfo(42));
        Assert.Equal(3, Ceos.infoList.Count);
    }

    [Fact]
    public void After_a_reset_every_sum_is_zero_and_the_next_hire_free()
    {
        _game.Prefs.SetInt("CEOLv_1", 4);
        _game.Prefs.SetInt("HireCEOCount", 5);
        _game.Boot();

        Ceos.Reset();

        Assert.Equal(0f, Ceos.GetTypeAddition(CEOSkillType.Profits));
        Assert.Equal(0, Ceos.GetHireCost(0));
        // The store is cleared too, or the old levels would return at the next start.
        Assert.Equal((0, 0), (_game.Prefs.GetInt("CEOLv_1"), _game.Prefs.GetInt("HireCEOCount")));
    }
}
