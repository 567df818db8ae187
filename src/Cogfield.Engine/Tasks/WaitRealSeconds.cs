namespace Cogfield.Engine.Tasks;

/// <summary>Resumes the task after a number of seconds of unscaled frame time (not slowed by the time scale).</summary>
public sealed class WaitRealSeconds(float seconds) : IWaitCondition
{
    private float _left;

    public float Seconds { get; set; } = seconds;

    public void Begin() => _left = Seconds;

    public bool Tick(float deltaTime, float unscaledDeltaTime)
    {
        _left -= unscaledDeltaTime;
        return _left <= 0f;
    }
}
