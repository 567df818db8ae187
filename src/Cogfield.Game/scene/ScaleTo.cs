using System.Numerics;
using Cogfield.Engine.Scene;

namespace Cogfield.Game.Scene;

/// <summary>
/// A scale animation advanced by its owner's tick, linear from one uniform scale to another. The products use it
/// instead of library tweens so that a product costs no allocation.
/// </summary>
public struct ScaleTo
{
    private float _from;
    private float _to;
    private float _duration;
    private float _elapsed;

    public bool IsRunning { get; private set; }

    public void Start(Transform target, float from, float to, float duration)
    {
        _from = from;
        _to = to;
        _duration = duration;
        _elapsed = 0f;
        IsRunning = true;
        target.LocalScale = new Vector3(from);
    }

    public void Step(Transform target, float deltaTime)
    {
        if (!IsRunning)
        {
            return;
        }

        _elapsed += deltaTime;
        float t = _duration <= 0f ? 1f : Math.Min(1f, _elapsed / _duration);
        target.LocalScale = new Vector3(_from + (_to - _from) * t);
        if (t >= 1f)
        {
            IsRunning = false;
        }
    }

    public void Kill() => IsRunning = false;
}
