using Cogfield.Engine.Rendering;

namespace Cogfield.Engine.Tests.Rendering;

/// <summary>A fresh Engine (scene, physics world, tween runner, layer table) on a 540x960 screen for one test; everything is destroyed after it.</summary>
public sealed class Fresh3DWorld : IDisposable
{
    public Fresh3DWorld()
    {
        EngineState.Reset();
        Camera.ScreenSize = new System.Numerics.Vector2(540f, 960f);
    }

    public void Dispose() => EngineState.Reset();
}
