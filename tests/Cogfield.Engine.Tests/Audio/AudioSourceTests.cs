using Cogfield.Engine.Audio;
using Cogfield.Engine.Diagnostics;
using Cogfield.Engine.Scene;
using Cogfield.Engine.Tests.Rendering;
using Cogfield.Engine.Tests.Storage;

namespace Cogfield.Engine.Tests.Audio;

public sealed class AudioSourceTests : IDisposable
{
    private readonly Fresh3DWorld _world = new();

    public void Dispose()
    {
        AudioDevice.Backend = new SilentAudioBackend();
        _world.Dispose();
    }

    [Fact]
    public void Without_a_device_music_loops_until_stopped_and_volumes_stay_in_range()
    {
        AudioDevice.Backend = new SilentAudioBackend();
        var source = new SceneObject("musicBg").AddComponent<AudioSource>();
        source.Clip = AudioDevice.LoadClip("Sound/bgm_main");
        source.Loop = true;

        source.Play();
        Assert.True(source.IsPlaying);
        source.Volume = 3f;
        Assert.Equal(1f, source.Volume);
        source.SceneObject.SetActive(false);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_missing_clip_is_logged_once_and_plays_nothing()
    {
        using var folder = new TempDirectory();
        File.WriteAllBytes(Path.Combine(folder.Path, "click.wav"), [0]);
        AudioDevice.Backend = new SilentAudioBackend(folder.Path);
        var log = new MemoryLogSink();
        Log.AddSink(log);
        try
        {
            Assert.NotNull(AudioDevice.LoadClip("click"));
            Assert.Null(AudioDevice.LoadClip("missing"));
            Assert.Null(AudioDevice.LoadClip("missing"));
            var source = new SceneObject("soundGo").AddComponent<AudioSource>();
            source.PlayOneShot(null);

            Assert.Single(log.Messages(LogLevel.Warning));
        }
        finally
        {
            Log.RemoveSink(log);
        }
    }
}
