/*
 * Loads the real table files from beside the test program into the static row caches and checks
 * them for mistakes that one row alone may not show. The constructor does the load, and xUnit
 * builds a new instance for each test, so every test gets a new load and an empty problem list.
 * Except for the log test, the tests walk the caches and report through Check, directly or by way
 * of Find and the other helpers, which collect texts without failing. AssertNoProblems must
 * therefore close each of these tests, because it alone turns the collected texts into a failure.
 */
using Cogfield.Engine;
using Cogfield.Engine.Diagnostics;
using Cogfield.Engine.Resources;
using Cogfield.Game.Foundation;
using Cogfield.Game.RefData;

namespace Cogfield.Game.Tests.RefData;

/// <summary>
/// Loads the tables shipped with the game and checks them: every column against the rules declared on its
/// record's property (<see cref="TableLint"/>), then the rules that join columns, rows or tables.
/// </summary>
public class ShippedTablesLintTests : RefDataTestBase
{
    /// <summary>
    /// World ids run from 100 to 112, both included. The first is also subtracted from an id to get
    /// the world's offset when generated achievement numbers are worked out.
    /// </summary>
    private const int FirstWorld = 100;
    private const int LastWorld = 112;

    // The largest finite amount, about 1.8 × 10^308, has magnitude 102 (10^306 is 1000^102).
    private const int LargestMagnitude = 102;

    private readonly List<string> _problems = [];

    public ShippedTablesLintTests()
    {
        // Has to be set before LoadAll, which reads the table texts through Platform.Texts.
        Platform.Texts = FolderTextAssets.BesideProgram();
        RefDataMgr.Instance.LoadAll();
    }

    [Fact]
    public void Every_table_loads_without_an_error_or_warning()
    {
        // Looks at the lines the constructor's load left in the log. Every level except Debug
        // counts as a complaint.
        var complaints = LogSink.Lines.Where(l => l.Level != LogLevel.Debug).Select(l => l.Level + ": " + l.Message);

        Assert.Empty(complaints);
    }

    [Fact]
    public void Every_row_of_every_table_keeps_the_rules_of_its_columns()
    {
        _problems.AddRange(TableLint.Check());

        AssertNoProblems();
    }

    [Fact]
    public void Template_rows_the_game_expects_are_present()
    {
        // These floors are the templates that later floors copy, so a gap here would be repeated
        // in every later cycle.
        for (int id = 1; id <= RefFloor.CycleRefFloorNum; id++)
        {
            var floor = Find(RefFloor.cacheMap, id, "floor");
            // Ten floors make a factory: floor 10 gives 9 / 10 + 1 = 1 and floor 11 gives 10 / 10
            // + 1 = 2. A null floor passes because Find has already reported it, and the message
            // needs ?. because it is built even when the check holds.
            Check(floor == null || floor.Factory == (id - 1) / 10 + 1, $"floor {id} is in factory {floor?.Factory}");
            Find(RefGrowGap.cacheMap, id, "growgap");
        }

        // Later factories reuse these rows by their place in the cycle, so one missing row leaves
        // several factories without a map.
        for (int id = 1; id <= RefMap.MapCycle; id++)
        {
            Find(RefMap.cacheMap, id, "map");
        }

        Find(RefWorld.cacheMap, FirstWorld, "world");
        AssertNoProblems();
    }

    [Fact]
    public void Worlds_missions_achievements_and_upgrades_fit_their_factories_worlds_and_texts()
    {
        foreach (var world in RefWorld.cacheMap.Values)
        {
            // Equal ends are allowed, since a world may hold a single factory.
            Check(world.StartFactory <= world.EndFactory, $"world {world.Index} spans factories {world.StartFactory}..{world.EndFactory}");
        }

        foreach (var mission in RefMission.cacheMap.Values)
        {
            // A mission with a factor fills {0} and {1}. With FactorId 0 only {0} is filled, so
            // {1} in its text is reported.
            int arguments = mission.FactorId != 0 ? 2 : 1;
            CheckPlaceholdersWithin(mission.Desc, arguments, $"mission {mission.MissionId}");
        }

        foreach (var achievement in RefAchievement.cacheMap.Values)
        {
            CheckPlaceholdersWithin(achievement.Desc, Cogfield.Game.UI.Windows.AchievementView.DescArgumentCount, $"achievement {achievement.Index}");
        }

        foreach (var upgrade in RefUpgrade.cacheMap.Values)
        {
            // Only epic research may belong to every world (0): a common price needs its world's first factory.
            Check(upgrade.WorldID != 0 || upgrade.UpgradeType == UpgradeType.Epic, $"{upgrade.UpgradeType} upgrade {upgrade.Index} names world 0");
        }

        CheckResearchCopiesKeepTheirOwnIndices();
        CheckGeneratedAchievementsKeepTheirOwnIndices();

        // The loops above find nothing wrong in an empty table, so emptiness needs its own checks.
        Check(RefMission.cacheMap.Count > 0, "the mission table is empty");
        Check(RefAchievement.cacheMap.Count > 0, "the achievement table is empty");
        Check(RefUpgrade.cacheMap.Count > 0, "the upgrade table is empty");

        AssertNoProblems();
    }

    /// <summary>The world's multiplier is the sum of the claimed profits and never below ×1: a row of profit 1 claimed first would change nothing.</summary>
    [Fact]
    public void Every_achievement_raises_its_worlds_multiplier_even_when_it_is_claimed_first()
    {
        foreach (var achievement in RefAchievement.cacheMap.Values)
        {
            Check(achievement.Profit > 1f, $"achievement {achievement.Index} brings profit {achievement.Profit}, no more than the ×1 a world starts with");
        }

        AssertNoProblems();
    }

    [Fact]
    public void CEOs_can_be_hired_and_shop_boosts_resolve()
    {
        Check(RefCEO.cacheMap.Count > 0, "the CEO table is empty");
        // Single CEOs may have weight 0. Weights of 0, 0 and 30 pass, and only a total of 0 fails.
        Check(RefCEO.cacheMap.Values.Sum(c => c.Probability) > 0, "no CEO can be hired: every weight is 0");

        foreach (var item in RefShop.cacheMap.Values)
        {
            // Value is looked up as a boost id for Boost items only; other item types use it
            // differently and must pass.
            Check(item.ItemType != ItemType.Boost || RefBoost.cacheMap.ContainsKey(item.Value),
                $"shop item {item.ItemId} sells boost {item.Value}, which is not in the boost table");
        }

        AssertNoProblems();
    }

    [Fact]
    public void Every_boost_kind_is_present_once_with_its_own_multiple()
    {
        // Walks the enum and not the rows, so a kind without a row is found with a count of 0. A
        // new enum member fails here until the table has a row for it.
        foreach (var kind in Enum.GetValues<BoostType>())
        {
            var rows = RefBoost.cacheMap.Values.Where(b => b.BoostType == kind).ToList();
            Check(rows.Count == 1, $"boost kind {kind} has {rows.Count} rows");
        }

        var multiples = RefBoost.cacheMap.Values.Select(b => b.Multiple).ToList();
        Check(multiples.Distinct().Count() == multiples.Count, "two boost kinds share a multiple: " + string.Join(", ", multiples));
        AssertNoProblems();
    }

    [Fact]
    public void The_price_of_free_things_has_a_language_row()
    {
        CheckKey(TextUtil.FreeKey, "the price of free things");
        AssertNoProblems();
    }

    [Fact]
    public void Every_language_cell_is_filled_and_keeps_the_placeholders_of_its_key()
    {
        Check(RefLanguage.cacheMap.Count > 0, "the language table is empty");
        foreach (var row in RefLanguage.cacheMap.Values)
        {
            // Null means the key cannot be read as a format text. It is reported once here, and
            // the comparison below then lets each column pass so the same mistake is not listed
            // per language.
            var keyPlaceholders = FormatPlaceholders.Indices(row.Key);
            Check(keyPlaceholders != null, $"key \"{row.Key}\" is not a valid format text");
            foreach (var column in GameLanguages.Columns)
            {
                var cell = row[column];
                // A cell of blanks counts as missing. Skipping the rest keeps it from being
                // reported again for lost placeholders.
                if (cell.Trim().Length == 0)
                {
                    _problems.Add($"\"{row.Key}\" has no {column} text");
                    continue;
                }

                var placeholders = FormatPlaceholders.Indices(cell);
                // Compares which indices occur, not their order: a key with {0} and {1} accepts a
                // translation that puts {1} first, but not one that drops {1} or adds {2}.
                Check(keyPlaceholders == null || (placeholders != null && placeholders.SetEquals(keyPlaceholders)),
                    $"\"{row.Key}\" in {column} (\"{cell}\") does not keep the placeholders of its key");
            }
        }

        AssertNoProblems();
    }

    [Fact]
    public void Every_magnitude_of_a_finite_amount_has_a_unit()
    {
        for (int magnitude = 1; magnitude <= LargestMagnitude; magnitude++)
        {
            Check(ToolMgr.GetUnit(magnitude).Length > 0, $"magnitude {magnitude} (10^{magnitude * 3}) has no unit");
        }

        var units = RefUnits.cacheMap.Values.Select(u => u.Part).ToList();
        Check(units.Distinct().Count() == units.Count, "two magnitudes share a unit text");
        // The largest double is about 179.8 × 1000^102, so a bare "179.8" would mean that its unit
        // was lost.
        Check(ToolMgr.ACNum(double.MaxValue, false, 3) != "179.8", "the largest amount shows without a unit");
        AssertNoProblems();
    }

    // Worlds 103..112 get copies of world 102's common research, numbered from 115 on; a table row in that
    // range would share its saved level with a copy.
    private void CheckResearchCopiesKeepTheirOwnIndices()
    {
        const int firstCopyIndex = 115;
        // Ten worlds each get one copy of every such row. With 3 rows there are 30 copies,
        // numbered 115 to 144; with none the range is empty and no row is reported.
        int copies = RefUpgrade.cacheMap.Values.Count(u => u.UpgradeType == UpgradeType.Common && u.WorldID == 102) * 10;
        foreach (var upgrade in RefUpgrade.cacheMap.Values)
        {
            Check(upgrade.Index < firstCopyIndex || upgrade.Index >= firstCopyIndex + copies,
                $"upgrade {upgrade.Index} shares its index with a research copy ({firstCopyIndex}..{firstCopyIndex + copies - 1})");
        }
    }

    // Rows 100..119 are the templates; a world without rows gets four copies numbered 100 + 4 × (world − 100) + i,
    // and those numbers must not belong to a table row, or the two would share their saved progress.
    private void CheckGeneratedAchievementsKeepTheirOwnIndices()
    {
        for (int index = 100; index < 120; index++)
        {
            Find(RefAchievement.cacheMap, index, "achievement template");
        }

        // A world with even one row of its own gets no generated achievements, so the loop below
        // skips it.
        var worldsWithRows = RefAchievement.cacheMap.Values.Select(a => a.WorldID).ToHashSet();
        for (int world = FirstWorld; world <= LastWorld; world++)
        {
            if (worldsWithRows.Contains(world))
            {
                continue;
            }

            for (int i = 0; i < 4; i++)
            {
                // World 105 with i = 2 gives 100 + 4 × 5 + 2 = 122. Worlds 100 to 104 land on
                // 100..119, the template rows, so each of them must have rows of its own to pass.
                int index = 100 + 4 * (world - FirstWorld) + i;
                Check(!RefAchievement.cacheMap.ContainsKey(index),
                    $"achievement {index} is a table row but also the generated achievement {i} of world {world}");
            }
        }
    }

    /// <summary>
    /// Reports a missing row and returns null, so a caller that reads the row has to allow for
    /// null. Several callers want only the report.
    /// </summary>
    private TValue? Find<TValue>(Dictionary<int, TValue> cache, int id, string table)
        where TValue : class
    {
        cache.TryGetValue(id, out var row);
        Check(row != null, $"{table} row {id} is missing");
        return row;
    }

    private void CheckKey(string key, string where)
    {
        Check(key.Length == 0 || RefLanguage.cacheMap.ContainsKey(key), $"{where} \"{key}\" has no language row");
    }

    private void CheckPlaceholdersWithin(string text, int arguments, string where)
    {
        // An unreadable text gives null and fails, while a text without placeholders passes. The
        // count is one above the highest index allowed.
        var indices = FormatPlaceholders.Indices(text);
        Check(indices != null && indices.All(i => i < arguments),
            $"{where} text \"{text}\" asks for placeholders the game does not fill (it fills {arguments})");
    }

    /// <summary>
    /// The condition states what must hold, not what is wrong. Callers build the message before the
    /// call, so its expressions must not throw on good rows either.
    /// </summary>
    private void Check(bool condition, string problem)
    {
        if (!condition)
        {
            _problems.Add(problem);
        }
    }

    /// <summary>
    /// Shows at most 40 problems to keep the output readable; the count in front covers them all.
    /// </summary>
    private void AssertNoProblems() =>
        Assert.True(_problems.Count == 0, _problems.Count + " problems:\n" + string.Join("\n", _problems.Take(40)));
}
