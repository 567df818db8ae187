using Cogfield.Engine.Diagnostics;
using Cogfield.Game.Foundation;

namespace Cogfield.Game.Progression;

/// <summary>A group of tips sharing a timer and a limit of tips out at once (buttons plus open tip windows).</summary>
public abstract class TipGroup
{
    private readonly List<TipInfo> _candidates = [];

    public List<TipInfo> infoList { get; } = [];

    public int curShowCount { get; protected set; }

    public int maxShowCount { get; protected set; } = 2;

    public virtual void Init()
    {
        // The tip message's sender is made now rather than when the first tip shows, minutes into play.
        System.Runtime.CompilerServices.RuntimeHelpers.RunClassConstructor(typeof(ShowTipMsg).TypeHandle);
        InitDic();
        _candidates.Capacity = Math.Max(_candidates.Capacity, infoList.Count);
        InitMsg();
    }

    public virtual void Clear() => ClearMsg();

    public virtual void InitMsg()
    {
    }

    public virtual void ClearMsg()
    {
    }

    public virtual void InitDic()
    {
    }

    public virtual void m_Update(float deltaTime)
    {
    }

    /// <summary>Shows one of the usable tips, picked uniformly.</summary>
    public virtual void RandomTip()
    {
        _candidates.Clear();
        foreach (var tip in infoList)
        {
            if (tip.canUse)
            {
                _candidates.Add(tip);
            }
        }

        if (_candidates.Count == 0)
        {
            return;
        }

        var picked = _candidates[ToolMgr.Range(0, _candidates.Count)];
        _candidates.Clear();
        picked.Use();
        ChangeShowCount(1);
        ShowTip(picked);
    }

    public virtual void ChangeShowCount(int count)
    {
        curShowCount += count;
        if (curShowCount < 0)
        {
            Log.Warning(GetType().Name + " gave back more tips than it showed");
            curShowCount = 0;
        }
    }

    /// <summary>Broadcasts ShowTip for the tip panel.</summary>
    protected void ShowTip(TipInfo tip) => ShowTipMsg.Send(tip);
}
