using System.Diagnostics;

namespace Cogfield.Game.Tests.Support;

/// <summary>
/// A fixed piece of work written like the model's ticks (accumulators over arrays, payouts through a delegate),
/// compiled with the tests, to measure time against: a budget in units of it holds on a fast or a slow machine, in
/// a debug or an optimised build, and on a loaded machine that slows both alike.
/// </summary>
public static class ReferenceWork
{
    private const int Counters = 4_096;
    private const int Steps = 256;

    /// <summary>Runs <paramref name="measured"/> and the reference work in turns, and returns the best time of the first over the best of the second.</summary>
    public static double Ratio(Action measured, int rounds = 5)
    {
        double bestMeasured = double.MaxValue;
        double bestReference = double.MaxValue;
        for (int round = 0; round < rounds; round++)
        {
            bestMeasured = Math.Min(bestMeasured, Seconds(measured));
            bestReference = Math.Min(bestReference, Seconds(() => _ = Run()));
        }

        return bestMeasured / bestReference;
    }

    private static double Seconds(Action work)
    {
        var watch = Stopwatch.StartNew();
        work();
        return watch.Elapsed.TotalSeconds;
    }

    /// <summary>The work itself; returns what it paid out, so none of it can be left undone.</summary>
    private static double Run()
    {
        var pool = new Pool();
        Action<double> pay = pool.Pay;
        var progress = new double[Counters];
        var rates = new double[Counters];
        for (int i = 0; i < Counters; i++)
        {
            rates[i] = 0.01 + (i % 97) * 0.003;
        }

        for (int step = 0; step < Steps; step++)
        {
            for (int i = 0; i < Counters; i++)
            {
                progress[i] += rates[i];
                if (progress[i] >= 1)
                {
                    progress[i] -= 1;
                    pay(i % 7);
                }
            }
        }

        return pool.Paid;
    }

    private sealed class Pool
    {
        public double Paid { get; private set; }

        public void Pay(double amount) => Paid += amount;
    }
}
