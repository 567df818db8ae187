namespace Cogfield.Engine.Audio;

/// <summary>
/// The backend without a device: clips load (by file when a folder is given), looping voices count as playing
/// until stopped, one-shots end at once; nothing is heard.
/// </summary>
public sealed class SilentAudioBackend(string? folder = null) : IAudioBackend
{
    private readonly HashSet<int> _loops = [];
    private int _nextVoice = 1;

    public bool IsSilent => true;

    public AudioClip? LoadClip(string path)
    {
        if (folder == null)
        {
            return new AudioClip(path, 0f);
        }

        return AudioFiles.Resolve(folder, path) == null ? null : new AudioClip(path, 0f);
    }

    public int Play(AudioClip clip, float volume, bool loop)
    {
        int voice = _nextVoice++;
        if (loop)
        {
            _loops.Add(voice);
        }

        return voice;
    }

    public void Stop(int voice) => _loops.Remove(voice);

    public void SetVolume(int voice, float volume)
    {
    }

    public bool IsPlaying(int voice) => _loops.Contains(voice);

    public void Update()
    {
    }

    public void Shutdown() => _loops.Clear();
}
