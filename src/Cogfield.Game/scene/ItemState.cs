namespace Cogfield.Game.Scene;

/// <summary>Whether a view is built and showing (<see cref="InUse"/>) or cleared and back in its pool (<see cref="None"/>).</summary>
public enum ItemState
{
    None = 0,
    InUse = 1,
}
