/*
 * Loads sound files and turns each Play into a voice that the caller knows by an integer id.
 * LoadClip decodes a file into a Sound that is held until Shutdown and puts it, with its file
 * name, in the clip's handle; Play reads that handle and starts a music stream or a sound alias.
 * Update must run regularly, as it feeds the streams and drops one-shots that have ended. Stop and
 * Shutdown free voices through Release, and Shutdown does so before unloading the sounds, because
 * aliases share their samples.
 */
using Cogfield.Engine.Audio;
using Cogfield.Engine.Diagnostics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Cogfield.Engine.Raylib.Audio;

/// <summary>
/// Plays clips from a folder (the shipped "assets") on the opened audio device: one-shots as sound aliases (so one clip can overlap
/// itself), looping voices as streams fed once a frame.
/// </summary>
public sealed class RaylibAudioBackend(string folder) : IAudioBackend
{
    private readonly Dictionary<int, Voice> _voices = [];
    private readonly List<int> _ended = [];
    private readonly List<Sound> _loaded = [];
    /// <summary>
    /// Starts at 1, which leaves 0 free as Play's answer for a clip it cannot play.
    /// </summary>
    private int _nextVoice = 1;

    private sealed class Voice
    {
        public Sound Alias;
        public Music Stream;
        public bool IsStream;
    }

    private sealed record ClipData(string File, Sound Sound);

    public bool IsSilent => false;

    public AudioClip? LoadClip(string path)
    {
        var file = AudioFiles.Resolve(folder, path);
        if (file == null)
        {
            return null;
        }

        var sound = RL.LoadSound(file);
        if (!RL.IsSoundValid(sound))
        {
            Log.Warning("Could not read the sound " + file);
            return null;
        }

        _loaded.Add(sound);
        // Length in seconds: 88200 frames at 44100 Hz give 2. The cast keeps the fraction, and a
        // zero rate gives 0 instead of a division by zero.
        float length = sound.Stream.SampleRate > 0 ? (float)sound.FrameCount / sound.Stream.SampleRate : 0f;
        return new AudioClip(path, length, new ClipData(file, sound));
    }

    public int Play(AudioClip clip, float volume, bool loop)
    {
        if (clip.Handle is not ClipData data)
        {
            return 0;
        }

        var voice = new Voice();
        if (loop)
        {
            voice.IsStream = true;
            // Opened from the file again for each voice, so two loops of one clip keep their own
            // positions.
            voice.Stream = RL.LoadMusicStream(data.File);
            voice.Stream.Looping = true;
            RL.SetMusicVolume(voice.Stream, volume);
            RL.PlayMusicStream(voice.Stream);
        }
        else
        {
            voice.Alias = RL.LoadSoundAlias(data.Sound);
            RL.SetSoundVolume(voice.Alias, volume);
            RL.PlaySound(voice.Alias);
        }

        int id = _nextVoice++;
        _voices[id] = voice;
        return id;
    }

    public void Stop(int id)
    {
        if (_voices.Remove(id, out var voice))
        {
            Release(voice);
        }
    }

    public void SetVolume(int id, float volume)
    {
        if (!_voices.TryGetValue(id, out var voice))
        {
            return;
        }

        if (voice.IsStream)
        {
            RL.SetMusicVolume(voice.Stream, volume);
        }
        else
        {
            RL.SetSoundVolume(voice.Alias, volume);
        }
    }

    public bool IsPlaying(int id) =>
        _voices.TryGetValue(id, out var voice) && (voice.IsStream ? RL.IsMusicStreamPlaying(voice.Stream) : RL.IsSoundPlaying(voice.Alias));

    public void Update()
    {
        _ended.Clear();
        foreach (var (id, voice) in _voices)
        {
            if (voice.IsStream)
            {
                // A stream plays only what is buffered and falls silent without this refill. It is
                // not tested for an end here, so it lives until Stop or Shutdown.
                RL.UpdateMusicStream(voice.Stream);
            }
            else if (!RL.IsSoundPlaying(voice.Alias))
            {
                // Only noted here; Stop takes it out of _voices once the enumeration is over.
                _ended.Add(id);
            }
        }

        foreach (int id in _ended)
        {
            Stop(id);
        }
    }

    public void Shutdown()
    {
        foreach (var voice in _voices.Values)
        {
            Release(voice);
        }

        _voices.Clear();
        foreach (var sound in _loaded)
        {
            RL.UnloadSound(sound);
        }

        _loaded.Clear();
    }

    private static void Release(Voice voice)
    {
        if (voice.IsStream)
        {
            RL.StopMusicStream(voice.Stream);
            RL.UnloadMusicStream(voice.Stream);
        }
        else
        {
            RL.StopSound(voice.Alias);
            RL.UnloadSoundAlias(voice.Alias);
        }
    }
}
