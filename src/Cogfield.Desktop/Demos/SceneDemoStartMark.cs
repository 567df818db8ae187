using Cogfield.Engine.Hosting;

namespace Cogfield.Desktop.Demos;

/// <summary>Marks the start of each frame for the frame probe.</summary>
internal sealed class SceneDemoStartMark(SceneDemoFrameProbe probe) : IFrameSystem
{
    public void RunFrame() => probe.MarkStart();
}
