namespace Cogfield.Sim;

/// <summary>Opens the game twice a day for five minutes, spends what it finds and quits again.</summary>
public sealed class IdleStrategy : Strategy
{
    public override string Name => "idle";

    private readonly double _sessionSeconds;
    private readonly double _awaySeconds;

    /// <summary>The usual rhythm, or sessions and absences of other lengths (seconds).</summary>
    public IdleStrategy(double? sessionSeconds = null, double? awaySeconds = null)
    {
        _sessionSeconds = sessionSeconds ?? 5 * 60;
        _awaySeconds = awaySeconds ?? 12 * 3600 - 5 * 60;
    }

    public override double SessionSeconds => _sessionSeconds;

    public override double AwaySeconds => _awaySeconds;

    public override AwayMode Away => AwayMode.Quit;

    public override double TurnSeconds => 10;

    public override bool TakesFlyingRewards => false;

    public override bool DoublesOfflineReward => true;
}
