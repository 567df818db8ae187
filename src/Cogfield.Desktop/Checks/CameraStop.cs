namespace Cogfield.Desktop.Checks;

/// <summary>Where on its line the conveyor camera is put for a look: the first floor, half way, or as high as the built floors allow.</summary>
public enum CameraStop
{
    Bottom,
    Middle,
    Top,
}
