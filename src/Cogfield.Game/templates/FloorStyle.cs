namespace Cogfield.Game.Templates;

/// <summary>The look of a conveyor floor: gear wheels and roller lines, purple rollers, or roof fans and slides.</summary>
public enum FloorStyle
{
    Gears = 1,
    Rollers = 3,
    Fans = 5,
}
