using Cogfield.Engine.Diagnostics;

namespace Cogfield.Engine.Threading;

/// <summary>
/// One piece of start-up work done on a worker thread ahead of the frame that needs it. What the work logs is
/// held back and written when its result is taken, so the log reads as if it had been done then. A piece that
/// failed, or is not finished in time, gives no result: the caller does it again itself, and fails as it would
/// have without the worker.
/// </summary>
public sealed class WorkAhead<T>
    where T : class
{
    /// <summary>Far longer than any of this work takes; past it the caller stops waiting and does the work itself.</summary>
    private static readonly TimeSpan s_patience = TimeSpan.FromSeconds(10);

    private readonly TaskCompletionSource<(T Result, List<LogLine> Lines)> _done = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private bool _taken;

    /// <summary>Starts <paramref name="work"/> on a thread of its own.</summary>
    public static WorkAhead<T> Start(string threadName, Func<T> work)
    {
        var ahead = new WorkAhead<T>();
        new Thread(() => ahead.Run(work)) { IsBackground = true, Name = threadName }.Start();
        return ahead;
    }

    /// <summary>Does the work on the calling thread (a worker that does several pieces in turn).</summary>
    public void Run(Func<T> work)
    {
        var lines = new List<LogLine>();
        Log.HoldOnThisThread(lines);
        try
        {
            _done.SetResult((work(), lines));
        }
        catch (Exception e)
        {
            _done.SetException(e);
        }
        finally
        {
            Log.HoldOnThisThread(null);
        }
    }

    /// <summary>
    /// The result once the work is done, after writing what it logged; null when it failed, took too long, or
    /// was taken before. <paramref name="what"/> names the work in the log.
    /// </summary>
    public T? Take(string what)
    {
        if (_taken)
        {
            return null;
        }

        _taken = true;
        var task = _done.Task;
        // Waited on without Task.Wait, which would throw the worker's exception here instead of doing the work again.
        if (!task.IsCompleted && !((IAsyncResult)task).AsyncWaitHandle.WaitOne(s_patience))
        {
            Log.Warning(what + " was not done ahead in time; doing it now");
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

        return task.Result.Result;
    }
}
