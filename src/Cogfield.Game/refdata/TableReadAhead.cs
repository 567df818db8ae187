using Cogfield.Engine.Resources;
using Cogfield.Engine.Threading;

namespace Cogfield.Game.RefData;

/// <summary>
/// Reads and parses the start-up's tables on a worker thread, in load order, while the main thread opens the
/// window; the loading frames then build the records of one finished table each. A table the worker failed on,
/// or has not finished in time, is read again by the caller.
/// </summary>
public sealed class TableReadAhead
{
    // Fixed before the worker starts: the worker only completes the pieces, the caller only takes them.
    private readonly Dictionary<string, WorkAhead<ParsedTable>> _tables = new(StringComparer.Ordinal);

    private TableReadAhead()
    {
    }

    /// <summary>Starts reading <paramref name="names"/> (table names, in the order they will be taken) from <paramref name="texts"/>.</summary>
    public static TableReadAhead Start(ITextAssets texts, IReadOnlyList<string> names)
    {
        var readAhead = new TableReadAhead();
        var pieces = new List<(string Name, WorkAhead<ParsedTable> Work)>();
        foreach (var name in names)
        {
            if (readAhead._tables.TryAdd(name, new WorkAhead<ParsedTable>()))
            {
                pieces.Add((name, readAhead._tables[name]));
            }
        }

        var worker = new Thread(() =>
        {
            foreach (var (name, work) in pieces)
            {
                work.Run(() => TableText.Read(texts, name));
            }
        })
        {
            IsBackground = true,
            Name = "Table read-ahead",
        };
        worker.Start();
        return readAhead;
    }

    /// <summary>The parsed table, once the worker has it, after writing what its reading logged; null when the caller must read it.</summary>
    public ParsedTable? Take(string name) =>
        _tables.TryGetValue(name, out var work) ? work.Take("Reading the table " + name) : null;
}
