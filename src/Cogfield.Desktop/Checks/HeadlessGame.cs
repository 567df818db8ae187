using System.Numerics;
using Cogfield.Engine;
using Cogfield.Engine.Hosting;
using Cogfield.Engine.Input;
using Cogfield.Engine.Raylib.Text;
using Cogfield.Engine.Rendering;
using Cogfield.Engine.Resources;
using Cogfield.Engine.Scene;
using Cogfield.Engine.Services;
using Cogfield.Engine.Storage;
using Cogfield.Engine.UI;
using Cogfield.Game.Ads;
using Cogfield.Game.Foundation;
using Cogfield.Game.RefData;

namespace Cogfield.Desktop.Checks;

/// <summary>
/// The real game started headless on a store in memory, with the UI laid out and its texts measured with the
/// shipped fonts, as in the window: only nothing is drawn. The screen's size is set by hand.
/// </summary>
public sealed class HeadlessGame : IDisposable
{
    public const float FrameTime = 1f / 60f;

    private static readonly DateTime s_start = new(2026, 3, 2, 8, 0, 0, DateTimeKind.Utc);

    private readonly FontLibrary _fonts;

    public HeadlessGame(MemoryPreferences prefs, FontLibrary fonts, TextShaper shaper)
    {
        _fonts = fonts;
        ProcessState.Reset();
        TextMeasure.Current = new SkiaTextMeasurer(shaper);
        var clock = new ManualClock(s_start);
        Platform.Clock = clock;
        Platform.Random = new SeededRandom(11);
        Platform.Prefs = prefs;
        Platform.Texts = FolderTextAssets.BesideProgram();
        Platform.Templates = new TemplateRegistry();
        Platform.Analytics = new MemoryAnalyticsSink();
        Host = new HeadlessHost(FrameTime, clock);
        Runtime3D.Install(Host);
        UISystem.Install(Host, Pointer);
        KestAdMgr.Instance.UseService(new HouseAdService(HouseAdSettings.InstantBreaks));
        new SceneObject("Launch").AddComponent<Launch>();
        if (!Host.RunUntil(() => Launch.Instance.StartupDone || Launch.Instance.StartupFailed, 60 * 60) || Launch.Instance.StartupFailed)
        {
            throw new InvalidOperationException("the game did not start headless");
        }

        // The loading window fades out over the first moments of play.
        Seconds(2);
    }

    public HeadlessHost Host { get; }

    public ManualInputSource Pointer { get; } = new();

    public void Frames(int count) => Host.RunFrames(count);

    public void Seconds(double seconds) => Host.RunSeconds(seconds);

    /// <summary>The window's size in pixels; the camera and the UI follow it from the next frame on.</summary>
    public void Resize(Vector2 size)
    {
        Pointer.ScreenSize = size;
        Frames(2);
    }

    /// <summary>Shows the game in a language, with the East Asian face of that language for measuring.</summary>
    public void Speak(SystemLanguage language)
    {
        LanguageMgr.Instance.SwitchLanguage(language);
        _fonts.SetLocale(TextMeasure.Locale);
        Frames(2);
    }

    public void Dispose()
    {
        if (!Host.HasQuit)
        {
            Host.Quit();
        }

        ProcessState.Reset();
    }
}
