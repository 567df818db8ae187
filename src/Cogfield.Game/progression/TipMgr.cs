using Cogfield.Engine.Hosting;
using Cogfield.Game.Foundation;

namespace Cogfield.Game.Progression;

/// <summary>The two tip groups of the tip column, gifts and guides, ticked every frame.</summary>
public sealed class TipMgr : Singleton<TipMgr>
{
    public TipGift tipGift { get; } = new();

    public TipGuide tipGuide { get; } = new();

    public void Init()
    {
        tipGift.Init();
        tipGuide.Init();
    }

    /// <summary>The per-frame tick, in frame time.</summary>
    public void Update() => Update(Time.DeltaTime);

    public void Update(float deltaTime)
    {
        tipGift.m_Update(deltaTime);
        tipGuide.m_Update(deltaTime);
    }

    public void Clear()
    {
        tipGift.Clear();
        tipGuide.Clear();
    }
}
