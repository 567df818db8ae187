using Cogfield.Game.Foundation;
using Cogfield.Game.RefData;

namespace Cogfield.Game.Progression;

/// <summary>
/// The guide tips: every two minutes one tip whose cooldown has passed and that is worth showing now is
/// offered, never the same one twice in a row, at most two out at once.
/// </summary>
public sealed class TipGuide : TipGroup
{
    public const float randomTime = 120f;

    private readonly MsgListeners _messages;
    private readonly List<TipGuideInfo> _candidates = [];

    public TipGuide()
    {
        maxShowCount = 2;
        _messages = new MsgListeners().On(SendType.TryResetTipGuide, OnTryResetTipGuide);
    }

    public float curRandomTime { get; private set; }

    public TipGuideInfo? lastGuideInfo { get; private set; }

    public override void InitDic()
    {
        infoList.Clear();
        foreach (var row in RefTipGuide.cacheMap.Values)
        {
            if (row.TipGuideType != TipGuideType.Farm)
            {
                infoList.Add(new TipGuideInfo(this, row));
            }
        }

        _candidates.Capacity = Math.Max(_candidates.Capacity, infoList.Count);
    }

    public override void InitMsg() => _messages.Listen();

    public override void ClearMsg() => _messages.Forget();

    public override void m_Update(float deltaTime)
    {
        if (curShowCount >= maxShowCount || !IsCanShow())
        {
            return;
        }

        for (int i = 0; i < infoList.Count; i++)
        {
            infoList[i].m_Update(deltaTime);
        }

        curRandomTime += deltaTime;
        if (curRandomTime < randomTime)
        {
            return;
        }

        curRandomTime = 0;
        _candidates.Clear();
        for (int i = 0; i < infoList.Count; i++)
        {
            var tip = (TipGuideInfo)infoList[i];
            if (tip != lastGuideInfo && tip.canUse && tip.m_isShow && tip.CheckCanUse())
            {
                _candidates.Add(tip);
            }
        }

        if (_candidates.Count > 0)
        {
            var picked = _candidates[ToolMgr.Range(0, _candidates.Count)];
            _candidates.Clear();
            lastGuideInfo = picked;
            picked.Use();
        }
    }

    /// <summary>Whether some guide tip is still offered.</summary>
    public bool IsCanShow()
    {
        for (int i = 0; i < infoList.Count; i++)
        {
            if (((TipGuideInfo)infoList[i]).m_isShow)
            {
                return true;
            }
        }

        return false;
    }

    internal void Show(TipGuideInfo tip) => ShowTip(tip);

    // Once every guide tip has been tapped, those tapped only once are offered once more.
    private void OnTryResetTipGuide(object[] objs)
    {
        if (IsCanShow())
        {
            return;
        }

        foreach (var tip in infoList)
        {
            if (tip.IsCanReset())
            {
                tip.Reset();
            }
        }
    }
}
