using Cogfield.Engine.Diagnostics;

namespace Cogfield.Engine.Raylib.Diagnostics;

/// <summary>The figures of a run of frames: frame time, the median time of each part, what was drawn, and the garbage made.</summary>
public sealed class FrameFigures
{
    public int Frames { get; internal set; }

    public double MedianMs { get; internal set; }

    public double P95Ms { get; internal set; }

    /// <summary>Median milliseconds of each part, indexed by <see cref="FrameSection"/>.</summary>
    public double[] SectionMs { get; } = new double[FrameTimings.SectionCount];

    public int DrawCalls { get; internal set; }

    public int SceneDrawCalls { get; internal set; }

    public int ShadowDrawCalls { get; internal set; }

    public int UIDrawCalls { get; internal set; }

    public long Triangles { get; internal set; }

    public long ShadowTriangles { get; internal set; }

    public int Visible { get; internal set; }

    /// <summary>Collections of each generation during the run.</summary>
    public int Gen0 { get; internal set; }

    public int Gen1 { get; internal set; }

    public int Gen2 { get; internal set; }

    /// <summary>Mean bytes allocated on the main thread per frame.</summary>
    public double BytesPerFrame { get; internal set; }

    public double Section(FrameSection section) => SectionMs[(int)section];
}
