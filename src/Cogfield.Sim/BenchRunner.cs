using System.Diagnostics;
using System.Text;
using System.Text.Json;
using Cogfield.Game.Economy;

namespace Cogfield.Sim;

/// <summary>
/// Times the game's frame on a fully unlocked game at 60 frames a second of game time and counts the bytes it
/// allocates, after a warm-up, with the runtime's allocation counter of this thread.
/// </summary>
public static class BenchRunner
{
    public const int DefaultFrames = 14_400;

    /// <summary>Frames run before measuring at the least: the belts, fields and pools of product records fill.</summary>
    public const int WarmUpFrames = 3_600;

    /// <summary>
    /// Seconds of real time the warm-up lasts at the least, so that the runtime has recompiled the hot code
    /// with full optimisation (it starts every method quickly compiled and upgrades the busy ones later).
    /// </summary>
    public const double WarmUpSeconds = 2;

    public static BenchResult Run(int frames, ulong seed, double warmUpSeconds = WarmUpSeconds, int warmUpFrames = WarmUpFrames)
    {
        using var game = new GameSession(seed);
        FullyUnlockedGame.Prepare(game);
        var warmUp = Stopwatch.StartNew();
        RunMeasured(game, warmUpFrames);
        while (warmUp.Elapsed.TotalSeconds < warmUpSeconds)
        {
            RunMeasured(game, WarmUpFrames);
        }

        int products = ProductsInFlight();

        // The stopwatch exists before the count starts, so its own bytes are not counted.
        var clock = new Stopwatch();
        long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        clock.Start();
        RunMeasured(game, frames);
        clock.Stop();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;

        double seconds = clock.Elapsed.TotalSeconds;
        double gameSeconds = frames * (double)GameSession.FrameTime;
        return new BenchResult(frames, (double)bytes / frames, seconds > 0 ? gameSeconds / seconds : double.PositiveInfinity,
            seconds * 1000 / frames, RunRecorder.FloorsBuilt(), products);
    }

    public static void Write(BenchResult result, TextWriter output)
    {
        output.WriteLine(string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"Model tick on a fully unlocked game: {result.FloorsBuilt} floors built, {result.ProductsInFlight} products and crops in flight, boosts running"));
        output.WriteLine(JsonLine(result));
    }

    public static string JsonLine(BenchResult result)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteNumber("frames", result.Frames);
            json.WriteNumber("bytesPerFrame", Math.Round(result.BytesPerFrame, 2));
            json.WriteNumber("realTimeFactor", Math.Round(result.RealTimeFactor));
            json.WriteNumber("msPerFrame", Math.Round(result.MsPerFrame, 5));
            json.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    /// <summary>Frames with the speed boost kept on, checked every frame as a player re-opening it would.</summary>
    private static void RunMeasured(GameSession game, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            FullyUnlockedGame.KeepBoosting();
            game.Host.RunFrame();
        }
    }

    private static int ProductsInFlight()
    {
        int count = 0;
        foreach (var factory in FactoryMgr.Instance.Factories)
        {
            foreach (var floor in factory.Floors)
            {
                count += floor switch
                {
                    FloorInfo_1 belt => belt.productInfoList.Count,
                    FloorInfo_2 field => field.productInfoList.Count + field.InHarvesProductInfoList.Count + field.ProductThrowInfos.Count,
                    _ => 0,
                };
            }
        }

        return count;
    }
}
