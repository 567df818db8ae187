/*
 * Checks the timetable that says when a simulated player looks at the game, by asking for it once
 * per simulated second. Phases turns the answers into stretches of looking and not looking; one
 * test holds their lengths and the spacing of the long breaks against Attention's constants, the
 * other compares whole lists for equal and unequal seeds.
 */
namespace Cogfield.Sim.Tests.Sim;

public sealed class AttentionTests
{
    [Theory]
    [InlineData(1UL)]
    [InlineData(42UL)]
    public void Bursts_and_breaks_keep_to_their_lengths_with_one_long_break_an_hour(ulong seed)
    {
        var phases = Phases(new Attention(new Chance(seed)), hours: 10);

        var bursts = phases.Where(p => p.Looking).ToList();
        var breaks = phases.Where(p => !p.Looking).ToList();
        // One second of slack on either side covers the sampling: a change between two whole
        // seconds is only seen at the next one.
        Assert.All(bursts.SkipLast(1), b => Assert.InRange(b.Length, Attention.MinBurstSeconds - 1, Attention.MaxBurstSeconds + 1));
        var longBreaks = breaks.Where(b => b.Length > Attention.MaxBreakSeconds + 1).ToList();
        Assert.All(breaks.Except(longBreaks), b => Assert.InRange(b.Length, Attention.MinBreakSeconds - 1, Attention.MaxBreakSeconds + 1));
        Assert.All(longBreaks, b => Assert.InRange(b.Length, Attention.MinLongBreakSeconds - 1, Attention.MaxLongBreakSeconds + 1));
        Assert.InRange(longBreaks.Count, 8, 11);
        for (int i = 1; i < longBreaks.Count; i++)
        {
            // Measured from start to start, so the gap includes the length of the earlier long
            // break.
            Assert.InRange(longBreaks[i].Start - longBreaks[i - 1].Start, Attention.LongBreakAfterSeconds, Attention.LongBreakAfterSeconds + Attention.MaxBreakSeconds + Attention.MaxBurstSeconds + 1);
        }
    }

    [Fact]
    public void The_same_seed_gives_the_same_timetable_and_another_seed_another()
    {
        var first = Phases(new Attention(new Chance(5)), hours: 2);

        Assert.Equal(first, Phases(new Attention(new Chance(5)), hours: 2));
        Assert.NotEqual(first, Phases(new Attention(new Chance(6)), hours: 2));
        Assert.True(first[0].Looking, "the player starts by looking");
    }

    /// <summary>The timetable asked second by second, as the runner asks it, cut into stretches of looking and not.</summary>
    private static List<(bool Looking, double Start, double Length)> Phases(Attention attention, double hours)
    {
        var phases = new List<(bool Looking, double Start, double Length)>();
        double start = 0;
        bool looking = attention.IsLooking(0);
        for (double t = 1; t <= hours * 3600; t++)
        {
            // A stretch is added only when the answer flips, so the one still running at the end
            // is left out. Looking from 0 and first away at 40 gives (true, 0, 40).
            if (attention.IsLooking(t) != looking)
            {
                phases.Add((looking, start, t - start));
                looking = !looking;
                start = t;
            }
        }

        return phases;
    }
}
