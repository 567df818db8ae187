using Cogfield.Game.Economy;

namespace Cogfield.Desktop.Demos;

/// <summary>The offline-earnings offer of a long absence.</summary>
public sealed class OfflineWindowDemo : EconomyWindowsDemo
{
    public override string Name => "offline";

    protected override void Open() =>
        EconomyWindows.Current.OpenOffline(new OfflineRewardOffer(1_234_567, OfflineRewardOffer.DefaultDiamondCost, _ => { }));
}
