using Cogfield.Engine.Scene;

namespace Cogfield.Engine.Audio;

/// <summary>Plays a clip from its object: looping (music) or once, and one-shot effects over it, at a volume.</summary>
public sealed class AudioSource : Component
{
    private int _voice;
    private float _volume = 1f;
    private bool _mute;

    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    public bool PlayOnEnable { get; set; }

    /// <summary>0 to 1; applies to the playing voice at once.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            Apply();
        }
    }

    public bool Mute
    {
        get => _mute;
        set
        {
            _mute = value;
            Apply();
        }
    }

    public bool IsPlaying => _voice != 0 && AudioDevice.Backend.IsPlaying(_voice);

    private float Heard => _mute ? 0f : _volume;

    /// <summary>Plays the clip from its start, stopping what this source played before.</summary>
    public void Play()
    {
        Stop();
        if (Clip != null)
        {
            _voice = AudioDevice.Backend.Play(Clip, Heard, Loop);
        }
    }

    public void Stop()
    {
        if (_voice != 0)
        {
            AudioDevice.Backend.Stop(_voice);
            _voice = 0;
        }
    }

    /// <summary>Plays a clip once over whatever this source plays, at this source's volume times the scale.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip != null && Heard > 0f)
        {
            AudioDevice.Backend.Play(clip, Heard * volumeScale, loop: false);
        }
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected override void OnDisable() => Stop();

    private void Apply()
    {
        if (_voice != 0)
        {
            AudioDevice.Backend.SetVolume(_voice, Heard);
        }
    }
}
