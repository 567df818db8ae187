/*
 * Checks that a level message asks for a rating only when floor 1 arrives at level 15, and that
 * the prompt itself shows a thank-you tip and writes a debug log line.
 */
using Cogfield.Engine.Diagnostics;
using Cogfield.Game.Economy;
using Cogfield.Game.Progression;

namespace Cogfield.Game.Tests.Progression;

public sealed class RateMgrTests : IDisposable
{
    private readonly ProgressionFixture _fixture = new();

    public RateMgrTests() => RateMgr.Instance.Init();

    public void Dispose() => _fixture.Dispose();

    private static HeadlessProgressionWindows Windows => (HeadlessProgressionWindows)ProgressionWindows.Current;

    /// <summary>
    /// Level 15 is matched exactly, not as a minimum: level 16 on floor 1 gives no request, and
    /// neither does level 15 on floor 2.
    /// </summary>
    [Theory]
    [InlineData(1, 14, 0)]
    [InlineData(1, 15, 1)]
    [InlineData(1, 16, 0)]
    [InlineData(2, 15, 0)]
    public void Only_the_first_floor_reaching_level_15_asks_for_a_rating(int floorID, int level, int requests)
    {
        ShowRateMsg.Send(floorID, level);

        Assert.Equal(requests, Windows.RateRequests);
    }

    [Fact]
    public void The_desktop_prompt_thanks_the_player_and_logs()
    {
        RateMgr.Instance.ShowRate();

        Assert.Equal(["Thank you for your rating!"], Windows.Tips);
        Assert.True(_fixture.Context.LogSink.Contains(LogLevel.Debug, "RateMgr ShowRate: native rating prompt"));
    }
}
