namespace Cogfield.Engine.Tasks;

/// <summary>Resumes the task once a condition holds, checked every frame.</summary>
public sealed class WaitUntil(Func<bool> condition) : IWaitCondition
{
    public void Begin()
    {
    }

    public bool Tick(float deltaTime, float unscaledDeltaTime) => condition();
}
