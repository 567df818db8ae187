namespace Cogfield.Game.RefData;

/// <summary>Whether guide tips show in table order or at random.</summary>
public enum TipGuildShowType
{
    Sigle = 0,
    Random = 1,
}
