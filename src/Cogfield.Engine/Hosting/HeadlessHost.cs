using Cogfield.Engine.Services;

namespace Cogfield.Engine.Hosting;

/// <summary>
/// A host with a fixed frame time and no drawing, for tests and the simulator. When given a manual clock,
/// the wall clock moves with the frames.
/// </summary>
public sealed class HeadlessHost(float frameTime = 1f / 60f, ManualClock? clock = null, Scene.Scene? scene = null)
    : Host(scene)
{
    public float FrameTime { get; set; } = frameTime;

    public ManualClock? Clock { get; } = clock;

    public void RunFrame()
    {
        Clock?.AdvanceSeconds(FrameTime);
        RunFrame(FrameTime);
    }

    public void RunFrames(int count)
    {
        for (int i = 0; i < count && !QuitRequested; i++)
        {
            RunFrame();
        }
    }

    public void RunSeconds(double seconds) => RunFrames((int)Math.Ceiling(seconds / FrameTime - 1e-9));

    /// <summary>Runs frames until the condition holds; false if it did not within <paramref name="maxFrames"/>.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 10_000)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return true;
            }

            RunFrame();
        }

        return condition();
    }
}
