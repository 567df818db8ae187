using System.Diagnostics;
using System.Globalization;
using Cogfield.Engine.Diagnostics;
using Cogfield.Engine.Hosting;
using Cogfield.Engine.Scene;
using RL = Raylib_cs.Raylib;

namespace Cogfield.Desktop.Demos;

/// <summary>
/// Measures the demo against an empty frame in the same run: the first frames draw nothing but the sky,
/// then the scene is switched on; the average frame time of each part is logged.
/// </summary>
internal sealed class SceneDemoFrameProbe(SceneObject scene, Func<string> describe) : IFrameSystem, Cogfield.Engine.Raylib.Hosting.IRenderPass
{
    public const int EmptyFrames = 60;
    private const int Settle = 20;

    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private long _frame;
    private double _emptySum;
    private int _emptyCount;
    private double _sceneSum;
    private int _sceneCount;
    private double _last;

    private double _frameStart;

    public double UpdateMilliseconds { get; private set; }

    public int Order => -1000;

    public void MarkStart() => _frameStart = _clock.Elapsed.TotalMilliseconds;

    public void Draw() => UpdateMilliseconds = _clock.Elapsed.TotalMilliseconds - _frameStart;

    public void RunFrame()
    {
        double now = _clock.Elapsed.TotalMilliseconds;
        double frame = now - _last;
        _last = now;
        _frame++;
        if (_frame <= EmptyFrames)
        {
            if (_frame > Settle)
            {
                _emptySum += frame;
                _emptyCount++;
            }

            if (_frame == EmptyFrames)
            {
                scene.SetActive(true);
                Log.Debug("Scene demo: empty frame " + Ms(_emptySum / Math.Max(1, _emptyCount)));
            }

            return;
        }

        if (_frame > EmptyFrames + Settle)
        {
            _sceneSum += frame;
            _sceneCount++;
        }

        if (_sceneCount > 0 && _sceneCount % 60 == 0)
        {
            Log.Debug("Scene demo: empty frame " + Ms(_emptySum / Math.Max(1, _emptyCount)) + ", scene frame "
                + Ms(_sceneSum / _sceneCount) + " (update " + Ms(UpdateMilliseconds) + ", " + describe() + ", " + RL.GetScreenWidth() + "x" + RL.GetScreenHeight() + ")");
        }
    }

    private static string Ms(double value) => value.ToString("0.00", CultureInfo.InvariantCulture) + " ms";
}
