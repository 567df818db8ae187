using System.Runtime.InteropServices;
using Cogfield.Engine.Diagnostics;
using Cogfield.Engine.Hosting;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Cogfield.Engine.Raylib.Hosting;

/// <summary>
/// Runs the engine's frames in a native window: reads the frame time, runs the host's phases, draws the
/// render passes in order, notices focus changes, and quits in order on close, SIGINT or SIGTERM. The game
/// runs on while the window is unfocused or minimised (slower while minimised, see <see cref="DesktopWindow"/>).
/// </summary>
public sealed class RaylibHost : Host, IFrameSystem, IDisposable
{
    private readonly WindowOptions _options;
    private readonly List<IRenderPass> _passes = [];
    private readonly List<PosixSignalRegistration> _signals = [];
    private volatile bool _signalled;
    private bool _windowOpen;
    private bool _captureThisFrame;

    public RaylibHost(WindowOptions options)
        : base()
    {
        _options = options;
        AddSystem(FramePhase.Render, this);
    }

    public bool AudioAvailable { get; private set; }

    /// <summary>Full screen, the remembered placement and the minimised frame rate; set once the window is open.</summary>
    public DesktopWindow Window { get; } = new();

    public Color ClearColor { get; set; } = new(38, 50, 74, 255);

    /// <summary>Frames run since the window opened.</summary>
    public long FramesRun { get; private set; }

    public void AddPass(IRenderPass pass)
    {
        if (_passes.Contains(pass))
        {
            return;
        }

        int index = _passes.FindIndex(p => p.Order > pass.Order);
        _passes.Insert(index < 0 ? _passes.Count : index, pass);
    }

    public void RemovePass(IRenderPass pass) => _passes.Remove(pass);

    /// <summary>Opens the window and the audio device. Throws <see cref="NoDisplayException"/> without a display.</summary>
    public void Open()
    {
        if (OperatingSystem.IsLinux()
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            throw new NoDisplayException("No display to open the window on (DISPLAY is not set); run under xvfb-run on a headless machine.");
        }

        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow;
        if (_options.Multisample)
        {
            flags |= ConfigFlags.Msaa4xHint;
        }

        if (_options.VSync)
        {
            flags |= ConfigFlags.VSyncHint;
        }

        RL.SetConfigFlags(flags);
        RL.InitWindow(_options.Width, _options.Height, _options.Title);
        if (!RL.IsWindowReady())
        {
            throw new NoDisplayException("The window could not be opened: no usable display or OpenGL driver.");
        }

        _windowOpen = true;
        RL.SetExitKey(KeyboardKey.Null);
        RL.SetWindowMinSize(WindowPlacement.MinimumWidth, WindowPlacement.MinimumHeight);
        Window.Restore(_options.Placement);

        if (AudioDevices.Present())
        {
            RL.InitAudioDevice();
            AudioAvailable = RL.IsAudioDeviceReady();
        }

        Log.Debug(AudioAvailable ? "Audio device ready" : "No audio device: the game runs without sound");

        foreach (var signal in new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM })
        {
            _signals.Add(PosixSignalRegistration.Create(signal, context =>
            {
                context.Cancel = true;
                _signalled = true;
            }));
        }
    }

    /// <summary>Runs frames until the window closes, a signal arrives, the game asks to quit or the frame limit is reached.</summary>
    public void Run()
    {
        bool focused = RL.IsWindowFocused();
        while (true)
        {
            if (RL.WindowShouldClose() || _signalled || QuitRequested)
            {
                break;
            }

            bool lastFrame = _options.MaxFrames is int max && FramesRun + 1 >= max;
            _captureThisFrame = lastFrame && _options.ScreenshotPath != null;

            bool nowFocused = RL.IsWindowFocused();
            if (nowFocused != focused)
            {
                focused = nowFocused;
                NotifyFocus(focused);
            }

            RunFrame(_options.FixedFrameTime ?? RL.GetFrameTime());
            Window.Update();
            FramesRun++;
            if (lastFrame)
            {
                break;
            }
        }

        Quit();
    }

    void IFrameSystem.RunFrame()
    {
        FrameTimings.End(FrameSection.Update);
        RL.BeginDrawing();
        RL.ClearBackground(ClearColor);
        for (int i = 0; i < _passes.Count; i++)
        {
            _passes[i].Draw();
        }

        if (_captureThisFrame)
        {
            Capture(_options.ScreenshotPath!);
        }

        FrameTimings.Begin(FrameSection.Present);
        RL.EndDrawing();
        FrameTimings.End(FrameSection.Present);
    }

    public void Dispose()
    {
        foreach (var signal in _signals)
        {
            signal.Dispose();
        }

        _signals.Clear();
        if (_windowOpen)
        {
            if (AudioAvailable)
            {
                RL.CloseAudioDevice();
            }

            RL.CloseWindow();
            _windowOpen = false;
        }
    }

    /// <summary>Writes the frame as a PNG; a failure is logged and never stops the quit (and its save) that follows.</summary>
    private static void Capture(string path)
    {
        string full;
        try
        {
            full = Path.GetFullPath(path);
        }
        catch (Exception e) when (e is ArgumentException or PathTooLongException)
        {
            Log.Error("Could not write the screenshot to " + path + ": " + e.Message);
            return;
        }

        if (!Directory.Exists(Path.GetDirectoryName(full)))
        {
            Log.Error("Could not write the screenshot to " + full + ": its directory does not exist");
            return;
        }

        var image = RL.LoadImageFromScreen();
        try
        {
            if (!RL.ExportImage(image, full))
            {
                Log.Error("Could not write the screenshot to " + full);
            }
        }
        finally
        {
            RL.UnloadImage(image);
        }
    }
}
