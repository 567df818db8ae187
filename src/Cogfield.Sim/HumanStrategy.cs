namespace Cogfield.Sim;

/// <summary>
/// A person at the screen who never quits: looks in bursts, acts on what the screen shows, and takes some of
/// what the game offers (see <see cref="HumanPlayer"/>).
/// </summary>
public sealed class HumanStrategy : Strategy
{
    public override string Name => "human";

    public override double SessionSeconds => double.PositiveInfinity;

    public override double AwaySeconds => 0;

    public override AwayMode Away => AwayMode.Background;

    /// <summary>The runner asks every second; the player itself decides whether it is looking and due to act.</summary>
    public override double TurnSeconds => 1;

    /// <summary>Decided bonus by bonus instead (<see cref="HumanPlayer.CatchShare"/>, <see cref="HumanPlayer.AdShare"/>).</summary>
    public override bool TakesFlyingRewards => false;

    /// <summary>Decided window by window instead (<see cref="HumanPlayer.AdShare"/>).</summary>
    public override bool DoublesOfflineReward => false;

    public override IScriptedPlayer CreatePlayer(RunRecorder recorder, GameSession game, ulong seed) =>
        new HumanPlayer(recorder, game, new Chance(seed));
}
