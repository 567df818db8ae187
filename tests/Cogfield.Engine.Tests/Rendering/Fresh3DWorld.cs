using Cogfield.Engine.Rendering;
using Cogfield.Engine.Tweens;
using PhysicsApi = Cogfield.Engine.Physics.Physics;
using SceneGraph = Cogfield.Engine.Scene.Scene;

namespace Cogfield.Engine.Tests.Rendering;

/// <summary>A fresh scene, physics world, tween runner and layer table for one test; everything is destroyed after it.</summary>
public sealed class Fresh3DWorld : IDisposable
{
    public Fresh3DWorld()
    {
        SceneGraph.Current = new SceneGraph();
        PhysicsApi.Reset();
        TweenRunner.Reset();
        Layers.Layers.Reset();
        RenderSettings.Reset();
        Camera.ScreenSize = new System.Numerics.Vector2(540f, 960f);
    }

    public void Dispose()
    {
        SceneGraph.Current.DestroyAll();
        PhysicsApi.Reset();
        TweenRunner.Reset();
        Layers.Layers.Reset();
        Camera.ScreenSize = System.Numerics.Vector2.Zero;
    }
}
