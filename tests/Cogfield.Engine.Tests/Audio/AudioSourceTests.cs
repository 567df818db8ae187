/*
 * Checks audio sources and clip lookup against a silent backend, so no sound device is needed. The
 * backend is a static of the audio device: each test installs its own before loading clips or
 * playing, and Dispose puts a plain one back so that a folder chosen by one test does not reach
 * the next.
 */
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
        // Volumes above the range are cut to 1, not refused.
        source.Volume = 3f;
        Assert.Equal(1f, source.Volume);
        // Deactivating the object stops the looping source without a call to Stop.
        source.SceneObject.SetActive(false);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Clips_are_found_by_resource_path_and_a_missing_or_outside_one_is_logged_once()
    {
        using var folder = new TempDirectory();
        Directory.CreateDirectory(folder.File("sound"));
        // The path asked for below has a capital S and no extension, so the lookup has to settle
        // both. One byte is enough, as the silent backend does not need real sound data.
        File.WriteAllBytes(Path.Combine(folder.Path, "sound", "click.wav"), [0]);
        AudioDevice.Backend = new SilentAudioBackend(folder.Path);
        var log = new MemoryLogSink();
        Log.AddSink(log);
        try
        {
            Assert.NotNull(AudioDevice.LoadClip("Sound/click"));
            Assert.Null(AudioDevice.LoadClip("Sound/missing"));
            Assert.Null(AudioDevice.LoadClip("Sound/missing"));
            Assert.Null(AudioDevice.LoadClip("../../etc/passwd"));
            var source = new SceneObject("soundGo").AddComponent<AudioSource>();
            // A null clip is ignored: it neither throws nor adds a warning.
            source.PlayOneShot(null);

            // One warning for the missing clip, though it was asked for twice, and one for the
            // path that leads out of the folder.
            Assert.Equal(2, log.Messages(LogLevel.Warning).Count());
        }
        finally
        {
            Log.RemoveSink(log);
        }
    }
}
