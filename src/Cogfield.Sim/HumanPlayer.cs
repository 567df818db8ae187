using Cogfield.Game.Economy;

namespace Cogfield.Sim;

/// <summary>
/// An attentive person playing at the screen. It looks in bursts (<see cref="Attention"/>) and, while it
/// looks, acts every few seconds on what the screen shows: it collects the factory in front of it, buys
/// the next floor when it can and the cheapest floor level that costs little against the income shown,
/// follows the badges and the tips to the windows they lead to, takes about a third of the advertisements
/// it is offered and catches about half of the flying bonuses. It walks to another world only when the
/// world arrows show it something: the next factory within its cash, or a pool waiting to be collected.
/// </summary>
public sealed class HumanPlayer : IScriptedPlayer
{
    public const double MinActionGapSeconds = 5;
    public const double MaxActionGapSeconds = 20;

    /// <summary>Share of the offered advertisements the player watches.</summary>
    public const double AdShare = 1.0 / 3;

    /// <summary>Share of the flying bonuses the player taps while it looks.</summary>
    public const double CatchShare = 0.5;

    private readonly RunRecorder _recorder;
    private readonly GameSession _game;
    private readonly Chance _chance;
    private readonly Attention _attention;
    private readonly HumanShopper _shopper;
    private readonly HumanOffers _offers;
    private readonly HumanRoutes _routes;
    private int _burst;
    private double _nextAction;

    public HumanPlayer(RunRecorder recorder, GameSession game, Chance chance)
    {
        _recorder = recorder;
        _game = game;
        _chance = chance;
        _attention = new Attention(chance);
        _shopper = new HumanShopper(recorder, chance);
        _offers = new HumanOffers(recorder, chance, _shopper);
        _routes = new HumanRoutes(game, _shopper);
    }

    public int WorldMoves => _routes.Moves;

    public void OnBooted() => _offers.OnBooted();

    public void Turn()
    {
        double now = _game.GameSeconds;
        _recorder.NoteAffordable(HumanShopper.AnythingAffordableHere());
        if (!_attention.IsLooking(now))
        {
            return;
        }

        if (_attention.Burst != _burst)
        {
            _burst = _attention.Burst;
            _nextAction = now;
            _offers.NewBurst();
        }

        if (now < _nextAction)
        {
            return;
        }

        _nextAction = now + _chance.Between(MinActionGapSeconds, MaxActionGapSeconds);
        Look();
    }

    private void Look()
    {
        _offers.AnswerWindows();
        _offers.FlyingBonus();
        _offers.TapTips();
        _shopper.Collect();
        _offers.ClaimBadges();
        _shopper.BuyOnScreen();
        _shopper.FollowBadges();
        _offers.FloorOffers();
        _offers.ConsiderWheel();
        _routes.Walk();
    }

    /// <summary>The factory in front of the player.</summary>
    internal static FactoryInfo? Here => FactoryMgr.Instance.GetCurrentFactory();
}
