/*
 * Keeps the list of helicopter visits in progress and the two anchors they share. SetModel finds
 * the anchors, and each view reads them once in ReShow, so it has to run before ShowOneHelicopter.
 * Update steps the views and pools the finished ones, while Clear ends them all early.
 */
using Cogfield.Engine.Scene;

namespace Cogfield.Game.Scene;

/// <summary>The farm's helicopters: where they hover and leave, and the visits under way.</summary>
public sealed class HelicoptersViewCtr
{
    private readonly List<HelicoptersView> helicoptersViews = [];

    public Transform? FlyStayCenterTR { get; private set; }

    public Transform? OutPosTR { get; private set; }

    public FactoryView_2? FactoryView_2 { get; private set; }

    public IReadOnlyList<HelicoptersView> HelicoptersViews => helicoptersViews;

    public void SetModel(SceneObject factory, FactoryView_2 owner)
    {
        FactoryView_2 = owner;
        FlyStayCenterTR = factory.Transform.Find("Helicopter/FlyStayCenter");
        OutPosTR = factory.Transform.Find("Helicopter/FlyOut");
    }

    public void ShowOneHelicopter(int boxNum, FactoryView_2 factoryView)
    {
        var helicopter = ViewDistributeMgr.Instance.HelicoptersViews.Get();
        helicoptersViews.Add(helicopter);
        helicopter.ReShow(this, boxNum, factoryView);
    }

    public void Update(float deltaTime)
    {
        // The header has no increment: after RemoveAt the next view slides into slot i and still
        // gets its update this frame.
        for (int i = 0; i < helicoptersViews.Count;)
        {
            var helicopter = helicoptersViews[i];
            helicopter.Update(deltaTime);
            if (!helicopter.InWork)
            {
                ViewDistributeMgr.Instance.HelicoptersViews.Recycle(helicopter);
                helicoptersViews.RemoveAt(i);
                continue;
            }

            i++;
        }
    }

    public void Clear()
    {
        foreach (var helicopter in helicoptersViews)
        {
            // The state must be recycled before ClearView, which nulls viewState and would lose
            // the reference.
            helicopter.viewState?.Recycle();
            helicopter.ClearView();
            ViewDistributeMgr.Instance.HelicoptersViews.Recycle(helicopter);
        }

        helicoptersViews.Clear();
    }
}
