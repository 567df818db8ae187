using Cogfield.Game.RefData;

namespace Cogfield.Game.Tests.RefData;

public class D2TableMgrTests : RefDataTestBase
{
    private const string Header = "columns of the test table";

    /// <summary>
    /// Trimming applies to the cells but not to the row key: the line " 1 \t x " is expected under
    /// the key " 1 " with the cells "1" and "x".
    /// </summary>
    public static TheoryData<string, string, string[]> RowCases => new()
    {
        // name, table text, expected "firstCell=A|B" per row in file order
        { "plain rows", "d\nA\tB\n1\tx\n2\ty\n", ["1=1|x", "2=2|y"] },
        { "carriage return before line feed", "d\r\nA\tB\r\n1\tx\r\n2\ty\r\n", ["1=1|x", "2=2|y"] },
        { "short row gets empty cells", "d\nA\tB\tC\n1\tx\n", ["1=1|x|"] },
        { "long row ignores extra cells", "d\nA\tB\n1\tx\textra\tmore\n", ["1=1|x"] },
        { "cells and names are trimmed", "d\n A \t B \n 1 \t x \n", [" 1 =1|x"] },
        { "blank and space lines skipped", "d\nA\tB\n\n1\tx\n   \n2\ty\n", ["1=1|x", "2=2|y"] },
        { "duplicate first cell keeps the first", "d\nA\tB\n1\tx\n1\ty\n2\tz\n", ["1=1|x", "2=2|z"] },
        { "description only", "d\n", [] },
        { "field line only", "d\nA\tB\n", [] },
        { "empty text", "", [] },
        { "no final line feed", "d\nA\tB\n1\tx", ["1=1|x"] },
    };

    [Theory]
    [MemberData(nameof(RowCases))]
    public void Parses_rows_by_field_name(string name, string text, string[] expected)
    {
        var table = D2TableMgr.LoadTableByText(name, text, 2, 3);

        // Cells are fetched by field name in field order, so the padding of a short row shows as a
        // trailing empty part, as in "1=1|x|".
        var rows = table.Rows.Select(r => r.Key + "=" + string.Join("|", table.FieldNames.Select(f => r.Value[f]))).ToArray();
        Assert.Equal(expected, rows);
    }

    [Fact]
    public void A_single_cell_line_in_a_table_of_several_fields_is_an_empty_line()
    {
        var table = D2TableMgr.LoadTableByText("floor", Table(Header, "A\tB", "1\tx", "lonely", "2\ty"), 2, 3);

        Assert.Equal(["1", "2"], table.Rows.Select(r => r.Key));
        Assert.Contains("这是一个空行,表:floor , 行:4", Errors);
    }

    [Fact]
    public void A_single_cell_line_is_a_row_when_the_table_has_one_field()
    {
        var table = D2TableMgr.LoadTableByText("one", Table(Header, "A", "1", "2"), 2, 3);

        Assert.Equal(["1", "2"], table.Rows.Select(r => r.Key));
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_repeated_first_cell_is_logged_once_with_table_cell_and_line()
    {
        var table = D2TableMgr.LoadTableByText("shop", Table(Header, "A\tB", "7\tx", "7\ty"), 2, 3);

        Assert.Equal("x", table["7"]!["B"]);
        // One repeated cell gives two messages, the Chinese one first and an English one after it.
        Assert.Equal(2, Errors.Count());
        var error = Errors.First();
        Assert.Contains("shop", error);
        Assert.Contains("首列:7", error);
        Assert.Contains("行:4", error);
        Assert.StartsWith("Table shop, line 4: the first cell \"7\" repeats", Errors.Last());
    }

    [Fact]
    public void Zero_length_lines_do_not_count_but_lines_of_spaces_do()
    {
        // Line numbers: 1 description, 2 fields, 3 row, (empty dropped), 4 spaces, 5 lonely cell.
        D2TableMgr.LoadTableByText("t", "d\nA\tB\n1\tx\n\n  \nlonely\n", 2, 3);

        // "lonely" is the sixth line of the text but is reported as 5, because the zero-length
        // line is dropped before counting.
        Assert.Contains("这是一个空行,表:t , 行:5", Errors);
    }

    [Fact]
    public void Rows_before_the_field_line_stop_the_parse_with_a_message()
    {
        var table = D2TableMgr.LoadTableByText("floor", "only\n", 5, 1);

        Assert.Equal(0, table.Count);
        Assert.Contains("ParseTable fieldCnt null(fieldLine: 5), name: floor", Errors);
    }

    [Fact]
    public void A_missing_asset_gives_an_empty_table()
    {
        var table = D2TableMgr.LoadTable("floor", null, 2, 3);

        // A null asset still yields a table object, so callers can read it without a null check.
        Assert.Equal(0, table.Count);
        Assert.Empty(table.FieldNames);
    }
}
