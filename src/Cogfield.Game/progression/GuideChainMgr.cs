using Cogfield.Game.Foundation;

namespace Cogfield.Game.Progression;

/// <summary>Holds the tutorial chains; starts them last at start-up and ticks the running ones every frame.</summary>
public sealed class GuideChainMgr : Singleton<GuideChainMgr>
{
    public List<GuideChain> ActiverGuideChains { get; } = [];

    public List<GuideChain> AllGuideChain { get; } = [];

    /// <summary>Where the markers go; the scene and the windows provide it, until then no target is found.</summary>
    public IGuideTargets Targets { get; set; } = NoGuideTargets.Instance;

    public void Init()
    {
        AllGuideChain.Clear();
        ActiverGuideChains.Clear();
        AllGuideChain.Add(new GuideCollect());
        AllGuideChain.Add(new GuideUpgrade());
        AllGuideChain.Add(new GuideClickFloorTruck());
        foreach (var chain in AllGuideChain)
        {
            chain.Init();
        }
    }

    public void Tick()
    {
        for (int i = 0; i < ActiverGuideChains.Count;)
        {
            if (ActiverGuideChains[i].Tick())
            {
                ActiverGuideChains.RemoveAt(i);
            }
            else
            {
                i++;
            }
        }
    }

    public void AddGuideChain(GuideChain chain)
    {
        ActiverGuideChains.Add(chain);
        chain.Begin();

        // A chain without steps has already ended inside Begin.
        if (chain.CurGuideNode == null)
        {
            ActiverGuideChains.Remove(chain);
        }
    }

    public void Clear()
    {
        foreach (var chain in AllGuideChain)
        {
            chain.Stop();
        }

        AllGuideChain.Clear();
        ActiverGuideChains.Clear();
    }
}
