namespace Cogfield.Game.Camera;

/// <summary>The camera stage of each factory type.</summary>
public enum CameraStateEnum
{
    One = 0,
    Two = 1,
}
