namespace Cogfield.Engine.Tasks;

/// <summary>Resumes the task on the next frame (yielding null does the same).</summary>
public sealed class WaitFrame : IWaitCondition
{
    public static readonly WaitFrame Instance = new();

    public void Begin()
    {
    }

    public bool Tick(float deltaTime, float unscaledDeltaTime) => true;
}
