using Cogfield.Engine.Hosting;
using Cogfield.Engine.Raylib.Hosting;
using Cogfield.Engine.Raylib.Scene3D;
using Cogfield.Engine.Rendering;

namespace Cogfield.Desktop.Demos;

/// <summary>
/// The 3D runtime in one view: a lit toy factory floor, a running belt carrying physics boxes into a bin,
/// a bouncing ball on a tween, a truck driving a closed road with a trail, confetti and smoke, a press on
/// an animator, a swaying crop field and circling coins, seen from a slowly orbiting camera.
/// </summary>
public sealed class SceneDemo : IDemo
{
    public string Name => "scene";

    public void Build(RaylibHost host, CommandLine options)
    {
        Runtime3D.Install(host);
        var renderer = SceneRenderer.Install(host);
        var meshes = new SceneDemoMeshes();
        var palette = new SceneDemoPalette();
        var builder = new SceneDemoBuilder(meshes, palette);
        builder.Root.SetActive(false);
        builder.Sun().Ground().Belt(out _).Buildings().BouncingBall().Road(out var path).Trees().Field();
        builder.Truck(path, 0f).Truck(path, path.Length * 0.5f);
        builder.Camera();
        var probe = new SceneDemoFrameProbe(builder.Root, () =>
            MeshRenderer.Live.Count + " renderers, " + renderer.LastVisible + " visible, " + renderer.LastDrawCalls + " draw calls, submit " + renderer.LastSubmitMilliseconds.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture) + " ms");
        host.AddSystem(FramePhase.End, probe);
        host.AddSystem(FramePhase.Input, new SceneDemoStartMark(probe));
        host.AddPass(probe);
        host.AddPass(new SceneDemoRenderMark(probe));
    }
}
