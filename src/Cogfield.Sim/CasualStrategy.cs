namespace Cogfield.Sim;

/// <summary>Ten minutes of play every two hours, the game left in the background in between.</summary>
public sealed class CasualStrategy : Strategy
{
    public override string Name => "casual";

    private readonly double _sessionSeconds;
    private readonly double _awaySeconds;

    /// <summary>The usual rhythm, or sessions and absences of other lengths (seconds).</summary>
    public CasualStrategy(double? sessionSeconds = null, double? awaySeconds = null)
    {
        _sessionSeconds = sessionSeconds ?? 10 * 60;
        _awaySeconds = awaySeconds ?? 110 * 60;
    }

    public override double SessionSeconds => _sessionSeconds;

    public override double AwaySeconds => _awaySeconds;

    public override AwayMode Away => AwayMode.Background;

    public override double TurnSeconds => 5;

    public override bool TakesFlyingRewards => true;

    public override bool DoublesOfflineReward => true;
}
