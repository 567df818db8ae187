using Cogfield.Engine.Diagnostics;
using Cogfield.Engine.Resources;

namespace Cogfield.Game.RefData;

/// <summary>
/// Reads and parses the start-up's tables on a worker thread, in load order, while the main thread opens the
/// window; the loading frames then build the records of one finished table each. What the worker would have
/// logged is held back and written when its table is taken, so the log reads as if the table had been read
/// then. A table the worker failed on, or has not finished in time, is read again by the caller.
/// </summary>
public sealed class TableReadAhead
{
    /// <summary>Longer than any table takes to read; past it the table is read on the caller's thread instead.</summary>
    private static readonly TimeSpan s_patience = TimeSpan.FromSeconds(10);

    // Both fixed before the worker starts: the worker only completes its entries, the caller only marks them taken.
    private readonly Dictionary<string, int> _index = new(StringComparer.Ordinal);
    private readonly TaskCompletionSource<ReadTable>[] _pending;
    private readonly bool[] _taken;

    private TableReadAhead(IReadOnlyList<string> names)
    {
        _pending = new TaskCompletionSource<ReadTable>[names.Count];
        _taken = new bool[names.Count];
        for (int i = 0; i < names.Count; i++)
        {
            _index.TryAdd(names[i], i);
            _pending[i] = new TaskCompletionSource<ReadTable>(TaskCreationOptions.RunContinuationsAsynchronously);
        }
    }

    /// <summary>Starts reading <paramref name="names"/> (table names, in the order they will be taken) from <paramref name="texts"/>.</summary>
    public static TableReadAhead Start(ITextAssets texts, IReadOnlyList<string> names)
    {
        string[] order = [.. names];
        var readAhead = new TableReadAhead(order);
        var worker = new Thread(() => readAhead.ReadAll(texts, order))
        {
            IsBackground = true,
            Name = "Table read-ahead",
        };
        worker.Start();
        return readAhead;
    }

    /// <summary>
    /// The parsed table, once the worker has it, after writing what its reading logged; null when the worker
    /// failed on it, took too long, or was never asked for it.
    /// </summary>
    public ParsedTable? Take(string name)
    {
        if (!_index.TryGetValue(name, out int i) || _taken[i])
        {
            return null;
        }

        _taken[i] = true;
        var task = _pending[i].Task;
        // Waited on without Task.Wait, which would throw the worker's exception here instead of reading again.
        if (!task.IsCompleted && !((IAsyncResult)task).AsyncWaitHandle.WaitOne(s_patience))
        {
            Log.Warning("The table " + name + " was not read ahead in time; reading it now");
            return null;
        }

        if (task.IsFaulted)
        {
            return null;
        }

        foreach (var line in task.Result.Lines)
        {
            Log.Write(line.Level, line.Message);
        }

        return task.Result.Table;
    }

    private void ReadAll(ITextAssets texts, IReadOnlyList<string> names)
    {
        for (int i = 0; i < names.Count; i++)
        {
            var lines = new List<LogLine>();
            Log.HoldOnThisThread(lines);
            try
            {
                _pending[i].SetResult(new ReadTable(TableText.Read(texts, names[i]), lines));
            }
            catch (Exception e)
            {
                _pending[i].SetException(e);
            }
            finally
            {
                Log.HoldOnThisThread(null);
            }
        }
    }

    private sealed record ReadTable(ParsedTable Table, List<LogLine> Lines);
}
