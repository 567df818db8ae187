using System.Globalization;

namespace Cogfield.Game.RefData;

/// <summary>
/// The tables the game cannot be played without. Every other table may be short of rows (the game then
/// lacks that research, mission or tip, and says so in the log), but a factory without its floors is an
/// empty screen: the start stops on an error screen that names the table instead.
/// </summary>
public static class RequiredTables
{
    /// <summary>The first factory's floors; later factories copy their rows from the floor templates when missing.</summary>
    public const int FirstFactoryFloors = 10;

    /// <summary>The table that cannot be played with, and why; null when every required table can be.</summary>
    public static (string Table, string Problem)? FindUnusable()
    {
        for (int id = 1; id <= FirstFactoryFloors; id++)
        {
            if (!RefFloor.cacheMap.TryGetValue(id, out var row) || row.Factory != 1)
            {
                return ("floor", "it has no usable row for floor " + id.ToString(CultureInfo.InvariantCulture) + " of the first factory");
            }
        }

        return null;
    }
}
