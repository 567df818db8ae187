using Cogfield.Engine;
using Cogfield.Engine.Diagnostics;

namespace Cogfield.Game.Progression;

/// <summary>
/// A one-time tutorial: waits for its trigger, runs its steps in order, and writes 1 under its key when the
/// last step ends, so that it never runs again. Quitting in the middle leaves it to start over next time.
/// </summary>
public abstract class GuideChain
{
    private readonly Queue<GuideNode> guideChain = new();

    protected GuideChain(string logOverKey, bool isSetKeyAtStart = false)
    {
        LogOverKey = logOverKey;
        this.isSetKeyAtStart = isSetKeyAtStart;
    }

    public string LogOverKey { get; }

    public bool isSetKeyAtStart { get; }

    public GuideNode? CurGuideNode { get; private set; }

    public int RemainingSteps => guideChain.Count;

    public void Init()
    {
        if (!isOver())
        {
            if (isSetKeyAtStart)
            {
                GuideChainOver();
            }

            DOListen();
        }
        else
        {
            Check();
        }
    }

    public void LinkToMgr() => GuideChainMgr.Instance.AddGuideChain(this);

    public void Begin()
    {
        Log.Debug(LogOverKey + "开始引导");
        Next();
    }

    /// <summary>Leaves the current step and enters the next; true when the chain has ended.</summary>
    public bool Next()
    {
        if (CurGuideNode != null)
        {
            CurGuideNode.Over();
            CurGuideNode = null;
        }

        if (guideChain.Count == 0)
        {
            GuideChainOver();
            WhenOver();
            return true;
        }

        CurGuideNode = guideChain.Dequeue();
        CurGuideNode.Begin();
        return false;
    }

    /// <summary>Ticks the current step; true when the chain has ended.</summary>
    public bool Tick()
    {
        if (CurGuideNode == null)
        {
            return false;
        }

        CurGuideNode.Tick();
        return CurGuideNode.IsOver() && Next();
    }

    public void GuideChainOver()
    {
        Log.Debug(LogOverKey + "结束引导");
        Platform.Prefs.SetInt(LogOverKey, 1);
    }

    public bool isOver() => Platform.Prefs.GetInt(LogOverKey, 0) == 1;

    /// <summary>Stops listening and leaves the current step without finishing the chain (a fresh game state).</summary>
    public void Stop()
    {
        StopListening();
        CurGuideNode?.Over();
        CurGuideNode = null;
    }

    protected void Enqueue(GuideNode node) => guideChain.Enqueue(node);

    protected virtual void WhenOver()
    {
    }

    protected virtual void Check()
    {
    }

    protected virtual void DOListen()
    {
    }

    protected virtual void StopListening()
    {
    }
}
