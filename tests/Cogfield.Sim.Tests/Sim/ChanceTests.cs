/*
 * Checks the seeded random source by drawing many times from a fixed seed, so a result repeats on
 * every run.
 */
namespace Cogfield.Sim.Tests.Sim;

public sealed class ChanceTests
{
    [Theory]
    [InlineData(1.0 / 3)]
    [InlineData(0.5)]
    public void A_choice_comes_out_in_its_share_of_many_tries(double share)
    {
        var chance = new Chance(3);

        int taken = Enumerable.Range(0, 6000).Count(_ => chance.Takes(share));

        // At a share of 0.5 the standard deviation over 6000 tries is about 0.0065, so 0.03 is a
        // wide margin.
        Assert.InRange(taken / 6000.0, share - 0.03, share + 0.03);
    }

    [Fact]
    public void Draws_between_two_numbers_stay_between_them()
    {
        var chance = new Chance(3);

        var draws = Enumerable.Range(0, 1000).Select(_ => chance.Between(5, 20)).ToList();

        Assert.All(draws, d => Assert.InRange(d, 5, 20));
        Assert.True(draws.Min() < 6 && draws.Max() > 19, "the whole range is drawn");
    }
}
