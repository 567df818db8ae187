namespace Cogfield.Game.Progression;

/// <summary>The window a guide tip's button leads to.</summary>
public enum TipGuideTarget
{
    None = 0,
    Spin = 1,
    Shop = 2,
    Upgrade = 3,
}
