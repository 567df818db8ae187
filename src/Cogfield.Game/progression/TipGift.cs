/*
 * Runs two timers, one for cash gifts and one for gold products, under one shared limit on tips
 * out at once. m_Update advances both and, on expiry, calls RandomTip or RandomGold, which look up
 * a tip, raise the shared count and then broadcast it. InitDic has to run first, since it fills
 * the tip list and sets both intervals.
 */
using Cogfield.Engine;
using Cogfield.Game.Economy;
using Cogfield.Game.RefData;

namespace Cogfield.Game.Progression;

/// <summary>
/// The gift tips: a cash gift every two minutes (the first after 130 s, always cash, later ones on half of
/// the expiries) and a gold product every three minutes, fewer than two out at once.
/// </summary>
public sealed class TipGift : TipGroup
{
    public const float baseGiftTime = 120f;
    public const float baseGoldTime = 180f;

    // The gold-product research takes this many seconds off the gold interval per point of profit.
    private const float GoldTimePerProfit = 50f;
    private const float FirstGiftDelay = 10f;

    public TipGift() => maxShowCount = 2;

    public float curTime { get; private set; }

    public float giftTime { get; private set; }

    public float curGoldTime { get; private set; }

    public float goldTime { get; private set; }

    public bool firstGift { get; private set; } = true;

    public override void InitDic()
    {
        infoList.Clear();
        foreach (var row in RefTipGift.cacheMap.Values)
        {
            infoList.Add(new TipGiftInfo(this, row));
        }

        giftTime = baseGiftTime + FirstGiftDelay;
        goldTime = baseGoldTime;
    }

    public override void m_Update(float deltaTime)
    {
        // At the limit neither timer advances, and the tips' own updates are skipped too.
        if (curShowCount >= maxShowCount)
        {
            return;
        }

        curTime += deltaTime;
        if (curTime >= giftTime)
        {
            curTime = 0;
            giftTime = baseGiftTime;
            RandomTip();
        }

        curGoldTime += deltaTime;
        if (curGoldTime >= goldTime)
        {
            curGoldTime = 0;
            RandomGold();
        }

        for (int i = 0; i < infoList.Count; i++)
        {
            infoList[i].m_Update(deltaTime);
        }
    }

    public override void RandomTip()
    {
        // NextDouble stays below 1, so a threshold of 1.0 always yields Cash; firstGift is cleared
        // only once a tip is found.
        double threshold = firstGift ? 1.0 : 0.5;
        var kind = Platform.Random.NextDouble() <= threshold ? TipGiftType.Cash : TipGiftType.None;
        var tip = GetGiftTip(kind);
        if (tip == null)
        {
            return;
        }

        firstGift = false;
        ChangeShowCount(1);
        ShowTip(tip);
    }

    public void RandomGold()
    {
        // Recomputed only on expiry, so new research counts from the next expiry on; a profit of 1
        // gives 180 - 50 = 130 s.
        goldTime = baseGoldTime - GoldTimePerProfit * UpgradeMgr.Instance.GetProfit(ProfitType.GoldProduct, FactoryMgr.Instance.CurWorldID);
        var tip = GetGiftTip(TipGiftType.GoldProduct);
        if (tip == null)
        {
            return;
        }

        ChangeShowCount(1);
        ShowTip(tip);
    }

    public override void ChangeShowCount(int count)
    {
        base.ChangeShowCount(count);
        // Reaching the limit restarts both waits, so a gift that fills the group also puts off a
        // gold product nearly due.
        if (curShowCount == maxShowCount)
        {
            curTime = 0;
            curGoldTime = 0;
        }
    }

    public TipGiftInfo? GetGiftTip(TipGiftType kind)
    {
        foreach (var tip in infoList)
        {
            // The first match in list order wins; canUse is not checked, so one tip can be out
            // twice.
            if (tip is TipGiftInfo gift && gift.refTipGift.TipGiftType == kind)
            {
                return gift;
            }
        }

        return null;
    }
}
