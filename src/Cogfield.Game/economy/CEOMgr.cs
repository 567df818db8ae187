using Cogfield.Engine;
using Cogfield.Engine.Diagnostics;
using Cogfield.Game.Foundation;
using Cogfield.Game.RefData;

namespace Cogfield.Game.Economy;

/// <summary>The CEOs: hiring by weighted draw, levels, and the summed bonus of every skill type.</summary>
public sealed class CEOMgr : Singleton<CEOMgr>
{
    public const string HIRE_CEO_COUNT_KEY = "HireCEOCount";

    /// <summary>Diamonds added to the hire price with every hire; the first hire is free.</summary>
    public const int HirePriceStep = 20;

    public readonly List<CEOInfo> infoList = [];
    private readonly Dictionary<CEOSkillType, float> additionDic = [];
    private MsgListeners? _messages;
    private readonly List<CEOInfo> _candidates = [];
    private int m_hireCount;

    public int HireCount
    {
        get => m_hireCount;
        set
        {
            m_hireCount = value;
            Platform.Prefs.SetInt(HIRE_CEO_COUNT_KEY, value);
        }
    }

    public void Init()
    {
        int saved = Platform.Prefs.GetInt(HIRE_CEO_COUNT_KEY, 0);
        m_hireCount = Math.Max(0, saved);
        if (saved < 0)
        {
            Log.Warning("Saved CEO hire count is negative, using 0");
        }

        infoList.Clear();
        foreach (var row in RefCEO.cacheMap.Values)
        {
            infoList.Add(new CEOInfo(row));
        }

        RefreshAddition();
        InitMsg();
    }

    public void InitMsg() => (_messages ??= new MsgListeners().On(SendType.CEOUpgrade, OnCEOUpgrade)).Listen();

    public void ClearMsg() => _messages?.Forget();

    public void Clear()
    {
        ClearMsg();
        infoList.Clear();
        additionDic.Clear();
        m_hireCount = 0;
    }

    public void RefreshAddition()
    {
        foreach (var type in Enum.GetValues<CEOSkillType>())
        {
            if (additionDic.ContainsKey(type))
            {
                additionDic[type] = 0;
            }
        }

        foreach (var info in infoList)
        {
            foreach (var skill in info.skillList)
            {
                additionDic.TryAdd(skill.CEOSkillType, 0);
                float add = Money.Finite(skill.Add, 0f, "CEO skill " + skill.Index);
                additionDic[skill.CEOSkillType] += add * info.Lv;
            }
        }
    }

    /// <summary>The summed bonus of one skill type over every hired CEO; 0 when none.</summary>
    public float GetTypeAddition(CEOSkillType skillType) => additionDic.TryGetValue(skillType, out var value) ? value : 0f;

    /// <summary>Diamonds for a hire: <paramref name="buidingID"/> × 20, or the hires so far × 20 when it is 0.</summary>
    public double GetHireCost(int buidingID) => (buidingID == 0 ? m_hireCount : buidingID) * HirePriceStep;

    public bool CanHire(int buidingID) => GetHireCost(buidingID) <= CurrencyMgr.Instance.Diamond;

    /// <summary>Whether the diamonds pay for a hire or for a hired CEO's next level (the CEO button's badge).</summary>
    public bool HasAffordableStep()
    {
        if (HasCEOLock() && CanHire(0))
        {
            return true;
        }

        foreach (var info in infoList)
        {
            if (info.Lv >= 1 && !info.IsMax() && info.CanUpgrade())
            {
                return true;
            }
        }

        return false;
    }

    public bool HasCEOLock()
    {
        foreach (var info in infoList)
        {
            if (info.Lv < 1)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Hires one CEO not hired yet: the very first hire is the first CEO of the table, later ones a draw
    /// weighted by <c>Probability</c>. <paramref name="fix"/> hires without the price or the hire count.
    /// </summary>
    public void RandomHire(bool fix)
    {
        if (!CanHire(0) && !fix)
        {
            return;
        }

        _candidates.Clear();
        int total = 0;
        foreach (var info in infoList)
        {
            if (info.Lv < 1)
            {
                _candidates.Add(info);
                total += Math.Max(0, info.refCEO.Probability);
            }
        }

        if (_candidates.Count == 0)
        {
            return;
        }

        if (!fix)
        {
            CurrencyMgr.Instance.MinusDiamond(m_hireCount * HirePriceStep);
            HireCount = m_hireCount + 1;
        }

        // The very first hire is always the table's first CEO (when it is still free to hire).
        var chosen = m_hireCount == 1 && infoList[0].Lv < 1 ? infoList[0] : Draw(total);
        chosen.Upgrade(true);
    }

    public CEOInfo? GetInfo(int index)
    {
        foreach (var info in infoList)
        {
            if (info.refCEO.Index == index)
            {
                return info;
            }
        }

        return null;
    }

    /// <summary>World reset: nobody hired, the next hire free again. No <c>CEOUpgrade</c> is sent.</summary>
    public void Reset()
    {
        HireCount = 0;
        foreach (var info in infoList)
        {
            info.Reset();
        }

        RefreshAddition();
    }

    private CEOInfo Draw(int total)
    {
        int r = ToolMgr.RangeWithMax(1, total);
        int sum = 0;
        foreach (var candidate in _candidates)
        {
            sum += Math.Max(0, candidate.refCEO.Probability);
            if (r <= sum)
            {
                return candidate;
            }
        }

        return _candidates[^1];
    }

    private void OnCEOUpgrade(object[] _objs) => RefreshAddition();
}
