using Cogfield.Game.Economy;
using Cogfield.Game.RefData;

namespace Cogfield.Game.Progression;

/// <summary>One wheel segment and what it pays.</summary>
public sealed class SpinInfo
{
    public SpinInfo(RefSpin refSpin) => this.refSpin = refSpin;

    public RefSpin refSpin { get; }

    /// <summary>Coins: Value seconds of the current total income; diamonds: Value; an item: 1.</summary>
    public double GetRewardValue() => refSpin.RewardType switch
    {
        RewardType.Coin => FactoryMgr.Instance.FactorysPerSecondIncome * refSpin.Value,
        RewardType.Diamond => refSpin.Value,
        _ => 1,
    };

    public void GetReward()
    {
        double value = GetRewardValue();
        switch (refSpin.RewardType)
        {
            case RewardType.Coin:
                CurrencyMgr.Instance.AddCoinReword(value);
                break;
            case RewardType.Diamond:
                CurrencyMgr.Instance.AddDiamond(value);
                break;
        }
    }
}
