/*
 * Feeds one sink a mix of levels and repeated texts, then reads back its totals and the texts it
 * kept.
 */
using Cogfield.Engine.Diagnostics;

namespace Cogfield.Sim.Tests.Sim;

public sealed class CountingLogSinkTests
{
    [Fact]
    public void A_repeated_text_is_kept_once_with_its_count_and_debug_lines_are_not_counted()
    {
        var sink = new CountingLogSink();

        sink.Write(LogLevel.Warning, "index out of range");
        sink.Write(LogLevel.Debug, "hello");
        sink.Write(LogLevel.Warning, "index out of range");
        sink.Write(LogLevel.Error, "no floor");
        sink.Write(LogLevel.Warning, "other");

        // The totals count writes, so the repeated warning counts twice, while FirstWarnings lists
        // each text once in order of first arrival.
        Assert.Equal(3, sink.Warnings);
        Assert.Equal(1, sink.Errors);
        Assert.Equal([new("index out of range", 2), new("other", 1)], sink.FirstWarnings);
        Assert.Equal("no floor", sink.FirstError);
    }
}
