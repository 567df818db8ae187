/*
 * Turns tab-separated text into a ParsedTable, and then into typed records in a dictionary the
 * caller owns. Parsing comes first: one line gives the column names, and each content line becomes
 * a map from column name to cell text. LoadByTable then hands each map to LoadGenericLineBySelf,
 * which works out the key and lets the record fill itself. A bad line or row is left out instead
 * of ending the load, so a table can hold fewer records than its text has lines.
 */
using System.Globalization;
using Cogfield.Engine.Diagnostics;

namespace Cogfield.Game.RefData;

/// <summary>The tab-separated table parser and the builder of records from parsed rows.</summary>
public static class D2TableMgr
{
    private const string EmptyLineFormat = "这是一个空行,表:{0} , 行:{1}";
    private const string NoFieldLineFormat = "ParseTable fieldCnt null(fieldLine: {0}), name: {1}";
    private const string BadLineFormat = "{0} 表:{1} 首列:{2} 行:{3}";
    private const string BadRowFormat = "{0}表第{1}行解析错误 字段填写错误或是枚举不存在或是存在空行";
    private const string LoadEndFormat = "LoadTable:<{0}> end !!! cnt:{1}";
    private const string EmptyLineEnglish = "Table {0}, line {1}: a line without tabs, skipped";
    private const string NoFieldLineEnglish = "Table {0}: no column names on line {1}; the table is read no further";
    private const string BadLineEnglish = "Table {0}, line {1}: the first cell \"{2}\" repeats an earlier line's, so this line is skipped ({3})";
    private const string BadRowEnglish = "Table {0}, line {1}: the row could not be read and is left out";

    /// <summary>Parses a loaded text asset; a missing asset (null) gives an empty table.</summary>
    public static ParsedTable LoadTable(string tableName, string? tableText, int fieldLine, int contentLine) =>
        tableText == null ? new ParsedTable(tableName) : LoadTableByText(tableName, tableText, fieldLine, contentLine);

    public static ParsedTable LoadTableByText(string tableName, string tableText, int fieldLine, int contentLine)
    {
        var table = new ParsedTable(tableName);
        string[]? fieldNames = null;
        int number = 0;
        foreach (var raw in tableText.Split('\n'))
        {
            // Zero-length lines are dropped before counting, so blank lines between rows keep later numbers;
            // a line of spaces still counts.
            if (raw.Length == 0)
            {
                continue;
            }

            number++;
            if (string.IsNullOrWhiteSpace(raw))
            {
                continue;
            }

            if (number == fieldLine)
            {
                fieldNames = SplitFieldNames(raw);
                table.FieldNames = fieldNames;
                continue;
            }

            if (number < contentLine)
            {
                continue;
            }

            // Reached when the field line was blank or contentLine comes before it. Without names
            // no cell can be assigned, so the table goes back with no rows.
            if (fieldNames == null)
            {
                Log.Error(string.Format(CultureInfo.InvariantCulture, NoFieldLineFormat, fieldLine, tableName));
                Log.Error(string.Format(CultureInfo.InvariantCulture, NoFieldLineEnglish, tableName, fieldLine));
                return table;
            }

            AddContentLine(table, fieldNames, raw, number);
        }

        return table;
    }

    /// <summary>Builds one record per parsed row into <paramref name="_table"/>; bad rows are logged and skipped.</summary>
    public static bool LoadByTable<TKey, TValue>(Dictionary<TKey, TValue> _table, ParsedTable tableInfo)
        where TKey : notnull
        where TValue : RefBase, new()
    {
        // Counts the parsed rows for the messages, the first one as 3. It moves on after a failed
        // row too.
        int counter = 3;
        foreach (var row in tableInfo.Rows)
        {
            // Caught row by row, so a failure costs one record and the rows after it still load.
            try
            {
                LoadGenericLineBySelf(_table, row.Value, counter);
            }
            catch (Exception e)
            {
                Log.Error(e.Message);
                Log.Error(string.Format(CultureInfo.InvariantCulture, BadRowFormat, tableInfo.TableName, counter));
                Log.Error(string.Format(CultureInfo.InvariantCulture, BadRowEnglish, tableInfo.TableName, counter));
            }

            counter++;
        }

        Log.Debug(string.Format(CultureInfo.InvariantCulture, LoadEndFormat, tableInfo.TableName, _table.Count));
        return true;
    }

    /// <summary>
    /// The record is created before its key is known, because the record itself names the key
    /// column. A row without that column gets the key text "".
    /// </summary>
    public static void LoadGenericLineBySelf<TKey, TValue>(
        Dictionary<TKey, TValue> _table, IReadOnlyDictionary<string, string> _value, int _line)
        where TKey : notnull
        where TValue : RefBase, new()
    {
        var record = new TValue();
        var keyText = _value.TryGetValue(record.GetFirstKeyName(), out var cell) ? cell : "";
        var key = ConvertKey<TKey>(keyText);
        try
        {
            record.LoadByLine(_value, _line);
        }
        finally
        {
            // The line values are cleared by a static call, not per record, so this runs even when
            // LoadByLine throws; otherwise this row's cells could outlive it.
            RefBase.ClearLineValue();
        }

        if (record.RefusedColumn == null)
        {
            // The indexer replaces an earlier record, so the later of two equal keys wins: key
            // cells "7" and "07" both become the int key 7.
            _table[key] = record;
        }
    }

    /// <summary>
    /// Text that cannot be read does not throw here: an int key becomes 0 and an enum key the value
    /// 0. The casts go through object because C# has no direct conversion from int or string to an
    /// open TKey.
    /// </summary>
    private static TKey ConvertKey<TKey>(string keyText)
        where TKey : notnull
    {
        if (typeof(TKey) == typeof(int))
        {
            int.TryParse(keyText, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number);
            return (TKey)(object)number;
        }

        if (typeof(TKey) == typeof(string))
        {
            return (TKey)(object)keyText;
        }

        if (typeof(TKey).IsEnum)
        {
            EnumText.TryParse(typeof(TKey), keyText, out var member);
            return (TKey)member;
        }

        return default!;
    }

    private static string[] SplitFieldNames(string raw)
    {
        var names = raw.Split('\t');
        for (int i = 0; i < names.Length; i++)
        {
            // Trimming also removes the \r that a Windows line end leaves on the last name; with
            // it, lookups of that column would miss.
            names[i] = names[i].Trim();
        }

        return names;
    }

    private static void AddContentLine(ParsedTable table, string[] fieldNames, string raw, int number)
    {
        var cells = raw.Split('\t');
        // In a table of one column a line without tabs is a complete row, so it is refused only
        // when there are two or more columns.
        if (cells.Length == 1 && fieldNames.Length >= 2)
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, EmptyLineFormat, table.TableName, number));
            Log.Error(string.Format(CultureInfo.InvariantCulture, EmptyLineEnglish, table.TableName, number));
            return;
        }

        var firstCell = cells[0];
        try
        {
            var fields = new Dictionary<string, string>(fieldNames.Length, StringComparer.Ordinal);
            // Goes by the names, not the cells: a short line is filled up with "" and surplus
            // cells are ignored. With columns Id, Name and Price, a line holding only 7 and Gear
            // gets an empty Price.
            for (int j = 0; j < fieldNames.Length; j++)
            {
                // A repeated field name keeps its first column.
                fields.TryAdd(fieldNames[j], j < cells.Length ? cells[j].Trim() : "");
            }

            table.Add(firstCell, fields);
        }
        catch (ArgumentException e)
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, BadLineFormat, e.Message, table.TableName, firstCell, number));
            Log.Error(string.Format(CultureInfo.InvariantCulture, BadLineEnglish, table.TableName, number, firstCell, e.Message));
        }
    }
}
