/*
 * Keeps the item count of one boost row and saves it at every change. The constructor loads the
 * count, Add raises it by one, and Use lowers it and passes the boost seconds to BoostMgr, which
 * extends the timer of that BoostType.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Cogfield.Engine;
using Cogfield.Engine.Diagnostics;
using Cogfield.Game.RefData;

namespace Cogfield.Game.Economy;

/// <summary>One backpack slot: how many boost items of one table row the player holds.</summary>
public sealed class BoostInfo
{
    public const string BOOST_BACKPACK_KEY = "BoostBackpack_";

    public readonly RefBoost refBoost;
    public readonly int index;
    private int m_boostBackpack;

    public BoostInfo(RefBoost refBoost)
    {
        this.refBoost = refBoost;
        // Set before the load below, because SaveKey is built from it.
        index = refBoost.Index;
        int saved = Platform.Prefs.GetInt(SaveKey, 0);
        // Assigned to the field, not the property, so a corrected count is not written back until
        // the next change.
        m_boostBackpack = Math.Max(0, saved);
        if (saved < 0)
        {
            Log.Warning("Boost " + index.ToString(CultureInfo.InvariantCulture) + " has a negative saved count; using 0");
        }
    }

    public int BoostBackpack
    {
        get => m_boostBackpack;
        set
        {
            m_boostBackpack = value;
            Platform.Prefs.SetInt(SaveKey, value);
        }
    }

    private string SaveKey => BOOST_BACKPACK_KEY + index.ToString(CultureInfo.InvariantCulture);

    /// <summary>Uses items from the backpack: their boost time is added to the timer of their kind.</summary>
    public void Use(int count)
    {
        if (count <= 0)
        {
            return;
        }

        // All or nothing: with 2 held, Use(3) logs an error and consumes none.
        if (m_boostBackpack < count)
        {
            Log.Error("Not much boost_" + index.ToString(CultureInfo.InvariantCulture));
            return;
        }

        BoostBackpack = m_boostBackpack - count;
        // The cast comes before the multiplication, so the product is computed in 64 bits; a Time
        // of 3600 with count 2 adds 7200 seconds.
        BoostMgr.Instance.AddTime(refBoost.BoostType, (long)refBoost.Time * count);
    }

    [SuppressMessage("Style", "IDE0060", Justification = "The shop passes whether to show a tip; adding to the backpack shows none.")]
    public void Add(bool showTip) => BoostBackpack = m_boostBackpack + 1;
}
