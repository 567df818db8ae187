using Cogfield.Engine.Audio;
using Cogfield.Engine.Diagnostics;
using Cogfield.Engine.Effects;
using Cogfield.Engine.Hosting;
using Cogfield.Engine.Input;
using Cogfield.Engine.Rendering;
using Cogfield.Engine.Resources;
using Cogfield.Engine.Services;
using Cogfield.Engine.Storage;
using Cogfield.Engine.Tweens;
using Cogfield.Engine.UI;

namespace Cogfield.Engine;

/// <summary>
/// Everything the Engine keeps for the whole process, back to how a new process finds it: the services, the
/// scene, frame time, input, the UI's canvases and sprites, tweens, physics, cameras, lights, sound and the
/// renderers' lists. The log's sinks stay: they belong to whoever reads the log (the program, a test).
/// </summary>
public static class EngineState
{
    /// <summary>Stops every tween and task and destroys every scene object; their components hear it as usual.</summary>
    public static void DestroyScene()
    {
        TweenRunner.Current.KillAll();
        Engine.Scene.Scene.Current.DestroyAll();
    }

    /// <summary>Destroys the scene, then puts every process-wide part of the Engine back to its first state.</summary>
    public static void Reset()
    {
        DestroyScene();
        Engine.Scene.Scene.Current = new Engine.Scene.Scene();
        Host.ForgetCurrent();
        Time.Reset();
        TweenRunner.Reset();
        Physics.Physics.Reset();
        Layers.Layers.Reset();
        FrameTimings.Install(null, 1);

        Input.Input.Reset();
        FileDrops.Reset();
        Button.ForgetClickListeners();
        EventSystem.Current = new EventSystem();
        Canvas.ClearAll();
        Sprites.Clear();
        TextMeasure.Current = new ApproximateTextMeasurer();
        TextMeasure.Locale = "en";

        Camera.ForgetAll();
        Light.ForgetAll();
        MeshRenderer.Live.Clear();
        ParticleSystem.Live.Clear();
        TrailRenderer.Live.Clear();
        ParticleSystem.EmissionScale = 1f;
        RenderSettings.Reset();
        AudioDevice.Reset();

        Platform.Clock = new SystemClock();
        Platform.Random = new SeededRandom(1);
        Platform.Prefs = new MemoryPreferences();
        Platform.Analytics = new MemoryAnalyticsSink();
        Platform.Texts = new MemoryTextAssets();
        Platform.Templates = new TemplateRegistry();
        Platform.Clipboard = new MemoryClipboard();
        Platform.FolderOpener = null;
        Platform.SaveFiles = null;
    }
}
