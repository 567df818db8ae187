/*
 * Turns a research row and a saved level into a price, a bonus and its display text. The
 * constructor loads the level from preferences, and later changes go through Lv, which writes them
 * back at once. CanUpgrade tests the price from GetCost against the matching currency; Upgrade
 * takes that price, raises the level and announces the profit type. Common prices also depend on
 * UpgradeMgr, which sums bonuses over these same objects.
 */
using System.Globalization;
using Cogfield.Engine;
using Cogfield.Engine.Diagnostics;
using Cogfield.Game.RefData;

namespace Cogfield.Game.Economy;

/// <summary>One research upgrade: its row and its level.</summary>
public sealed class UpgradeInfo
{
    public const string LEVEL_KEY_FORMAT = "{0}_UpgradeLv";

    /// <summary>Price growth factor of common research per level.</summary>
    private const float CommonCostStep = 0.43f;

    public readonly RefUpgrade refUpgrade;
    private int m_Lv;

    public UpgradeInfo(RefUpgrade refUpgrade)
    {
        // The row must be set before InitData, which reads its Index for the save key and its Max
        // for the clamp.
        this.refUpgrade = refUpgrade;
        InitData();
    }

    public int Lv
    {
        get => m_Lv;
        set
        {
            m_Lv = value;
            Platform.Prefs.SetInt(SaveKey, value);
        }
    }

    private string SaveKey => string.Format(CultureInfo.InvariantCulture, LEVEL_KEY_FORMAT, refUpgrade.Index);

    public void InitData()
    {
        // With no saved value the current level stands, which is 0 during construction.
        int saved = Platform.Prefs.GetInt(SaveKey, m_Lv);
        // The inner Max keeps the upper bound at 0 or more, since Math.Clamp throws when it lies
        // below the lower one. Assigning the field rather than Lv leaves the stored value
        // unchanged.
        m_Lv = Math.Clamp(saved, 0, Math.Max(0, refUpgrade.Max));
        if (m_Lv != saved)
        {
            Log.Warning("Research " + refUpgrade.Index.ToString(CultureInfo.InvariantCulture) + " saved level "
                + saved.ToString(CultureInfo.InvariantCulture) + " out of range, using " + m_Lv.ToString(CultureInfo.InvariantCulture));
        }
    }

    public bool IsMax() => m_Lv >= refUpgrade.Max;

    /// <summary>
    /// A cap of 0 counts as full, avoiding 0/0.
    /// </summary>
    public float GetLvProgress() => refUpgrade.Max == 0 ? 1f : (float)m_Lv / refUpgrade.Max;

    public double GetCost()
    {
        switch (refUpgrade.UpgradeType)
        {
            case UpgradeType.Epic:
                return refUpgrade.GrindRate * m_Lv + refUpgrade.BaseCost;
            case UpgradeType.Common:
                int s = RefWorld.GetRef(refUpgrade.WorldID)?.StartFactory ?? 1;
                int f = FactoryInfo.MAX_FLOOR_COUNT;
                float r = UpgradeMgr.Instance.GetProfit(ProfitType.ResearchCost, refUpgrade.WorldID);
                // Doubled below, this becomes a power of ten: the whole part sets the magnitude
                // and the fraction scales it from 1 up to 2. With GrindRate 1, level 0 gives 0.86,
                // so a factor of 1.86; level 1 gives 1.72, so 10 × 1.72 = 17.2.
                float x = (m_Lv + 1) * CommonCostStep * refUpgrade.GrindRate;
                x += x;
                float whole = MathF.Truncate(x);
                return Math.Pow(10, whole) * (Math.Pow(10, f * (s - 1)) * refUpgrade.BaseCost) * (double)(x - whole + 1f) * (double)(1f - r);
            default:
                return 0;
        }
    }

    public bool CanUpgrade()
    {
        if (m_Lv >= refUpgrade.Max)
        {
            return false;
        }

        double cost = GetCost();
        return refUpgrade.UpgradeType switch
        {
            UpgradeType.Epic => CurrencyMgr.Instance.Diamond >= cost,
            UpgradeType.Common => CurrencyMgr.Instance.Gold >= cost,
            _ => false,
        };
    }

    /// <summary>
    /// Passing 0 means the current level, so at level 3 both 0 and 3 return three times the row's
    /// Profit.
    /// </summary>
    public float GetProfit(int lv) => refUpgrade.Profit * (lv == 0 ? m_Lv : lv);

    public string GetProfitStr(int lv)
    {
        float v = GetProfit(lv);
        return refUpgrade.ProfitType switch
        {
            ProfitType.ConveyorSpeed or ProfitType.ProductPrice or ProfitType.Efficiency or ProfitType.Revenue or ProfitType.GoldProduct =>
                "+" + (v * 100f).ToString("0", CultureInfo.InvariantCulture) + "%",
            ProfitType.AutoCollectTime or ProfitType.BoostTime =>
                "+" + Shown(v) + " " + RefLanguage.GetValue("min"),
            ProfitType.ResearchCost => "-" + Shown(v * 100f) + "%",
            ProfitType.FreeCash => "+" + Shown(v * 100f) + "%",
            _ => "",
        };
    }

    // A sum of float steps (0.02 × 5) lands beside the number it means (9.999999); two decimals are all a bonus needs.
    private static string Shown(float value) => value.ToString("0.##", CultureInfo.InvariantCulture);

    /// <summary>
    /// One level up, paid unless <paramref name="isFree"/>. Checks neither price nor cap: the research window
    /// calls it only when <see cref="CanUpgrade"/> holds or after a free-upgrade advertisement.
    /// </summary>
    public void Upgrade(bool isFree)
    {
        if (!isFree)
        {
            // The price depends on the level, so it is taken before the level rises.
            double cost = GetCost();
            if (refUpgrade.UpgradeType == UpgradeType.Epic)
            {
                CurrencyMgr.Instance.Diamond -= cost;
            }
            else if (refUpgrade.UpgradeType == UpgradeType.Common)
            {
                CurrencyMgr.Instance.MinusCoin(cost);
            }
        }

        // The level is stored before the message goes out, so listeners called by it read the new
        // one.
        Lv = m_Lv + 1;
        ResearchRefreshMsg.Send(refUpgrade.ProfitType);
    }

    public bool IsUnLock() => refUpgrade.WorldID == 0 || refUpgrade.WorldID == FactoryMgr.Instance.CurWorldID;

    /// <summary>
    /// Yields 1 only for an unlocked, uncapped upgrade that the player cannot afford, otherwise 0.
    /// </summary>
    public int CanFreeUpgradeCount() => IsUnLock() && m_Lv < refUpgrade.Max && !CanUpgrade() ? 1 : 0;

    public void Reset() => Lv = 0;

    /// <summary>The level as saved.</summary>
    public void ResetAll() => InitData();
}
