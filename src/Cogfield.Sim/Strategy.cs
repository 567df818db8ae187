namespace Cogfield.Sim;

/// <summary>How a scripted player plays: how long it stays, how long it is away, how often it acts and which ads it watches.</summary>
public abstract class Strategy
{
    public abstract string Name { get; }

    /// <summary>Seconds of play in one session.</summary>
    public abstract double SessionSeconds { get; }

    /// <summary>Seconds away between two sessions.</summary>
    public abstract double AwaySeconds { get; }

    public abstract AwayMode Away { get; }

    /// <summary>Seconds of game time between two of the player's turns.</summary>
    public abstract double TurnSeconds { get; }

    /// <summary>Taps the flying reward and watches its advertisement for a speed boost or automatic collection.</summary>
    public abstract bool TakesFlyingRewards { get; }

    /// <summary>Watches the advertisement that doubles the offline reward, instead of just closing the window.</summary>
    public abstract bool DoublesOfflineReward { get; }

    /// <summary>The player that plays this way; <paramref name="seed"/> draws its own choices where it has any.</summary>
    public virtual IScriptedPlayer CreatePlayer(RunRecorder recorder, GameSession game, ulong seed) => new Player(this, recorder, game);

    public static IReadOnlyList<string> Names { get; } = ["greedy", "casual", "idle", "human"];

    /// <summary>The strategy of that name; casual and idle players may be given other session and absence lengths (seconds).</summary>
    public static Strategy? FromName(string name, double? sessionSeconds = null, double? awaySeconds = null) => name switch
    {
        "greedy" => new GreedyStrategy(),
        "casual" => new CasualStrategy(sessionSeconds, awaySeconds),
        "idle" => new IdleStrategy(sessionSeconds, awaySeconds),
        "human" => new HumanStrategy(),
        _ => null,
    };
}
