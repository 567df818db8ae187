using BenchmarkDotNet.Attributes;
using Cogfield.Engine;
using Cogfield.Engine.Hosting;
using Cogfield.Engine.Resources;
using Cogfield.Engine.Services;
using Cogfield.Engine.Storage;
using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;
using Cogfield.Game.RefData;

namespace Cogfield.Benchmarks;

/// <summary>
/// One frame (1/60 s) of the economy of a fully built game on the shipped tables: thirteen factories of ten
/// floors at level 10, products and crops in flight. At 11 µs a frame the model runs 1500 times real time.
/// </summary>
[MemoryDiagnoser]
public class EconomyTickBenchmark
{
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        SingletonRegistry.ResetAll();
        RefDataMgr.Clear();
        var clock = new ManualClock();
        Platform.Clock = clock;
        Platform.Random = new SeededRandom(3);
        Platform.Prefs = new MemoryPreferences();
        Platform.Texts = FolderTextAssets.BesideProgram();
        for (int id = 1; id <= 130; id++)
        {
            Platform.Prefs.SetInt($"FLOOR_LEVEL_{id}_{(id - 1) / 10 + 1}", 10);
        }

        RefDataMgr.Instance.LoadAll();
        CurrencyMgr.Instance.Init();
        CEOMgr.Instance.Init();
        UpgradeMgr.Instance.Init();
        BoostMgr.Instance.Init();
        OfflineMgr.Instance.Init();
        FactoryMgr.Instance.Init();
        TimeMgr.Instance.Init();
        _host = new HeadlessHost(1f / 60f, clock);

        // Warm up until every pool and list has its working size.
        for (int i = 0; i < 60 * 120; i++)
        {
            Frame();
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        SingletonRegistry.ResetAll();
        RefDataMgr.Clear();
    }

    [Benchmark]
    public void Frame()
    {
        _host.RunFrame();
        FactoryMgr.Instance.Update();
        BoostMgr.Instance.Update();
        TimeMgr.Instance.Update();
    }
}
