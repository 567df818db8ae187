using Cogfield.Engine.Diagnostics;
using Cogfield.Game.Foundation;
using Cogfield.Game.RefData;

namespace Cogfield.Game.Economy;

/// <summary>The player's purse: cash ("Gold") and diamonds, saved at every change and broadcast.</summary>
public sealed class CurrencyMgr : Singleton<CurrencyMgr>
{
    public const string GOLD = "Gold";
    public const string DIAMOND_KEY = "Diamond";


    private double m_gold;
    private double m_diamond;

    /// <summary>Cash; setting it rounds to a whole number, saves and sends <c>GoldChange</c>.</summary>
    public double Gold
    {
        get => m_gold;
        set
        {
            if (!double.IsFinite(value))
            {
                Log.Warning("Cash change to a value that is not a number ignored");
                return;
            }

            double old = m_gold;
            m_gold = Money.Round(value);

            // The rounded balance is what is saved, so a reload gives exactly the balance held now.
            LocalSave.SetWholeDouble(GOLD, m_gold);
            GoldChangeMsg.Send(value - old, m_gold);
        }
    }

    /// <summary>Diamonds; setting them rounds, saves and sends <c>DiamondChange</c>.</summary>
    public double Diamond
    {
        get => m_diamond;
        set
        {
            if (!double.IsFinite(value))
            {
                Log.Warning("Diamond change to a value that is not a number ignored");
                return;
            }

            m_diamond = Money.Round(value);
            LocalSave.SetWholeDouble(DIAMOND_KEY, m_diamond);
            Send.SendMsg(SendType.DiamondChange, MsgArgs.Empty);
        }
    }

    public void Init()
    {
        m_gold = LoadBalance(GOLD);
        m_diamond = LoadBalance(DIAMOND_KEY);
    }

    public void InitMsg()
    {
    }

    public void ClearMsg()
    {
    }

    public void Clear()
    {
        m_gold = 0;
        m_diamond = 0;
    }

    /// <summary>Earn cash; counted as earned by the missions.</summary>
    public void AddCoin(double value)
    {
        Gold = m_gold + value;
        SendMission(MissionType.Earn, value);
    }

    /// <summary>Earn cash from a reward; a negative reward is a caller's mistake, logged and applied.</summary>
    public void AddCoinReword(double value)
    {
        if (value < 0)
        {
            Log.Warning("错误使用");
        }

        AddCoin(value);
    }

    /// <summary>Spend cash; counted as spent by the missions. Callers check affordability first.</summary>
    public void MinusCoin(double value)
    {
        Gold = m_gold - value;
        SendMission(MissionType.Spend, Math.Abs(value));
    }

    public void AddDiamond(double value) => Diamond = m_diamond + value;

    public void MinusDiamond(double value) => Diamond = m_diamond - value;

    private void SendMission(MissionType type, double amount)
    {
        if (!double.IsFinite(amount))
        {
            return;
        }

        MissionValueAddMsg.Send(type, amount, 0);
    }

    /// <summary>A saved balance below 0 is no balance the game can reach; it starts at 0 with a warning.</summary>
    private static double LoadBalance(string key)
    {
        double value = LocalSave.GetDouble(key, 0);
        if (value < 0)
        {
            Log.Warning("Saved \"" + key + "\" is negative (" + LocalSave.WholeNumberText(value) + "); using 0");
            return 0;
        }

        return value;
    }
}
