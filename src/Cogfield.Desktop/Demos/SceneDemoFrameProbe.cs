using System.Diagnostics;
using System.Globalization;
using Cogfield.Engine.Diagnostics;
using Cogfield.Engine.Hosting;
using Cogfield.Engine.Raylib.Hosting;
using Cogfield.Engine.Scene;
using RL = Raylib_cs.Raylib;

namespace Cogfield.Desktop.Demos;

/// <summary>
/// Measures the demo against an empty frame in the same run: the first frames draw nothing but the sky,
/// then the scene is switched on. Logs the median and mean frame time of each part, the time the frame's
/// updates took, and the bytes the render passes allocated.
/// </summary>
internal sealed class SceneDemoFrameProbe(SceneObject scene, Func<string> describe) : IFrameSystem, IRenderPass
{
    public const int EmptyFrames = 60;
    private const int Settle = 20;
    private const int Capacity = 100_000;

    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly double[] _empty = new double[EmptyFrames];
    private readonly double[] _scene = new double[Capacity];
    private readonly double[] _scratch = new double[Capacity];
    private int _emptyCount;
    private int _sceneCount;
    private long _frame;
    private double _last;
    private double _frameStart;
    private long _bytesAtRender;
    private long _renderBytes;
    private long _renderFrames;

    public int Order => -1000;

    public double UpdateMilliseconds { get; private set; }

    public void MarkStart() => _frameStart = _clock.Elapsed.TotalMilliseconds;

    /// <summary>First pass of the frame: the updates are done, drawing starts.</summary>
    public void Draw()
    {
        UpdateMilliseconds = _clock.Elapsed.TotalMilliseconds - _frameStart;
        _bytesAtRender = GC.GetAllocatedBytesForCurrentThread();
    }

    /// <summary>Called by the mark after the scene pass.</summary>
    public void MarkRendered()
    {
        if (_frame > EmptyFrames + Settle)
        {
            _renderBytes += GC.GetAllocatedBytesForCurrentThread() - _bytesAtRender;
            _renderFrames++;
        }
    }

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
                _empty[_emptyCount++] = frame;
            }

            if (_frame == EmptyFrames)
            {
                scene.SetActive(true);
            }

            return;
        }

        if (_frame > EmptyFrames + Settle && _sceneCount < Capacity)
        {
            _scene[_sceneCount++] = frame;
        }

        if (_sceneCount > 0 && _sceneCount % 60 == 0)
        {
            Log.Debug("Scene demo: empty frame " + Summary(_empty, _emptyCount) + "; scene frame " + Summary(_scene, _sceneCount)
                + " (updates " + Ms(UpdateMilliseconds) + ", render passes allocated " + _renderBytes + " bytes in " + _renderFrames + " frames, "
                + describe() + ", " + RL.GetScreenWidth() + "x" + RL.GetScreenHeight() + ")");
        }
    }

    private string Summary(double[] samples, int count)
    {
        if (count == 0)
        {
            return "-";
        }

        Array.Copy(samples, _scratch, count);
        Array.Sort(_scratch, 0, count);
        double sum = 0;
        for (int i = 0; i < count; i++)
        {
            sum += _scratch[i];
        }

        return "median " + Ms(_scratch[count / 2]) + ", mean " + Ms(sum / count);
    }

    private static string Ms(double value) => value.ToString("0.00", CultureInfo.InvariantCulture) + " ms";
}
