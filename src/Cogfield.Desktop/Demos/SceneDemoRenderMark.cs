using Cogfield.Engine.Raylib.Hosting;

namespace Cogfield.Desktop.Demos;

/// <summary>The pass right after the scene's: tells the frame probe that the scene has been drawn.</summary>
internal sealed class SceneDemoRenderMark(SceneDemoFrameProbe probe) : IRenderPass
{
    public int Order => RenderPassOrder.Scene + 1;

    public void Draw() => probe.MarkRendered();
}
