using System.Diagnostics;

namespace Cogfield.Sim;

/// <summary>Plays one strategy for a number of hours of game time on the real game and records what happened.</summary>
public sealed class SimRunner
{
    /// <summary>Seconds of real time between two progress lines.</summary>
    private const double ProgressEvery = 5;

    /// <summary>A session would start closer to the end than this many seconds: the run ends instead.</summary>
    private const double SessionSlack = 1;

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

    /// <summary>When set, the final state is written there as a data directory the game loads.</summary>
    public string? SaveTo { get; init; }

    public SimResult Run()
    {
        using var game = new GameSession(_seed);
        var recorder = new RunRecorder(game);
        var player = _strategy.CreatePlayer(recorder, game, _seed);
        game.Booted += recorder.OnBooted;
        game.Booted += player.OnBooted;
        recorder.OnBooted();
        player.OnBooted();

        double end = _hours * 3600;
        double period = _strategy.SessionSeconds + _strategy.AwaySeconds;
        int turnFrames = Math.Max(1, (int)Math.Round(_strategy.TurnSeconds * GameSession.FramesPerSecond));
        var clock = Stopwatch.StartNew();
        double nextProgress = ProgressEvery;

        // Sessions keep to a timetable from the first start, so the start-up frames never shift the later ones.
        for (int session = 0; SessionStart(session, period) < end - SessionSlack; session++)
        {
            double sessionEnd = Math.Min(end, SessionStart(session, period) + _strategy.SessionSeconds);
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
            double away = Math.Min(SessionStart(session + 1, period), end) - game.GameSeconds;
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

        var result = SimResult.From(_strategy, _seed, _hours, recorder, game, player.WorldMoves);
        if (SaveTo != null)
        {
            game.SaveTo(SaveTo);
            _progress.WriteLine("sim: the final state is saved in " + Path.GetFullPath(SaveTo));
        }

        return result;
    }

    /// <summary>When session <paramref name="number"/> begins; a player who never leaves has only the first.</summary>
    private static double SessionStart(int number, double period) =>
        number == 0 ? 0 : double.IsFinite(period) ? number * period : double.PositiveInfinity;
}
