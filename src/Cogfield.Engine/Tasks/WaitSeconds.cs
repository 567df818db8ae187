namespace Cogfield.Engine.Tasks;

/// <summary>Resumes the task after a number of seconds of scaled frame time.</summary>
public sealed class WaitSeconds(float seconds) : IWaitCondition
{
    private float _left;

    public float Seconds { get; set; } = seconds;

    public void Begin() => _left = Seconds;

    public bool Tick(float deltaTime, float unscaledDeltaTime)
    {
        _left -= deltaTime;
        return _left <= 0f;
    }
}
