using Cogfield.Engine.Diagnostics;

namespace Cogfield.Game.Economy;

/// <summary>
/// The cash reward of one long absence, taken exactly once through one of three ways out: closing (×1),
/// a rewarded advertisement (×2) or diamonds (×3). After a payout every way out pays nothing.
/// </summary>
public sealed class OfflineRewardOffer
{
    public const int DefaultDiamondCost = 50;
    public const int FlyCoinCount = 20;

    private readonly Action<OfflineRewardOffer> _onPaid;

    public OfflineRewardOffer(double reward, int diamondCost, Action<OfflineRewardOffer> onPaid)
    {
        Reward = reward;
        DiamondCost = diamondCost;
        _onPaid = onPaid;
    }

    /// <summary>Cash of the plain payout.</summary>
    public double Reward { get; }

    public int DiamondCost { get; }

    /// <summary>How long the player was away and how much of it the reward pays for.</summary>
    public OfflineAbsence Absence { get; init; }

    /// <summary>The reward's share of each factory that earned, in factory order.</summary>
    public IReadOnlyList<OfflineFactoryEarning> Factories { get; init; } = [];

    public bool IsPaid { get; private set; }

    /// <summary>The multiple that was paid; 0 while nothing was.</summary>
    public int PaidMultiple { get; private set; }

    /// <summary>The close button (and Escape or a click outside): the plain reward, unless already paid.</summary>
    public bool Close() => Pay(1);

    /// <summary>The advertisement finished: twice the reward, unless already paid.</summary>
    public bool OnAdSuccess() => Pay(2);

    public bool CanPayDiamonds() => !IsPaid && CurrencyMgr.Instance.Diamond >= DiamondCost;

    /// <summary>Diamonds for three times the reward; false (nothing taken) without enough diamonds or once paid.</summary>
    public bool TryPayDiamonds()
    {
        if (!CanPayDiamonds())
        {
            return false;
        }

        CurrencyMgr.Instance.MinusDiamond(DiamondCost);
        return Pay(3);
    }

    private bool Pay(int multiple)
    {
        if (IsPaid)
        {
            Log.Debug("Offline reward already taken");
            return false;
        }

        IsPaid = true;
        PaidMultiple = multiple;
        CurrencyMgr.Instance.AddCoinReword(Reward * multiple);
        _onPaid(this);
        return true;
    }
}
