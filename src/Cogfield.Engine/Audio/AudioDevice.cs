using Cogfield.Engine.Diagnostics;
using Cogfield.Engine.Hosting;

namespace Cogfield.Engine.Audio;

/// <summary>The installed audio backend (silent until a device is opened) and the clips loaded through it, by path.</summary>
public static class AudioDevice
{
    private static readonly Dictionary<string, AudioClip?> s_clips = new(StringComparer.Ordinal);
    private static IAudioBackend s_backend = new SilentAudioBackend();

    public static IAudioBackend Backend
    {
        get => s_backend;
        set
        {
            s_backend.Shutdown();
            s_clips.Clear();
            s_backend = value;
        }
    }

    /// <summary>Back to the silent backend with no clip loaded (a fresh process state).</summary>
    internal static void Reset() => Backend = new SilentAudioBackend();

    /// <summary>The clip at a path, loaded once; null (logged once) when missing.</summary>
    public static AudioClip? LoadClip(string path)
    {
        if (s_clips.TryGetValue(path, out var clip))
        {
            return clip;
        }

        clip = s_backend.LoadClip(path);
        if (clip == null)
        {
            Log.Warning("Missing sound: " + path);
        }

        s_clips[path] = clip;
        return clip;
    }

    /// <summary>Feeds the backend once a frame, in the host's end phase.</summary>
    public static void Install(Host host) => host.AddSystem(FramePhase.End, UpdateSystem.Instance);

    private sealed class UpdateSystem : IFrameSystem
    {
        public static readonly UpdateSystem Instance = new();

        public void RunFrame() => s_backend.Update();
    }
}
