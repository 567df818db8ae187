/*
 * Tests TableLint itself by breaking one cell of a small table and comparing its whole answer with
 * the single line expected. The constructor adds the language and skill rows that the good rows
 * refer to, each test of small tables adds its own, and only then does LoadAll fill the caches
 * that TableLint.Check reads. The last test compares the lint's list of tables with the files on
 * disk, so a table cannot ship without being linted.
 */
using Cogfield.Game.RefData;

namespace Cogfield.Game.Tests.RefData;

/// <summary>Each kind of column rule finds a broken cell of a small table, and the lint reads every table the game ships.</summary>
public class TableLintTests : RefDataTestBase
{
    /// <summary>
    /// Each field line and its row must match cell for cell, since the tests find the cell to break
    /// by the position of its column name.
    /// </summary>
    private const string CeoFields = "Index\tName\tSkills\tProbability\tCost\tIcon\tDesc\tBuildingID\tBuildingName";
    private const string CeoRow = "1\tAda\t7\t30\t20\tceo_01\tAda\t1\tHead Office";
    private const string WorldFields = "Index\tMapName\tStartFactory\tEndFactory";
    private const string WorldRow = "100\tCog Town\t1\t1";
    private const string BoostFields = "Index\tBoostType\tMultiple\tTime\tIconStr";
    private const string BoostRow = "1\tBoost_x2\t2\t14400\tboost_x2";
    private const string UpgradeFields = "Index\tWorldID\tUpgradeType\tName\tIcon\tDesc\tBaseCost\tProfit\tProfitType\tMax\tGrindRate";
    private const string UpgradeRow = "1\t100\tCommon\tAda\tr\tAda\t300\t0.25\tRevenue\t20\t1";
    private const string MissionFields = "MissionId\tMissionType\tMissionMethod\tFactorId\tCondition\tDesc\tRewardType\tRewardValue";
    private const string MissionRow = "1\tReachFloor\tSingle\t1\t2\tAda\tDiamond\t5";

    public TableLintTests()
    {
        // These keys cover the texts that the good rows need translated. A row with another such
        // text would add a second problem and upset the exact comparison.
        AddTable("language", "texts", "Key\tCN", "Ada\t阿达", "Head Office\t总部", "Cog Town\t齿轮镇");
        // Skill 7 is the only one, so the broken cell "7,9" is at fault for its 9 alone.
        AddTable("ceoskill", "skills", "Index\tCEOSkillType\tDesc\tAdd", "7\tAwayProfit\tAda\t0.1");
    }

    /// <summary>Table, its field line, a good row, the column to break, the broken text, and the lint's line for it.</summary>
    public static TheoryData<string, string, string, string, string, string> BrokenCells() => new()
    {
        { "ceo", CeoFields, CeoRow, "Skills", "7,9", "ceo row 1, Skills: names \"9\", which is no row of the ceoskill table" },
        { "ceo", CeoFields, CeoRow, "Skills", " ", "ceo row 1, Skills: is empty" },
        { "ceo", CeoFields, CeoRow, "Name", "Bob", "ceo row 1, Name: \"Bob\" has no row in the language table" },
        { "ceo", CeoFields, CeoRow, "Probability", "-1", "ceo row 1, Probability: -1 is not at least 0" },
        { "world", WorldFields, WorldRow, "EndFactory", "14", "world row 100, EndFactory: 14 is not 1 to 13" },
        { "boost", BoostFields, BoostRow, "Multiple", "1", "boost row 1, Multiple: 1 is not above 1" },
        { "upgrade", UpgradeFields, UpgradeRow, "WorldID", "105", "upgrade row 1, WorldID: names 105, which is no row of the world table" },
        { "mission", MissionFields, MissionRow, "MissionType", "Null", "mission row 1, MissionType: is Null, which means none" },
    };

    [Theory]
    [MemberData(nameof(BrokenCells))]
    public void A_broken_cell_is_named_by_table_row_and_column(string table, string fields, string good, string column, string broken, string expected)
    {
        // The upgrade row names world 100, so that row has to exist or a second problem would
        // appear. In the world case the table added later under the same name has to take the
        // place of this one.
        AddTable("world", "worlds", WorldFields, WorldRow);
        var cells = good.Split('\t');
        cells[Array.IndexOf(fields.Split('\t'), column)] = broken;
        AddTable(table, "description", fields, string.Join('\t', cells));

        RefDataMgr.Instance.LoadAll();

        // Compares the complete list, so a further finding fails the test as much as a missing
        // one.
        Assert.Equal([expected], TableLint.Check());
    }

    [Fact]
    public void Good_rows_keep_every_rule_and_zero_names_no_world_where_it_means_none()
    {
        AddTable("world", "worlds", WorldFields, WorldRow);
        AddTable("ceo", "ceos", CeoFields, CeoRow);
        AddTable("boost", "boosts", BoostFields, BoostRow);
        // The second row becomes upgrade 2, of type Epic and with world 0. There 0 stands for no
        // single world and must not be looked up in the world table.
        AddTable("upgrade", "research", UpgradeFields, UpgradeRow, UpgradeRow.Replace("1\t100\tCommon", "2\t0\tEpic", StringComparison.Ordinal));
        AddTable("mission", "missions", MissionFields, MissionRow);

        RefDataMgr.Instance.LoadAll();

        // Shows that both upgrade rows were loaded, as a refused row would also leave the lint
        // with nothing to report.
        Assert.Equal(2, RefUpgrade.cacheMap.Count);
        Assert.Empty(TableLint.Check());
    }

    [Fact]
    public void Every_shipped_table_is_read_by_the_lint()
    {
        var linted = TableLint.Tables.Select(t => BaseRefDataMgr<RefDataMgr>.TableNameOf(t)).ToHashSet();
        // Reads the folder beside the test program, so a new table file is included without a
        // change here.
        var shipped = Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "assets", "refdata"), "*.tsv")
            .Select(path => Path.GetFileNameWithoutExtension(path)!);

        // Works in one direction: a file without a lint entry fails, but a linted table without a
        // file does not.
        Assert.All(shipped, table => Assert.Contains(table, linted));
    }
}
