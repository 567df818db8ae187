using Cogfield.Engine;
using Cogfield.Engine.Raylib.Hosting;
using Cogfield.Engine.Raylib.UI;
using Cogfield.Engine.Scene;
using Cogfield.Engine.Storage;
using Cogfield.Engine.Tweens;
using Cogfield.Game.Foundation;

namespace Cogfield.Desktop.Demos;

/// <summary>
/// The game's windows (--demo windows) over the real start-up on a store of its own: research, CEOs,
/// achievements, missions, the floor and world windows, the shop, the treasure chest and the wheel, one after
/// another (see <see cref="WindowsDemoTour"/> for the frames).
/// </summary>
public sealed class WindowsDemo : IDemo
{
    public string Name => "windows";

    public void Build(RaylibHost host, CommandLine options)
    {
        // The demo plays on a store of its own, so the player's save is never touched.
        Platform.Prefs = new MemoryPreferences();
        Platform.Random = new Cogfield.Engine.Services.SeededRandom(7);
        RaylibUI.Install(host);
        TweenRunner.Install(host);

        new SceneObject("Launch").AddComponent<Launch>();
        new SceneObject("WindowsDemoTour").AddComponent<WindowsDemoTour>();
    }
}
