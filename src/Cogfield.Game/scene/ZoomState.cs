using System.Numerics;
using Cogfield.Engine.Scene;

namespace Cogfield.Game.Scene;

/// <summary>
/// One transform's scale pulse: two thirds of the time from the start scale to the middle scale, the last third
/// on to the end scale. Reused for every pulse of the same transform.
/// </summary>
public sealed class ZoomState
{
    private float _elapsed;
    private bool _secondPhase;

    public ZoomState(Transform rt) => RT = rt;

    public Transform RT { get; }

    public bool isStop { get; private set; } = true;

    public float time { get; private set; }

    public Vector3 startScale { get; private set; }

    public Vector3 middleScale { get; private set; }

    public Vector3 OverScale { get; private set; }

    /// <summary>Stops a running pulse, puts the transform back to its start scale and starts the new pulse.</summary>
    public void Set(float pulseTime, float start, float middle, float end)
    {
        time = pulseTime;
        startScale = new Vector3(start);
        middleScale = new Vector3(middle);
        OverScale = new Vector3(end);
        _elapsed = 0f;
        _secondPhase = false;
        isStop = false;
        if (!RT.SceneObject.IsDestroyed)
        {
            RT.LocalScale = startScale;
        }
    }

    /// <summary>Advances by one frame; false once the pulse has finished (the last scale stays).</summary>
    public bool Step(float deltaTime)
    {
        if (isStop)
        {
            return false;
        }

        if (RT.SceneObject.IsDestroyed)
        {
            isStop = true;
            return false;
        }

        float phaseLength = _secondPhase ? time / 3f : time * 2f / 3f;
        _elapsed += deltaTime;
        float t = phaseLength <= 0f ? 1f : Math.Clamp(_elapsed / phaseLength, 0f, 1f);
        RT.LocalScale = _secondPhase ? Vector3.Lerp(middleScale, OverScale, t) : Vector3.Lerp(startScale, middleScale, t);
        if (t < 1f)
        {
            return true;
        }

        if (!_secondPhase)
        {
            _secondPhase = true;
            _elapsed = 0f;
            return true;
        }

        isStop = true;
        return false;
    }
}
