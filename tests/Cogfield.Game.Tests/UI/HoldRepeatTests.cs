/*
 * Feeds HoldRepeat frame times by hand and checks when Tick reports a repeat, with no UI involved.
 */
using Cogfield.Game.UI;

namespace Cogfield.Game.Tests.UI;

public sealed class HoldRepeatTests
{
    [Fact]
    public void A_hold_waits_half_a_second_then_repeats_ever_faster_down_to_twenty_a_second()
    {
        var hold = new HoldRepeat();
        var times = new List<double>();
        for (int frame = 1; frame <= 300; frame++)
        {
            if (hold.Tick(0.01f))
            {
                times.Add(frame * 0.01);
            }
        }

        // Frames of 10 ms: each repeat lands in the frame that reaches its time.
        Assert.InRange(times[0], 0.5, 0.515);
        // The first waits are 0.5, 0.25 and 0.2 s, which add up to 0.75 and 0.95; the 15 ms margin
        // allows for frame length and float rounding.
        Assert.InRange(times[1], 0.75, 0.765);
        Assert.InRange(times[2], 0.95, 0.965);
        var gaps = times.Zip(times.Skip(1), (a, b) => Math.Round(b - a, 2)).ToList();
        // No gap may be longer than the one before it.
        Assert.True(gaps.Zip(gaps.Skip(1)).All(p => p.Second <= p.First), string.Join(" ", gaps));
        Assert.Equal(0.05, gaps[^1], 2);
        Assert.Equal(times.Count, hold.Repeats);
    }

    [Fact]
    public void A_release_starts_the_next_hold_slowly_and_a_long_frame_gives_one_repeat()
    {
        var hold = new HoldRepeat();
        hold.Tick(0.6f);
        Assert.True(hold.Tick(0.3f));

        hold.Release();

        // 0.45 s is under the first half second again. The 10 s frame then yields a single repeat
        // with no backlog, and Repeats has restarted from zero.
        Assert.False(hold.Tick(0.45f));
        Assert.True(hold.Tick(10f));
        Assert.False(hold.Tick(0.01f));
        Assert.Equal(1, hold.Repeats);
    }
}
