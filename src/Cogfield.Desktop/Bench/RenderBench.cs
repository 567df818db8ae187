namespace Cogfield.Desktop.Bench;

/// <summary>The scenes of --bench-render and how long each is measured.</summary>
public static class RenderBench
{
    public const string All = "all";

    /// <summary>The minimal path every scene is compared with.</summary>
    public const string Floor = "floor";

    /// <summary>A bare window drawing its first frame: what start-up is compared with.</summary>
    public const string Window = "window";

    /// <summary>Frames run after the scene is ready and before measuring, so that belts, trucks and fields fill up (by default).</summary>
    public const int WarmUpFrames = 240;

    public const int MeasuredFrames = 360;

    /// <summary>Every frame advances the game by the same step, so each run shows the same frames however fast it draws.</summary>
    public const float FrameTime = 1f / 60f;

    /// <summary>The game's scenes, measured against <see cref="Floor"/> in pairs.</summary>
    public static readonly string[] Scenes = ["start", "factory5", "farm", "windows"];

    public static readonly string[] Names = [.. Scenes, Floor, Window, All];
}
