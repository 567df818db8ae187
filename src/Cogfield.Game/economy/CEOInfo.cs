using System.Globalization;
using Cogfield.Engine;
using Cogfield.Engine.Diagnostics;
using Cogfield.Game.Foundation;
using Cogfield.Game.RefData;

namespace Cogfield.Game.Economy;

/// <summary>One CEO: its row, its level (0 = not hired) and the skills it carries.</summary>
public sealed class CEOInfo
{
    public const string CEO_LV_KEY = "CEOLv_";

    /// <summary>Highest level a CEO is offered; the windows enforce it.</summary>
    public const int MaxLevel = 5;

    public readonly RefCEO refCEO;
    public readonly List<RefCEOSkill> skillList = [];

    private int m_lv;

    public CEOInfo(RefCEO refCEO)
    {
        this.refCEO = refCEO;
        int saved = Platform.Prefs.GetInt(SaveKey, 0);
        m_lv = Math.Clamp(saved, 0, MaxLevel);
        if (m_lv != saved)
        {
            Log.Warning("CEO " + refCEO.Index.ToString(CultureInfo.InvariantCulture) + " saved level "
                + saved.ToString(CultureInfo.InvariantCulture) + " out of range, using " + m_lv.ToString(CultureInfo.InvariantCulture));
        }

        foreach (var piece in refCEO.Skills.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            if (int.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id)
                && RefCEOSkill.cacheMap.TryGetValue(id, out var skill))
            {
                skillList.Add(skill);
            }
        }
    }

    public int Lv
    {
        get => m_lv;
        set
        {
            m_lv = value;
            Platform.Prefs.SetInt(SaveKey, value);
        }
    }

    private string SaveKey => CEO_LV_KEY + refCEO.Index.ToString(CultureInfo.InvariantCulture);

    /// <summary>Diamonds for the next level: level 1 → 2 costs the row's price, each later level 2 more.</summary>
    public double GetCost() => refCEO.Cost + m_lv * 2 - 2;

    /// <summary>Affordability only; the level cap is the windows' business.</summary>
    public bool CanUpgrade() => GetCost() <= CurrencyMgr.Instance.Diamond;

    public bool IsMax() => m_lv >= MaxLevel;

    public void Upgrade(bool free)
    {
        if (!CanUpgrade() && !free)
        {
            return;
        }

        if (!free)
        {
            CurrencyMgr.Instance.MinusDiamond(GetCost());
        }

        Lv = m_lv + 1;
        Send.SendMsg(SendType.CEOUpgrade, MsgArgs.Empty);
    }

    public float GetSkillAddition(RefCEOSkill refSkill) => refSkill.Add * m_lv;

    public string GetName() => refCEO.Name;

    public string GetCEOIcon() => refCEO.Icon;

    /// <summary>Back to not hired (world reset); listeners are not told.</summary>
    public void Reset() => Lv = 0;
}
