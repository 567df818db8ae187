namespace Cogfield.Engine.Raylib.Hosting;

/// <summary>How the desktop window opens.</summary>
public sealed record WindowOptions
{
    public string Title { get; init; } = "Cogfield";

    public int Width { get; init; } = 540;

    public int Height { get; init; } = 960;

    public bool VSync { get; init; } = true;

    /// <summary>Where the window stood last time; used when it still fits on a monitor.</summary>
    public WindowPlacement? Placement { get; init; }

    /// <summary>
    /// Four-sample anti-aliasing. Off by default: with software OpenGL (Mesa's llvmpipe) it costs about a
    /// third of the frame and keeps the factory below 60 frames a second.
    /// </summary>
    public bool Multisample { get; init; }

    /// <summary>Stop in order after this many frames (null: run until closed).</summary>
    public int? MaxFrames { get; init; }

    /// <summary>Seconds each frame advances the game instead of the measured frame time (null: measured), so runs are repeatable.</summary>
    public float? FixedFrameTime { get; init; }

    /// <summary>Write the last frame to this PNG before quitting.</summary>
    public string? ScreenshotPath { get; init; }
}
