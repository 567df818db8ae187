namespace Cogfield.Sim;

/// <summary>Opens the game twice a day for five minutes, spends what it finds and quits again.</summary>
public sealed class IdleStrategy : Strategy
{
    public override string Name => "idle";

    public override double SessionSeconds => 5 * 60;

    public override double AwaySeconds => 12 * 3600 - 5 * 60;

    public override AwayMode Away => AwayMode.Quit;

    public override double TurnSeconds => 10;

    public override bool TakesFlyingRewards => false;

    public override bool DoublesOfflineReward => true;
}
