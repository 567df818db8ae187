using Cogfield.Engine.Scene;
using Cogfield.Game.Foundation;

namespace Cogfield.Game.Scene;

/// <summary>
/// Scale pulses for pops and bumps, one reusable state per transform. A pulse asked for while the same
/// transform is still pulsing is ignored. The pulses advance with the view tick, so a pulse costs nothing to start.
/// </summary>
public sealed class ZoomMgr : Singleton<ZoomMgr>
{
    private readonly Dictionary<Transform, ZoomState> ZoomCoroutines = [];
    private readonly List<ZoomState> _running = [];

    public int RunningCount => _running.Count;

    public void Zoom(Transform rt, float time, float startScale, float middleScale, float endScale)
    {
        if (!ZoomCoroutines.TryGetValue(rt, out var state))
        {
            state = new ZoomState(rt);
            ZoomCoroutines[rt] = state;
        }
        else if (!state.isStop)
        {
            return;
        }

        state.Set(time, startScale, middleScale, endScale);
        _running.Add(state);
    }

    /// <summary>Advances every running pulse by one frame.</summary>
    public void Update(float deltaTime)
    {
        for (int i = _running.Count - 1; i >= 0; i--)
        {
            if (!_running[i].Step(deltaTime))
            {
                _running.RemoveAt(i);
            }
        }
    }

    public void Clear()
    {
        ZoomCoroutines.Clear();
        _running.Clear();
    }
}
