/*
 * Cues the coin sound on every frame of a running main screen and checks that neither the cue nor
 * the frame allocates, once ten frames have warmed things up.
 */
using Cogfield.Engine.Diagnostics;
using Cogfield.Engine.Hosting;
using Cogfield.Game.Foundation;
using Cogfield.Game.Tests.MainScreen;

namespace Cogfield.Game.Tests.Foundation;

public sealed class SoundMgrTests : IDisposable
{
    private readonly MainScreenFixture _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void An_effect_cued_frame_after_frame_makes_no_garbage()
    {
        // A farm's stream of coins cues the coin sound many times a second.
        void CueEveryFrame(int frames)
        {
            for (int i = 0; i < frames; i++)
            {
                SoundMgr.Instance.PlaySound(SoundNames.Coin);
                _game.Frames(1);
            }
        }

        CueEveryFrame(10);
        long allocated = AllocationMeter.Measure(() => CueEveryFrame(600));

        Assert.Equal(0, allocated);
        // The cue comes before the frame is run, so the last one lies one behind the current
        // count.
        Assert.Equal(Time.FrameCount - 1, SoundMgr.Instance.LastSoundFrame);
    }
}
