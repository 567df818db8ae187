/*
 * Prepares the open window for one named scene and hands the measuring to a RenderBenchProbe. The
 * in-memory preferences and the fixed random seed are set before the scene is built, so that it
 * starts from the same state in each run. The probe is added last, in the host's End phase, with
 * the test that tells it when the scene is ready.
 */
using Cogfield.Desktop.Demos;
using Cogfield.Engine;
using Cogfield.Engine.Hosting;
using Cogfield.Engine.Raylib.Diagnostics;
using Cogfield.Engine.Raylib.Hosting;
using Cogfield.Engine.Scene;
using Cogfield.Engine.Services;
using Cogfield.Engine.Storage;
using Cogfield.Game.Foundation;

namespace Cogfield.Desktop.Bench;

/// <summary>Builds one scene of --bench-render in the open window and measures it; the scenes play on stores in memory.</summary>
public static class RenderBenchRun
{
    public static void Build(string name, RaylibHost host, FrameMonitor monitor, CommandLine options, TextWriter output)
    {
        Platform.Prefs = new MemoryPreferences();
        Platform.Random = new SeededRandom(7);
        monitor.WaitForGraphics = options.Perf;
        monitor.Enabled = true;
        Func<bool> gameReady = () => Launch.HasInstance && Launch.Instance.StartupDone;
        // HasInstance is asked before Instance, so the test can run in frames where Launch does
        // not exist yet.
        Func<bool> ready = gameReady;
        switch (name)
        {
            case "start":
                GameDisplay.Install(host);
                new SceneObject("Launch").AddComponent<Launch>();
                break;
            case "factory5":
                DemoCatalogue.Find("factory5")!.Build(host, options);
                break;
            case "farm":
                DemoCatalogue.Find("farm")!.Build(host, options);
                break;
            case "windows":
                DemoCatalogue.Find("windows")!.Build(host, options);
                break;
            case RenderBench.Floor:
                FloorScene.Install(host);
                ready = () => true;
                break;
            default:
                // Nothing is built for the bare window, so it is ready at the probe's first call.
                ready = () => true;
                break;
        }

        host.AddSystem(FramePhase.End, new RenderBenchProbe(name, host, monitor, ready, options.BenchWarmUp, output));
    }
}
