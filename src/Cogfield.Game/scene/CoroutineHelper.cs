using System.Collections;
using Cogfield.Engine.Tasks;
using Cogfield.Game.Foundation;

namespace Cogfield.Game.Scene;

/// <summary>The tasks one view started on the shared task host, so the view can stop them all when it is cleared.</summary>
public sealed class CoroutineHelper
{
    private readonly List<TaskHandle> _handles = [];

    public int RunningCount
    {
        get
        {
            int count = 0;
            foreach (var handle in _handles)
            {
                if (handle.IsRunning)
                {
                    count++;
                }
            }

            return count;
        }
    }

    public TaskHandle StartCo(IEnumerator routine, string? name = null)
    {
        _handles.RemoveAll(static h => !h.IsRunning);
        var handle = CoDelegator.Coroutine(routine, name);
        _handles.Add(handle);
        return handle;
    }

    public void StopAll()
    {
        foreach (var handle in _handles)
        {
            CoDelegator.StopCoroutineEx(handle);
        }

        _handles.Clear();
    }
}
