namespace Cogfield.Game.RefData;

/// <summary>Research paid with cash (common) or diamonds (epic).</summary>
public enum UpgradeType
{
    Common = 0,
    Epic = 1,
}
