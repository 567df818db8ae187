using System.Diagnostics;
using Cogfield.Engine.Hosting;
using Cogfield.Engine.Raylib.Diagnostics;
using RL = Raylib_cs.Raylib;

namespace Cogfield.Desktop.Bench;

/// <summary>
/// Ends a bench run: waits until the scene is ready, lets it run the warm-up frames, records the measured frames
/// with the frame monitor, then prints the run's JSON line and asks the host to quit.
/// </summary>
internal sealed class RenderBenchProbe(string name, Host host, FrameMonitor monitor, Func<bool> ready, int warmUpFrames, TextWriter output) : IFrameSystem
{
    private readonly FrameFigures _figures = new();
    private double _startupMs = -1;
    private TimeSpan _cpuAtStart;
    private double _cpuMs;
    private int _warmUp;
    private bool _measuring;
    private bool _done;

    public void RunFrame()
    {
        if (_done)
        {
            return;
        }

        if (_startupMs < 0)
        {
            if (!ready())
            {
                return;
            }

            _startupMs = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
            if (name == RenderBench.Window)
            {
                Finish();
                return;
            }
        }

        if (!_measuring)
        {
            if (++_warmUp >= warmUpFrames)
            {
                _measuring = true;
                monitor.Recorder.Reset();
                // Read without making a Process object, which would count as the first measured frame's garbage.
                _cpuAtStart = Environment.CpuUsage.TotalTime;
            }

            return;
        }

        if (monitor.Recorder.Count >= RenderBench.MeasuredFrames)
        {
            monitor.Recorder.Summarise(_figures, RenderBench.MeasuredFrames);
            _cpuMs = (Environment.CpuUsage.TotalTime - _cpuAtStart).TotalMilliseconds / RenderBench.MeasuredFrames;
            Finish();
        }
    }

    private void Finish()
    {
        _done = true;
        var window = RL.GetScreenWidth() + "x" + RL.GetScreenHeight();
        output.WriteLine((BenchLine.From(name, _figures, _startupMs, window) with { CpuMs = _cpuMs }).ToJson());
        output.Flush();
        host.RequestQuit();
    }
}
