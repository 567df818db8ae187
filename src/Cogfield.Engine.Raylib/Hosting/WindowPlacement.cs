namespace Cogfield.Engine.Raylib.Hosting;

/// <summary>Where a window stands on the desktop and how big its drawing area is, in screen pixels.</summary>
public readonly record struct WindowPlacement(int X, int Y, int Width, int Height)
{
    /// <summary>The smallest drawing area the game's interface still fits in.</summary>
    public const int MinimumWidth = 270;
    public const int MinimumHeight = 480;

    public bool IsPlausible => Width >= MinimumWidth && Height >= MinimumHeight;

    /// <summary>Whether the whole window lies on one of the monitors.</summary>
    public bool FitsOn(IReadOnlyList<WindowPlacement> monitors)
    {
        if (!IsPlausible)
        {
            return false;
        }

        foreach (var monitor in monitors)
        {
            if (X >= monitor.X && Y >= monitor.Y && X + Width <= monitor.X + monitor.Width && Y + Height <= monitor.Y + monitor.Height)
            {
                return true;
            }
        }

        return false;
    }
}
