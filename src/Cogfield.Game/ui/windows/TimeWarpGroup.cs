/*
 * Gives the shop group its item kind and makes a TimeWarpView for each view requested.
 */
using Cogfield.Game.RefData;

namespace Cogfield.Game.UI.Windows;

/// <summary>The shop's time warps.</summary>
public sealed class TimeWarpGroup : ShopGroupView
{
    protected override ItemType Kind => ItemType.TimeWarp;

    protected override GroupItemView NewView() => new TimeWarpView();
}
