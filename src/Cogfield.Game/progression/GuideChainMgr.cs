using Cogfield.Game.Foundation;

namespace Cogfield.Game.Progression;

/// <summary>Holds the tutorial chains; starts them last at start-up and ticks the running ones every frame.</summary>
public sealed class GuideChainMgr : Singleton<GuideChainMgr>
{
    /// <summary>The triggered chains in the order they were triggered; only the first one shows its step.</summary>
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

    /// <summary>Ticks the lesson on screen; when it ends, the next one waiting takes its turn.</summary>
    public void Tick()
    {
        if (ActiverGuideChains.Count > 0 && ActiverGuideChains[0].Tick())
        {
            ActiverGuideChains.RemoveAt(0);
            BeginFirst();
        }
    }

    /// <summary>
    /// Runs a triggered chain. One lesson is shown at a time, so that two hands never point at once: a chain
    /// triggered while another runs (the farm's truck lesson while the collect lesson still waits for its first
    /// collect) waits in line and begins when the ones before it have ended.
    /// </summary>
    public void AddGuideChain(GuideChain chain)
    {
        ActiverGuideChains.Add(chain);
        if (ActiverGuideChains.Count == 1)
        {
            BeginFirst();
        }
    }

    private void BeginFirst()
    {
        while (ActiverGuideChains.Count > 0)
        {
            var chain = ActiverGuideChains[0];
            chain.Begin();

            // A chain without steps has already ended inside Begin.
            if (chain.CurGuideNode != null)
            {
                return;
            }

            ActiverGuideChains.RemoveAt(0);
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
