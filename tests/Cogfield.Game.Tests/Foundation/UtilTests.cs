/*
 * Checks Util's number parsing and its search by name through a tree of scene objects. The
 * constructor adds a memory sink to the log and Dispose removes it, so a test reads only lines
 * logged during its own lifetime.
 */
using Cogfield.Engine.Diagnostics;
using Cogfield.Engine.Scene;
using Cogfield.Game.Foundation;

namespace Cogfield.Game.Tests.Foundation;

public sealed class UtilTests : IDisposable
{
    private readonly MemoryLogSink _log = new();

    public UtilTests() => Log.AddSink(_log);

    public void Dispose() => Log.RemoveSink(_log);

    /// <summary>
    /// A comma separates thousands and is no decimal mark, so "1,000" gives 1000.
    /// </summary>
    [Theory]
    [InlineData("120", 120.0)]
    [InlineData(" 1.5 ", 1.5)]
    [InlineData("-3", -3.0)]
    [InlineData("1e3", 1000.0)]
    [InlineData("1,000", 1000.0)]
    public void Numbers_parse_in_the_invariant_culture(string text, double expected)
    {
        Assert.True(Util.TryDoubleParse(text, out double value));
        Assert.Equal(expected, value);
        Assert.Empty(_log.Lines);
    }

    /// <summary>
    /// "Infinity" is a readable double but is refused all the same, with a reason of its own.
    /// </summary>
    [Theory]
    [InlineData("1,5e", "The input string")]
    [InlineData("", "The input string")]
    [InlineData(null, "null")]
    [InlineData("Infinity", "not a finite number")]
    public void A_text_that_is_not_a_finite_number_gives_zero_and_logs_it(string? text, string reason)
    {
        Assert.False(Util.TryDoubleParse(text, out double value));
        Assert.Equal(0, value);
        var line = Assert.Single(_log.Lines);
        Assert.Equal(LogLevel.Error, line.Level);
        // A null text joins as an empty one, so its message starts with " Error:".
        Assert.StartsWith(text + " Error:", line.Message, StringComparison.Ordinal);
        Assert.Contains(reason, line.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void DeepFind_searches_depth_first_through_every_level()
    {
        var root = new SceneObject("Root");
        var a = new SceneObject("A");
        var deep = new SceneObject("Target");
        var later = new SceneObject("Target");
        a.Transform.SetParent(root.Transform);
        deep.Transform.SetParent(a.Transform);
        later.Transform.SetParent(root.Transform);

        // The match below A wins although another one sits higher up, directly under the root,
        // because A's whole subtree is searched first.
        Assert.Same(deep.Transform, Util.DeepFind(root.Transform, "Target"));
        Assert.Null(Util.DeepFind(root.Transform, "Missing"));
    }
}
