namespace Cogfield.Sim;

/// <summary>Never leaves: collects every second, buys what pays back soonest, takes every boost it is offered.</summary>
public sealed class GreedyStrategy : Strategy
{
    public override string Name => "greedy";

    public override double SessionSeconds => double.PositiveInfinity;

    public override double AwaySeconds => 0;

    public override AwayMode Away => AwayMode.Background;

    public override double TurnSeconds => 1;

    public override bool TakesFlyingRewards => true;

    public override bool DoublesOfflineReward => true;
}
