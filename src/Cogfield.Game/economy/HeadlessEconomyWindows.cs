namespace Cogfield.Game.Economy;

/// <summary>
/// The economy's windows when nothing is drawn (tests, the simulator): the world switch happens at once,
/// and the offline offer and the new-start notice wait in <see cref="EconomyWindows"/> for a caller to answer them.
/// </summary>
public sealed class HeadlessEconomyWindows : IEconomyWindows
{
    public void OpenBlack(Action whileCovered) => whileCovered();

    public void OpenOffline(OfflineRewardOffer offer)
    {
    }

    public void OpenAgainGame()
    {
    }
}
