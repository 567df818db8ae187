using Cogfield.Engine.Diagnostics;
using Cogfield.Game.RefData;

namespace Cogfield.Game.Economy;

/// <summary>The floor's derived numbers: gain, speed, income, costs and countdown.</summary>
public abstract partial class BaseFloorInfo
{
    /// <summary>Re-reads research and achievements (never lowering the achievement factor), then the numbers.</summary>
    public void RefreshProfit()
    {
        int world = RefFloor.Factory + RefWorld.WorldIdOffset;
        var upgrades = UpgradeMgr.Instance;
        productPriceMul = Money.Finite(upgrades.GetProfit(ProfitType.ProductPrice, world), 0f, "research ProductPrice") + 1f;
        if (GetFloorID() <= 3)
        {
            efficiencyMul = Money.Finite(upgrades.GetProfit(ProfitType.Efficiency, world), 0f, "research Efficiency") + 1f;
            revenueMul = Money.Finite(upgrades.GetProfit(ProfitType.Revenue, world), 0f, "research Revenue") + 1f;
        }

        // Products are counted for achievements under the factory's research world, so the multiplier is
        // read under the same key.
        float a = Money.Finite(ProgressionLinks.Achievements.GetProfit(world), 0f, "achievement profit");
        if (a > achieveProfit)
        {
            achieveProfit = a;
        }

        RefreshData();
    }

    public void RefreshData()
    {
        CurPrestigeProfit = Math.Pow(PRESTIGE_MUL, m_prestigeLv);
        curSpeed = GetSpeed();
        gain = GetGain();
        TotalUnlockTime = GetUnlockTime();
    }

    /// <summary>Product speed of the level with research; also sets <see cref="productTime"/>.</summary>
    public float GetSpeed()
    {
        if (m_level < 1)
        {
            return BASE_SPEED;
        }

        float speed = GetLevelSpeed(m_level);
        productTime = DISTANCE / speed;
        return speed * efficiencyMul;
    }

    /// <summary>The product speed a level has in the product table, before research.</summary>
    public float GetLevelSpeed(int level)
    {
        float speed = RefProduct.GetRef(level)?.Speed ?? BASE_SPEED;
        if (!float.IsFinite(speed) || speed <= 0f)
        {
            Log.Warning("Product speed of level " + level + " is not a positive number; using " + BASE_SPEED);
            speed = BASE_SPEED;
        }

        return speed;
    }

    /// <summary>Seconds one product takes at a level, as <see cref="productTime"/> holds it for the floor's own level.</summary>
    public float GetProductTime(int level) => DISTANCE / GetLevelSpeed(level);

    public double GetGain()
    {
        double baseGain = 0;
        if (m_level >= 1)
        {
            baseGain = GetFloorGainBase() * GetLevelGain(m_level) * GetCeoProfitMul();
            baseGain += baseGain;
        }

        return CurPrestigeProfit * (baseGain * productPriceMul * revenueMul) * achieveProfit * efficiencyMul;
    }

    /// <summary>10 to the power of the floor id less one: what sets one floor's gains apart from the next.</summary>
    public double GetFloorGainBase() => Math.Pow(10, RefFloor.FloorID - 1);

    /// <summary>The gain a level gives one product before the floor's base and every bonus: 10, then 7 more per level.</summary>
    public static float GetLevelGain(int level) => (level - 1) * BASE_LEVEL_GAIN + BASE_GAIN;

    /// <summary>1 + the CEOs' profit skills, by which every product's gain is multiplied.</summary>
    public static float GetCeoProfitMul() => CEOMgr.Instance.GetTypeAddition(CEOSkillType.Profits) + 1f;

    /// <summary>The research factors of the gain: product price, and revenue and efficiency for floors 1 to 3.</summary>
    public double GetResearchMul() => (double)productPriceMul * revenueMul * efficiencyMul;

    /// <summary>The factor of the running speed boost on the income shown (3 while it runs, else 1).</summary>
    public static int GetIncomeBoostMul() => FactoryMgr.Instance.BoostOpen ? INCOME_BOOST_MUL : INCOME_NORMAL_MUL;

    /// <summary>Cash per second shown for the floor; triples while the advertisement speed boost runs.</summary>
    public double GetPerSecondIncome()
    {
        if (productTime == 0f)
        {
            return 0;
        }

        return gain / productTime * GetIncomeBoostMul();
    }

    /// <summary>Countdown length in minutes, with the CEO bonus of first or later floors.</summary>
    public float GetUnlockTime()
    {
        var skill = RefFloor.FloorID % 10 == 1 ? CEOSkillType.FactorTime : CEOSkillType.FloorTime;
        float minutes = RefFloor.UnlockTime * (CEOMgr.Instance.GetTypeAddition(skill) + 1f);
        return float.IsFinite(minutes) && minutes > 0f ? minutes : 0f;
    }

    /// <summary>
    /// 0..1. A countdown of no length is complete; a clock set back before the stamp shows 0.
    /// </summary>
    public float GetUnlockTimeProgress()
    {
        if (m_unlockTime <= 0)
        {
            return 0f;
        }

        if (TotalUnlockTime <= 0f)
        {
            return 1f;
        }

        float p = (Stamp.Now() - m_unlockTime) / (TotalUnlockTime * minuteToSecond);
        return p < 0f ? 0f : Math.Min(p, 1f);
    }

    public bool IsFreeCost() =>
        RefFloor.FloorID == 1
        || (RefFloor.FloorID % 10 == 1 && FactoryMgr.Instance.RefWorld != null && RefFloor.Factory == FactoryMgr.StartWorld);

    public double GetUnlockCost()
    {
        if (IsFreeCost())
        {
            return 0;
        }

        var previous = RefFloor.GetRef(RefFloor.FloorID - 1);
        if (previous == null)
        {
            return 0;
        }

        return Math.Pow(baseCost, RefFloor.FloorID + 1) * baseCostMul * (double)(previous.GrindRate * (float)NEW_BALANCE_MUL + 1f);
    }

    public double GetUpgradeCost() => GetUpgradeCost(m_level);

    /// <summary>What raising the floor from <paramref name="level"/> to the next level costs, with today's prestige and CEOs.</summary>
    public double GetUpgradeCost(int level)
    {
        var skill = RefFloor.FloorID % 10 is >= 1 and <= 5 ? CEOSkillType.UpgradePrice1 : CEOSkillType.UpgradePrice2;
        double ceo = CEOMgr.Instance.GetTypeAddition(skill) + 1f;
        return CurPrestigeProfit * (Math.Pow(10, RefFloor.FloorID) * 4 * RefFloor.GrindRate * NEW_BALANCE_MUL * level * ceo);
    }

    /// <summary>Diamonds for the rest of the countdown: 5 per whole remaining minute, plus 5.</summary>
    public double GetSkipUnlockTimeCost()
    {
        float remaining = TotalUnlockTime * (1f - GetUnlockTimeProgress());
        return MathF.Truncate(remaining) * SKIP_COST_PER_MINUTE + SKIP_COST_PER_MINUTE;
    }

    public bool CanUnlock() => !IsMax() && CurrencyMgr.Instance.Gold >= GetUnlockCost();

    public bool CanUpgrade() => !IsMax() && CurrencyMgr.Instance.Gold >= GetUpgradeCost();

    public bool CanSkipUnlockTime() => CurrencyMgr.Instance.Diamond >= GetSkipUnlockTimeCost();
}
