using System.Collections;
using System.Globalization;
using System.Reflection;

namespace Cogfield.Game.RefData;

/// <summary>
/// The id of a row of another table; with a <see cref="Separator"/>, a list of such ids in one cell ("7,8").
/// With <see cref="ZeroMeansNone"/>, 0 names no row and is allowed.
/// </summary>
public sealed class RefersToAttribute(Type table) : TableRuleAttribute
{
    public Type Table { get; } = table;

    public bool ZeroMeansNone { get; set; }

    /// <summary>The character between the ids of a list; none for a single id.</summary>
    public char Separator { get; set; }

    public override string? Check(object? value)
    {
        var rows = Rows();
        string table = BaseRefDataMgr<RefDataMgr>.TableNameOf(Table);
        if (value is string list)
        {
            foreach (string piece in list.Split(Separator, StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
            {
                if (!int.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out int id) || !rows.Contains(id))
                {
                    return "names \"" + piece + "\", which is no row of the " + table + " table";
                }
            }

            return null;
        }

        int single = Convert.ToInt32(value, CultureInfo.InvariantCulture);
        return (single == 0 && ZeroMeansNone) || rows.Contains(single)
            ? null
            : "names " + single.ToString(CultureInfo.InvariantCulture) + ", which is no row of the " + table + " table";
    }

    private IDictionary Rows() =>
        Table.GetField("cacheMap", BindingFlags.Public | BindingFlags.Static)?.GetValue(null) as IDictionary
        ?? throw new InvalidOperationException(Table.Name + " is not a table's record");
}
