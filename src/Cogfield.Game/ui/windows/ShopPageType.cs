namespace Cogfield.Game.UI.Windows;

/// <summary>Where the shop opens: a group at the top of the list, or (any other value) the top of the list.</summary>
public enum ShopPageType
{
    Top = 0,
    TimeWarp = 2,
    Boost = 3,
}
