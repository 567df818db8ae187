namespace Cogfield.Game.UI;

/// <summary>Whether a pooled backdrop is free or behind a window.</summary>
public enum UIMaskState
{
    None = 0,
    Use = 1,
}
