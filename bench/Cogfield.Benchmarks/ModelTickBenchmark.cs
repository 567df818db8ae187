using BenchmarkDotNet.Attributes;
using Cogfield.Game.Economy;
using Cogfield.Sim;

namespace Cogfield.Benchmarks;

/// <summary>
/// One frame of the real game, fully unlocked: thirteen factories of ten floors, belts and fields full, every
/// boost running. <see cref="Frame"/> is the whole frame of the headless host, <see cref="FactoryTick"/> the
/// factory manager's tick alone.
/// </summary>
[MemoryDiagnoser]
public class ModelTickBenchmark
{
    private GameSession? _game;

    [GlobalSetup]
    public void Setup()
    {
        _game = new GameSession(7);
        FullyUnlockedGame.Prepare(_game);
        _game.RunFrames(BenchRunner.WarmUpFrames);
    }

    [GlobalCleanup]
    public void Cleanup() => _game?.Dispose();

    [Benchmark]
    public void Frame()
    {
        FullyUnlockedGame.KeepBoosting();
        _game!.Host.RunFrame();
    }

    [Benchmark]
    public void FactoryTick()
    {
        FullyUnlockedGame.KeepBoosting();
        FactoryMgr.Instance.Update();
    }
}
