using Cogfield.Engine.Audio;
using Cogfield.Engine.Hosting;
using Cogfield.Engine.Scene;
using Cogfield.Game.RefData;

namespace Cogfield.Game.Foundation;

/// <summary>Music on a looping source and one-shot effects, the same effect started at most once per <see cref="playCD"/>.</summary>
public sealed class SoundMgr : SceneSingleton<SoundMgr>, ISoundVolumes
{
    public const string MusicPath = LocalAssetMgr.basic_music;

    public float playCD = 0.1f;

    private readonly Dictionary<string, double> playRecord = new(StringComparer.Ordinal);
    private readonly PrefixedNames clipPaths = new(MusicPath);
    private AudioSource? soundSource;
    private AudioSource? bgSource;

    private AudioSource Music => bgSource ??= MakeSource("musicBg", loop: true);

    private AudioSource Effects => soundSource ??= MakeSource("soundGo", loop: false);

    /// <summary>The frame in which the last effect started (or was skipped as too soon after the same one); −1 before any.</summary>
    public long LastSoundFrame { get; private set; } = -1;

    public void PlayMusic(string name)
    {
        var clip = AudioDevice.LoadClip(clipPaths.Of(name));
        if (clip == null)
        {
            return;
        }

        Music.Clip = clip;
        Music.Play();
    }

    public void PlaySound(string name)
    {
        LastSoundFrame = Time.FrameCount;
        double now = Time.UnscaledTotalTime;
        if (playRecord.TryGetValue(name, out double last) && now - last < playCD)
        {
            return;
        }

        playRecord[name] = now;
        Effects.PlayOneShot(AudioDevice.LoadClip(clipPaths.Of(name)));
    }

    /// <summary>Seconds of the current music clip; 0 when none plays.</summary>
    public float GetMusicLength() => Music.Clip?.Length ?? 0f;

    public void SetMusicVol(float vol, bool close) => Music.Volume = close ? 0f : vol;

    public void SetSoundVo(float vol, bool close) => Effects.Volume = close ? 0f : vol;

    protected override void OnStart()
    {
        _ = Music;
        _ = Effects;
    }

    private AudioSource MakeSource(string name, bool loop)
    {
        var holder = SceneObject.Find(name) ?? SceneObject.Create(name, Transform);
        var source = holder.GetComponent<AudioSource>() ?? holder.AddComponent<AudioSource>();
        source.Loop = loop;
        return source;
    }
}
