using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;
using Cogfield.Game.RefData;

namespace Cogfield.Game.Progression;

/// <summary>A gift tip: free cash, or a gold product to sell. It stays available while out.</summary>
public sealed class TipGiftInfo : TipInfo
{
    public const int MinIncomeSeconds = 10;
    public const int MaxIncomeSeconds = 29;
    public const double GoldProductMul = 3.0;
    public const double CashMul = 0.3;

    public TipGiftInfo(TipGift tipGift, RefTipGift refTipGift)
    {
        this.tipGift = tipGift;
        this.refTipGift = refTipGift;
        tipType = TipType.Gift;
    }

    public TipGift tipGift { get; }

    public RefTipGift refTipGift { get; }

    /// <summary>10 to 29 seconds of the total income, times 3 for a gold product or 0.3 for cash.</summary>
    public double GetRewardCount()
    {
        double mul = refTipGift.TipGiftType == TipGiftType.GoldProduct ? GoldProductMul : CashMul;
        return FactoryMgr.Instance.FactorysPerSecondIncome * ToolMgr.RangeWithMax(MinIncomeSeconds, MaxIncomeSeconds) * mul;
    }

    public override string GetIconStr(bool isBtnIcon, int _factoryID) =>
        refTipGift.TipGiftType == TipGiftType.Cash ? "chest_16" : "Upgrade_Treasure";

    public override void Use()
    {
    }

    public override void Recycle()
    {
        canUse = true;
        tipGift.ChangeShowCount(-1);
    }
}
