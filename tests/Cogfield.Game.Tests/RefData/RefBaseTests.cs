/*
 * Checks how table rows become typed records: cells are matched to fields by column name,
 * converted, and stored in the static cacheMap of the record type. The tests build a ParsedTable
 * from text, pass it to D2TableMgr.LoadByTable and read the records back through GetRef or
 * cacheMap. Along the way they pin down which bad cells fall back to a default silently and which
 * leave messages in Errors.
 */
using Cogfield.Game.RefData;

namespace Cogfield.Game.Tests.RefData;

public class RefBaseTests : RefDataTestBase
{
    private static ParsedTable Skills(params string[] rows) =>
        D2TableMgr.LoadTableByText("ceoskill", Table(["skills", "Index\tCEOSkillType\tDesc\tAdd", .. rows]), 2, 3);

    [Theory]
    [InlineData("3\tFloorTime\tFaster floors\t0.25", CEOSkillType.FloorTime, "Faster floors", 0.25f)]
    [InlineData("3\tfloortime\tx\t1.5", CEOSkillType.FloorTime, "x", 1.5f)]
    [InlineData("3\t4\tx\t-2", CEOSkillType.Profits, "x", -2f)]
    [InlineData("3\t\t\t", CEOSkillType.AwayTime, "", 0f)]
    [InlineData("3\tAwayProfit\tx\t1,5", CEOSkillType.AwayProfit, "x", 0f)]
    [InlineData("3\tAwayProfit\tx\tabc", CEOSkillType.AwayProfit, "x", 0f)]
    public void Reads_typed_cells(string row, CEOSkillType type, string desc, float add)
    {
        // The rows show that enumeration cells are read by name in any letter case or by number,
        // and that an empty cell gives the default. "1,5" reads as 0 because a comma is not taken
        // as a decimal point.
        D2TableMgr.LoadByTable(RefCEOSkill.cacheMap, Skills(row));

        var skill = RefCEOSkill.GetRef(3)!;
        Assert.Equal(type, skill.CEOSkillType);
        Assert.Equal(desc, skill.Desc);
        Assert.Equal(add, skill.Add);
        Assert.Empty(Errors);
    }

    [Theory]
    [InlineData("Sleepy")]
    [InlineData("99")]
    [InlineData("FloorTime,AwayTime")]
    public void An_unknown_enumeration_name_gives_the_zero_member_with_a_message(string cell)
    {
        D2TableMgr.LoadByTable(RefCEOSkill.cacheMap, Skills("3\t" + cell + "\tx\t1"));

        Assert.Equal(CEOSkillType.AwayTime, RefCEOSkill.GetRef(3)!.CEOSkillType);
        Assert.Contains("字段名CEOSkillType:填写错误 CEOSkillType枚举不存在" + cell + "这个值, 将返回一个默认值", Errors);
    }

    [Fact]
    public void An_integer_cell_that_is_not_an_integer_reads_as_zero_without_a_message()
    {
        var table = D2TableMgr.LoadTableByText("product", Table("p", "Lv\tSpeed", "12abc\t1.5", "2\t2.5"), 2, 3);

        D2TableMgr.LoadByTable(RefProduct.cacheMap, table);

        // "12abc" reads as 0 rather than 12, and since Lv is the key, the record lands under key
        // 0.
        Assert.Equal(1.5f, RefProduct.cacheMap[0].Speed);
        Assert.Equal(2.5f, RefProduct.GetRef(2)!.Speed);
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_missing_column_reads_as_default_and_logs_once_per_row_with_an_english_line_beside()
    {
        var table = D2TableMgr.LoadTableByText("product", Table("p", "Lv", "1", "2"), 2, 3);

        D2TableMgr.LoadByTable(RefProduct.cacheMap, table);

        Assert.Equal(0f, RefProduct.GetRef(1)!.Speed);
        Assert.Equal(
            [
                "表\"RefProduct\"：第3行第Speed列数据填写错误: ", "Table product, line 3: there is no column Speed; using the default",
                "表\"RefProduct\"：第4行第Speed列数据填写错误: ", "Table product, line 4: there is no column Speed; using the default",
            ],
            Errors);
    }

    [Fact]
    public void Columns_are_read_by_name_in_any_order_and_renamed_columns_fill_their_fields()
    {
        var table = D2TableMgr.LoadTableByText(
            "world", Table("w", "EndFactory\tMapName\tIndex\tStartFactory", "5\tDesert\t100\t1"), 2, 3);

        D2TableMgr.LoadByTable(RefWorld.cacheMap, table);

        var world = RefWorld.GetRef(100)!;
        // The MapName column fills the WorldName field, and the columns stand in a different order
        // from the values compared here.
        Assert.Equal(("Desert", 1, 5), (world.WorldName, world.StartFactory, world.EndFactory));
        Assert.Equal(3, world.line);
    }

    [Fact]
    public void Two_rows_with_the_same_key_but_different_first_cells_keep_the_later_row()
    {
        // The check for repeated rows looks at the first cell, here MapName, and "First" and
        // "Second" differ. The clash appears only at the key, Index 100, where the later record
        // replaces the earlier one.
        var table = D2TableMgr.LoadTableByText("world", Table("w", "MapName\tIndex", "First\t100", "Second\t100"), 2, 3);

        D2TableMgr.LoadByTable(RefWorld.cacheMap, table);

        Assert.Single(RefWorld.cacheMap);
        Assert.Equal("Second", RefWorld.GetRef(100)!.WorldName);
        Assert.Equal(4, RefWorld.GetRef(100)!.line);
    }

    [Fact]
    public void The_floor_countdown_is_read_as_an_integer_and_kept_as_minutes()
    {
        var table = D2TableMgr.LoadTableByText(
            "floor", Table("f", "FloorID\tFactory\tGrindRate\tUnlockTime\tCropName\tProductName", "1\t1\t3\t30\tcorn\tbox", "2\t1\t3\t1.5\t\t"), 2, 3);

        D2TableMgr.LoadByTable(RefFloor.cacheMap, table);

        Assert.Equal(30f, RefFloor.GetRef(1)!.UnlockTime);
        // "1.5" is not an integer, so it becomes 0 instead of being rounded or kept as a fraction.
        Assert.Equal(0f, RefFloor.GetRef(2)!.UnlockTime);
        Assert.Equal(("corn", "box"), (RefFloor.GetRef(1)!.CropName, RefFloor.GetRef(1)!.ProductName));
    }

    [Fact]
    public void Loading_logs_the_record_count_and_GetRef_of_an_absent_key_logs_its_type()
    {
        var table = D2TableMgr.LoadTableByText("product", Table("p", "Lv\tSpeed"), 2, 3);

        D2TableMgr.LoadByTable(RefProduct.cacheMap, table);

        // The lookup comes before the check of Errors because the miss itself writes the one
        // message expected there.
        Assert.Null(RefProduct.GetRef(17));
        Assert.Contains("LoadTable:<product> end !!! cnt:0", LogSink.Messages(Cogfield.Engine.Diagnostics.LogLevel.Debug));
        Assert.Equal(["error RefProduct key:17"], Errors);
    }

    [Fact]
    public void The_tables_that_are_not_shipped_always_miss()
    {
        // Nothing is loaded in this test, so both lookups return null and log the record type with
        // the key.
        Assert.Null(RefSign.GetRef(1));
        Assert.Null(RefTask.GetRef(1));
        Assert.Equal(["error RefSign key:1", "error RefTask key:1"], Errors);
    }
}
