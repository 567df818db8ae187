using Cogfield.Engine.Audio;
using Cogfield.Engine.Raylib.Audio;
using Cogfield.Engine.Raylib.Hosting;
using Cogfield.Engine.Raylib.Scene3D;
using Cogfield.Engine.Raylib.UI;
using Cogfield.Engine.Rendering;

namespace Cogfield.Desktop;

/// <summary>What the game needs from the window: the 3D runtime's systems, the scene and UI renderers, and sound.</summary>
public sealed class GameDisplay : IDisposable
{
    private readonly RaylibUI _ui;

    private GameDisplay(RaylibUI ui) => _ui = ui;

    public static GameDisplay Install(RaylibHost host)
    {
        Runtime3D.Install(host);
        SceneRenderer.Install(host);
        if (host.AudioAvailable)
        {
            AudioDevice.Backend = new RaylibAudioBackend(Path.Combine(AppContext.BaseDirectory, "assets"));
        }

        return new GameDisplay(RaylibUI.Install(host));
    }

    public void Dispose()
    {
        AudioDevice.Backend = new SilentAudioBackend();
        _ui.Dispose();
    }
}
