using System.Diagnostics;

namespace Cogfield.Sim;

/// <summary>Plays one strategy for a number of hours of game time on the real game and records what happened.</summary>
public sealed class SimRunner
{
    /// <summary>Seconds of real time between two progress lines.</summary>
    private const double ProgressEvery = 2;

    private readonly Strategy _strategy;
    private readonly double _hours;
    private readonly ulong _seed;
    private readonly TextWriter _progress;

    public SimRunner(Strategy strategy, double hours, ulong seed, TextWriter progress)
    {
        _strategy = strategy;
        _hours = hours;
        _seed = seed;
        _progress = progress;
    }

    public SimResult Run()
    {
        using var game = new GameSession(_seed);
        var recorder = new RunRecorder(game);
        var player = new Player(_strategy, recorder);
        game.Booted += recorder.OnBooted;
        game.Booted += player.OnBooted;
        recorder.OnBooted();
        player.OnBooted();

        double end = _hours * 3600;
        int turnFrames = Math.Max(1, (int)Math.Round(_strategy.TurnSeconds * GameSession.FramesPerSecond));
        var clock = Stopwatch.StartNew();
        double nextProgress = ProgressEvery;
        while (game.GameSeconds < end)
        {
            double sessionEnd = Math.Min(end, game.GameSeconds + _strategy.SessionSeconds);
            recorder.BeginSession();
            while (game.GameSeconds < sessionEnd)
            {
                player.Turn();
                int frames = Math.Min(turnFrames, Math.Max(1, (int)Math.Ceiling((sessionEnd - game.GameSeconds) * GameSession.FramesPerSecond)));
                game.RunFrames(frames);
                recorder.Sample(true);
                if (clock.Elapsed.TotalSeconds >= nextProgress)
                {
                    nextProgress += ProgressEvery;
                    _progress.WriteLine(string.Create(System.Globalization.CultureInfo.InvariantCulture,
                        $"sim: {TextFormat.Clock(game.GameSeconds)} of {TextFormat.Clock(end)} game time ({100 * game.GameSeconds / end:0}%)"));
                }
            }

            recorder.EndSession();
            double away = Math.Min(_strategy.AwaySeconds, end - game.GameSeconds);
            if (away <= 0)
            {
                continue;
            }

            if (_strategy.Away == AwayMode.Background)
            {
                game.Background(away);
            }
            else
            {
                game.QuitAndRestart(away);
            }

            recorder.Sample(false, force: true);
        }

        return SimResult.From(_strategy.Name, _seed, _hours, recorder, game);
    }
}
