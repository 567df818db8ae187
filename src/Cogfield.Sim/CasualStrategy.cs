namespace Cogfield.Sim;

/// <summary>Ten minutes of play every two hours, the game left in the background in between.</summary>
public sealed class CasualStrategy : Strategy
{
    public override string Name => "casual";

    public override double SessionSeconds => 10 * 60;

    public override double AwaySeconds => 110 * 60;

    public override AwayMode Away => AwayMode.Background;

    public override double TurnSeconds => 5;

    public override bool TakesFlyingRewards => true;

    public override bool DoublesOfflineReward => true;
}
