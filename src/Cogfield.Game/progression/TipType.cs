namespace Cogfield.Game.Progression;

/// <summary>The group a tip belongs to; news tips are not used.</summary>
public enum TipType
{
    Guide = 0,
    News = 1,
    Gift = 2,
}
