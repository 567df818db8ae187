/*
 * Builds a small, complete set of reference tables in memory. The properties hold the rows and the
 * formulas for the generated ones, and WriteTo turns them all into tab-separated texts under their
 * refdata names. The lists can be edited in place and the functions replaced, but only changes
 * made before WriteTo reach the texts. Tests lean on the exact numbers here, so a changed default
 * row can shift expected costs, incomes and times.
 */
using System.Globalization;
using System.Text;
using Cogfield.Engine.Resources;

namespace Cogfield.Game.Tests.Economy;

/// <summary>Small reference tables for the economy tests, written as the tab-separated texts the game loads.</summary>
public sealed class EconomyTables
{
    /// <summary>Countdown minutes of a template floor row; none by default.</summary>
    public Func<int, int> UnlockMinutes { get; set; } = _ => 0;

    /// <summary>Grind rate of a template floor row.</summary>
    public Func<int, int> GrindRate { get; set; } = _ => 1;

    /// <summary>Product speed of a floor level.</summary>
    public Func<int, float> Speed { get; set; } = _ => 1f;

    /// <summary>Floor rows in the table: the fifty templates unless told otherwise.</summary>
    public int FloorRows { get; set; } = 50;

    /// <summary>
    /// The last two columns are the first and last factory, so this world holds factory 1 alone. A
    /// test widens it by replacing row 0.
    /// </summary>
    public List<string> Worlds { get; } = ["100\tMeadow\t1\t1"];

    /// <summary>
    /// Columns follow the header given in WriteTo. The Skills column can hold several numbers
    /// parted by commas, as in the third row, where 99 has no row in CeoSkills.
    /// </summary>
    public List<string> Ceos { get; } =
    [
        "1\tAda\t1\t10\t30\tceo1\tdesc1\t0\tb1",
        "2\tBo\t2\t30\t30\tceo2\tdesc2\t0\tb2",
        "3\tCy\t3,99\t60\t30\tceo3\tdesc3\t0\tb3",
    ];

    public List<string> CeoSkills { get; } =
    [
        "1\tProfits\td\t0.1",
        "2\tAwayTime\td\t60",
        "3\tAwayProfit\td\t0.5",
    ];

    public List<string> Boosts { get; } =
    [
        "1\tBoost_x2\t2\t1800\tb2",
        "2\tBoost_x4\t4\t3600\tb4",
        "3\tBoost_x5\t5\t600\tb5",
        "4\tBoost_x10\t10\t600\tb10",
        "5\tBoost_x20\t20\t600\tb20",
        "6\tBoost_x50\t50\t600\tb50",
        "7\tBoost_x100\t100\t600\tb100",
        "8\tBoost_x500\t500\t600\tb500",
        "9\tBoost_x1000\t1000\t600\tb1000",
    ];

    /// <summary>
    /// The second column ties a row to a world: row 4 belongs to 101. Row 5 adds a minute of boost
    /// per level, so level 2 lengthens the 300 seconds to 420.
    /// </summary>
    public List<string> Upgrades { get; } =
    [
        "1\t100\tCommon\tSpeed\ti\td\t100\t0.1\tConveyorSpeed\t10\t1",
        "2\t100\tCommon\tPrice\ti\td\t100\t0.5\tProductPrice\t10\t1",
        "3\t0\tEpic\tCheap\ti\td\t10\t0.2\tResearchCost\t3\t5",
        "4\t101\tCommon\tEfficiency\ti\td\t100\t0.5\tEfficiency\t10\t1",
        "5\t100\tEpic\tBoostTime\ti\td\t10\t1\tBoostTime\t5\t5",
    ];

    public void WriteTo(MemoryTextAssets texts)
    {
        var floors = new StringBuilder("floors\nFloorID\tFactory\tGrindRate\tUnlockTime\tCropName\tProductName\n");
        for (int id = 1; id <= FloorRows; id++)
        {
            // Integer division puts ten floors in each factory: ids 1 to 10 give 1, 11 gives 2 and
            // 50 gives 5.
            floors.Append(CultureInfo.InvariantCulture, $"{id}\t{(id - 1) / 10 + 1}\t{GrindRate(id)}\t{UnlockMinutes(id)}\tcrop{id}\tproduct{id}\n");
        }

        texts.Add("refdata/floor", floors.ToString());
        var products = new StringBuilder("products\nLv\tSpeed\n");
        // Levels run to 25, the top level of a floor, so each level that can be reached has a
        // speed.
        for (int lv = 1; lv <= 25; lv++)
        {
            products.Append(CultureInfo.InvariantCulture, $"{lv}\t{Speed(lv).ToString(CultureInfo.InvariantCulture)}\n");
        }

        texts.Add("refdata/product", products.ToString());
        var gaps = new StringBuilder("gaps\nFloorID\tGap\n");
        // This table keeps its 50 rows whatever FloorRows says.
        for (int id = 1; id <= 50; id++)
        {
            gaps.Append(CultureInfo.InvariantCulture, $"{id}\t2\n");
        }

        texts.Add("refdata/growgap", gaps.ToString());
        texts.Add("refdata/world", Table("worlds", "Index\tMapName\tStartFactory\tEndFactory", Worlds));
        texts.Add("refdata/ceo", Table("ceos", "Index\tName\tSkills\tProbability\tCost\tIcon\tDesc\tBuildingID\tBuildingName", Ceos));
        texts.Add("refdata/ceoskill", Table("skills", "Index\tCEOSkillType\tDesc\tAdd", CeoSkills));
        texts.Add("refdata/boost", Table("boosts", "Index\tBoostType\tMultiple\tTime\tIconStr", Boosts));
        texts.Add("refdata/upgrade", Table("upgrades", "Index\tWorldID\tUpgradeType\tName\tIcon\tDesc\tBaseCost\tProfit\tProfitType\tMax\tGrindRate", Upgrades));
        // These tables get a description and a header but no rows, so their names exist without
        // adding any data.
        foreach (var unused in new[] { "map", "shop", "mission", "spin", "achievement", "tipgift", "tipguide", "tipnews" })
        {
            texts.Add("refdata/" + unused, "not used by the economy\nIndex\n");
        }

        texts.Add("refdata/units", Table("units", "UnitsID\tPart", ["0\tK", "1\tM", "2\tB"]));
        texts.Add("refdata/language", Table("language", "Key\tCN\tDE\tES\tFR\tID\tIT\tJA\tKO\tPT\tRU\tTH\tTR\tVI\tZH_TW", ["min\t分\tmin\tmin\tmin\tmin\tmin\t分\t분\tmin\tмин\tนาที\tdk\tphút\t分"]));
    }

    /// <summary>
    /// Each text is a description line, a line of tab-separated field names, then the rows. The
    /// cells of a row must stand in the order of the fields.
    /// </summary>
    private static string Table(string description, string fields, IEnumerable<string> rows) =>
        description + "\n" + fields + "\n" + string.Join("\n", rows) + "\n";
}
