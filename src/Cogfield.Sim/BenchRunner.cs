using System.Diagnostics;
using System.Globalization;
using System.Text;
using System.Text.Json;
using Cogfield.Engine.Diagnostics;
using Cogfield.Game.Economy;

namespace Cogfield.Sim;

/// <summary>
/// Times the game on a fully unlocked game at 60 frames a second of game time and counts the bytes it allocates
/// after a warm-up, with the runtime's allocation counter of this thread: first the whole frame of the real
/// game (views and windows of the shown factory included), then the model's tick alone on the same save.
/// </summary>
public static class BenchRunner
{
    public const int DefaultFrames = 14_400;

    /// <summary>Frames run before measuring at the least: the belts, fields and pools of product records fill.</summary>
    public const int WarmUpFrames = 3_600;

    /// <summary>
    /// Seconds of real time each warm-up lasts at the least, so that the runtime has recompiled the hot code
    /// with full optimisation (it starts every method quickly compiled and upgrades the busy ones later).
    /// </summary>
    public const double WarmUpSeconds = 2;

    /// <summary>Runs a fully unlocked game and measures its frames.</summary>
    /// <param name="frames">Frames measured after the warm-up.</param>
    /// <param name="seed">The seed of the game's random source.</param>
    /// <param name="warmUpSeconds">Seconds of real time the warm-up lasts at the least.</param>
    /// <param name="warmUpFrames">Frames the warm-up runs at the least.</param>
    /// <param name="wholeFrame">Also measure the whole frame of the real game first; its figures are 0 otherwise.</param>
    public static BenchResult Run(int frames, ulong seed, double warmUpSeconds = WarmUpSeconds, int warmUpFrames = WarmUpFrames, bool wholeFrame = true)
    {
        using var game = new GameSession(seed);
        FullyUnlockedGame.Prepare(game);
        var whole = wholeFrame ? Measure(() => game.Host.RunFrame(), frames, warmUpSeconds, warmUpFrames) : (0, double.PositiveInfinity);

        game.RestartModelOnly();
        var model = Measure(game.TickModel, frames, warmUpSeconds, warmUpFrames);
        double gameSeconds = frames * (double)GameSession.FrameTime;
        return new BenchResult(frames, (double)model.Bytes / frames, gameSeconds / model.Seconds, model.Seconds * 1000 / frames,
            (double)whole.Bytes / frames, gameSeconds / whole.Seconds, RunRecorder.FloorsBuilt(), ProductsInFlight());
    }

    public static void Write(BenchResult result, TextWriter output)
    {
        var inv = CultureInfo.InvariantCulture;
        output.WriteLine(string.Create(inv,
            $"Fully unlocked game: {result.FloorsBuilt} floors built, {result.ProductsInFlight} products and crops in flight, boosts running"));
        output.WriteLine(string.Create(inv,
            $"Whole frame with the shown factory's views and the windows: {result.WholeFrameBytes:0.##} bytes a frame, {result.WholeFrameRealTimeFactor:0} x real time"));
        output.WriteLine(string.Create(inv,
            $"Model tick (the economy's managers in the frame's order): {result.BytesPerFrame:0.##} bytes a frame, {result.RealTimeFactor:0} x real time"));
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
            json.WriteNumber("wholeFrameBytesPerFrame", Math.Round(result.WholeFrameBytes, 2));
            json.WriteNumber("wholeFrameRealTimeFactor", Math.Round(result.WholeFrameRealTimeFactor));
            json.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    /// <summary>Warms up, then runs <paramref name="frames"/> frames with the speed boost kept on, as a player re-opening it would.</summary>
    private static (long Bytes, double Seconds) Measure(Action frame, int frames, double warmUpSeconds, int warmUpFrames)
    {
        var warmUp = Stopwatch.StartNew();
        do
        {
            Run(frame, warmUpFrames);
        }
        while (warmUp.Elapsed.TotalSeconds < warmUpSeconds);

        // The stopwatch exists before the count starts, so its own bytes are not counted.
        var clock = new Stopwatch();
        long bytes = AllocationMeter.Measure(() =>
        {
            clock.Start();
            Run(frame, frames);
            clock.Stop();
        });
        return (bytes, Math.Max(clock.Elapsed.TotalSeconds, 1e-9));
    }

    private static void Run(Action frame, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            FullyUnlockedGame.KeepBoosting();
            frame();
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
