namespace Cogfield.Engine.Tasks;

/// <summary>Something a task can yield to pause until it holds.</summary>
public interface IWaitCondition
{
    /// <summary>Called once when the task starts waiting.</summary>
    void Begin();

    /// <summary>Called once per frame while waiting; true when the task may resume.</summary>
    bool Tick(float deltaTime, float unscaledDeltaTime);
}
