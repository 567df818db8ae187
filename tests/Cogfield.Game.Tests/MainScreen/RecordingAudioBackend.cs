using Cogfield.Engine.Audio;

namespace Cogfield.Game.Tests.MainScreen;

/// <summary>An audio backend that keeps the volume of every voice it was handed, by clip path.</summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    private readonly Dictionary<int, string> _clips = [];
    private int _nextVoice = 1;

    public Dictionary<string, float> VolumeOf { get; } = new(StringComparer.Ordinal);

    public bool IsSilent => true;

    public AudioClip? LoadClip(string path) => new(path, 1f);

    public int Play(AudioClip clip, float volume, bool loop)
    {
        int voice = _nextVoice++;
        _clips[voice] = clip.Path;
        VolumeOf[clip.Path] = volume;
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
