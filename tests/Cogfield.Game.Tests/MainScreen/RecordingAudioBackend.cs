using Cogfield.Engine.Audio;

namespace Cogfield.Game.Tests.MainScreen;

/// <summary>An audio backend that keeps every voice it was handed: its clip path, its volume, whether it loops.</summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    private readonly Dictionary<int, string> _clips = [];
    private int _nextVoice = 1;

    public Dictionary<string, float> VolumeOf { get; } = new(StringComparer.Ordinal);

    /// <summary>The clip path of every voice started, in order.</summary>
    public List<string> Played { get; } = [];

    /// <summary>The clip paths started as looping voices.</summary>
    public HashSet<string> Looped { get; } = new(StringComparer.Ordinal);

    public bool IsSilent => true;

    public AudioClip? LoadClip(string path) => new(path, 1f);

    public int Play(AudioClip clip, float volume, bool loop)
    {
        int voice = _nextVoice++;
        _clips[voice] = clip.Path;
        VolumeOf[clip.Path] = volume;
        Played.Add(clip.Path);
        if (loop)
        {
            Looped.Add(clip.Path);
        }

        return voice;
    }

    public void Stop(int voice) => _clips.Remove(voice);

    public void SetVolume(int voice, float volume)
    {
        if (_clips.TryGetValue(voice, out var path))
        {
            VolumeOf[path] = volume;
        }
    }

    public bool IsPlaying(int voice) => _clips.ContainsKey(voice);

    public void Update()
    {
    }

    public void Shutdown() => _clips.Clear();
}
