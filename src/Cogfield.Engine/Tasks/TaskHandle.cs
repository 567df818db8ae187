using System.Collections;

namespace Cogfield.Engine.Tasks;

/// <summary>A running (or finished) resumable task; yield it from another task to wait for it.</summary>
public sealed class TaskHandle
{
    internal TaskHandle(IEnumerator routine, string name, object? owner)
    {
        Name = name;
        Owner = owner;
        Stack.Push(routine);
    }

    public string Name { get; }

    public bool IsRunning { get; internal set; } = true;

    /// <summary>True when the task ended because one of its steps threw.</summary>
    public bool Failed { get; internal set; }

    internal object? Owner { get; }

    /// <summary>The routine and the nested routines it is waiting on, innermost on top.</summary>
    internal Stack<IEnumerator> Stack { get; } = new();

    internal IWaitCondition? Waiting { get; set; }
}
