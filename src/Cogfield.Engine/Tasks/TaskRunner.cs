using System.Collections;
using Cogfield.Engine.Diagnostics;

namespace Cogfield.Engine.Tasks;

/// <summary>
/// Runs resumable tasks: each is an <see cref="IEnumerator"/> resumed once per frame, or when what it
/// yielded completes (a wait condition, another task's handle, or a nested routine). A task that throws
/// is logged with its name and stopped; the others go on.
/// </summary>
public sealed class TaskRunner
{
    private readonly List<TaskHandle> _tasks = [];
    private TaskHandle[] _buffer = new TaskHandle[16];

    public int Count => _tasks.Count;

    /// <summary>Starts a task; its first step runs at once, up to its first yield.</summary>
    public TaskHandle Start(IEnumerator routine, string? name = null, object? owner = null)
    {
        ArgumentNullException.ThrowIfNull(routine);
        var handle = new TaskHandle(routine, name ?? routine.GetType().Name, owner);
        _tasks.Add(handle);
        Step(handle);
        return handle;
    }

    public void Stop(TaskHandle? handle)
    {
        if (handle != null && handle.IsRunning)
        {
            Finish(handle);
        }
    }

    /// <summary>Stops every running task of that name.</summary>
    public void Stop(string name)
    {
        for (int i = _tasks.Count - 1; i >= 0; i--)
        {
            if (i < _tasks.Count && _tasks[i].Name == name)
            {
                Finish(_tasks[i]);
            }
        }
    }

    /// <summary>Stops the task that is running a given routine object.</summary>
    public void Stop(IEnumerator routine)
    {
        for (int i = _tasks.Count - 1; i >= 0; i--)
        {
            if (i < _tasks.Count && _tasks[i].Stack.Contains(routine))
            {
                Finish(_tasks[i]);
            }
        }
    }

    public void StopOwnedBy(object owner)
    {
        for (int i = _tasks.Count - 1; i >= 0; i--)
        {
            if (i < _tasks.Count && ReferenceEquals(_tasks[i].Owner, owner))
            {
                Finish(_tasks[i]);
            }
        }
    }

    public void StopAll()
    {
        for (int i = _tasks.Count - 1; i >= 0; i--)
        {
            if (i < _tasks.Count)
            {
                Finish(_tasks[i]);
            }
        }
    }

    /// <summary>Resumes every task whose wait is over; tasks started during this call wait for the next frame.</summary>
    public void Tick(float deltaTime, float unscaledDeltaTime)
    {
        int count = _tasks.Count;
        if (_buffer.Length < count)
        {
            _buffer = new TaskHandle[Math.Max(count, _buffer.Length * 2)];
        }

        _tasks.CopyTo(_buffer);
        for (int i = 0; i < count; i++)
        {
            var handle = _buffer[i];
            _buffer[i] = null!;
            if (!handle.IsRunning)
            {
                continue;
            }

            if (handle.Waiting != null && !handle.Waiting.Tick(deltaTime, unscaledDeltaTime))
            {
                continue;
            }

            handle.Waiting = null;
            Step(handle);
        }
    }

    private void Step(TaskHandle handle)
    {
        while (handle.IsRunning && handle.Stack.Count > 0)
        {
            var routine = handle.Stack.Peek();
            bool more;
            try
            {
                more = routine.MoveNext();
            }
            catch (Exception e)
            {
                Log.Error("Task " + handle.Name + " failed and was stopped: " + e);
                handle.Failed = true;
                Finish(handle);
                return;
            }

            if (!handle.IsRunning)
            {
                return;
            }

            if (!more)
            {
                handle.Stack.Pop();
                continue;
            }

            switch (routine.Current)
            {
                case null:
                    handle.Waiting = WaitFrame.Instance;
                    return;
                case IWaitCondition condition:
                    condition.Begin();
                    handle.Waiting = condition;
                    return;
                case TaskHandle other:
                    handle.Waiting = new WaitForTask(other);
                    return;
                case IEnumerator nested:
                    handle.Stack.Push(nested);
                    continue;
                default:
                    handle.Waiting = WaitFrame.Instance;
                    return;
            }
        }

        if (handle.IsRunning)
        {
            Finish(handle);
        }
    }

    private void Finish(TaskHandle handle)
    {
        handle.IsRunning = false;
        handle.Waiting = null;
        handle.Stack.Clear();
        _tasks.Remove(handle);
    }

    private sealed class WaitForTask(TaskHandle other) : IWaitCondition
    {
        public void Begin()
        {
        }

        public bool Tick(float deltaTime, float unscaledDeltaTime) => !other.IsRunning;
    }
}
