using Cogfield.Engine.Hosting;

namespace Cogfield.Engine.Physics;

/// <summary>Runs fixed physics steps of <see cref="Time.FixedDeltaTime"/> that catch up with the scaled frame time.</summary>
public sealed class PhysicsSystem : IFrameSystem
{
    /// <summary>More steps than this in one frame are dropped, so a slow frame cannot snowball.</summary>
    public const int MaxStepsPerFrame = 8;

    private float _owed;

    /// <summary>Steps run in the last frame.</summary>
    public int LastStepCount { get; private set; }

    public static PhysicsSystem Install(Host host)
    {
        var system = new PhysicsSystem();
        host.AddSystem(FramePhase.Physics, system);
        return system;
    }

    public void RunFrame()
    {
        float step = Time.FixedDeltaTime;
        if (step <= 0f)
        {
            return;
        }

        _owed += Time.DeltaTime;
        int steps = 0;
        while (_owed >= step - 1e-6f && steps < MaxStepsPerFrame)
        {
            PhysicsWorld.Current.Step(step);
            _owed -= step;
            steps++;
        }

        if (steps == MaxStepsPerFrame)
        {
            _owed = MathF.Min(_owed, step);
        }

        _owed = MathF.Max(0f, _owed);
        LastStepCount = steps;
    }
}
