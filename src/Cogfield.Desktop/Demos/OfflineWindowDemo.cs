using Cogfield.Game.Economy;

namespace Cogfield.Desktop.Demos;

/// <summary>The offline-earnings offer of a long absence, capped at the base limit, earned by two factories.</summary>
public sealed class OfflineWindowDemo : EconomyWindowsDemo
{
    public override string Name => "offline";

    protected override void Open() =>
        EconomyWindows.Current.OpenOffline(new OfflineRewardOffer(1_234_567, OfflineRewardOffer.DefaultDiamondCost, _ => { })
        {
            Absence = new OfflineAbsence(Away: 8 * 3600 + 12 * 60, Paid: 300, BaseCap: 300, CeoMinutes: 0f),
            Factories = [new OfflineFactoryEarning(1, 1_034_567), new OfflineFactoryEarning(2, 200_000)],
        });
}
