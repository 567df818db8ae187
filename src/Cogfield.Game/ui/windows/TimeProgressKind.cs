namespace Cogfield.Game.UI.Windows;

/// <summary>Which running period a timer of the top panel's column counts down.</summary>
public enum TimeProgressKind
{
    AutoCollect = 1,
    Boost = 2,
}
