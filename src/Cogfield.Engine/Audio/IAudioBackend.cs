namespace Cogfield.Engine.Audio;

/// <summary>Plays clips on a device: one-shot effects and looping voices (music), each voice with its own volume.</summary>
public interface IAudioBackend
{
    /// <summary>True when nothing is heard (no device); everything still works.</summary>
    bool IsSilent { get; }

    /// <summary>The clip at a resource path ("Sound/bgm_main"), or null when there is none.</summary>
    AudioClip? LoadClip(string path);

    /// <summary>Starts a voice; returns its id (above 0), or 0 when it could not start.</summary>
    int Play(AudioClip clip, float volume, bool loop);

    void Stop(int voice);

    void SetVolume(int voice, float volume);

    bool IsPlaying(int voice);

    /// <summary>Once a frame: feeds streamed voices.</summary>
    void Update();

    /// <summary>Stops every voice and frees every clip.</summary>
    void Shutdown();
}
