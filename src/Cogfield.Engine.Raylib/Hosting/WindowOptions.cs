namespace Cogfield.Engine.Raylib.Hosting;

/// <summary>How the desktop window opens.</summary>
public sealed record WindowOptions
{
    public string Title { get; init; } = "Cogfield";

    public int Width { get; init; } = 540;

    public int Height { get; init; } = 960;

    public bool VSync { get; init; } = true;

    /// <summary>Stop in order after this many frames (null: run until closed).</summary>
    public int? MaxFrames { get; init; }

    /// <summary>Write the last frame to this PNG before quitting.</summary>
    public string? ScreenshotPath { get; init; }
}
