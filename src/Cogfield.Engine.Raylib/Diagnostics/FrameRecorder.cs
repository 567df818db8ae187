/*
 * A ring of per-frame measurements, held in parallel arrays that share one slot index. Add fills
 * the next slot with the caller's values and with those of FrameTimings and RenderStats, so it
 * must run before the frame's counters are cleared. Summarise walks back from the newest frame
 * through At and fills the caller's figures with medians, a 95th percentile, a mean of bytes and
 * sums of collections. Sorting is done in scratch arrays shared by the calls, so the ring keeps
 * its order, but two summaries must not overlap.
 */
using Cogfield.Engine.Diagnostics;

namespace Cogfield.Engine.Raylib.Diagnostics;

/// <summary>Keeps the figures of the last frames in fixed arrays and sums them up without allocating.</summary>
public sealed class FrameRecorder
{
    private readonly int _capacity;
    private readonly double[] _frameMs;
    private readonly double[,] _sectionMs;
    private readonly int[] _sceneDraws;
    private readonly int[] _shadowDraws;
    private readonly int[] _uiDraws;
    private readonly long[] _triangles;
    private readonly long[] _shadowTriangles;
    private readonly int[] _visible;
    private readonly long[] _bytes;
    private readonly int[,] _collections;
    /// <summary>
    /// As long as the ring, since a summary may cover every slot.
    /// </summary>
    private readonly double[] _scratch;
    private readonly long[] _scratchLong;
    private int _next;

    public FrameRecorder(int capacity)
    {
        // At least one slot, because the index arithmetic takes a remainder by the capacity.
        _capacity = Math.Max(1, capacity);
        _frameMs = new double[_capacity];
        _sectionMs = new double[_capacity, FrameTimings.SectionCount];
        _sceneDraws = new int[_capacity];
        _shadowDraws = new int[_capacity];
        _uiDraws = new int[_capacity];
        _triangles = new long[_capacity];
        _shadowTriangles = new long[_capacity];
        _visible = new int[_capacity];
        _bytes = new long[_capacity];
        _collections = new int[_capacity, 3];
        _scratch = new double[_capacity];
        _scratchLong = new long[_capacity];
    }

    /// <summary>Frames recorded since the last <see cref="Reset"/>, at most the capacity.</summary>
    public int Count { get; private set; }

    public void Reset()
    {
        // The old values stay in the arrays; a Count of 0 is what hides them.
        Count = 0;
        _next = 0;
    }

    /// <summary>Records one frame: its time, the parts taken from the frame timings, and the render counters.</summary>
    public void Add(double frameMs, long bytes, int gen0, int gen1, int gen2)
    {
        int i = _next;
        _frameMs[i] = frameMs;
        for (int s = 0; s < FrameTimings.SectionCount; s++)
        {
            _sectionMs[i, s] = FrameTimings.Take((FrameSection)s);
        }

        _sceneDraws[i] = RenderStats.SceneDrawCalls;
        _shadowDraws[i] = RenderStats.ShadowDrawCalls;
        _uiDraws[i] = RenderStats.UIDrawCalls;
        _triangles[i] = RenderStats.SceneTriangles;
        _shadowTriangles[i] = RenderStats.ShadowTriangles;
        _visible[i] = RenderStats.Visible;
        _bytes[i] = bytes;
        _collections[i, 0] = gen0;
        _collections[i, 1] = gen1;
        _collections[i, 2] = gen2;
        // Wraps to slot 0 after the last one, so a full ring overwrites its oldest frame while
        // Count stays at the capacity.
        _next = (i + 1) % _capacity;
        Count = Math.Min(Count + 1, _capacity);
    }

    /// <summary>Sums up the last <paramref name="lastFrames"/> recorded frames (all of them by default) into <paramref name="figures"/>.</summary>
    public void Summarise(FrameFigures figures, int lastFrames = int.MaxValue)
    {
        int n = Math.Min(Count, lastFrames);
        figures.Frames = n;
        if (n == 0)
        {
            // Only Frames has been set here; the other figures keep what an earlier summary left
            // in them.
            return;
        }

        for (int j = 0; j < n; j++)
        {
            _scratch[j] = _frameMs[At(j)];
        }

        // Sorts only the first n entries, as those beyond may be left from a longer run.
        Array.Sort(_scratch, 0, n);
        // For an even n this is the upper of the two middle values, not their mean: with 4 frames,
        // the third smallest.
        figures.MedianMs = _scratch[n / 2];
        // Nearest rank: 50 frames give 47.5, rounded up to 48, so index 47. A single frame gives
        // index 0.
        figures.P95Ms = _scratch[Math.Min(n - 1, (int)Math.Ceiling(n * 0.95) - 1)];
        for (int s = 0; s < FrameTimings.SectionCount; s++)
        {
            for (int j = 0; j < n; j++)
            {
                _scratch[j] = _sectionMs[At(j), s];
            }

            Array.Sort(_scratch, 0, n);
            // Each part has its own median, so the parts need not add up to MedianMs.
            figures.SectionMs[s] = _scratch[n / 2];
        }

        figures.SceneDrawCalls = (int)Median(_sceneDraws, n);
        figures.ShadowDrawCalls = (int)Median(_shadowDraws, n);
        figures.UIDrawCalls = (int)Median(_uiDraws, n);
        // The sum of the three medians, so the total agrees with the parts shown beside it; it can
        // differ from the median of the frames' totals.
        figures.DrawCalls = figures.SceneDrawCalls + figures.ShadowDrawCalls + figures.UIDrawCalls;
        figures.Triangles = Median(_triangles, n);
        figures.ShadowTriangles = Median(_shadowTriangles, n);
        figures.Visible = (int)Median(_visible, n);
        long bytes = 0;
        int gen0 = 0, gen1 = 0, gen2 = 0;
        for (int j = 0; j < n; j++)
        {
            int i = At(j);
            bytes += _bytes[i];
            gen0 += _collections[i, 0];
            gen1 += _collections[i, 1];
            gen2 += _collections[i, 2];
        }

        figures.BytesPerFrame = (double)bytes / n;
        figures.Gen0 = gen0;
        figures.Gen1 = gen1;
        figures.Gen2 = gen2;
    }

    /// <summary>The slot of the frame recorded <paramref name="back"/> frames before the newest.</summary>
    private int At(int back) => (_next - 1 - back + _capacity) % _capacity;

    /// <summary>
    /// Widens to long to share the scratch array; the callers' cast back to int loses nothing,
    /// since the result is one of these ints.
    /// </summary>
    private long Median(int[] values, int n)
    {
        for (int j = 0; j < n; j++)
        {
            _scratchLong[j] = values[At(j)];
        }

        Array.Sort(_scratchLong, 0, n);
        return _scratchLong[n / 2];
    }

    private long Median(long[] values, int n)
    {
        for (int j = 0; j < n; j++)
        {
            // Copied out before sorting, because sorting the ring itself would part a frame's
            // values from those in the other arrays.
            _scratchLong[j] = values[At(j)];
        }

        Array.Sort(_scratchLong, 0, n);
        return _scratchLong[n / 2];
    }
}
