/*
 * Formats eight amounts from 0 to 3.3e300 per call, after a setup that selects the text source and
 * then loads the tables once, outside the measured time.
 */
using BenchmarkDotNet.Attributes;
using Cogfield.Engine;
using Cogfield.Engine.Resources;
using Cogfield.Game.Foundation;
using Cogfield.Game.RefData;

namespace Cogfield.Benchmarks;

/// <summary>Formatting amounts of every size with the shipped units table.</summary>
[MemoryDiagnoser]
public class ACNumBenchmark
{
    private readonly double[] _amounts = [0, 999, 12_345, 9.87e8, 1.5e15, 4.2e33, 7.7e120, 3.3e300];

    [GlobalSetup]
    public void Setup()
    {
        Platform.Texts = FolderTextAssets.BesideProgram();
        RefDataMgr.Instance.LoadAll();
    }

    [Benchmark]
    public int FormatAmounts()
    {
        int length = 0;
        foreach (var amount in _amounts)
        {
            // Summing the lengths gives the benchmark a result that depends on each formatted
            // text.
            length += ToolMgr.ACNum(amount).Length;
        }

        return length;
    }
}
