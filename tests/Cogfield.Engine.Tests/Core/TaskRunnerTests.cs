/*
 * Checks how the scene's TaskRunner steps enumerator routines: what a yielded value waits for, how
 * failures are logged, and how tasks are stopped. Steps records its progress in a shared list, and
 * the host is advanced frame by frame so that the list shows what ran when. The log sink is
 * registered globally, so it is added in the constructor and removed in Dispose.
 */
using System.Collections;
using Cogfield.Engine.Diagnostics;
using Cogfield.Engine.Hosting;
using Cogfield.Engine.Scene;
using Cogfield.Engine.Tasks;

namespace Cogfield.Engine.Tests.Core;

public sealed class TaskRunnerTests : IDisposable
{
    private readonly HeadlessHost _host = new(0.1f);
    private readonly MemoryLogSink _log = new();
    private readonly List<string> _steps = [];

    public TaskRunnerTests() => Log.AddSink(_log);

    public void Dispose() => Log.RemoveSink(_log);

    private TaskRunner Tasks => _host.Scene.Tasks;

    [Fact]
    public void The_first_step_runs_at_once_and_null_waits_one_frame()
    {
        // Two yields make three entries: a0 inside Start, then one more per frame.
        Tasks.Start(Steps("a", null, null));

        Assert.Equal(["a0"], _steps);
        _host.RunFrame();
        Assert.Equal(["a0", "a1"], _steps);
        _host.RunFrame();
        Assert.Equal(["a0", "a1", "a2"], _steps);
    }

    [Fact]
    public void Scaled_waits_follow_the_time_scale_and_real_waits_do_not()
    {
        Time.TimeScale = 0.5f;
        var scaled = Tasks.Start(Steps("s", new WaitSeconds(0.45f)));
        var real = Tasks.Start(Steps("r", new WaitRealSeconds(0.45f)));

        // Frames last 0.1 s, so five frames give 0.5 s of real time but 0.25 s at half scale. Ten
        // frames bring the scaled time to 0.5 s, past the 0.45 s wait.
        _host.RunFrames(5);
        Assert.True(scaled.IsRunning);
        Assert.False(real.IsRunning);
        _host.RunFrames(5);
        Assert.False(scaled.IsRunning);
    }

    [Fact]
    public void A_task_can_wait_for_another_task_and_for_a_nested_routine()
    {
        var inner = Tasks.Start(Steps("inner", null, null));
        // The brackets matter: a bare null would be passed as the params array itself, and Steps
        // would fail on its length. The outer task first waits for a running task, then for a
        // plain enumerator.
        Tasks.Start(Steps("outer", inner, Steps("nested", [null])));

        _host.RunFrames(4);

        Assert.Equal(["inner0", "outer0", "inner1", "inner2", "outer1", "nested0", "nested1", "outer2"], _steps);
    }

    [Fact]
    public void A_throwing_task_is_logged_with_its_name_and_the_others_go_on()
    {
        var bad = Tasks.Start(Throws(), "Exploder");
        // Started after the failing task, so it reaches g2 only if the exception does not end the
        // runner's pass.
        var good = Tasks.Start(Steps("g", null, null));

        _host.RunFrames(3);

        Assert.True(bad.Failed);
        Assert.False(bad.IsRunning);
        Assert.Contains("g2", _steps);
        Assert.True(_log.Contains(LogLevel.Error, "Exploder"));
    }

    [Fact]
    public void Tasks_stop_by_handle_by_name_and_with_their_owner()
    {
        var byHandle = Tasks.Start(Forever(), "one");
        Tasks.Start(Forever(), "two");
        var owner = new SceneObject("owner").AddComponent(new Holder());
        var owned = owner.StartTask(Forever(), "three");

        Tasks.Stop(byHandle);
        Tasks.Stop("two");
        // Deactivating the owner ends its task at once, with no frame needed.
        owner.SceneObject.Active = false;

        Assert.False(byHandle.IsRunning);
        Assert.False(owned.IsRunning);
        Assert.Equal(0, Tasks.Count);
    }

    private IEnumerator Steps(string name, params object?[] yields)
    {
        for (int i = 0; i < yields.Length; i++)
        {
            _steps.Add(name + i);
            yield return yields[i];
        }

        _steps.Add(name + yields.Length);
    }

    private static IEnumerator Throws()
    {
        // Puts the exception into a later frame instead of the Start call.
        yield return null;
        throw new InvalidOperationException("boom");
    }

    private static IEnumerator Forever()
    {
        // Never finishes by itself, so a task that is no longer running must have been stopped.
        while (true)
        {
            yield return null;
        }
    }

    private sealed class Holder : Component
    {
    }
}
