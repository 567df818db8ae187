/*
 * Binds the boost item type to BoostView cards for the shop group base.
 */
using Cogfield.Game.RefData;

namespace Cogfield.Game.UI.Windows;

/// <summary>The shop's boosts.</summary>
public sealed class BoostGroup : ShopGroupView
{
    protected override ItemType Kind => ItemType.Boost;

    protected override GroupItemView NewView() => new BoostView();
}
