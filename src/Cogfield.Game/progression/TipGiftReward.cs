using Cogfield.Engine.Diagnostics;
using Cogfield.Game.Economy;

namespace Cogfield.Game.Progression;

/// <summary>
/// One opened gift (the gift window or the gold item window): its amount drawn once at opening, paid at
/// most once, and the tip given back to its group once when the window closes.
/// </summary>
public sealed class TipGiftReward
{
    /// <summary>How many times the gift the rewarded advertisement pays.</summary>
    public const float adMul = 10f;

    private TipGiftReward(TipGiftInfo tip)
    {
        this.tip = tip;
        reward = tip.GetRewardCount();
    }

    public TipGiftInfo tip { get; }

    public double reward { get; }

    public double adReward => reward * adMul;

    public bool IsCollected { get; private set; }

    public bool IsClosed { get; private set; }

    /// <summary>The gift of a tapped tip button; null, with an error line, when the tip is not a gift.</summary>
    public static TipGiftReward? Open(TipInfo? tip)
    {
        if (tip is not TipGiftInfo gift)
        {
            Log.Error("tipGiftInfo cant be null");
            return null;
        }

        return new TipGiftReward(gift);
    }

    /// <summary>Pays the gift times <paramref name="mul"/>; a second tap, or a tap after closing, pays nothing.</summary>
    public bool CollectReward(float mul)
    {
        if (IsCollected || IsClosed)
        {
            return false;
        }

        IsCollected = true;
        CurrencyMgr.Instance.AddCoinReword(reward * mul);
        return true;
    }

    /// <summary>The window closed: the tip becomes available again and its group may show another.</summary>
    public void Close()
    {
        if (IsClosed)
        {
            return;
        }

        IsClosed = true;
        tip.Recycle();
    }
}
