namespace Cogfield.Desktop.Checks;

/// <summary>One situation of the game to look at: a factory with some floors built, the camera at a stop of its line.</summary>
/// <param name="Name">How the stage is named in the check's details and after "--demo stage-".</param>
/// <param name="FactoryID">The current factory: 1, 3 or 5 for conveyor factories, 2 for the first farm.</param>
/// <param name="Floors">How many floors (or fields) are built.</param>
/// <param name="Stop">Where the conveyor camera stands.</param>
public sealed record LayoutStage(string Name, int FactoryID, int Floors, CameraStop Stop)
{
    /// <summary>The stages the layout check goes through, every window open in turn on the last.</summary>
    public static IReadOnlyList<LayoutStage> All { get; } =
    [
        new("new", 1, 0, CameraStop.Bottom),
        new("floors1-bottom", 1, 1, CameraStop.Bottom),
        new("floors1-top", 1, 1, CameraStop.Top),
        new("floors5-bottom", 1, 5, CameraStop.Bottom),
        new("floors5-middle", 3, 5, CameraStop.Middle),
        new("floors5-top", 5, 5, CameraStop.Top),
        new("floors10-bottom", 1, 10, CameraStop.Bottom),
        new("floors10-middle", 3, 10, CameraStop.Middle),
        new("floors10-top", 5, 10, CameraStop.Top),
        new("farm1", 2, 1, CameraStop.Bottom),
        new("farm10", 2, 10, CameraStop.Bottom),
    ];

    /// <summary>Stages to look at by eye beside those of the check (--demo stage-NAME).</summary>
    public static IReadOnlyList<LayoutStage> Extra { get; } =
    [
        new("floors3-bottom", 1, 3, CameraStop.Bottom),
        new("floors8-middle", 1, 8, CameraStop.Middle),
        new("floors10-top1", 1, 10, CameraStop.Top),
        new("floors8-middle3", 3, 8, CameraStop.Middle),
        new("floors8-middle5", 5, 8, CameraStop.Middle),
    ];

    public bool IsFarm => FactoryID % 5 is 2 or 4;

    public static LayoutStage? Find(string name)
    {
        foreach (var stage in All.Concat(Extra))
        {
            if (string.Equals(stage.Name, name, StringComparison.OrdinalIgnoreCase))
            {
                return stage;
            }
        }

        return null;
    }
}
