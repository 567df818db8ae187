namespace Cogfield.Game.RefData;

/// <summary>
/// A parsed table: the data rows in file order, each a map from field name to trimmed cell text,
/// identified by the row's raw first cell.
/// </summary>
public sealed class ParsedTable
{
    private readonly List<KeyValuePair<string, IReadOnlyDictionary<string, string>>> _rows = [];
    private readonly Dictionary<string, IReadOnlyDictionary<string, string>> _byFirstCell = new(StringComparer.Ordinal);

    public ParsedTable(string tableName) => TableName = tableName;

    public string TableName { get; }

    /// <summary>The field names of the field-name line; empty when it was never read.</summary>
    public IReadOnlyList<string> FieldNames { get; internal set; } = [];

    public int Count => _rows.Count;

    public IReadOnlyList<KeyValuePair<string, IReadOnlyDictionary<string, string>>> Rows => _rows;

    public bool ContainsFirstCell(string firstCell) => _byFirstCell.ContainsKey(firstCell);

    /// <summary>The row under a raw first cell, or null.</summary>
    public IReadOnlyDictionary<string, string>? this[string firstCell] =>
        _byFirstCell.TryGetValue(firstCell, out var row) ? row : null;

    /// <summary>Adds a row; throws when the first cell is already taken, as a map would.</summary>
    internal void Add(string firstCell, IReadOnlyDictionary<string, string> fields)
    {
        if (!_byFirstCell.TryAdd(firstCell, fields))
        {
            throw new ArgumentException("An item with the same key has already been added. Key: " + firstCell);
        }

        _rows.Add(new(firstCell, fields));
    }
}
