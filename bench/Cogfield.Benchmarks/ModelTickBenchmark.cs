using BenchmarkDotNet.Attributes;
using Cogfield.Sim;

namespace Cogfield.Benchmarks;

/// <summary>
/// One frame of a fully unlocked game: thirteen factories of ten floors, belts and fields full, every boost
/// running. <see cref="Frame"/> is the whole frame of the real game (the shown factory's views and the windows
/// included); <see cref="ModelTick"/> the economy's managers alone on the same save.
/// </summary>
[MemoryDiagnoser]
public class ModelTickBenchmark
{
    private GameSession? _game;

    [GlobalSetup(Target = nameof(Frame))]
    public void SetupFrame()
    {
        _game = new GameSession(7);
        FullyUnlockedGame.Prepare(_game);
        _game.RunFrames(BenchRunner.WarmUpFrames);
    }

    [GlobalSetup(Target = nameof(ModelTick))]
    public void SetupModelTick()
    {
        SetupFrame();
        _game!.RestartModelOnly();
        for (int i = 0; i < BenchRunner.WarmUpFrames; i++)
        {
            ModelTick();
        }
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
    public void ModelTick()
    {
        FullyUnlockedGame.KeepBoosting();
        _game!.TickModel();
    }
}
