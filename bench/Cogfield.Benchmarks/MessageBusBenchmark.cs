using BenchmarkDotNet.Attributes;
using Cogfield.Game.Foundation;

namespace Cogfield.Benchmarks;

/// <summary>One broadcast of a per-frame message to a handful of listeners, with reused arguments.</summary>
[MemoryDiagnoser]
public class MessageBusBenchmark
{
    private readonly MsgArgs _args = new(2);
    private double _heard;

    [GlobalSetup]
    public void Setup()
    {
        SingletonRegistry.ResetAll();
        for (int i = 0; i < 4; i++)
        {
            Send.RegisterMsg(SendType.FloorEarnCoin, new Listener(this).Hear);
        }
    }

    [GlobalCleanup]
    public void Cleanup() => SingletonRegistry.ResetAll();

    /// <summary>Returns what the listeners heard, so the broadcast cannot be optimised away.</summary>
    [Benchmark]
    public double FloorEarnCoin()
    {
        Send.SendMsg(SendType.FloorEarnCoin, _args.Set(0, 3).Set(1, 120.0).Array);
        return _heard;
    }

    private sealed class Listener(MessageBusBenchmark owner)
    {
        public void Hear(object[] _objs) => owner._heard += (double)_objs[1];
    }
}
