/*
 * Checks that the start-up pacing system, run at the end of each frame, reports only changes:
 * false on the first frame, nothing on the second, true once start-up is over, then nothing again.
 */
using Cogfield.Engine.Hosting;

namespace Cogfield.Desktop.Tests;

public sealed class StartupPaceTests
{
    [Fact]
    public void Frames_skip_the_refresh_wait_until_the_start_up_is_over_and_wait_again_after()
    {
        var host = new Host();
        var calls = new List<bool>();
        bool over = false;
        host.AddSystem(FramePhase.End, new StartupPace(host, () => over, calls.Add));

        host.RunFrame(1f / 60f);
        host.RunFrame(1f / 60f);
        Assert.Equal([false], calls);

        over = true;
        host.RunFrame(1f / 60f);
        host.RunFrame(1f / 60f);
        Assert.Equal([false, true], calls);
    }
}
