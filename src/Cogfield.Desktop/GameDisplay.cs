using Cogfield.Engine.Audio;
using Cogfield.Engine.Raylib.Audio;
using Cogfield.Engine.Raylib.Hosting;
using Cogfield.Engine.Raylib.Scene3D;
using Cogfield.Engine.Raylib.Text;
using Cogfield.Engine.Raylib.UI;
using Cogfield.Engine.Rendering;
using Cogfield.Engine.Threading;

namespace Cogfield.Desktop;

/// <summary>What the game needs from the window: the 3D runtime's systems, the scene and UI renderers, and sound.</summary>
public sealed class GameDisplay : IDisposable
{
    private static WorkAhead<FontLibrary>? s_fontsAhead;
    private readonly RaylibUI _ui;

    private GameDisplay(RaylibUI ui) => _ui = ui;

    /// <summary>Opens the fonts on a worker (the system's font set-up included) for the next <see cref="Install"/>.</summary>
    public static void StartOpeningFonts() =>
        s_fontsAhead = WorkAhead<FontLibrary>.Start("Font opening", () => new FontLibrary(RaylibUI.DefaultFontFolder));

    public static GameDisplay Install(RaylibHost host)
    {
        var fonts = s_fontsAhead?.Take("Opening the fonts");
        s_fontsAhead = null;
        Runtime3D.Install(host);
        SceneRenderer.Install(host);
        if (host.AudioAvailable)
        {
            AudioDevice.Backend = new RaylibAudioBackend(Path.Combine(AppContext.BaseDirectory, "assets"));
        }

        return new GameDisplay(RaylibUI.Install(host, openedFonts: fonts));
    }

    public void Dispose()
    {
        AudioDevice.Backend = new SilentAudioBackend();
        _ui.Dispose();
    }
}
