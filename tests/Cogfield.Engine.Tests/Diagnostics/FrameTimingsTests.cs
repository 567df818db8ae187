/*
 * Checks that FrameTimings adds up the time between Begin and End per section and hands it out
 * through Take, which also resets the sum. Time comes from a counter the tests advance by hand.
 * The timings are static, so Dispose installs a null clock to switch measuring off again.
 */
using Cogfield.Engine.Diagnostics;

namespace Cogfield.Engine.Tests.Diagnostics;

public sealed class FrameTimingsTests : IDisposable
{
    private long _now;

    public void Dispose() => FrameTimings.Install(null, 1);

    [Fact]
    public void Each_section_sums_its_spans_until_it_is_taken()
    {
        // The lambda reads the field at each call, so advancing _now moves the clock. With 1000
        // given here, one tick is taken back as 1.0.
        FrameTimings.Install(() => _now, 1000);

        Span(FrameSection.Scene, 7);
        Span(FrameSection.Scene, 3);
        Span(FrameSection.UI, 2);

        Assert.Equal(10.0, FrameTimings.Take(FrameSection.Scene));
        Assert.Equal(2.0, FrameTimings.Take(FrameSection.UI));
        Assert.Equal(0.0, FrameTimings.Take(FrameSection.Scene));
    }

    [Fact]
    public void A_part_inside_another_counts_in_both()
    {
        FrameTimings.Install(() => _now, 1000);

        FrameTimings.Begin(FrameSection.Scene);
        _now += 2;
        Span(FrameSection.Shadow, 5);
        _now += 1;
        FrameTimings.End(FrameSection.Scene);

        // The outer section spans 2 + 5 + 1 = 8 ticks, including the 5 also counted as shadow.
        Assert.Equal(8.0, FrameTimings.Take(FrameSection.Scene));
        Assert.Equal(5.0, FrameTimings.Take(FrameSection.Shadow));
    }

    [Fact]
    public void The_wait_runs_at_every_boundary_and_nothing_is_measured_without_a_clock()
    {
        int waits = 0;
        FrameTimings.Install(() => _now, 1000, () => waits++);
        Span(FrameSection.Present, 1);
        // One wait at Begin and one at End.
        Assert.Equal(2, waits);

        FrameTimings.Install(null, 1);
        Span(FrameSection.Present, 4);
        Assert.False(FrameTimings.Enabled);
        Assert.Equal(0.0, FrameTimings.Take(FrameSection.Present));
    }

    private void Span(FrameSection section, long ticks)
    {
        FrameTimings.Begin(section);
        _now += ticks;
        FrameTimings.End(section);
    }
}
